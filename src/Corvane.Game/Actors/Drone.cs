/*
 * Runs the drone's life from its appearance to its end, as one state machine stepped by the late
 * update. Init must come first, since it gives the hero, the anchor and the gun data; the drone
 * then scales in, moves to its place and hovers. While it hovers, each frame moves it, turns it,
 * searches a target, shoots and ages it, in that order. The hero's events set the state, the
 * offset and the firing window on which these updates act. When lifeTime runs out the drone dives
 * or stops; when its hit points run out it shrinks away.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>
/// A drone companion of the hero: it scales into view, hovers in its own box around the hero, gathers in a ring
/// while the hero moves, shoots its gun kind while the hero keeps firing, can be destroyed, and at the end of its
/// life time dives into the nearest visible zombie.
/// </summary>
public partial class Drone : Behaviour, IDroneTarget, ICollisionHandler
{
    /// <summary>
    /// The usual path is Appear, MoveToFisrtPos, Life, Suicide, Dead, None. MoveWithOwner behaves
    /// like Life with a fixed offset, Disappear ends in None with the object switched off, and Dead
    /// lasts one update.
    /// </summary>
    public enum MyState
    {
        None = 0,
        Appear = 1,
        Disappear = 2,
        MoveToFisrtPos = 3,
        Life = 4,
        MoveWithOwner = 5,
        Suicide = 6,
        Dead = 7,
    }

    /// <summary>
    /// Gets the drone out of a steep tilt. Normal follows the anchor, CalcularOutOfRotation chooses
    /// a point to back off to, and OutOfRotation flies there until the drone is nearly level.
    /// </summary>
    public enum UpdatePositionState
    {
        Normal = 0,
        CalcularOutOfRotation = 1,
        OutOfRotation = 2,
    }

    public enum MODE
    {
        NORMAL = 0,
    }

    /// <summary>Frames between two target searches, less one.</summary>
    public const int FRAME_INTERVAL = 5;

    /// <summary>
    /// One generator shared by all drones whose world offers no GameRandom service.
    /// </summary>
    static readonly GameRandom fallbackRandom = new(0xD201);

    public int ID;
    public GUN_TYPE DroneType;
    public int Index;
    public int CountDrone;

    [MayBeEmpty("the hero the drone belongs to, given by Init")]
    public Hero? owner;

    /// <summary>The anchor the drone follows: the hero's animated body.</summary>
    [MayBeEmpty("the hero's animated body, given by Init")]
    public Transform? targetPos;

    public Vector3 offset;
    public Vector3 minOffset = new(-3, 1.5f, -1);
    public Vector3 maxOffset = new(3, 2.5f, 1);
    public float timeRandomChangePos = 2;
    public bool stopRandomOffset;
    public Vector3 destinationPos;
    /// <summary>
    /// Seconds in the present movement. The first move, the roaming and the dive all use it, so
    /// each has to start it from a fitting value.
    /// </summary>
    public float counterPos;
    public Vector3 curVelocity;
    public float smoothTime = 0.6f;
    /// <summary>
    /// Length of the first move in seconds, and later of the dive, which overwrites it. Init
    /// therefore sets it back to 0.5.
    /// </summary>
    public float timeMove = 0.5f;
    public AnimationCurve AnimCurveMove1 = AnimationCurve.EaseInOut(0, 1, 1, 2);
    public float MaxLenghtMoveSpeed = 3;
    public float rotationSpeed = 6;
    public Vector3 desRot;
    public Quaternion destinationRot = Quaternion.Identity;
    public float speedAlpha = 10;
    public int alphaX = 1;
    public int alphaY = 1;
    public float randomY;
    public float counterY;
    public MyState curState;
    public UpdatePositionState updatePositionState;
    public MODE curMode;
    public float counter;

    /// <summary>Seconds the drone fights before it dives.</summary>
    public float lifeTime = 600;

    public double CurHP = 1000;
    public double MaxHP = 1000;

    [MayBeEmpty("an optional world HP bar; a drone fights without one")]
    public NewHP? NewHP;
    /// <summary>
    /// Seconds without a target, used to stop the laser beams once after half a second.
    /// </summary>
    public float counterTargetIsEmpty;
    public Vector3 suicideFrom;
    public Vector3 suicideTo;
    public float moveSpeed = 12;
    public AnimationCurve curveSuicide = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public ParticleSystem? SuicideEffect;
    public float deadAnimLength;
    public Animator? AnimatorRef;

    /// <summary>The part of the model that scales in and out.</summary>
    public Transform? AnimatedBody;

    public List<SceneObject> arrGoVFX3D = [];

    /// <summary>Developer switch: the next late update starts a fury.</summary>
    public bool TESTGODMODE;

    protected GameRandom Random => SceneObject.World.GetService<GameRandom>() ?? fallbackRandom;

    Vector3 BodyScale
    {
        get => (AnimatedBody ?? Transform).LocalScale;
        set => (AnimatedBody ?? Transform).LocalScale = value;
    }

    /// <summary>
    /// Looks at hit points only, so a drone whose life time has run out does not count as dead here
    /// while it has some left.
    /// </summary>
    public virtual bool IsDead() => CurHP <= 0;

    // ---- set-up ----

    /// <summary>Sets the drone up for its hero: its table row, its slot and the number of equipped drones.</summary>
    public virtual void Init(Hero owner, Tables.Drones.ConfigDroneData row, int index, int countDrone)
    {
        Index = index;
        CountDrone = countDrone;
        // Needs Index and CountDrone, so it follows them.
        SetFormationBox();
        this.owner = owner;
        var animated = owner.GetComponentInChildren<Animator>();
        targetPos = animated ? animated!.Transform : owner.Transform;
        hitMask = LayerMask.GetMask("Zombie", "Obstacle", "DirtyObject", "ZombieEquipment", "SceneEnvironment", "Hero");
        // Reads the clip lengths now, while the table's fire rate is loaded only later by
        // InitCombat. Shooting calls this again when the first target changes shoot, and the new
        // rate takes effect then.
        CalcularTime();
        cacheShoot = shoot = false;
        counterPos = 0;
        curTarget = null;
        timeMove = 0.5f;
        // Appear places the drone at this offset, so zero starts it on the anchor itself; Appear
        // then sets a point 2 units up as the goal of the first move.
        offset = Vector3.Zero;
        lastFrameFindTarget = 0;
        Appear();
        updatePositionState = UpdatePositionState.Normal;
        ID = row.ID;
        DroneType = row.DroneType;
        InitCombat(row);
    }

    /// <summary>
    /// Cuts the six units across the hero into one slice per drone; slices off the middle move one unit outwards.
    /// </summary>
    public void SetFormationBox()
    {
        // With 3 drones the slices are -3 to -1, -1 to 1 and 1 to 3. The outer two move out to -4
        // to -2 and 2 to 4, and the middle one stays. A single drone keeps -3 to 3. The small
        // tolerance below stops rounding from moving a middle slice.
        int n = Math.Max(1, CountDrone);
        float min = Index * 6f / n - 3;
        float max = min + 6f / n;
        float middle = (min + max) / 2;
        if (middle < -1e-5f)
        {
            min -= 1;
            max -= 1;
        }
        else if (middle > 1e-5f)
        {
            min += 1;
            max += 1;
        }
        minOffset.X = min;
        maxOffset.X = max;
    }

    /// <summary>
    /// The offset is in the anchor's local space, so the drone's place turns with the hero. Without
    /// an anchor the drone's own position is returned and it stays put.
    /// </summary>
    Vector3 AnchorPoint(Vector3 local) => targetPos ? targetPos!.TransformPoint(local) : Transform.Position;

    /// <summary>Comes into view at half size above the hero and scales up.</summary>
    public void Appear()
    {
        if (targetPos)
            Transform.Position = AnchorPoint(offset);
        SceneObject.SetActive(true);
        curState = MyState.Appear;
        counter = 0;
        counterPos = 0;
        BodyScale = new Vector3(0.5f);
        AnimatorRef?.SetTrigger("Start");
        offset = new Vector3(0, 2, 0);
        var euler = Transform.EulerAnglesWorld;
        // Keeps heading and roll but drops the pitch, so the drone levels out.
        destinationRot = EulerAngles.ToQuaternion(0, euler.Y, euler.Z);
        // Takes the first step at once, without waiting for the next late update.
        LateUpdate();
    }

    public void Disappear()
    {
        curState = MyState.Disappear;
        counter = 0;
    }

    /// <summary>
    /// Only runs the clock out. The next update in a state that ages the drone then starts the dive
    /// or ends it.
    /// </summary>
    public void Dead() => lifeTime = 0;

    public void SetActiveVFX3Ds(bool isActive)
    {
        foreach (var effect in arrGoVFX3D)
            if (effect && effect.ActiveSelf != isActive)
                effect.SetActive(isActive);
    }

    // ---- the frame ----

    protected override void LateUpdate()
    {
        if (TESTGODMODE)
        {
            TESTGODMODE = false;
            SetGodMode();
        }
        float dt = Time.DeltaTime;
        // Set before the states run, because MoveToPosition takes its time step from this field
        // and not from a parameter.
        frameDt = dt;
        if (isAwaken)
            curAwakenCooldownRandom -= dt;
        switch (curState)
        {
            case MyState.Appear:
                counter += dt;
                // The blend starts from the present scale each frame, so the growth is eased and
                // not linear. At one second the factor is 1, which gives exactly full size.
                BodyScale = Vector3.Lerp(BodyScale, Vector3.One, Math.Clamp(counter, 0, 1));
                if (counter >= 1)
                    curState = MyState.MoveToFisrtPos;
                break;
            case MyState.Disappear:
                counter += dt;
                BodyScale = Vector3.Lerp(BodyScale, new Vector3(0.5f), Math.Clamp(counter, 0, 1));
                if (counter >= 1)
                {
                    curState = MyState.None;
                    SceneObject.SetActive(false);
                }
                break;
            case MyState.MoveToFisrtPos:
                counterPos += dt;
                if (counterPos < timeMove)
                {
                    destinationPos = AnchorPoint(offset);
                    MoveToPosition(destinationPos, timeMove);
                }
                else
                    curState = MyState.Life;
                UpdateLifeTime(dt);
                break;
            case MyState.Suicide:
                UpdateSuicide(dt);
                break;
            case MyState.Dead:
                curState = MyState.None;
                break;
            case MyState.Life:
            case MyState.MoveWithOwner:
                // Rotation comes before the search, so the body turns towards the target of the
                // previous frame. Shooting comes after it, so a new target can be fired at in the
                // same frame.
                UpdatePosition(dt);
                UpdateRotation(dt);
                FindTarget();
                UpdateShoot(dt);
                UpdateLifeTime(dt);
                break;
        }
        CheckHoldFire();
    }

    // ---- movement ----

    protected virtual void UpdatePosition(float dt)
    {
        switch (updatePositionState)
        {
            case UpdatePositionState.Normal:
                // The first move leaves about 0.5 s in this counter, so with the default 2 s the
                // first random offset comes about 1.5 s after hovering begins.
                counterPos += dt;
                if (counterPos >= timeRandomChangePos)
                {
                    counterPos = 0;
                    if (!stopRandomOffset)
                        offset = new Vector3(
                            Random.Range(minOffset.X, maxOffset.X),
                            Random.Range(minOffset.Y, maxOffset.Y),
                            Random.Range(minOffset.Z, maxOffset.Z)
                        );
                }
                // Wrapped to 0 to 360, a pitch of -10 reads as 350. The range between 30 and 330
                // therefore means more than 30 degrees from level, either way.
                float pitch = Pitch(Transform.Rotation);
                if (pitch > 30 && pitch < 330)
                    updatePositionState = UpdatePositionState.CalcularOutOfRotation;
                destinationPos = AnchorPoint(offset);
                break;
            case UpdatePositionState.CalcularOutOfRotation:
                if (curTarget is not null)
                {
                    if (Pitch(Transform.Rotation) > 330 || Pitch(destinationRot) > 30)
                    {
                        // Backs 10 units away from the target along the ground, at the target's
                        // own height, so that the line of aim becomes flat. A drone at (2, 3, 0)
                        // with a target at (0, 1, 0) heads for (12, 1, 0).
                        var aim = GetPosFire();
                        var away = Transform.Position - aim;
                        away.Y = 0;
                        var d = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
                        var at = Transform.Position;
                        destinationPos = new Vector3(at.X + 10 * d.X, aim.Y, at.Z + 10 * d.Z);
                    }
                }
                else if (!stopRandomOffset)
                    destinationPos = AnchorPoint(offset);
                counterPos = 0;
                updatePositionState = UpdatePositionState.OutOfRotation;
                break;
            case UpdatePositionState.OutOfRotation:
                counterPos += dt;
                // If the drone is still tilted after half a second, a new point is worked out from
                // where it is by then.
                if (counterPos >= 0.5f)
                    updatePositionState = UpdatePositionState.CalcularOutOfRotation;
                float p = Pitch(Transform.Rotation);
                if (p < 30 || p > 330)
                {
                    // Stops the retreat for this frame; the Normal state goes back to the anchor
                    // in the next one.
                    destinationPos = Transform.Position;
                    updatePositionState = UpdatePositionState.Normal;
                }
                break;
        }
        MoveToPosition(destinationPos, smoothTime);
    }

    static float Pitch(Quaternion q) => EulerAngles.Wrap360(EulerAngles.FromQuaternion(q).X);

    /// <summary>A critically damped step towards the destination, faster when far or beside a running hero.</summary>
    protected virtual void MoveToPosition(Vector3 destination, float smoothTime)
    {
        // The time step is stretched, not the speed. Beside a hero running at 4 units per second,
        // a drone 3 units off its place gets (1 + 4) * 2 * 0.02 = 0.2 from a frame of 0.02 s with
        // the default curve.
        float a = 1;
        if (owner && owner!.Agent)
            a += owner.Agent!.Velocity.Length();
        var position = Transform.Position;
        float b = AnimCurveMove1.Evaluate(Vector3.Distance(position, destination) / MaxLenghtMoveSpeed);
        float step = a * b * frameDt;
        float vx = curVelocity.X,
            vy = curVelocity.Y,
            vz = curVelocity.Z;
        position = new Vector3(
            MathsUtil.SmoothDamp(position.X, destination.X, ref vx, smoothTime, step),
            MathsUtil.SmoothDamp(position.Y, destination.Y, ref vy, smoothTime, step),
            MathsUtil.SmoothDamp(position.Z, destination.Z, ref vz, smoothTime, step)
        );
        // The velocity has to last between frames, as each smoothing step continues from the one
        // before.
        curVelocity = new Vector3(vx, vy, vz);
        Transform.Position = position;
    }

    protected virtual void UpdateRotation(float dt)
    {
        if (curTarget is not null)
        {
            var euler = Transform.EulerAnglesWorld;
            // The idle sweep takes over the present heading, so the drone does not swing back to
            // an old one when it loses its target.
            desRot.Y = euler.Y;
            desRot.Z = euler.Z;
            var aim = GetPosFire();
            // With one muzzle per shot the line is drawn from that muzzle, so that the muzzle and
            // not the centre of the body points at the target. Several muzzles share the body's
            // line, and RotateFiringPos corrects each of them.
            var from =
                NumberFiringPosOutInAnim > 1 || CurrentMuzzle is null ? Transform.Position : CurrentMuzzle.Position;
            if ((aim - from).LengthSquared() > 1e-8f)
                destinationRot = MathsUtil.LookRotation(aim - from);
        }
        else
        {
            counterY += dt;
            if (counterY >= randomY)
            {
                counterY = 0;
                randomY = Random.Range(0, 10);
                alphaY = -alphaY;
            }
            // The pitch swings between about -30 and 30 degrees, which takes 6 s each way at the
            // default 10 degrees per second. The heading turns back after a random time instead.
            if (desRot.X < -30)
                alphaX = 1;
            else if (desRot.X > 30)
                alphaX = -1;
            desRot.X += speedAlpha * alphaX * dt;
            desRot.Y += speedAlpha * alphaY * dt;
            destinationRot = EulerAngles.ToQuaternion(desRot);
        }
        // Covers a share of the remaining angle: 6 * 0.02 = 0.12 in a frame of 0.02 s. The clamp
        // keeps a long frame from turning past the goal.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, destinationRot, Math.Clamp(rotationSpeed * dt, 0, 1));
    }

    // ---- hero events ----

    /// <summary>The hero fired: the drone may shoot for 2 s; it comes back for zombies and leaves for soldiers.</summary>
    public void OnHeroFireBullet()
    {
        Fired = true;
        // Each hero shot sets the window back to 2 s and does not add to it. This also happens
        // without a game state, where the drone neither appears nor leaves.
        timeHoldFire = 2;
        var facade = GameStateGraphScript.Instance;
        bool zombies = facade?.GameStateEntity is not null && facade.GetListZombieRealLiving().Count > 0;
        bool soldiers = facade?.GameStateEntity is not null && facade.GetListEnemyLiving().Count > 0;
        if (zombies && curState is MyState.None or MyState.Disappear)
            Appear();
        else if (soldiers && curState is not (MyState.None or MyState.Disappear))
        {
            curState = MyState.Disappear;
            counter = 0;
        }
    }

    /// <summary>The hero was sent to a new point: the drones take their ring formation.</summary>
    public virtual void HeroMoving()
    {
        if (curState is MyState.None or MyState.Disappear)
            return;
        curState = MyState.MoveWithOwner;
        // Keeps UpdatePosition from replacing the ring offset with a random one.
        stopRandomOffset = true;
        // The ring has a radius of 1 and starts a quarter turn back. With 4 drones the offsets are
        // (-1, 2, 0), (0, 2, 1), (1, 2, 0) and (0, 2, -1).
        float t = MathF.Tau * Index / Math.Max(1, CountDrone) - MathF.PI / 2;
        offset = new Vector3(MathF.Sin(t), 2, MathF.Cos(t));
        if (targetPos)
            destinationRot = targetPos!.Rotation;
    }

    /// <summary>The hero reached its point: back to normal hovering.</summary>
    public void HeroStopMoving()
    {
        if (curState is MyState.None or MyState.Disappear)
            return;
        curState = MyState.Life;
        // The ring offset stays in use until the roaming timer draws the next random one.
        stopRandomOffset = false;
    }

    public void OnCollisionEnter(Collision collision) => OnContact();

    public void OnCollisionStay(Collision collision) => OnContact();

    public void OnCollisionExit(Collision collision) => stopRandomOffset = false;

    void OnContact()
    {
        if (curState is MyState.MoveToFisrtPos or MyState.Life)
        {
            // On contact the drone pulls in to a ring of radius 0.5 and stays there until the
            // contact ends. With 2 drones the offsets are (0, 2, 0.5) and (0, 2, -0.5).
            float t = MathF.Tau * Index / Math.Max(1, CountDrone);
            offset = new Vector3(0.5f * MathF.Sin(t), 2, 0.5f * MathF.Cos(t));
            destinationPos = AnchorPoint(offset);
            stopRandomOffset = true;
        }
        else if (curState == MyState.Suicide)
            EndSuicide();
    }

    // ---- life time and the dive ----

    void UpdateLifeTime(float dt)
    {
        lifeTime -= dt;
        if (lifeTime <= 0)
        {
            if (DroneType == GUN_TYPE.DRONE_LASER)
                StopAllBeams();
            FindNearestTarget();
            if (curTarget is not null)
            {
                counterPos = 0;
                suicideFrom = Transform.Position;
                // The goal is fixed at the start, so the dive does not follow a zombie that moves,
                // and it no longer depends on curTarget, which CheckHoldFire may clear in the same
                // frame.
                suicideTo = GetPosFire();
                // A distance of 6 at speed 12 takes 0.5 s, and a 1 s clip then plays at speed 2 to
                // end on impact. The lower limits keep a zero distance or speed out of the
                // divisions here and in UpdateSuicide.
                timeMove = MathF.Max(1e-3f, Vector3.Distance(suicideFrom, suicideTo) / MathF.Max(1e-3f, moveSpeed));
                AnimatorRef?.SetTrigger("Dead");
                AnimatorRef?.SetFloat("DeadSpeed", deadAnimLength / timeMove);
                if ((suicideTo - suicideFrom).LengthSquared() > 1e-8f)
                    destinationRot = MathsUtil.LookRotation(suicideTo - suicideFrom);
                curState = MyState.Suicide;
                SuicideEffect?.Play();
            }
            else
                curState = MyState.Dead;
            return;
        }
        if (curTarget is not null)
            counterTargetIsEmpty = 0;
        else
        {
            counterTargetIsEmpty += dt;
            if (counterTargetIsEmpty >= 0.5f)
            {
                // So low that adding frame times does not bring it back to 0.5, so the beams are
                // stopped once and not every frame. Finding a target sets it to 0 and arms it
                // again.
                counterTargetIsEmpty = float.MinValue;
                if (DroneType == GUN_TYPE.DRONE_LASER)
                    StopAllBeams();
            }
        }
    }

    void UpdateSuicide(float dt)
    {
        counterPos += dt;
        Transform.Position = Vector3.Lerp(
            suicideFrom,
            suicideTo,
            Math.Clamp(curveSuicide.Evaluate(counterPos / timeMove), 0, 1)
        );
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, destinationRot, Math.Clamp(rotationSpeed * dt, 0, 1));
        // The dive ends when its time is up or earlier, when OnContact reports a collision.
        if (counterPos >= timeMove)
            EndSuicide();
    }

    void EndSuicide()
    {
        curState = MyState.Dead;
        SuicideEffect?.Stop();
    }

    // ---- hit points ----

    /// <summary>Damage from skin effects and other hits.</summary>
    public void BeHit(double damage)
    {
        // A drone without hit points takes no more hits, so its end is started only once and the
        // HP bar gets no further losses.
        if (CurHP <= 0)
            return;
        CurHP -= damage;
        if (CurHP <= 0)
            StartDroneDead();
        if (NewHP)
            NewHP!.SubHP(NumberKind.Normal, MaxHP, damage, true, -1);
    }

    /// <summary>A shot of a hero on this drone; its own hero's shots do nothing.</summary>
    public void BehitByHero(Hero? hero, double damage)
    {
        // Only the drone's own hero is spared; a shot without a known hero does damage.
        if (hero is not null && ReferenceEquals(hero, owner))
            return;
        BeHit(damage);
    }

    void StartDroneDead()
    {
        lifeTime = 0;
        counter = 0;
        // Disappear does not age the drone, so a destroyed drone shrinks and switches off without
        // diving. The explosion plays at once, at the place where it was hit.
        curState = MyState.Disappear;
        var at = Transform.Position;
        EffectsManager.Instance?.PlayEffect(EffectID.ig_consumable_grenade_explosion_surface, at, Vector3.UnitY, 0);
        SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, at, false, 0.7f, -1);
    }
}
