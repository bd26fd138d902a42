using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Zombies;

/// <summary>
/// A bat's sonic wave: launched from the bat, it flies to a point (the target's head) and lands the bat's attack
/// there, hurting explosive scene objects it passes through on the way. It waits half a second for its particles to
/// fade, then goes back under the bat.
/// </summary>
public sealed class BatSonicWave : Behaviour
{
    public enum MyState
    {
        None = 0,
        Move = 1,
        Delay = 2,
    }

    /// <summary>Metres per second.</summary>
    public float Speed = 100;

    /// <summary>Editor: the wave's particles.</summary>
    public ParticleSystem? Par;

    [MayBeEmpty("its parent, remembered at creation")]
    public Transform? cacheParent;
    public Vector3 cacheLocalPos;
    public Vector3 des;

    [MayBeEmpty("the owner, given when the bat launches the wave")]
    public ZombieBat? zombieBat;
    public float counter;
    public readonly Collider[] hits = new Collider[1];
    public float radius = 0.5f;
    public int hitMask;
    public MyState myState;

    int explosivesLayer = -1;
    bool maskReady;
    bool placeKept;

    protected override void Awake() => KeepPlace();

    void KeepPlace()
    {
        if (placeKept)
            return;
        placeKept = true;
        cacheParent = Transform.Parent;
        cacheLocalPos = Transform.LocalPosition;
    }

    /// <summary>
    /// Launches the wave from the bat. It first goes back to its place under the bat: a wave hidden in flight by a
    /// hit reaction, the charge or the death would otherwise start its next flight from where it vanished.
    /// </summary>
    public void Play(ZombieBat bat, Vector3 destination)
    {
        KeepPlace();
        ReturnHome();
        SceneObject.SetActive(true);
        myState = MyState.Move;
        zombieBat = bat;
        Transform.SetParent(null, worldPositionStays: true);
        des = destination;
        Transform.LookAt(des);
        Par?.Play(true);
    }

    void ReturnHome()
    {
        if (cacheParent is null)
            return;
        // The bat, and the head the wave rests on, can go while the wave is out (the battle ends under it): the
        // wave then ends where it is instead of reaching for a parent that is gone.
        if (!cacheParent)
        {
            cacheParent = null;
            SceneObject.SetActive(false);
            return;
        }
        Transform.SetParent(cacheParent, worldPositionStays: false);
        Transform.LocalPosition = cacheLocalPos;
    }

    protected override void Start() => EnsureMask();

    void EnsureMask()
    {
        if (maskReady)
            return;
        maskReady = true;
        hitMask = LayerMask.GetMask("ExplosivesObject");
        explosivesLayer = LayerMask.NameToLayer("ExplosivesObject");
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        switch (myState)
        {
            case MyState.Move:
                Transform.Position = Transform.Position.MoveTowards(des, Speed * dt);
                if (Vector3.Distance(Transform.Position, des) > 0.1f)
                    return;
                if (zombieBat)
                    zombieBat!.AttackDone();
                counter = 0;
                Par?.Stop(true);
                myState = MyState.Delay;
                break;
            case MyState.Delay:
                counter += dt;
                if (counter < 0.5f)
                    return;
                ReturnHome();
                myState = MyState.None;
                SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>Each physics step in flight: an explosive object the wave overlaps takes the bat's attack damage.</summary>
    protected override void FixedUpdate()
    {
        if (myState != MyState.Move)
            return;
        EnsureMask();
        var physics = PhysicsWorld.Of(SceneObject.World);
        int count = physics?.OverlapSphere(Transform.Position, radius, hits, hitMask) ?? 0;
        if (count == 0 || myState != MyState.Move || !zombieBat)
            return;
        var found = hits[0];
        hits[0] = null!;
        if (found is null || found.SceneObject.Layer != explosivesLayer)
            return;
        if (found.SceneObject.GetComponent<InteractiveObject>() is { } target && target)
            target.Behit(zombieBat!.AttackDamage);
    }
}
