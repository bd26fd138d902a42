/*
 * Flies a pooled bullet on a timed path, so the hit is decided by the clock and not by contact.
 * Play records the start point, the target's position and the flight time; Update then steps
 * myState from RandomVal through both moves to the despawn wait. When the homing move runs out,
 * the drone is told through AutoTargetBulletDone. The last state returns the bullet to its pool
 * and leaves it idle in None until Play runs again.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using ColliderType = Corvane.Game.Zombies.CharacterColliderTypeData.ColliderType;

namespace Corvane.Game.Actors.Drones;

/// <summary>
/// The homing bullet of an auto-target drone: it flies an arc, bent in a random direction and higher for farther
/// targets, to where its target was, homes onto where it is now in 0.1 s, hits, and returns after a delay.
/// </summary>
public class AutoTargetBullet : DroneBullet
{
    public enum MyState
    {
        None = 0,
        RandomVal = 1,
        MoveStep1 = 2,
        MoveStep2 = 3,
        WaitingForDespawn = 4,
    }

    /// <summary>
    /// Shared by the bullets where the world offers no GameRandom service; separate generators with
    /// this same seed would give each bullet the same first roll.
    /// </summary>
    static readonly GameRandom fallbackRandom = new(0xA770);

    public Transform? center;
    public ParticleSystem? Particle;
    public TrailRenderer? Trail;
    float trailTime;
    public Vector3 from;
    public Vector3 des;

    [MayBeEmpty("the target's head or the target, given when the bullet is fired")]
    public Transform? to;

    [MayBeEmpty("the target, given when the bullet is fired")]
    public Human? human;
    public ColliderType colliderType;
    public ZombiePartType zombiePartType;
    public float maxHeight = 2;
    public float maxDistance = 20;
    public float alpha;
    public AnimationCurve curve = new(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
    public float speed = 18;
    public float timeMove;
    /// <summary>
    /// Seconds spent in the current move, reset between MoveStep1 and MoveStep2; counter times only
    /// the wait before despawn.
    /// </summary>
    public float couter;
    public float counter;
    public float timeDelay = 0.3f;

    [MayBeEmpty("the firing drone, given when the bullet is fired")]
    public Drone? Drone;
    public MyState myState;

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    protected override void Awake() => trailTime = Trail ? Trail!.Time : 0;

    public void Play(Drone drone, Human target, ZombiePartType part, ColliderType collider)
    {
        Drone = drone;
        from = drone.ListFiringPos.Count > 0 ? drone.ListFiringPos[0].Position : drone.Transform.Position;
        human = target;
        colliderType = collider;
        zombiePartType = part;
        myState = MyState.RandomVal;
        couter = 0;
        counter = 0;
        Trail?.Clear();
        to = target.Head ? target.Head : target.Transform;
        var at = to!.Position;
        // A target at the firing point gives no direction to look along, so the bullet then keeps
        // its rotation.
        if ((at - from).LengthSquared() > 1e-8f)
            Transform.Rotation = MathsUtil.LookRotation(at - from);
        float distance = Vector3.Distance(from, at);
        // The floor keeps timeMove above zero, as Update divides by it. With the default values, 9
        // m at speed 18 takes 0.5 s, and alpha becomes 9 / 20 = 0.45.
        timeMove = MathF.Max(1e-3f, distance / speed);
        des = at;
        alpha = Math.Clamp(distance / maxDistance, 0, 1);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Trail)
            Trail!.Time = trailTime;
        var body = center ?? Transform;
        switch (myState)
        {
            case MyState.RandomVal:
                body.Position = from;
                body.Rotation = Transform.Rotation;
                // This roll gives the arc its random direction, since MoveStep1 lifts the trail
                // along local Y only.
                body.Rotate(new Vector3(0, 0, Random.Range(0f, 360f)));
                if (Trail)
                    Trail!.Transform.LocalPosition = Vector3.Zero;
                Particle?.SceneObject.SetActive(true);
                Particle?.Play();
                myState = MyState.MoveStep1;
                break;
            case MyState.MoveStep1:
                couter += dt;
                float k = Math.Clamp(couter / timeMove, 0, 1);
                body.Position = Vector3.Lerp(from, des, k);
                // The body keeps to the straight line and only the trail leaves it. With the
                // default curve and alpha 0.45 the lift peaks at 1 * 2 * 0.45 = 0.9 at k = 0.5 and
                // is back to zero at k = 1.
                if (Trail)
                    Trail!.Transform.LocalPosition = new Vector3(0, curve.Evaluate(k) * maxHeight * alpha, 0);
                if (couter >= timeMove)
                {
                    myState = MyState.MoveStep2;
                    couter = 0;
                }
                break;
            case MyState.MoveStep2:
                couter += dt;
                // If the target's transform is gone, the bullet stays at des and still reports its
                // hit after 0.1 s.
                var now = to ? to!.Position : des;
                body.Position = Vector3.Lerp(des, now, Math.Clamp(couter * 10, 0, 1));
                if (couter >= 0.1f)
                {
                    myState = MyState.WaitingForDespawn;
                    Particle?.Clear();
                    Particle?.SceneObject.SetActive(false);
                    Drone?.AutoTargetBulletDone(this, human, colliderType);
                    couter = 0;
                }
                break;
            case MyState.WaitingForDespawn:
                counter += dt;
                if (counter >= timeDelay)
                {
                    Particle?.Stop();
                    counter = 0;
                    myState = MyState.None;
                    ReturnToPool();
                }
                break;
        }
    }
}
