/*
 * Runs the projectile as a state machine on ProjectileStatus. SetOnGun takes it from Unknow to
 * OnGun, Fire to Flying, and Update carries it through OnHitObject or straight to OnActive, where
 * the blast runs, then to Actived, OnDisappear and back to Unknow, which marks it free for reuse.
 * ChangeModelByStatus ends each Update: it shows the model part of a new status and restarts
 * timeMinChangeStatus, the least time before Update may leave it. In flight a frame moves the
 * projectile, sweeps the path for a hit, then steers for the next frame.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// A projectile of a gun: it flies, may home in on a target inside its search cone, droops, sticks to what it hits,
/// blows up in an area and goes back to its launcher's pool.
/// </summary>
public sealed partial class ProjectileByGun : Behaviour
{
    public ProjectileByGunStatus ProjectileStatus;
    public float SpeedFactor = 1;
    public ExplosionForce ExplosionForce = new();
    public float Radius = 1;
    public float RadiusProjectile = 0.2f;
    public float PercentRotToTarget;
    public GUN_TYPE GunType = GUN_TYPE.ULTIMATE_WEAPON;
    public float MaxTimeFly = 3;
    public float Mass = 1;
    public float DirClever = 1;
    public float SearchRadius = 2;
    public float SearchAngle = 30;
    public ProjectileByGunStatusData[] ArrProjectileByGunStatusData = [];
    public AudioClip? AudioClipHitZombie;
    public AudioSource? AudioSource3D1;
    public AudioSource? AudioSource3D2;
    public AudioSource? AudioSource3DLoop;
    /// <summary>
    /// Set in Awake and also used by the launcher's aiming raycast, so the aim and the flight meet
    /// the same layers.
    /// </summary>
    public int HitLayer;

    [MayBeEmpty("given by the launcher when the round is loaded")]
    public GunFireController? GunFireController;
    public int idGun;
    float curTimeFly = 1;
    ProjectileByGunStatus curStatus;
    float timeMinChangeStatus;
    double damage;
    float critChance,
        critDmg;
    int damageLayer,
        searchLayer;
    float speed;
    Zombie? lockedZombie;
    Gunner? lockedGunner;
    SceneObject? lockedGO;
    /// <summary>
    /// Offset from the steering object's position to the aimed point, so homing keeps to the spot
    /// aimed at while the object moves.
    /// </summary>
    Vector3 posDelta;
    Vector3 lastPos;
    RaycastHit raycastHit;
    Zombie? hitZombie;
    /// <summary>
    /// Kept apart from hitZombie because the event subscription can outlive the flight, while
    /// hitZombie is dropped in Fire and OnDisappear.
    /// </summary>
    Zombie? subscribedZombie;
    readonly RaycastHit[] arrRaycastHit = new RaycastHit[5];
    readonly Collider[] blastColliders = new Collider[64];
    readonly HashSet<object> blastHit = new(ReferenceEqualityComparer.Instance);
    readonly List<InteractiveObject> blastInteractive = [];

    protected override void Awake()
    {
        damageLayer = LayerMask.GetMask("Zombie", "ExplosivesObject", "Enemy");
        searchLayer = LayerMask.GetMask("Zombie", "Enemy");
        HitLayer = LayerMask.GetMask(
            "Zombie",
            "Obstacle",
            "DirtyObject",
            "ZombieEquipment",
            "SceneEnvironment",
            "ExplosivesObject",
            "Enemy"
        );
    }

    GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    static readonly GameRandom fallbackRandom = new(0x9A11);

    /// <summary>From the pool onto the gun.</summary>
    public void SetOnGun(Transform parent)
    {
        if (ProjectileStatus != ProjectileByGunStatus.Unknow)
            return;
        ProjectileStatus = ProjectileByGunStatus.OnGun;
        ChangeModelByStatus(ProjectileStatus);
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
        // Also undoes the area factor that the OnActive step of an earlier flight multiplied into
        // the scale.
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        // ChangeModelByStatus hides only the part of the status it leaves, so parts still active
        // for other statuses are switched off here.
        foreach (var data in ArrProjectileByGunStatusData)
            if (data.Status != ProjectileByGunStatus.OnGun && data.GoAtStatus is { } part)
                part.SetActive(false);
    }

    /// <summary>Leaves the gun towards the aimed point, locked on a zombie when one was aimed at.</summary>
    public void Fire(
        int gunId,
        double damage,
        Zombie? locked,
        SceneObject? steer,
        Vector3 aimed,
        float critChance,
        float critDmg
    )
    {
        if (ProjectileStatus != ProjectileByGunStatus.OnGun)
            return;
        idGun = gunId;
        this.damage = damage;
        this.critChance = critChance;
        this.critDmg = critDmg;
        speed = GunFireController?.VelocityBullet ?? 0;
        lockedZombie = locked;
        lockedGunner = null;
        lockedGO = steer;
        // With steer at (0, 0, 10) and aimed at (0, 1, 10) the offset is (0, 1, 0); when steer
        // moves to (2, 0, 10), homing goes for (2, 1, 10).
        posDelta = steer is not null ? aimed - steer.Transform.Position : Vector3.Zero;
        hitZombie = null;
        Transform.SetParent(null, true);
        ProjectileStatus = ProjectileByGunStatus.Flying;
        ChangeModelByStatus(ProjectileStatus);
        curTimeFly = MaxTimeFly;
        var forward = Transform.Forward;
        // Starts the first sweep behind the muzzle, so that something standing right against it is
        // still met.
        lastPos = Transform.Position - forward;
        // PercentRotToTarget 0 keeps the gun's direction and 1 points straight at the aim. The
        // offset is not normalised, so distance adds pull: forward (0, 0, 1), an offset of (10, 0,
        // 0) and 0.5 give (5, 0, 0.5).
        var turned = forward + (aimed - Transform.Position - forward) * Math.Clamp(PercentRotToTarget, 0, 1);
        SetForward(turned);
    }

    void SetForward(Vector3 forward)
    {
        // A vector of almost no length has no direction to normalise, so the old heading stays.
        if (forward.LengthSquared() < 1e-12f)
            return;
        Transform.LookAt(Transform.Position + Vector3.Normalize(forward));
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeMinChangeStatus -= dt;
        switch (ProjectileStatus)
        {
            case ProjectileByGunStatus.Flying:
                curTimeFly -= dt;
                Transform.Position += Transform.Forward * (speed * SpeedFactor * dt);
                // The hit test must come before CalculatorDirection: it casts along Forward, which
                // is still the direction of the move just made.
                if (CheckHitSomething())
                    ProjectileStatus = ProjectileByGunStatus.OnHitObject;
                else
                    CalculatorDirection(dt);
                lastPos = Transform.Position;
                // The flight times out only when both MaxTimeFly and the least time of Flying have
                // run out; this then overrides a hit of the same frame.
                if (curTimeFly <= 0 && timeMinChangeStatus <= 0)
                    ProjectileStatus = ProjectileByGunStatus.OnActive;
                break;
            case ProjectileByGunStatus.OnHitObject:
                if (timeMinChangeStatus <= 0)
                    ProjectileStatus = ProjectileByGunStatus.OnActive;
                break;
            case ProjectileByGunStatus.OnActive:
                // Filled before the blast, which hands this object to the zombies it hits.
                ExplosionForce.Position = Transform.Position;
                ExplosionForce.Radius = Radius;
                if (GunFireController is { } fire)
                {
                    fire.CountProjectile++;
                    BombExplodeZombieArea();
                    // The area factor scales the model after the blast; the overlap query itself
                    // uses Radius unscaled.
                    float aoe = fire.GetAOE(idGun);
                    if (aoe > 0)
                        Transform.LocalScale *= aoe;
                }
                else
                    BombExplodeZombieArea();
                if (timeMinChangeStatus <= 0)
                    ProjectileStatus = ProjectileByGunStatus.Actived;
                break;
            case ProjectileByGunStatus.Actived:
                if (timeMinChangeStatus <= 0)
                    ProjectileStatus = ProjectileByGunStatus.OnDisappear;
                break;
            case ProjectileByGunStatus.OnDisappear:
                // Leaves whatever it stuck to before it becomes free. With hitZombie cleared, a
                // later death of that zombie leaves the projectile's new parent alone.
                Transform.SetParent(null, true);
                hitZombie = null;
                if (timeMinChangeStatus <= 0)
                    ProjectileStatus = ProjectileByGunStatus.Unknow;
                break;
        }
        ChangeModelByStatus(ProjectileStatus);
    }

    void ChangeModelByStatus(ProjectileByGunStatus status)
    {
        // Update calls this every frame; without the guard the least time would start anew each
        // time and hold the status.
        if (status == curStatus)
            return;
        var old = FirstData(curStatus);
        var now = FirstData(status);
        if (now is not null)
            timeMinChangeStatus = now.TimeAlive;
        var oldPart = old?.GoAtStatus;
        var newPart = now?.GoAtStatus;
        // Two statuses may share a part; it then stays on as it is, without being switched off and
        // on or moved back to zero.
        if (!ReferenceEquals(oldPart, newPart))
        {
            oldPart?.SetActive(false);
            if (newPart is not null)
            {
                newPart.SetActive(true);
                newPart.Transform.LocalPosition = Vector3.Zero;
            }
        }
        PlaySound(now?.AudioClipPlay, now?.IsLoopAudioClip ?? false);
        curStatus = status;
    }

    ProjectileByGunStatusData? FirstData(ProjectileByGunStatus status)
    {
        foreach (var data in ArrProjectileByGunStatusData)
            if (data.Status == status)
                return data;
        return null;
    }

    bool CheckHitSomething()
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        // Sweeping the whole path keeps a fast projectile from jumping over thin things: at speed
        // 60, SpeedFactor 1 and 30 frames a second it moves 2 units a frame.
        float distance = Vector3.Distance(lastPos, Transform.Position);
        if (physics is null || distance <= 0)
            return false;
        if (!physics.SphereCast(lastPos, RadiusProjectile, Transform.Forward, out raycastHit, distance, HitLayer))
            return false;
        var collider = raycastHit.Collider!;
        if (collider.SceneObject.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie })
        {
            hitZombie = zombie;
            // Once per zombie: a later flight of this projectile may stick to another one.
            if (!ReferenceEquals(subscribedZombie, zombie))
            {
                if (subscribedZombie)
                    subscribedZombie!.OnDeadDone -= OnHitZombieDeadDone;
                subscribedZombie = zombie;
                zombie.OnDeadDone += OnHitZombieDeadDone;
            }
            PlaySound(AudioClipHitZombie, false);
        }
        Transform.SetParent(collider.Transform, true);
        Transform.Position = raycastHit.Point;
        return true;
    }

    /// <summary>A dead zombie leaves without the projectile stuck to it.</summary>
    public void OnHitZombieDeadDone(Zombie zombie)
    {
        zombie.OnDeadDone -= OnHitZombieDeadDone;
        if (ReferenceEquals(subscribedZombie, zombie))
            subscribedZombie = null;
        // By now the projectile may be back on the gun or flying again; it is detached only when
        // this zombie is still the one it hit.
        if (!ReferenceEquals(zombie, hitZombie))
            return;
        Transform.SetParent(null, true);
    }

    void CalculatorDirection(float dt)
    {
        var forward = Transform.Forward;
        // A lock, from Fire or from Search, is kept until the next Fire, so the search stops once
        // one is found.
        if (DirClever > 0 && lockedZombie is null && lockedGunner is null && SearchRadius > 0)
            Search(forward);
        if (DirClever > 0 && lockedGO is { } steer && steer)
        {
            float t = Math.Clamp(dt * DirClever, 0, 1);
            forward += (steer.Transform.Position + posDelta - Transform.Position - forward) * t;
        }
        if (Mass > 0)
        {
            // Droop pulls the heading towards straight down: Mass 1 and a dt of 0.1 turn (0, 0, 1)
            // into (0, -0.1, 0.9) before SetForward normalises it.
            float t = Math.Clamp(dt * Mass, 0, 1);
            forward += (-Vector3.UnitY - forward) * t;
        }
        SetForward(forward);
    }

    void Search(Vector3 forward)
    {
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null)
            return;
        // Makes the sphere as wide as the cone at its far end: 2 * tan(30°) is about 1.15. The
        // angle test below then cuts the swept volume down to the cone.
        float radius = SearchRadius * MathF.Tan(SearchAngle * MathF.PI / 180);
        int count = physics.SphereCastAll(
            Transform.Position,
            radius,
            forward,
            arrRaycastHit,
            SearchRadius,
            searchLayer
        );
        for (int i = 0; i < count; i++)
        {
            var collider = arrRaycastHit[i].Collider;
            if (collider is null)
                continue;
            var to = collider.ClosestPoint(Transform.Position) - Transform.Position;
            float lengths = forward.Length() * to.Length();
            float angle =
                lengths < 1e-15f
                    ? 0
                    : MathF.Acos(Math.Clamp(Vector3.Dot(forward, to) / lengths, -1, 1)) * 180 / MathF.PI;
            if (angle >= SearchAngle)
                continue;
            if (collider.SceneObject.GetComponentInParent<ZombieReference>() is { ZombieRef: { } zombie })
                lockedZombie = zombie;
            else if (collider.SceneObject.GetComponentInParent<Gunner>() is { } gunner)
                lockedGunner = gunner;
            else
                continue;
            // The first fitting hit in the order of the result array wins; distances are not
            // compared. The zero offset makes the projectile steer for the object's own position.
            lockedGO = collider.SceneObject;
            posDelta = Vector3.Zero;
            return;
        }
    }

    void PlaySound(AudioClip? clip, bool loop)
    {
        if (!SettingDataStatic.IsSoundEffectOn)
            return;
        var random = Random;
        if (!loop && clip is not null)
        {
            // A busy source is passed over for the other one, so the new pitch does not bend a
            // sound still playing; with both busy, AudioSource3D1 is used.
            var source =
                AudioSource3D2 is { IsPlaying: true } ? AudioSource3D1
                : AudioSource3D1 is { IsPlaying: true } ? AudioSource3D2
                : AudioSource3D1;
            if (source is not null)
            {
                source.Pitch = 0.85f + random.Value * 0.65f;
                source.PlayOneShot(clip);
            }
        }
        // A call with loop false also stops the loop source, so the zombie hit sound ends a flight
        // loop. A looping status without a clip lets the current loop run on.
        if (AudioSource3DLoop is not { } loopSource)
            return;
        if (loop && clip is not null)
        {
            loopSource.Clip = clip;
            loopSource.Pitch = 0.9f + random.Value * 0.2f;
            if (!loopSource.IsPlaying)
                loopSource.Play();
        }
        else if (!loop && loopSource.IsPlaying)
            loopSource.Stop();
    }
}
