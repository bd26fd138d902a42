/*
 * Chains damage from this object's position through nearby enemies and draws the bolt that links
 * them. InitAndPlay collects and sorts candidates through FindObjectHits, damages them nearest
 * first and records one position per target. Tick then runs on each LateUpdate: it counts the
 * lifetime down and hands the recorded positions to the trail visual once that visual offers its
 * component. Damage, count, radius and position must be set before InitAndPlay, because the hits
 * are dealt inside that call.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

/// <summary>
/// The electric chain: from the target a bullet struck, it hits the nearest zombies and enemy soldiers within a
/// radius, up to a count, each with the same damage, sparks on each and draws a jagged bolt through them.
/// </summary>
public sealed class SkinActiveEffectELECTRIC_BULLETObject : SkinEffectObject
{
    const float LifeSeconds = 0.5f;

    /// <summary>Set on the template; the chain gathers by distance, not by cast.</summary>
    public LayerMask HitLayer;
    public double Damage;
    public int MaxTargetAffected;
    public float RadiusAffected;
    public int GroupVisual;

    /// <summary>
    /// Candidates in distance order. This is a separate list, so a hit that changes the battle's
    /// living lists can't disturb the loop that walks it.
    /// </summary>
    readonly List<SceneObject> objectHits = [];
    readonly List<SceneObject> targetHits = [];
    readonly List<Vector3> targetPositionHits = [];
    readonly TargetComparer targetComparer = new();
    /// <summary>
    /// Stops a zombie from being damaged twice when two candidates resolve to the same one; gunners
    /// are checked against targetHits instead.
    /// </summary>
    readonly HashSet<Zombie> zombiesHit = new(ReferenceEqualityComparer.Instance);
    float timeAlive;
    EffectAttachPlayData? effectTrailData;
    bool isNeedUpdateEffectTrail;

    public IReadOnlyList<SceneObject> TargetHits => targetHits;
    public bool HasLightning => effectTrailData is not null;

    /// <summary>Targets this object's chains have hit since it was made; for the tests and the developer tools.</summary>
    public int TargetsHitSoFar { get; private set; }

    protected override void Awake() => SkinEffectObjectType = SkinEffectObjectType.ELECTRIC_BULLET;

    public void InitAndPlay()
    {
        // The comparer keeps its own centre, so it has to be set before FindObjectHits sorts with
        // it.
        targetComparer.Center = Transform.Position;
        FindObjectHits(objectHits);
        targetHits.Clear();
        targetPositionHits.Clear();
        zombiesHit.Clear();
        foreach (var candidate in objectHits)
        {
            // Only targets really hit use up the limit: with a limit of 3 and a dead candidate
            // second in line, the first, third and fourth are hit.
            if (targetHits.Count >= MaxTargetAffected)
                break;
            if (!candidate)
                continue;
            Transform point;
            if (
                candidate.GetComponentInParent<Gunner>() is { } gunner
                && gunner
                && !targetHits.Contains(gunner.SceneObject)
                && !gunner.IsDead()
            )
            {
                targetHits.Add(gunner.SceneObject);
                gunner.Behit(Hero, Damage);
                point = gunner.GetAimTransform();
            }
            else if (ZombieOf(candidate) is { } zombie && zombie && !zombiesHit.Contains(zombie) && !zombie.IsDead())
            {
                zombiesHit.Add(zombie);
                targetHits.Add(zombie.SceneObject);
                zombie.Behit_SkinEffectOB(Damage, 0, 1, null, DamageSubject.SkinPerk);
                point = zombie.GetAimTransform(ZombiePartType.BodyUp) ?? zombie.Transform;
            }
            else
                continue;
            // A plain position, taken after the damage, so the bolt keeps its corners even if the
            // target moves or dies later.
            targetPositionHits.Add(point.Position);
            PlayEffectBeHit(point);
        }
        TargetsHitSoFar += targetHits.Count;
        timeAlive = LifeSeconds;
        effectTrailData = null;
        isNeedUpdateEffectTrail = false;
        // A bolt needs two ends: a single target gets sparks but no trail, and HasLightning stays
        // false.
        if (targetPositionHits.Count >= 2 && EffectsManager.Instance is { } effects)
        {
            effectTrailData = effects.PlayEffectAttactTransform(
                EffectID.ig_skinperk_electric_bullet_trail,
                Transform,
                Vector3.UnitY,
                LifeSeconds,
                false,
                GroupVisual
            );
            isNeedUpdateEffectTrail = true;
        }
    }

    /// <summary>
    /// Tries the candidate's own Zombie first, then a ZombieReference on it or above it, whose
    /// ZombieRef may be null.
    /// </summary>
    static Zombie? ZombieOf(SceneObject candidate) =>
        candidate.GetComponent<Zombie>() is { } own && own
            ? own
            : candidate.GetComponentInParent<ZombieReference>()?.ZombieRef;

    /// <summary>The living zombies, then the living enemy soldiers, within the radius, nearest first.</summary>
    public void FindObjectHits(List<SceneObject> list)
    {
        list.Clear();
        var state = GameStateGraphScript.Instance?.GameStateEntity;
        // Comparing squares saves a root per enemy: a radius of 3 gives 9, and an enemy exactly 3
        // away still counts.
        float r2 = RadiusAffected * RadiusAffected;
        var centre = Transform.Position;
        if (state is not null)
        {
            foreach (var zombie in state.ListZombieLiving)
                if (zombie && Vector3.DistanceSquared(zombie.Transform.Position, centre) <= r2)
                    list.Add(zombie.SceneObject);
            foreach (var gunner in state.ListEnemyRealLiving)
                if (gunner && Vector3.DistanceSquared(gunner.Transform.Position, centre) <= r2)
                    list.Add(gunner.SceneObject);
        }
        list.Sort(targetComparer);
    }

    public void PlayEffectBeHit(Transform point) =>
        EffectsManager.Instance?.PlayEffectAttactTransform(
            EffectID.ig_skinperk_electric_bullet_hit_target,
            point,
            Vector3.UnitY,
            LifeSeconds,
            false,
            GroupVisual
        );

    protected override void LateUpdate() => Tick(Time.DeltaTime);

    public void Tick(float dt)
    {
        // Guarded so that expiry deactivates once; at zero or below the countdown no longer runs.
        if (timeAlive > 0)
        {
            timeAlive -= dt;
            if (timeAlive <= 0)
            {
                OnDeactiveEffect();
                return;
            }
        }
        // Retried each tick until the visual and its trail component exist; the flag then drops,
        // so the bolt is laid out once per chain.
        if (
            isNeedUpdateEffectTrail
            && effectTrailData?.GoEffect is { } visual
            && visual
            && visual.GetComponentInChildren<UtilSkinActiveEffectELECTRIC_BULLET_TRAIL>(true) is { } trail
        )
        {
            trail.Play(targetPositionHits);
            isNeedUpdateEffectTrail = false;
        }
    }

    public override void OnDeactiveEffect()
    {
        SceneObject.SetActive(false);
        isNeedUpdateEffectTrail = false;
        // Zeroes the trail's remaining time so that it ends with this object, also when the effect
        // is stopped early.
        if (effectTrailData is { } trail)
            trail.TimeAlive = 0;
    }

    /// <summary>Nearest first around <see cref="Center"/>; a missing object sorts after any existing one.</summary>
    public sealed class TargetComparer : IComparer<SceneObject>
    {
        public Vector3 Center;

        public int Compare(SceneObject? a, SceneObject? b)
        {
            bool hasA = a is not null && a;
            bool hasB = b is not null && b;
            // Two missing objects compare as equal and a missing one goes last, which keeps the
            // order consistent for Sort and avoids reading a Transform that is gone.
            if (!hasA || !hasB)
                return hasA == hasB ? 0
                    : hasA ? -1
                    : 1;
            return Vector3
                .DistanceSquared(a!.Transform.Position, Center)
                .CompareTo(Vector3.DistanceSquared(b!.Transform.Position, Center));
        }
    }
}
