/*
 * Picks a target for the drone, times its shots and deals the damage of ray bullets. While the
 * drone hovers, the late update runs FindTarget and then UpdateShoot, and it ends with
 * CheckHoldFire in whatever state the drone is. UpdateShoot steps between firing, reloading and
 * fury; a shot that is due goes through FireSingleShot, which turns each muzzle and calls the fire
 * method of the gun kind. Hits read baseDamage when they land, so the fury works by raising that
 * field and putting it back afterwards. Init has to run first, because it loads the table row and
 * the hit mask.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Actors;

// Targeting, the shooting cycle with magazine, reload and fury, aiming, and what a ray bullet hits.
public partial class Drone
{
    /// <summary>
    /// Selects the branch of UpdateShoot. Firing goes to Reload when curMag is below 1 and to
    /// GodMode through SetGodMode; both return to Firing when their timer runs out.
    /// </summary>
    public enum FireState
    {
        Firing = 0,
        Reload = 1,
        GodMode = 2,
    }

    public double baseDamage;
    public float critChange;
    public float critDamage;
    public float FireRate = 60;
    public float fireRange = 30;
    public float accuracy;
    public int numberBulletPerHit = 1;
    public float explosiveRadius;
    public int mag = 1;
    public float reloadTime = 1;
    public int curMag;
    /// <summary>
    /// Seconds between two shots, 60 / FireRate, so FireRate counts shots per minute: 600 gives 0.1
    /// s. CalcularTime writes it only when the animator has a shoot clip; without one the value set
    /// here stays.
    /// </summary>
    public float timeOutputBullet = 1;
    /// <summary>
    /// Seconds left, for two uses: until the next shot while firing or in fury, and until the end
    /// of a reload.
    /// </summary>
    public float counterFire;
    public FireState curFireState;

    /// <summary>The hero has fired since the drone was set up; the end of a lost battle clears it.</summary>
    public bool Fired;

    /// <summary>
    /// Seconds for which the drone may still fire. OnHeroFireBullet sets it to 2, and of the states
    /// in UpdateShoot only Firing counts it down, so a reload or a fury does not use it up.
    /// </summary>
    public float timeHoldFire;
    public bool shoot;
    /// <summary>
    /// The value of shoot at the last change that Shooting handled. When the two differ, Shooting
    /// works out the timing again and passes the new value to the animator.
    /// </summary>
    public bool cacheShoot;
    public bool animatorshoting;
    public IDroneTarget? curTarget;
    public ZombiePartType targetPar = ZombiePartType.Head;
    public bool RaidBossSmartTarget;
    public int hitMask;
    public List<Transform> ListFiringPos = [];
    public List<ParticleSystem> ListFlashEffect = [];
    public int indexCounter;
    public int NumberBulletOutInAnim = 1;
    public int NumberFiringPosOutInAnim = 1;
    public AudioClip? AudioClipShot;
    public Template? MyBullet;
    public int IdBulletHit;
    public Ray aimRay;
    public RaycastHit lastHit;
    public readonly RaycastHit[] hitBuffer = new RaycastHit[50];
    public float shootAnimLength;
    /// <summary>
    /// Far below zero, so that the first hit passes the test for a gap of more than 10 frames even
    /// at frame 0.
    /// </summary>
    int lastFrameHitEffect = -1000;
    int lastFrameHitHero = -1;
    int lastFrameFindTarget;
    float frameDt;
    readonly List<IDroneTarget> candidates = [];
    readonly List<AnimationClip> clipBuffer = [];

    public bool isAwaken;
    public float AwakenBaseFireRate = 5000;
    public float AwakenLifeTime = 5;
    public float AwakenCooldownRandom = 1;
    public float AwakenRandomRate = 0.5f;
    public float AwakenXDamage = 1;
    public float curAwakenLifeTime;
    public float curAwakenCooldownRandom;
    /// <summary>
    /// The fire rate and the damage from before the fury are kept in this field and the next;
    /// UpdateShoot restores them when the fury ends.
    /// </summary>
    public float cacheBaseFireRate;
    public double cacheBaseDamage;

    PhysicsWorld? Physics => SceneObject.World.GetService<PhysicsWorld>();

    /// <summary>The muzzle that fires next; none on a drone without muzzles.</summary>
    public Transform? CurrentMuzzle =>
        ListFiringPos.Count > 0 ? ListFiringPos[(int)((uint)indexCounter % (uint)ListFiringPos.Count)] : null;

    Vector3 MuzzlePosition => CurrentMuzzle?.Position ?? Transform.Position;

    public int GetCurMag() => curMag;

    public void SetCurMag(int value) => curMag = value;

    /// <summary>
    /// Init writes the mask too, so a different mask has to be set after Init.
    /// </summary>
    public void SetHitMask(int mask) => hitMask = mask;

    /// <summary>
    /// Opens the gate that Shooting checks. Until this is called, a drone with a target neither
    /// fires nor counts down to its next shot.
    /// </summary>
    public void OnShotStart() => animatorshoting = true;

    public void OnShotEnd() => animatorshoting = false;

    void InitCombat(Tables.Drones.ConfigDroneData row)
    {
        int perHit = row.NumberBulletPerHit;
        // The damage of a shot is split over its pellets, so 100 damage with 5 pellets is 20 each.
        // The lower limit of 1 avoids a division by zero.
        baseDamage = Utils.TotalMaxPowerAll.GetDroneDamageInBattle(row, Index) / Math.Max(1, perHit);
        critChange = row.CritChange;
        critDamage = row.CritDamage;
        FireRate = row.FireRate;
        fireRange = row.FireRange;
        accuracy = row.Accuracy;
        numberBulletPerHit = perHit;
        explosiveRadius = row.ExplosiveRadius;
        mag = row.Mag;
        reloadTime = row.ReloadTime;
        curMag = mag;
        curFireState = FireState.Firing;
        Fired = false;
        // Cleared before InitDroneAwaken, which can set the flag but does not clear it.
        isAwaken = false;
        InitDroneAwaken(row);
    }

    /// <summary>A premium drone is awakened: now and then a fury of fast, stronger fire.</summary>
    public void InitDroneAwaken(Tables.Drones.ConfigDroneData row)
    {
        if (MainGameDrone.IsAwaken(row))
        {
            isAwaken = true;
            // Without a table row for this ID, the awakened drone keeps the values already in its
            // fields.
            if (
                Tables.Drones.ConfigPremiumDroneAwaken.Instance?.Index_IDDrone.TryGetValue(row.ID, out var awaken)
                == true
            )
            {
                AwakenBaseFireRate = awaken.FireRate;
                AwakenLifeTime = awaken.AwakenLifeTime;
                AwakenCooldownRandom = awaken.CooldownRandom;
                AwakenRandomRate = awaken.RandomRate;
                AwakenXDamage = awaken.XDamage;
            }
        }
        // Both timers start full, so the drone has to wait out one whole cooldown before a shot
        // can start its first fury.
        curAwakenLifeTime = AwakenLifeTime;
        curAwakenCooldownRandom = AwakenCooldownRandom;
    }

    /// <summary>The shot interval from the fire rate, and the shot clip's speed so that its shots fit one play.</summary>
    public virtual void CalcularTime()
    {
        if (AnimatorRef?.Controller is not AnimatorController controller)
            return;
        clipBuffer.Clear();
        controller.CollectClips(clipBuffer);
        foreach (var clip in clipBuffer)
        {
            if (clip.Name.Contains("_Shoot_0", StringComparison.Ordinal))
            {
                shootAnimLength = clip.Length;
                timeOutputBullet = 60 / FireRate;
                // The speed at which the shots of the clip fall one interval apart. A 0.5 s clip
                // with 1 shot at 600 shots per minute gives 0.5 / 1 / 0.1 = 5, so one play lasts
                // 0.1 s.
                AnimatorRef.SetFloat(
                    "FiringSpeed",
                    shootAnimLength / Math.Max(1, NumberBulletOutInAnim) / timeOutputBullet
                );
            }
            else if (clip.Name.Contains("_Die_0", StringComparison.Ordinal))
                deadAnimLength = clip.Length;
        }
    }

    // ---- targets ----

    /// <summary>Keeps a target that is alive, visible and in reach, else picks a random visible zombie.</summary>
    public void FindTarget()
    {
        int frame = Time.FrameCount;
        // After a search at frame 100 the next one runs at frame 106. In between, the target is
        // not checked again.
        if (frame <= lastFrameFindTarget + FRAME_INTERVAL)
            return;
        // The hero's last target, while it lives, replaces the drone's own choice. It still has to
        // pass the sight and range test below, or the search goes on in the same call.
        if (owner && owner!.LastTargetHit is { } assist && !assist.IsDead())
            curTarget = assist;
        var facade = GameStateGraphScript.Instance;
        var zombies = facade?.GameStateEntity is not null ? facade.GetListZombieRealLiving() : [];
        lastFrameFindTarget = frame;
        var origin = MuzzlePosition;
        if (curTarget is not null)
        {
            bool drop = curTarget.IsDead() || !CanSee(origin, GetPosFire(), out _);
            // A raid boss is given up once a second zombie is alive. The search below skips it
            // under the same condition, so it is not picked straight back; as the last zombie it
            // remains a valid target.
            if (!drop && RaidBossSmartTarget && curTarget is ZombieRaidBoss && zombies.Count >= 2)
                drop = true;
            if (!drop)
                return;
            curTarget = null;
        }
        candidates.Clear();
        foreach (var zombie in zombies)
        {
            if (!zombie || zombie.IsDead())
                continue;
            if (RaidBossSmartTarget && zombie is ZombieRaidBoss && zombies.Count > 1)
                continue;
            if (CanSee(origin, zombie.GetAimPosition(targetPar), out _))
                candidates.Add(zombie);
        }
        if (candidates.Count > 0)
        {
            curTarget = candidates[Random.Range(0, candidates.Count)];
            return;
        }
        // With no zombie in sight, another hero within fireRange becomes the target. If several
        // are near, the last one in the dictionary's order stays, and the next search tests the
        // line of sight to it.
        foreach (var (hero, _) in HeroAutoFire.DicInstance)
            if (hero && !ReferenceEquals(hero, owner) && Vector3.Distance(hero.Transform.Position, origin) < fireRange)
                curTarget = hero;
    }

    /// <summary>In reach and no obstacle on the straight line.</summary>
    bool CanSee(Vector3 origin, Vector3 aim, out float distance)
    {
        var line = aim - origin;
        distance = line.Length();
        if (distance > fireRange)
            return false;
        // A target at the same point counts as visible, which also avoids dividing by a length
        // near zero. Without a physics world nothing can block the view.
        if (distance < 1e-4f || Physics is not { } physics)
            return true;
        return !physics.Raycast(origin, line / distance, out _, distance, LayerMask.GetMask("Obstacle"));
    }

    /// <summary>The nearest visible zombie, for the dive.</summary>
    public void FindNearestTarget()
    {
        // Cleared first, because UpdateLifeTime reads a null target after this call as nothing to
        // dive at. Distances are measured from the body, not from a muzzle, and a zombie beyond
        // fireRange can still be chosen.
        curTarget = null;
        var facade = GameStateGraphScript.Instance;
        if (facade?.GameStateEntity is null)
            return;
        var origin = Transform.Position;
        float best = float.MaxValue;
        int obstacle = LayerMask.GetMask("Obstacle");
        foreach (var zombie in facade.GetListZombieRealLiving())
        {
            if (!zombie || zombie.IsDead() || !zombie.Enabled)
                continue;
            var aim = zombie.GetAimPosition(targetPar);
            var line = aim - origin;
            float distance = line.Length();
            if (
                distance > 1e-4f
                && Physics is { } physics
                && physics.Raycast(origin, line / distance, out _, fireRange, obstacle)
            )
                continue;
            if (distance < best)
            {
                best = distance;
                curTarget = zombie;
            }
        }
    }

    /// <summary>Where to aim at the current target.</summary>
    public Vector3 GetPosFire() =>
        curTarget switch
        {
            Hero hero => hero.GetPositionByBone(Engine.Animation.Skeleton.HumanBone.Head),
            Zombie zombie => zombie.GetAimPosition(targetPar),
            Drone drone => drone.Transform.Position,
            _ => Vector3.Zero,
        };

    // ---- the shooting cycle ----

    public void UpdateShoot(float dt)
    {
        // Until the hero has fired once, no state advances and no timer runs here.
        if (!Fired)
            return;
        switch (curFireState)
        {
            case FireState.Firing:
                if (timeHoldFire > 0)
                    Firing(dt);
                timeHoldFire -= dt;
                break;
            case FireState.Reload:
                counterFire -= dt;
                if (counterFire <= 0)
                {
                    curMag = mag;
                    // Each new magazine starts again at the first muzzle.
                    indexCounter = 0;
                    curFireState = FireState.Firing;
                }
                break;
            case FireState.GodMode:
                GodMode(dt);
                curAwakenLifeTime -= dt;
                if (curAwakenLifeTime <= 0)
                {
                    // The rate has to be back before CalcularTime runs, because the shot interval
                    // and the clip speed are computed from it. The cooldown starts anew, so furies
                    // cannot follow each other directly.
                    FireRate = cacheBaseFireRate;
                    baseDamage = cacheBaseDamage;
                    CalcularTime();
                    curFireState = FireState.Firing;
                    curAwakenCooldownRandom = AwakenCooldownRandom;
                }
                break;
        }
    }

    public void Firing(float dt)
    {
        if (curMag < 1)
        {
            curFireState = FireState.Reload;
            counterFire = reloadTime;
            // Both flags go down together, so the first frame with a target after the reload
            // counts as a change and raises the animator's Shoot flag again.
            shoot = cacheShoot = false;
            AnimatorRef?.SetBool("Shoot", false);
            if (DroneType == GUN_TYPE.DRONE_LASER)
                StopAllBeams();
            return;
        }
        Shooting(dt, false);
    }

    public void GodMode(float dt) => Shooting(dt, true);

    /// <summary>
    /// One frame of the cycle, for normal fire and fury alike. A shot needs a target, the open
    /// animation gate and a counter that has run out; only normal fire also needs a round in the
    /// magazine.
    /// </summary>
    void Shooting(float dt, bool fury)
    {
        shoot = curTarget is not null;
        if (shoot != cacheShoot)
        {
            cacheShoot = shoot;
            CalcularTime();
            AnimatorRef?.SetBool("Shoot", shoot);
        }
        if (!shoot || !animatorshoting)
            return;
        counterFire -= dt;
        if (counterFire > 0 || (!fury && curMag < 1))
            return;
        // Adding the interval instead of setting it keeps the average rate: with 0.1 s and a
        // counter at -0.02, the next shot is due in 0.08 s. One call fires at most one shot, so an
        // interval of 0.012 s with frames of 0.016 s gives one shot per frame.
        counterFire += timeOutputBullet;
        // Makes up for the round that FireSingleShot takes, so the magazine stays level during the
        // fury.
        if (fury)
            curMag += 1;
        FireSingleShot();
    }

    /// <summary>
    /// Runs last in the late update, so a target found in the same frame is dropped too once the
    /// firing window is over. With no target, UpdateRotation goes back to its idle sweep in the
    /// next frame.
    /// </summary>
    void CheckHoldFire()
    {
        if (timeHoldFire > 0)
            return;
        curTarget = null;
        if (DroneType == GUN_TYPE.DRONE_LASER)
            StopAllBeams();
        AnimatorRef?.SetBool("Shoot", false);
    }

    /// <summary>One shot: the magazine, the fury chance, then every muzzle of the shot fires its gun kind.</summary>
    public void FireSingleShot()
    {
        curMag -= 1;
        // Only the Firing state may start a fury, so a running one is not started again from here.
        // This comes before the muzzles fire, so the shot that wins the draw already carries the
        // raised damage.
        if (
            curFireState == FireState.Firing
            && isAwaken
            && curAwakenCooldownRandom <= 0
            && Random.Value < AwakenRandomRate
        )
            SetGodMode();
        // One round pays for all muzzles of the shot. With 4 muzzles and 2 per shot, the first
        // shot uses 0 and 1 and the second uses 2 and 3.
        for (int i = 0; i < Math.Max(1, NumberFiringPosOutInAnim); i++)
        {
            // The muzzle is turned before firing, because Aim takes the ray along its forward
            // axis.
            RotateFiringPos();
            // The cast to uint keeps the remainder from going negative if the counter wraps
            // around. With 4 muzzles, a counter of 5 gives muzzle 1. A drone without muzzles gets
            // -1 and shows no flash.
            int muzzle = ListFiringPos.Count > 0 ? (int)((uint)indexCounter % (uint)ListFiringPos.Count) : -1;
            if (muzzle >= 0 && muzzle < ListFlashEffect.Count && ListFlashEffect[muzzle])
                ListFlashEffect[muzzle].Play();
            bool sound = true;
            switch (DroneType)
            {
                case GUN_TYPE.DRONE_ASSAULT_RIFLE:
                case GUN_TYPE.DRONE_SHOTGUN:
                case GUN_TYPE.DRONE_MACHINE:
                case GUN_TYPE.DRONE_SNIPER:
                    OnFireBullet();
                    break;
                case GUN_TYPE.DRONE_MISSILE:
                    OnFireMissile();
                    break;
                case GUN_TYPE.DRONE_AUTOTARGET:
                    OnFireAutoTarget();
                    break;
                case GUN_TYPE.DRONE_LASER:
                    OnFireLaserBeam();
                    sound = false; // the beam plays its own shot and hum
                    break;
                case GUN_TYPE.DRONE_DELAYHITBULLET:
                    OnFireDelayHitBullet();
                    break;
                case GUN_TYPE.DRONE_CREATEDDELAYHITBULLET:
                    OnFireCreatedDelayHitBullet();
                    break;
                default:
                    sound = false;
                    break;
            }
            if (sound && AudioClipShot is not null)
                SoundManager.Instance?.PlaySFX3DCDN(AudioClipShot, Transform.Position, false, 1, 0);
            indexCounter += 1;
        }
    }

    /// <summary>Starts the fury: a higher fire rate and damage, and a magazine that does not run down.</summary>
    public void SetGodMode()
    {
        Log.Info("SetGodMode");
        // The next shot is due at once instead of after the rest of the slower interval.
        counterFire = 0;
        // Call this only outside a fury: the present rate and damage are stored as the values to
        // return to, so they must not be the raised ones.
        cacheBaseFireRate = FireRate;
        FireRate = AwakenBaseFireRate;
        cacheBaseDamage = baseDamage;
        baseDamage *= AwakenXDamage;
        CalcularTime();
        curFireState = FireState.GodMode;
        curAwakenLifeTime = AwakenLifeTime;
    }

    public void UpdateFury() => curAwakenCooldownRandom -= frameDt;

    /// <summary>A ray from the sight, turned off its forward axis by up to the recoil angle in a random direction.</summary>
    public Ray AdjustAimingRay(Transform sight, float recoilAngle)
    {
        // The roll turns the sight's up axis around the forward axis and so picks the direction of
        // the scatter; the tilt then picks its size. A recoil angle of 2 gives a tilt from -2 to 2
        // degrees, and 0 gives a ray straight ahead.
        float roll = Random.Range(0f, 360f) * MathF.PI / 180;
        var tiltAxis = Vector3.Transform(sight.Up, Quaternion.CreateFromAxisAngle(sight.Forward, roll));
        float tilt = Random.Range(-recoilAngle, recoilAngle) * MathF.PI / 180;
        var direction = Vector3.Transform(sight.Forward, Quaternion.CreateFromAxisAngle(tiltAxis, tilt));
        direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        return new Ray(sight.Position, direction);
    }

    /// <summary>
    /// The accuracy field is used as the scatter angle in degrees, so a larger value spreads the
    /// shots more.
    /// </summary>
    Ray Aim() => CurrentMuzzle is { } muzzle ? AdjustAimingRay(muzzle, accuracy) : AdjustAimingRay(Transform, accuracy);

    /// <summary>Points the current muzzle: straight at the target when several fire at once and the body is on it.</summary>
    protected virtual void RotateFiringPos()
    {
        if (CurrentMuzzle is not { } muzzle)
            return;
        if (NumberFiringPosOutInAnim > 1 && curTarget is not null)
        {
            var aim = GetPosFire();
            var wanted = MathsUtil.LookRotation(aim - Transform.Position);
            // The angle between two rotations is twice the arc cosine of their dot product. The
            // absolute value is needed because q and -q are the same rotation, and the clamp keeps
            // rounding above 1 from giving NaN. A dot of 0.9995 is about 3.6 degrees, which is
            // within the limit of 5.
            float angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, wanted)), 0, 1));
            if (angle * 180 / MathF.PI <= 5 && (aim - muzzle.Position).LengthSquared() > 1e-8f)
            {
                var look = MathsUtil.LookRotation(aim - muzzle.Position);
                muzzle.Rotation = look;
                destinationRot = look;
                return;
            }
            destinationRot = wanted;
        }
        // With a single muzzle per shot, or a body still turning towards the target, the muzzle
        // looks where the body looks.
        muzzle.Rotation = Transform.Rotation;
    }

    /// <summary>The bullet template of the drone, else that of the battle's first bullet pool.</summary>
    public Template? GetMyBullet()
    {
        if (MyBullet is not null)
            return MyBullet;
        return BulletPoolManager.Instance?.templatePools is { Count: > 0 } pools ? pools[0].Template : null;
    }

    SceneObject? SpawnBullet(Vector3 at)
    {
        if (GetMyBullet() is not { } template || BulletPoolManager.Instance is not { } pools)
            return null;
        var made = pools.Spawn(template, at, Quaternion.Identity, false);
        if (made?.GetComponent<DroneBullet>() is { } bullet)
            bullet.SpeedMultiply = 1;
        return made;
    }

    /// <summary>Ray bullets: each pellet hits at once; a tracer shows its path.</summary>
    public void OnFireBullet()
    {
        for (int i = 0; i < numberBulletPerHit; i++)
        {
            // Each pellet draws its own scatter, which is what spreads a shotgun's fire.
            aimRay = Aim();
            var origin = aimRay.Origin;
            Vector3 end;
            if (Physics is { } physics && physics.Raycast(origin, aimRay.Direction, out var hit, fireRange, hitMask))
            {
                lastHit = hit;
                HitByRay(hit, i == 0);
                end = hit.Point;
            }
            else
                end = origin + aimRay.Direction * 100;
            // After a miss the tracer runs 100 units out, whatever fireRange is. It starts 1 unit
            // ahead of the muzzle, unless the path is no longer than that.
            var line = end - origin;
            var from = line.Length() > 1 ? origin + Vector3.Normalize(line) : origin;
            // The tracer is only for show. The damage is already dealt, so a missing template or
            // pool changes nothing but the picture.
            if (SpawnBullet(origin)?.GetComponent<DroneBullet>() is { } tracer)
                tracer.Play(from, end);
        }
    }

    void HitByRay(RaycastHit hit, bool firstBullet)
    {
        var collider = hit.Collider!;
        var target = collider.SceneObject;
        var kind = BulletHitEffectType.BulletHitGround;
        // Equipment is looked up on the hit object itself, and it takes the hit in place of the
        // zombie that wears it.
        var equipment = target.GetComponent<ZombieEquipment>();
        if (equipment)
        {
            equipment!.Behit(baseDamage, critChange, critDamage, DroneType);
            kind = BulletHitEffectType.BulletHitMetal;
        }
        else
        {
            if (target.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie })
            {
                var part =
                    target.GetComponentInParent<CharacterColliderType>()?.GetTypeOfCollider(collider)
                    ?? CharacterColliderTypeData.ColliderType.None;
                zombie.Behit_Hero(
                    hit.Point,
                    part,
                    baseDamage,
                    critChange,
                    critDamage,
                    DroneType,
                    owner ? owner!.ExplosionForceHero : null,
                    collider
                );
                kind = BulletHitEffectType.BulletHitZombie;
            }
            // Goes up at most once per volley, for the first pellet, and also when that pellet
            // hits a wall or the ground.
            if (firstBullet)
                IdBulletHit += 1;
        }
        CheckHitHero(collider);
        // A surface with its own effect type overrides the kind chosen above. Only on such a
        // surface is a DynamicObject looked for and damaged.
        if (target.GetComponentInParent<BulletHitEffectController>() is { } surface)
        {
            kind = surface.BulletHitEffectTypeRef;
            target.GetComponentInParent<DynamicObject>()?.Behit(null, baseDamage);
        }
        int frame = Time.FrameCount;
        // All hits of the drone share this limit, so an effect plays at the earliest every 11th
        // frame. Damage is not limited by it.
        if (EffectsManager.Instance is { } effects && frame - lastFrameHitEffect > 10)
        {
            lastFrameHitEffect = frame;
            effects.PlayEffectBulletHit(kind, hit.Point, hit.Normal, collider);
        }
    }

    /// <summary>Another hero in the line of fire takes the shot, once per frame per drone; never the owner.</summary>
    public void CheckHitHero(Collider collider)
    {
        if (collider.SceneObject.GetComponentInParent<Hero>() is { } hero)
            HitHero(hero);
    }

    void HitHero(Hero hero)
    {
        int frame = Time.FrameCount;
        // The limit is per drone, not per hero. When 5 pellets of 20 damage strike a hero in one
        // frame, one hit of 20 is passed on.
        if (frame == lastFrameHitHero)
            return;
        lastFrameHitHero = frame;
        if (!ReferenceEquals(hero, owner))
            hero.BehitByHero(owner, baseDamage);
    }

    /// <summary>A bullet that arrived on a zombie: the drone's hit there, pushed away from the hero.</summary>
    void HitOnArrival(
        Zombie zombie,
        Vector3 at,
        CharacterColliderTypeData.ColliderType colliderType,
        Collider? collider
    )
    {
        ExplosionForce? push = null;
        if (owner)
        {
            push = owner!.ExplosionForceHero;
            push.Position = owner.Transform.Position;
        }
        // Damage and critical values are read on arrival, not at launch, so a bullet that lands
        // after the fury has ended hits with the normal damage. Without an owner there is no push.
        zombie.Behit_Hero(at, colliderType, baseDamage, critChange, critDamage, DroneType, push, collider);
        IdBulletHit += 1;
    }
}
