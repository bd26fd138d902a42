/*
 * Moves one rocket forward each frame and turns a contact or a spent range into an area explosion.
 * Speed, range, radii, damage and visuals must be set before InitAndPlay, which zeroes the
 * distance and enters FLYING. Update moves the rocket, sweeps the stretch just flown and enters
 * EXPLOSION; once the explosion helper reports that it is done, END switches the scene object off.
 * The end of battle goes straight to END.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;

namespace Corvane.Game.Heroes;

/// <summary>
/// A rocket of the barrage: flies straight until it touches something or has flown its range, then explodes over
/// an area through the explosion helper it carries, which spreads the hits over frames.
/// </summary>
public sealed class SkinEffectStraightRocketObject : SkinEffectObject
{
    public enum STATE
    {
        IDLE = 0,
        FLYING = 1,
        EXPLOSION = 2,
        END = 3,
    }

    public float RadiusCatchZombie;
    public float RadiusExplosion;
    public double Damage;

    /// <summary>Metres per second.</summary>
    public float SpeedFly;
    public float MaxFlyDistance;
    public float ExplosionForceVal = 50;
    public EffectID EffectIDRocket;
    public EffectID EffectIDExplosion;
    public int GroupVisual;
    public PerkObjectUtilExplodeInRange? utilExplodeInRange;

    /// <summary>The street, the walls and the cover stand on the default layer; a rocket bursts on them.</summary>
    public static int StreetMask => 1 << Layers.Default;

    STATE curState;
    EffectAttachPlayData? effectAttachPlayDataRocket;
    float totalFlewDistance;
    /// <summary>
    /// One slot is enough, because the flight asks only whether the sweep hit, not what it hit.
    /// </summary>
    readonly RaycastHit[] raycastHitsChecker = new RaycastHit[1];
    LayerMask hitLayer;

    public STATE CurState => curState;
    public float TotalFlewDistance => totalFlewDistance;

    /// <summary>Explosions this rocket set off since it was made; for the tests and the developer tools.</summary>
    public int ExplosionCount { get; private set; }

    protected override void Awake()
    {
        SkinEffectObjectType = SkinEffectObjectType.StraightRocket;
        // The sweep sees only these layers. The mask is set nowhere else, so Awake has to run
        // before the first flight.
        hitLayer = new LayerMask(
            LayerMask.GetMask("Zombie", "Obstacle", "DirtyObject", "ZombieEquipment", "SceneEnvironment", "Enemy").Value
                | StreetMask
        );
        utilExplodeInRange ??= GetComponent<PerkObjectUtilExplodeInRange>();
    }

    public void InitAndPlay()
    {
        ResetStats();
        SwitchStateTo(STATE.FLYING);
    }

    /// <summary>
    /// A reused rocket must start at 0, or its earlier flight would shorten its range.
    /// ExplosionCount is kept.
    /// </summary>
    public void ResetStats() => totalFlewDistance = 0;

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        switch (state)
        {
            case STATE.FLYING:
                effectAttachPlayDataRocket = EffectsManager.Instance?.PlayEffectAttactTransform(
                    EffectIDRocket,
                    Transform,
                    Transform.Forward,
                    999,
                    false,
                    GroupVisual
                );
                break;
            case STATE.EXPLOSION:
                // Set off on entry, so later updates in this state only poll the helper.
                Explode();
                EffectsManager.Instance?.PlayEffect(
                    EffectIDExplosion,
                    Transform.Position,
                    Transform.Forward,
                    GroupVisual
                );
                EndFlightEffect();
                break;
            case STATE.END:
                OnDeactiveEffect();
                break;
        }
    }

    void EndFlightEffect()
    {
        if (effectAttachPlayDataRocket is { } flight)
            flight.TimeAlive = 0;
        effectAttachPlayDataRocket = null;
    }

    public void Explode()
    {
        // Counted even without a helper; the next update then ends the rocket.
        ExplosionCount++;
        if (utilExplodeInRange is not { } util || !util)
            return;
        util.SetExplosionForceVal(ExplosionForceVal);
        util.ExplodeInRange(Damage, Transform.Position, RadiusExplosion, true, false, 0, 1, TypeCamShakeEffect.Level3);
    }

    protected override void Update() => UpdateCurState(Time.DeltaTime);

    public void UpdateCurState(float dt)
    {
        switch (curState)
        {
            case STATE.FLYING:
                var step = SpeedFly * dt * Transform.Forward;
                Transform.Position += step;
                // A contact returns before the range check, which could otherwise enter EXPLOSION
                // again in the same update.
                if (CatchTargets(step) > 0)
                {
                    SwitchStateTo(STATE.EXPLOSION);
                    return;
                }
                totalFlewDistance += step.Length();
                // Checked after the move, so the range can be overshot: 40 m/s over 0.25 s is a
                // step of 10 m, and with MaxFlyDistance 25 the sums 10, 20, 30 explode it at 30 m.
                if (totalFlewDistance >= MaxFlyDistance)
                    SwitchStateTo(STATE.EXPLOSION);
                break;
            case STATE.EXPLOSION:
                if (utilExplodeInRange is not { } util || !util || util.IsDoneExploding())
                    SwitchStateTo(STATE.END);
                break;
        }
    }

    /// <summary>A sweep back along the last step, so that nothing between two frames is flown through.</summary>
    public int CatchTargets(Vector3 step)
    {
        float length = step.Length();
        if (PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return 0;
        // A step of (0, 0, 2) gives the direction (0, 0, -1) and a cast of 2 m. For a step of
        // almost no length the reversed forward is used, which avoids dividing by zero.
        var back = length > 1e-6f ? -step / length : -Transform.Forward;
        return physics.SphereCastAll(
            Transform.Position,
            RadiusCatchZombie,
            back,
            raycastHitsChecker,
            length,
            hitLayer.Value
        );
    }

    public override void OnDeactiveEffect() => SceneObject.SetActive(false);

    /// <summary>A rocket in flight vanishes without exploding.</summary>
    public override void OnEndBattle()
    {
        // The flight visual and the helper are stopped by hand, because END only switches the
        // object off.
        EndFlightEffect();
        utilExplodeInRange?.ForceStop();
        SwitchStateTo(STATE.END);
    }
}
