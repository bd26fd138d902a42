/*
 * Fires a soldier's shots as instant rays, deals their damage and draws tracers and a laser to
 * match. Init must run first, since the magazine, the hit mask and the table row that the other
 * methods read come from it. FireSingleShot spends a round and casts the rays through
 * OnFireBullet; once a burst is complete it leaves a state for Update to act on. Update then runs
 * the pause frame by frame, and CanShoot refuses shots until the pause is over. An empty magazine
 * sends a reload request to the soldier, and ReloadDone refills it.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>
/// A soldier's gun: the magazine and burst rhythm, hit-scan rays with a random spread, a pooled tracer along each
/// ray and a laser sight. The side of its soldier decides which layers its rays can hit, and so whom it hurts.
/// </summary>
public sealed class GunnersGun : Behaviour
{
    /// <summary>
    /// Pause between bursts: FireSingleShot enters StartDelayShoot, and Update moves on by at most
    /// one state per frame until None, the only state in which CanShoot can return true.
    /// </summary>
    public enum MyState
    {
        None = 0,
        StartDelayShoot = 1,
        CountingDelayShoot = 2,
        End = 3,
    }

    /// <summary>Length of a ray or laser that meets nothing, metres.</summary>
    public const float MissLength = 100;

    /// <summary>Tracers start this far ahead of the muzzle, clear of the flash.</summary>
    const float TracerLead = 1.5f;

    /// <summary>
    /// Without Hero and NPC here, an ally's rays ignore shapes on those layers.
    /// </summary>
    static readonly string[] AllyLayers =
    [
        "Zombie",
        "Obstacle",
        "DirtyObject",
        "ZombieEquipment",
        "SceneEnvironment",
        "Enemy",
    ];
    /// <summary>
    /// Hero and NPC replace Enemy, so an enemy's rays ignore shapes on the Enemy layer.
    /// </summary>
    static readonly string[] EnemyLayers =
    [
        "Zombie",
        "Obstacle",
        "DirtyObject",
        "ZombieEquipment",
        "SceneEnvironment",
        "Hero",
        "NPC",
    ];

    public AudioClip? GunFireSound;
    public AudioClip? GunReloadSound;

    /// <summary>The muzzle: rays and tracers start here; the aim solver points it.</summary>
    public Transform? FiringPos;
    public Transform? SecondHandLeftPos,
        SecondHandRightPos;
    public ParticleSystem? FlashEffect;

    /// <summary>The laser sight, drawn in the muzzle's local space.</summary>
    public LineRenderer? Laser;
    public Gradient GradientShot = Gradient.Between(new Vector4(1, 0.2f, 0.15f, 0.8f), new Vector4(1, 0.2f, 0.15f, 0));
    public float WidthShot = 0.01f;
    public Gradient GradientOneShot = Gradient.Between(new Vector4(1, 0.1f, 0.1f, 1), new Vector4(1, 0.1f, 0.1f, 0.3f));
    public float WidthOneShot = 0.02f;

    public int Id;
    public ConfigGunnersGunData ConfigGunnersGunData;
    public MyState MyStateRef;

    [MayBeEmpty("the soldier holding the gun, given at set-up")]
    public Gunner? Gunner;
    /// <summary>
    /// Rounds left; it drops by one per FireSingleShot, however many rays that shot casts.
    /// </summary>
    public int curMag;
    public Vector3 rayOrigin,
        rayDirection;
    public int hittingMask;
    public int countBulletBrust;
    public float checkerTimeDelayShoot,
        counterTimeDelayShoot;
    /// <summary>
    /// Widens the ordinary laser only; the one-shot laser keeps its own width for both sides.
    /// </summary>
    public float laserScale = 1;

    /// <summary>
    /// Reused by UpdateLaser, so that a visible laser allocates no array each frame.
    /// </summary>
    readonly Vector3[] laserPoints = new Vector3[2];

    /// <summary>
    /// Clears the burst count and any pause left over, so a gun set up again can shoot at once with
    /// a full magazine. The pause timers need no reset, because Update sets both before it reads
    /// them.
    /// </summary>
    public void Init(int id, Gunner gunner, ConfigGunnerData configGunnerData, ConfigGunnersGunData configGunnerGunData)
    {
        Id = id;
        Gunner = gunner;
        ConfigGunnersGunData = configGunnerGunData;
        countBulletBrust = 0;
        MyStateRef = MyState.None;
        curMag = configGunnerGunData.ClipSize;
        switch (configGunnerData.GunnerSide)
        {
            case GunnerSuperType.Ally:
                hittingMask = LayerMask.GetMask(AllyLayers);
                laserScale = 2;
                break;
            case GunnerSuperType.Enemy:
                hittingMask = LayerMask.GetMask(EnemyLayers);
                laserScale = 1;
                break;
        }
    }

    /// <summary>Not while a story dialogue plays; otherwise only outside the pause between bursts.</summary>
    public bool CanShoot()
    {
        if (StoryTellerManager.Instance is not null && StoryTellerManager.StoryIsPlaying)
            return false;
        return MyStateRef == MyState.None;
    }

    /// <summary>
    /// Falls back to the gun's own transform when no muzzle node is set, as MuzzleForward does.
    /// </summary>
    Vector3 Muzzle => FiringPos ? FiringPos!.Position : Transform.Position;

    Vector3 MuzzleForward => FiringPos ? FiringPos!.Forward.NormalizedSafe() : Transform.Forward.NormalizedSafe();

    /// <summary>
    /// A point straight ahead, so a soldier without a target keeps aiming where the gun already
    /// points.
    /// </summary>
    public Vector3 GetDefaultAimTarget() => Muzzle + MissLength * MuzzleForward;

    /// <summary>Whether a ray from the muzzle towards <paramref name="aimPoint"/> meets a hero, a soldier or a zombie.</summary>
    public bool FindTarget(Vector3 aimPoint)
    {
        var to = aimPoint - Muzzle;
        // An aim point on the muzzle gives a zero direction, because normalising a zero vector
        // would yield NaN.
        var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        if (PhysicsWorld.Of(SceneObject.World) is not { } physics)
            return false;
        if (!physics.Raycast(Muzzle, direction, out var hit, ConfigGunnersGunData.Range, hittingMask))
            return false;
        // The mask also holds scenery, so a hit alone is not enough: a wall with none of these
        // among its parents counts as no target.
        var shape = hit.Collider;
        return shape is not null
            && (
                shape.GetComponentInParent<Hero>() is not null
                || shape.GetComponentInParent<Gunner>() is not null
                || shape.GetComponentInParent<ZombieReference>() is not null
            );
    }

    /// <summary>One shot: the magazine and burst count, the flash and sound, the rays, and a reload when empty.</summary>
    public void FireSingleShot()
    {
        curMag--;
        countBulletBrust++;
        // With BulletsBurst 3, the third shot starts the pause. The count returns to 0 only when
        // Update handles StartDelayShoot.
        if (countBulletBrust >= ConfigGunnersGunData.BulletsBurst)
            MyStateRef = MyState.StartDelayShoot;
        FlashEffect?.Play();
        // Guns of a type outside this range still spend the round and flash, but make no sound and
        // cast no rays.
        if (ConfigGunnersGunData.GunnersGunType is >= GunnersGunType.AR and <= GunnersGunType.SR)
        {
            SoundManager.Instance?.PlaySFX3DCDN(GunFireSound, Transform.Position, false, 1, 0);
            OnFireBullet();
        }
        // Only asks for the reload; curMag stays below 1 until ReloadDone, so another shot before
        // then asks again.
        if (curMag < 1)
        {
            if (GunReloadSound is not null)
                SoundManager.Instance?.PlaySFX3DCDN(GunReloadSound, Transform.Position, false, 1, 0);
            Gunner?.Reload();
        }
    }

    /// <summary>The rays of one shot, each with its own spread, hit and tracer.</summary>
    public void OnFireBullet()
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        // Damage counts per ray: with 8 rays and Damage 10, a shot that lands them all deals 80.
        for (int i = 0; i < ConfigGunnersGunData.NumberBulletPerHit; i++)
        {
            // Must come before the raycast, which reads the rayOrigin and rayDirection set here.
            AdjustAimingRay(FiringPos ?? Transform, ConfigGunnersGunData.Accuracy);
            if (
                physics is not null
                && physics.Raycast(rayOrigin, rayDirection, out var hit, ConfigGunnersGunData.Range, hittingMask)
                && hit.Collider is { } shape
            )
            {
                // Damage lands in this same call and does not wait for the tracer to arrive.
                HandleHit(hit, shape);
                SpawnBulletToPoint(hit.Point);
            }
            else
                SpawnBulletToPoint(rayOrigin + MissLength * rayDirection);
        }
    }

    void HandleHit(RaycastHit hit, Collider shape)
    {
        double damage = ConfigGunnersGunData.Damage;
        // The first of these among the shape's parents decides, nearest parent first.
        for (var node = shape.Transform; node is not null; node = node.Parent)
        {
            var o = node.SceneObject;
            if (o.GetComponent<Hero>() is { } hero)
            {
                // The hero receives the gun itself, whereas soldiers and zombies receive a damage
                // number.
                hero.Behit(this);
                return;
            }
            if (o.GetComponent<Gunner>() is { } gunner)
            {
                gunner.Behit(damage);
                return;
            }
            if (o.GetComponent<ZombieReference>() is { } zombie)
            {
                zombie.ZombieRef?.Behit_Gunners(damage, Transform.Position);
                EffectsManager.Instance?.PlayEffectBulletHit(
                    BulletHitEffectType.BulletHitZombie,
                    hit.Point,
                    hit.Normal,
                    shape
                );
                return;
            }
        }
        // Reached only when no parent is a hero, soldier or zombie. A surface without its own
        // marker gets the ground effect.
        var surface = shape.GetComponentInParent<BulletHitEffectController>() is { } marked
            ? marked.BulletHitEffectTypeRef
            : BulletHitEffectType.BulletHitGround;
        shape.GetComponentInParent<DynamicObject>()?.Behit(null, damage);
        EffectsManager.Instance?.PlayEffectBulletHit(surface, hit.Point, hit.Normal, shape);
    }

    /// <summary>The ray of the next bullet: the muzzle's forward, tilted up to the accuracy in a random plane.</summary>
    public void AdjustAimingRay(Transform aimingSight, float recoilAngle)
    {
        var random = World.Current.RequireService<GameRandom>();
        float spin = 360 * random.Value;
        // Maps a random 0 to 1 onto -recoilAngle to +recoilAngle: for an angle of 3, a value of
        // 0.25 gives -1.5 degrees. A larger accuracy figure therefore means a wider spread, and 0
        // means none.
        float tilt = 2 * recoilAngle * random.Value - recoilAngle;
        var forward = aimingSight.Forward;
        // Spinning the up vector about forward keeps it at right angles to forward, so the tilt
        // below turns the ray by its full angle, in any plane.
        var axis = Vector3.Transform(
            aimingSight.Up,
            Quaternion.CreateFromAxisAngle(forward.NormalizedSafe(), Rad(spin))
        );
        var direction = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(axis.NormalizedSafe(), Rad(tilt)));
        rayOrigin = aimingSight.Position;
        rayDirection = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
    }

    static float Rad(float degrees) => degrees * MathF.PI / 180;

    /// <summary>A pooled tracer from just ahead of the muzzle to the point; none when the kind has no pool.</summary>
    public void SpawnBulletToPoint(Vector3 point)
    {
        if (BulletPoolManager.Instance is not { } pools)
            return;
        int k = pools.GetIndexInPool(ConfigGunnersGunData.DroneBulletType);
        if (k == -1)
            return;
        var o = pools.Spawn(k, Vector3.Zero, Quaternion.Identity, false);
        if (o is null || o.GetComponentInChildren<DroneBullet>(true) is not { } bullet)
            return;
        bullet.SpeedMultiply = 2;
        var to = point - Muzzle;
        var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        // For a point 10 m from the muzzle, the tracer starts 1.5 m out and covers the other 8.5
        // m.
        bullet.Play(Muzzle + TracerLead * direction, point);
    }

    /// <summary>
    /// At the default width of 0.01, an ally's laser is 0.02 wide and an enemy's 0.01.
    /// </summary>
    public void ShowLaserShot(bool show) => SetLaser(GradientShot, laserScale * WidthShot, show);

    public void ShowOneShot(bool show) => SetLaser(GradientOneShot, WidthOneShot, show);

    /// <summary>
    /// Both laser modes share one renderer, so the last call decides the look, and hiding either
    /// mode turns the line off.
    /// </summary>
    void SetLaser(Gradient gradient, float width, bool show)
    {
        if (!Laser)
            return;
        // Only the two ends of the gradient are sampled; stops between them do not show.
        Laser!.StartColor = gradient.Evaluate(0);
        Laser.EndColor = gradient.Evaluate(1);
        Laser.StartWidth = Laser.EndWidth = width;
        Laser.Enabled = show;
    }

    /// <summary>The end of the sniper's charged shot: the laser goes out and a tracer flies straight ahead.</summary>
    public void OneShootDone()
    {
        ShowOneShot(false);
        // Only a tracer: no ray is cast here, so this call neither deals damage nor spends a
        // round.
        SpawnBulletToPoint(Muzzle + MissLength * MuzzleForward);
    }

    /// <summary>
    /// Fills the magazine to the clip size, whatever was left in it.
    /// </summary>
    public void ReloadDone() => curMag = ConfigGunnersGunData.ClipSize;

    public void NeedReload() => Gunner?.Reload();

    /// <summary>
    /// Replaces the mask chosen by side, for shots, FindTarget and the laser alike, until Init sets
    /// it again.
    /// </summary>
    public void SetHitMask(int mask) => hittingMask = mask;

    public void OnSpawn() { }

    public void OnDespawn() => SceneObject.SetActive(false);

    protected override void Update()
    {
        // With a pause of 0.5 s and frames of 0.2 s, the first frame draws the period, the next
        // three count 0.2, 0.4 and 0.6, and the fifth returns to None.
        switch (MyStateRef)
        {
            case MyState.End:
                MyStateRef = MyState.None;
                break;
            case MyState.CountingDelayShoot:
                counterTimeDelayShoot += Time.DeltaTime;
                if (checkerTimeDelayShoot <= counterTimeDelayShoot)
                    MyStateRef = MyState.End;
                break;
            case MyState.StartDelayShoot:
                var random = World.Current.RequireService<GameRandom>();
                checkerTimeDelayShoot = random.Range(
                    ConfigGunnersGunData.MinTimeDelayShoot,
                    ConfigGunnersGunData.MaxTimeDelayShoot
                );
                counterTimeDelayShoot = 0;
                countBulletBrust = 0;
                MyStateRef = MyState.CountingDelayShoot;
                break;
        }
        UpdateLaser();
    }

    void UpdateLaser()
    {
        // A hidden laser skips the raycast below.
        if (!Laser || !Laser!.Enabled)
            return;
        var muzzle = Muzzle;
        var forward = MuzzleForward;
        // When nothing lies within Range, the line is drawn at the full MissLength, not cut off at
        // Range.
        var end =
            PhysicsWorld.Of(SceneObject.World) is { } physics
            && physics.Raycast(muzzle, forward, out var hit, ConfigGunnersGunData.Range, hittingMask)
                ? hit.Point
                : muzzle + MissLength * forward;
        laserPoints[0] = Vector3.Zero;
        // The line runs along the muzzle's local forward axis, so the distance alone places its
        // end; this relies on the muzzle having no scale.
        laserPoints[1] = new Vector3(0, 0, Vector3.Distance(muzzle, end));
        Laser.SetPositions(laserPoints);
    }
}
