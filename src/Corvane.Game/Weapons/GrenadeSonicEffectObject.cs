/*
 * Each activation runs one lure: OnEnable resets the timers, effects and beeper from Data, so Data
 * and the position must be set before the object is switched on. Step then counts the lifetime
 * down, searching for zombies at intervals and pointing them at FakeHuman. When time is up,
 * EndLure blasts if explosive and frees the zombies, and the object lingers for TimeExploring
 * before switching itself off. Leaving battle cuts this short through OnDeactiveEffect. Release
 * reaches only the zombies recorded in listZombeControlTarget.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The sonic grenade's decoy: it beeps, lures the zombies in its radius to a fake target until its time is up, and
/// then, when the hero's sonic grenade carries blast damage, goes off.
/// </summary>
public sealed class GrenadeSonicEffectObject : EffectObject
{
    /// <summary>Run once when the decoy ends with a blast; set by the grenade controller.</summary>
    public Action? ActionWhenDone;

    /// <summary>What the lured zombies go for.</summary>
    public Human? FakeHuman;

    public SceneObject? GoEffExplore;
    public SceneObject? GoEff;
    public ParticleSystem[] ArrParticleSystemEff = [];

    /// <summary>Seconds the object stays after the lure ends.</summary>
    public float TimeExploring = 3;

    public GrenadeSonicPeepControl? GrenadeSonicPeepControl;

    public bool IsExplosive;

    /// <summary>Seconds in which the decoy rights itself.</summary>
    public float TimeRot = 0.1f;

    int hitMask;
    float timeLiveEffect;
    readonly float timespanSearchZombie = 0.5f;
    float curTimeSearchZombie = 0.5f;
    float curTimeExploring = 3;
    float curTimeRot = 0.1f;
    bool lureEnded;

    /// <summary>
    /// Zombies whose TargetControled this decoy has set. One stays listed until ReleaseLured, even
    /// after walking out of the radius.
    /// </summary>
    public readonly List<Zombie> listZombeControlTarget = [];

    /// <summary>
    /// Shared by all decoys, since a search fills and reads it within one call; it caps a search at
    /// 128 colliders.
    /// </summary>
    static readonly Collider[] found = new Collider[128];

    protected override void Awake() => hitMask = LayerMask.GetMask("Zombie", "ExplosivesObject");

    protected override void OnEnable()
    {
        curTimeRot = TimeRot;
        var sonic = HeroInGameInputRef.Instance?.GrenadeItemController?.ExplosivesDataGrenadeSonic;
        IsExplosive = sonic is not null && sonic.DamageExplore > 0;
        timeLiveEffect = Data.TimeLiveEffect;
        lureEnded = false;
        // Zero makes the first Step search at once instead of after the half-second interval.
        curTimeSearchZombie = 0;
        foreach (var particles in ArrParticleSystemEff)
        {
            if (!particles)
                continue;
            particles.Duration = timeLiveEffect;
            particles.Play();
        }
        GoEff?.SetActive(true);
        GoEffExplore?.SetActive(false);
        curTimeExploring = TimeExploring;
        GrenadeSonicPeepControl?.OnInit(GrenadeSonicPeepControl.CurInstance, timeLiveEffect, IsExplosive);
        Ground();
    }

    /// <summary>Puts the decoy on the walkable ground below or above it, within a metre.</summary>
    void Ground()
    {
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        if (navigation is null)
            return;
        var pos = Transform.Position;
        // Only the height comes from the sample; X and Z stay, so the decoy doesn't slide sideways
        // to the nearest walkable spot. Without a hit it stays where it is.
        if (navigation.SamplePosition(pos, 1, NavAreas.AllAreas, out var hit))
            Transform.Position = new Vector3(pos.X, hit.Position.Y, pos.Z);
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        timeLiveEffect -= dt;
        curTimeSearchZombie -= dt;
        if (timeLiveEffect <= 0)
        {
            if (!lureEnded)
                EndLure();
            curTimeExploring -= dt;
            if (curTimeExploring <= 0)
            {
                GoEff?.SetActive(false);
                GoEffExplore?.SetActive(false);
                SceneObject.SetActive(false);
                return;
            }
        }
        else if (curTimeSearchZombie <= 0)
        {
            SearchLure();
            curTimeSearchZombie = timespanSearchZombie;
        }
        // Checked after the timers, so a lure that runs out in this very step still blasts;
        // otherwise leaving battle ends the decoy without one.
        if (!MainGame.IsBattle)
        {
            OnDeactiveEffect();
            return;
        }
        curTimeRot -= dt;
        // With TimeRot at 0.1 the factor starts just above 0.67 (0.2 / 0.3) and reaches 1 once
        // curTimeRot hits zero, so the decoy is upright after 0.1 seconds.
        float a = Math.Clamp((0.3f - curTimeRot) / 0.3f, 0, 1);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, a);
    }

    void EndLure()
    {
        lureEnded = true;
        if (IsExplosive)
        {
            SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, Transform.Position, false, 1, -1);
            ActionWhenDone?.Invoke();
            if (GoEffExplore)
            {
                GoEffExplore!.Transform.Rotation = Quaternion.Identity;
                GoEffExplore.SetActive(true);
            }
        }
        ReleaseLured();
        GoEff?.SetActive(false);
    }

    void ReleaseLured()
    {
        foreach (var zombie in listZombeControlTarget)
        {
            if (!zombie)
                continue;
            zombie.TargetControled = null;
            if (zombie is Halvex hunter)
                hunter.AttackCanceled();
        }
        listZombeControlTarget.Clear();
    }

    void SearchLure()
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        int count = physics?.OverlapSphere(Transform.Position, Data.Radius, found, hitMask) ?? 0;
        var perks = GunEffectSystem.Instance;
        for (int i = 0; i < count; i++)
        {
            var zombie = found[i].GetComponentInParent<ZombieReference>()?.ZombieRef;
            // One zombie can own several colliders, and an earlier search may have listed it
            // already; the list check keeps it single. Colliders without a ZombieReference above
            // them are dropped.
            if (!zombie || listZombeControlTarget.Contains(zombie!))
                continue;
            if (perks is not null && !perks.IsPhysicCanImpact(zombie, default))
                continue;
            zombie!.TargetControled = FakeHuman;
            listZombeControlTarget.Add(zombie);
        }
    }

    /// <summary>
    /// Ends the decoy early: zombies are freed, but neither the blast nor ActionWhenDone runs.
    /// </summary>
    public override void OnDeactiveEffect()
    {
        ReleaseLured();
        SceneObject.SetActive(false);
    }
}
