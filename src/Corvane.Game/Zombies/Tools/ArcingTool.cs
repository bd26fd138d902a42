using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Tools;

/// <summary>
/// The flight shared by the thrown balls: the tool flies straight along <see cref="dir"/> while the visible
/// <see cref="stone"/> spins and rises and falls along <see cref="curveFreeFly"/>, tests for a hit each physics step,
/// and after a hit keeps moving for a second of flight clock.
/// </summary>
public abstract class ArcingTool : ZombieTool
{
    public Vector3 targetAttack;

    /// <summary>Metres a second.</summary>
    public float speed;

    /// <summary>Planned seconds of flight: the distance to the attack point over <see cref="speed"/>.</summary>
    public float timeFreeFly;

    /// <summary>Flight clock, in seconds times <see cref="animSpeed"/>.</summary>
    public float counter;

    /// <summary>Height profile of the arc over the flight fraction 0 to 1.</summary>
    public AnimationCurve curveFreeFly = new(
        new Keyframe(0, 0, 4, 4),
        new Keyframe(0.5f, 1, 0, 0),
        new Keyframe(1, 0, -4, -4)
    );

    public float animSpeed = 1;
    public SceneObject? stone;
    public SceneObject[] deactiveObj = [];
    public ParticleSystem[] stopPars = [];
    public ParticleSystem[] hitPars = [];

    [MayBeEmpty("optional: the flight moves the ball itself")]
    public Rigidbody? toxicBody;

    /// <summary>Metres of the hit test around the ball.</summary>
    public float radius = 0.25f;

    public int hitMask;

    /// <summary>Peak height of the arc: a seventh of the distance.</summary>
    public float localHeightFreeFly;

    public readonly Collider[] hits = new Collider[1];
    public float timeCollision;
    public Vector3 dir;

    /// <summary>Flight-clock seconds the ball keeps moving after a hit before it goes.</summary>
    const float AfterHit = 1;

    protected ArcingTool(float speed) => this.speed = speed;

    /// <summary>A hit found by the physics step's test.</summary>
    public abstract void OnCollidedWith(Collider collider);

    /// <summary>Puts the ball back at the start of a flight of <paramref name="distance"/> metres.</summary>
    protected void StartFlight(float distance)
    {
        if (stone is not null)
            stone.Transform.LocalPosition = Vector3.Zero;
        timeFreeFly = speed > 0 ? distance / speed : 0;
        localHeightFreeFly = distance / 7;
        counter = 0;
        foreach (var o in deactiveObj)
            o?.SetActive(true);
        foreach (var p in stopPars)
            p?.Play(true);
        foreach (var p in hitPars)
            p?.Stop(true, false);
    }

    /// <summary>The layers a ball stops at; set last in the initialisation.</summary>
    protected void TakeHitMask() =>
        hitMask = LayerMask.GetMask("Hero", "NPC", "Obstacle", "DirtyObject", "ExplosivesObject");

    protected void Aim(Vector3 target)
    {
        targetAttack = target;
        dir = target - Transform.Position;
    }

    public override void OnSpawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = false;
            toxicBody.DetectCollisions = true;
        }
        Enabled = true;
    }

    public override void OnDespawn()
    {
        if (toxicBody)
        {
            toxicBody!.IsKinematic = true;
            toxicBody.DetectCollisions = false;
        }
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, true);
        Enabled = false;
    }

    /// <summary>The stone's spin about (1, 1, 1) and its height on the arc at the current flight clock.</summary>
    protected void SpinAndLift(float dt)
    {
        if (stone is null)
            return;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), dt * animSpeed * 90 * MathF.PI / 180);
        stone.Transform.LocalRotation = Quaternion.Normalize(stone.Transform.LocalRotation * spin);
        float fraction = timeFreeFly > 0 ? counter / timeFreeFly : 1;
        stone.Transform.LocalPosition = new Vector3(0, curveFreeFly.Evaluate(fraction) * localHeightFreeFly, 0);
    }

    protected void MoveOn(float dt)
    {
        if (dir.LengthSquared() > 1e-10f)
            Transform.Position += Vector3.Normalize(dir) * dt * animSpeed * speed;
    }

    /// <summary>After a hit: moves on, and answers true once the ball has moved on long enough to go.</summary>
    protected bool MoveOnAfterHit(float dt)
    {
        MoveOn(dt);
        return counter >= timeCollision + AfterHit;
    }

    /// <summary>The splash of a hit: the flight's parts hide, the trails stop and the splash plays.</summary>
    protected void Splash()
    {
        timeCollision = counter;
        foreach (var o in deactiveObj)
            o?.SetActive(false);
        foreach (var p in stopPars)
            p?.Stop(true, false);
        foreach (var p in hitPars)
            p?.Play(true);
    }

    protected override void FixedUpdate()
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (physics is null)
            return;
        var at = stone is not null ? stone.Transform.Position : Transform.Position;
        if (physics.OverlapSphere(at, radius, hits, hitMask) > 0 && hits[0] is { } hit)
            OnCollidedWith(hit);
    }
}
