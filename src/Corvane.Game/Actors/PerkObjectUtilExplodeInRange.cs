/*
 * Turns an explosion into queued damage and spends that queue over several frames. ExplodeInRange
 * and ExplodeWithShapes store the settings in fields and run Explode, which gathers collision
 * shapes, maps them to their owners, queues the hits and delivers a first batch within the same
 * call; Update delivers the rest through HitEachFrame. Three taken sets remember who was queued
 * and outlive an explosion unless their doNotHitSame flag is off or ResetData empties them. The
 * include flags and the damage subject are read again at delivery, so set them before exploding
 * and keep them until IsDoneExploding is true.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// Area damage spread over frames: an explosion finds the zombies, enemy soldiers and breakable scene objects in a
/// sphere, queues one hit per target and hands the hits out a few per frame, so that a blast over a crowd does not
/// spend one frame on dozens of damage rules.
/// </summary>
public sealed class PerkObjectUtilExplodeInRange : Behaviour
{
    /// <summary>Frames per second at and above which the cap is <see cref="MaxHitEachFrame"/> as set.</summary>
    const float ReferenceRate = 30;

    /// <summary>One queued hit; exactly one of the three targets is set.</summary>
    public sealed class ExplosionData
    {
        public Zombie? Zombie;
        public Gunner? Gunner;
        public SceneEnvironmentObject? SceneEnvironmentObject;
        public Collider? HitShape;
        /// <summary>
        /// Queue copies the values from here down at the time of the explosion, so hits still
        /// waiting keep their own damage when the component explodes again.
        /// </summary>
        public double DamageExplosion;
        public float CritChance;
        public float CritDamage;
        public bool IsPlayPostEffect;
        public (Vector3 Centre, float Radius) PerkRangeInfo;
        /// <summary>
        /// Points at the component's one ExplosionForce object, not at a copy, so a waiting hit is
        /// delivered with the force values of the latest explosion.
        /// </summary>
        public ExplosionForce? ExplosionForce;
    }

    /// <summary>Collision shape transform to the zombie reference above it; shared and never emptied.</summary>
    static readonly Dictionary<Transform, ZombieReference> dicTf_Zombie = [];

    /// <summary>
    /// The include flags act twice: Explode uses them to choose what to look for, and HitEachFrame
    /// skips entries of a kind that is switched off.
    /// </summary>
    public bool isIncludeZombie = true;
    public bool isIncludeGunner;
    public bool isIncludeSceneEnvironmentObject;
    /// <summary>
    /// While a flag is on, a target taken once is exempt from later explosions of this component
    /// until ResetData; when off, the record is emptied as an explosion starts. Either way one
    /// explosion queues a target once, however many of its shapes are in reach.
    /// </summary>
    public bool doNotHitSameZombieTwice = true;
    public bool doNotHitSameGunnerTwice = true;
    public bool doNotHitSameSceneEnvironmentObjectTwice = true;
    public Action<Zombie>? onHitZombie;
    public Action<Gunner>? onHitGunner;
    public Action<SceneEnvironmentObject>? onHitSceneEnvironmentObject;
    /// <summary>
    /// Counted per target kind: at 1, a frame can still hit one zombie, one gunner and one scene
    /// object.
    /// </summary>
    public int MaxHitEachFrame = 1;
    public float explosionForceVal = 50;
    /// <summary>
    /// Read when a hit is delivered, not when it is queued, and passed to zombies only.
    /// </summary>
    public DamageSubject damageSubject = DamageSubject.Perk;

    double damageExplosion;
    float critChance,
        critDamage;
    Vector3 center;
    float radius;
    bool isShakeCam;
    TypeCamShakeEffect typeCamShakeEffect;
    bool isPlayPostEffect;
    (Vector3, float) perkRangeInfo;
    /// <summary>
    /// Bounds a sphere query to 64 shapes, not 64 targets: a target with several shapes in reach
    /// takes several places. The array is reused, so entries past the returned count are left over
    /// from earlier queries.
    /// </summary>
    readonly Collider[] castedShapes = new Collider[64];
    /// <summary>
    /// Non-null makes Explode skip the sphere query. ExplodeInRange sets it back to null so that
    /// shapes from an earlier ExplodeWithShapes are not hit again.
    /// </summary>
    Collider[]? overrideShapes;
    readonly ExplosionForce explosionForce = new();
    readonly List<ExplosionData> listExplosionData = [];
    readonly HashSet<Zombie> zombiesTaken = [];
    readonly HashSet<Gunner> gunnersTaken = [];
    readonly HashSet<SceneEnvironmentObject> objectsTaken = [];
    /// <summary>
    /// Scratch list of HitEachFrame, kept as a field to avoid an allocation per call.
    /// </summary>
    readonly List<ExplosionData> delivered = [];
    LayerMask hitMaskZombie,
        hitMaskGunner,
        hitMaskSceneEnvironmentObject;
    /// <summary>
    /// Starts at 60 frames a second, so the first explosion gets the plain cap even before Update
    /// has measured a frame.
    /// </summary>
    float smoothFrameTime = 1 / 60f;

    protected override void Awake()
    {
        hitMaskZombie = LayerMask.GetMask("Zombie");
        hitMaskGunner = LayerMask.GetMask("Enemy");
        hitMaskSceneEnvironmentObject = LayerMask.GetMask("ExplosivesObject", "SceneEnvironment");
    }

    /// <summary>Hits per target kind per frame: the set cap at 30 frames a second or more, more below, so that hits per second hold.</summary>
    public int maxHitEachFrame
    {
        get
        {
            // The floor keeps a zero frame time from dividing by zero.
            float rate = 1 / MathF.Max(smoothFrameTime, 1e-4f);
            // The product is truncated: with MaxHitEachFrame 1, 20 frames a second gives 1.5 and
            // so 1, while 10 frames a second gives 3.
            return rate >= ReferenceRate ? MaxHitEachFrame : (int)(ReferenceRate / rate * MaxHitEachFrame);
        }
    }

    /// <summary>
    /// Returns the size of the taken sets of the included kinds, not the hits delivered so far.
    /// With the doNotHitSame flags on, that includes earlier explosions since ResetData: 3 zombies
    /// and then 2 new ones return 3 and then 5.
    /// </summary>
    public int ExplodeInRange(
        double damageExplosion,
        Vector3 center,
        float radius,
        bool isShakeCam,
        bool isPlayPostEffect,
        float critChance,
        float critDamage,
        TypeCamShakeEffect typeCamShakeEffect
    )
    {
        this.damageExplosion = damageExplosion;
        this.center = center;
        this.radius = radius;
        this.isShakeCam = isShakeCam;
        this.isPlayPostEffect = isPlayPostEffect;
        this.critChance = critChance;
        this.critDamage = critDamage;
        this.typeCamShakeEffect = typeCamShakeEffect;
        overrideShapes = null;
        return Explode();
    }

    /// <summary>
    /// Hits the owners of the given shapes instead of searching a sphere. There is no centre here,
    /// so the force position and the range info handed to zombies are the origin with radius 0.
    /// </summary>
    public PerkObjectUtilExplodeInRange ExplodeWithShapes(
        Collider[] shapes,
        float damageExplosion,
        bool isShakeCam,
        TypeCamShakeEffect typeCamShakeEffect,
        bool isPlayPostEffect,
        float critChance,
        float critDamage
    )
    {
        this.damageExplosion = damageExplosion;
        center = Vector3.Zero;
        radius = 0;
        this.isShakeCam = isShakeCam;
        this.typeCamShakeEffect = typeCamShakeEffect;
        this.isPlayPostEffect = isPlayPostEffect;
        this.critChance = critChance;
        this.critDamage = critDamage;
        overrideShapes = shapes;
        Explode();
        return this;
    }

    public PerkObjectUtilExplodeInRange SetExplosionForceVal(float value)
    {
        explosionForceVal = value;
        return this;
    }

    public PerkObjectUtilExplodeInRange SetDamageSubject(DamageSubject subject)
    {
        damageSubject = subject;
        return this;
    }

    public PerkObjectUtilExplodeInRange SetIsIncludeZombie(bool value)
    {
        isIncludeZombie = value;
        return this;
    }

    public PerkObjectUtilExplodeInRange SetIsIncludeGunner(bool value)
    {
        isIncludeGunner = value;
        return this;
    }

    public PerkObjectUtilExplodeInRange SetIsIncludeSceneEnvironmentObject(bool value)
    {
        isIncludeSceneEnvironmentObject = value;
        return this;
    }

    /// <summary>
    /// Makes earlier targets eligible again. Hits already queued stay queued, so a target still
    /// waiting can be queued a second time by the next explosion.
    /// </summary>
    public PerkObjectUtilExplodeInRange ResetData()
    {
        zombiesTaken.Clear();
        gunnersTaken.Clear();
        objectsTaken.Clear();
        return this;
    }

    public bool IsDoneExploding() => listExplosionData.Count == 0;

    /// <summary>
    /// Drops the waiting hits but not the taken sets: a target whose hit is dropped here still
    /// counts as taken until ResetData.
    /// </summary>
    public void ForceStop() => listExplosionData.Clear();

    /// <summary>Hits still queued; for the tests and the developer tools.</summary>
    public int QueuedCount => listExplosionData.Count;

    int Explode()
    {
        perkRangeInfo = (center, radius);
        // With no living hero the force mode and upward modifier keep the values of the previous
        // explosion.
        if (GameStateGraphScript.Instance?.GetHeroLiving() is { } hero)
        {
            explosionForce.ForceMode = hero.ExplosionForceGrenade.ForceMode;
            explosionForce.UpwardModifier = hero.ExplosionForceAR.UpwardModifier;
        }
        explosionForce.Radius = radius;
        explosionForce.Position = center;
        explosionForce.Force = explosionForceVal;

        int mask = 0;
        if (isIncludeZombie)
            mask |= hitMaskZombie.Value;
        if (isIncludeGunner)
            mask |= hitMaskGunner.Value;
        if (isIncludeSceneEnvironmentObject)
            mask |= hitMaskSceneEnvironmentObject.Value;
        ReadOnlySpan<Collider> shapes;
        // The layer mask applies to the sphere query only; given shapes are filtered just by the
        // include flags and the components found above them.
        if (overrideShapes is not null)
            shapes = overrideShapes;
        else
        {
            int count =
                PhysicsWorld.Of(SceneObject.World)?.OverlapSphere(center, radius, castedShapes, new LayerMask(mask))
                ?? 0;
            shapes = castedShapes.AsSpan(0, count);
        }
        if (!doNotHitSameZombieTwice)
            zombiesTaken.Clear();
        if (!doNotHitSameGunnerTwice)
            gunnersTaken.Clear();
        if (!doNotHitSameSceneEnvironmentObjectTwice)
            objectsTaken.Clear();
        foreach (var shape in shapes)
        {
            // The second test catches an engine object that still has a reference but has been
            // destroyed.
            if (shape is null || !shape)
                continue;
            // Add comes last because it records the zombie: a dead one must fail before it, or it
            // would enter the set and inflate the returned count.
            if (isIncludeZombie && ZombieOf(shape) is { } zombie && !zombie.IsDead() && zombiesTaken.Add(zombie))
                Queue(new ExplosionData { Zombie = zombie });
            // The hit keeps the first shape found for this gunner, which Behit_Hero later
            // receives; further shapes of the same gunner are turned away by the set.
            if (
                isIncludeGunner
                && shape.SceneObject.GetComponentInParent<Gunner>() is { } gunner
                && !gunner.IsDead()
                && gunnersTaken.Add(gunner)
            )
                Queue(new ExplosionData { Gunner = gunner, HitShape = shape });
            if (isIncludeSceneEnvironmentObject)
            {
                if (
                    shape.SceneObject.GetComponentInParent<SceneEnvironmentObject>() is { HP: > 0 } prop
                    && objectsTaken.Add(prop)
                )
                    Queue(new ExplosionData { SceneEnvironmentObject = prop });
                // Runs at once and for each shape, outside the queue, the cap and the taken set,
                // so a prop with three shapes in reach gets three calls.
                SceneEffectObjectsController.CalculorInteractiveObject(shape, damageExplosion, null);
            }
        }
        int taken =
            (isIncludeZombie ? zombiesTaken.Count : 0)
            + (isIncludeGunner ? gunnersTaken.Count : 0)
            + (isIncludeSceneEnvironmentObject ? objectsTaken.Count : 0);
        // HitEachFrame must stay on the left: it delivers the first batch, and with the operands
        // swapped an explosion without camera shake would deliver nothing until the next Update.
        // The shake therefore needs at least one hit delivered in this call.
        if (HitEachFrame() > 0 && isShakeCam)
            CrossHairShakeyEffectController.ShakeCamEff(typeCamShakeEffect);
        return taken;
    }

    void Queue(ExplosionData data)
    {
        data.DamageExplosion = damageExplosion;
        data.CritChance = critChance;
        data.CritDamage = critDamage;
        data.IsPlayPostEffect = isPlayPostEffect;
        data.PerkRangeInfo = perkRangeInfo;
        data.ExplosionForce = explosionForce;
        listExplosionData.Add(data);
    }

    /// <summary>
    /// Walks up the hierarchy once per shape and remembers the result. A shape without a
    /// ZombieReference is not remembered and is searched again next time.
    /// </summary>
    static Zombie? ZombieOf(Collider shape)
    {
        var tf = shape.Transform;
        // A remembered reference that has since been destroyed is looked up afresh and replaced.
        if (!dicTf_Zombie.TryGetValue(tf, out var reference) || !reference)
        {
            reference = shape.SceneObject.GetComponentInParent<ZombieReference>();
            if (reference is null)
                return null;
            dicTf_Zombie[tf] = reference;
        }
        return reference.ZombieRef is { } zombie && zombie ? zombie : null;
    }

    protected override void Update()
    {
        // Moving average that takes a tenth of each new frame, so a single hitch barely matters:
        // one frame of 0.1 s moves 1/60 s to 0.025 s, still 40 frames a second and the plain cap.
        // Unscaled time keeps slow motion from passing for a low frame rate.
        smoothFrameTime += (Time.UnscaledDeltaTime - smoothFrameTime) * 0.1f;
        if (listExplosionData.Count > 0)
            HitEachFrame();
    }

    /// <summary>
    /// Delivers up to the cap of each kind from the front of the queue and removes what it delivered. An entry whose
    /// target has been destroyed can never be delivered: it is dropped, so that it does not hold the queue open for
    /// ever (a dead but existing zombie still gets its call; its own rule decides).
    /// </summary>
    public int HitEachFrame()
    {
        delivered.Clear();
        int cap = maxHitEachFrame;
        int zombies = 0,
            gunners = 0,
            objects = 0;
        // Runs through the whole queue even after one kind reaches its cap, because entries of
        // another kind may wait behind it.
        for (int i = 0; i < listExplosionData.Count; i++)
        {
            var data = listExplosionData[i];
            if (data.Zombie is not null)
            {
                // Dropped without counting towards the cap, so destroyed targets do not use up
                // places of living ones.
                if (!data.Zombie)
                {
                    delivered.Add(data);
                    continue;
                }
                // A skipped entry keeps its place in the queue; one whose kind is switched off
                // waits until the flag returns or ForceStop is called.
                if (!isIncludeZombie || zombies >= cap)
                    continue;
                data.Zombie.Behit_GunEffectOB(
                    data.DamageExplosion,
                    data.CritChance,
                    data.CritDamage,
                    data.ExplosionForce,
                    damageSubject,
                    data.PerkRangeInfo,
                    GUN_TYPE.UNKNOWN
                );
                onHitZombie?.Invoke(data.Zombie);
                zombies++;
                delivered.Add(data);
            }
            else if (data.Gunner is not null)
            {
                if (!data.Gunner)
                {
                    delivered.Add(data);
                    continue;
                }
                if (!isIncludeGunner || gunners >= cap)
                    continue;
                data.Gunner.Behit_Hero(
                    data.HitShape,
                    data.DamageExplosion,
                    data.CritChance,
                    data.CritDamage,
                    GUN_TYPE.UNKNOWN
                );
                onHitGunner?.Invoke(data.Gunner);
                gunners++;
                delivered.Add(data);
            }
            else if (data.SceneEnvironmentObject is not null)
            {
                if (!data.SceneEnvironmentObject)
                {
                    delivered.Add(data);
                    continue;
                }
                if (!isIncludeSceneEnvironmentObject || objects >= cap)
                    continue;
                data.SceneEnvironmentObject.Behit(
                    data.DamageExplosion,
                    data.CritChance,
                    data.CritDamage,
                    GUN_TYPE.UNKNOWN
                );
                onHitSceneEnvironmentObject?.Invoke(data.SceneEnvironmentObject);
                objects++;
                delivered.Add(data);
            }
            else
                delivered.Add(data);
        }
        // Removal waits until the loop is over, since taking entries out earlier would shift the
        // list under the index and skip hits.
        foreach (var data in delivered)
            listExplosionData.Remove(data);
        // Counts hits really dealt; dropped entries are left out, which is what the camera shake
        // relies on.
        return zombies + gunners + objects;
    }
}
