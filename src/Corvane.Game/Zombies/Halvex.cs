using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies.Hunters;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

/// <summary>
/// The hunter stalks the hero from one numbered hunter marker to the next; after a set number of markers it runs at
/// the hero and leaps onto it, and holds it, striking, until the player taps free. The release throws it back in a
/// leap, and it stalks again with the next speeds of its cycle. At most two hunters are booked to attack at once.
/// </summary>
public class Halvex : Zombie
{
    public enum MyState
    {
        None = 0,
        SetDes = 1,
        CheckDes = 2,
        RunToTarget = 3,
        RushToTarget = 4,
        AttackLoop = 5,
        AttackPushBack = 6,
        ResetLoop = 7,
    }

    /// <summary>Metres within which a marker counts as reached.</summary>
    const float MarkerReach = 0.3f;

    /// <summary>Metres per second of a straight-line leap (off a wall or a steep slope).</summary>
    const float StraightLeapSpeed = 20;

    /// <summary>Metres around a leap's landing searched for the hunters' ground.</summary>
    const float LandingSearch = 5;

    static readonly int AttackCancelled = Animator.StringToHash("AttackCancelled");
    static readonly int IsCanBehit = Animator.StringToHash("IsCanBehit");
    static readonly int Jump90 = Animator.StringToHash("Jump90");

    /// <summary>The push-back's side angles, shuffled before each use; 0 is always tried first.</summary>
    static readonly float[] SideAngles = [-45, -30, -20, -10, 10, 20, 30, 45];

    public MyState MyStateRef;
    public bool IsRandom;
    public List<int> ListSpeed = [];
    public int CurIndexSpeed;
    public List<int> ListSpeedRush = [];
    public int CurIndexSpeedRush;
    public List<int> ListHunterPos = [];
    public int CurIndexHunterPos;
    public List<int> ListNumberPosBeforAttack = [];
    public int CurIndexNumberPosBeforAttack;
    public int curNumberPosBeforAttack;

    public HunterJump? HunterJumpRef;
    public HunterRotateToTarget? HunterRotateToTargetRef;
    public HunterJump90? HunterJump90;

    /// <summary>Degrees: the launch angle of the leaps.</summary>
    public float Angle = 45;

    /// <summary>The frame of the current leap; kept under the pool root so that it stays still while the body flies.</summary>
    public Transform? Spline;

    /// <summary>The current leap's path through five nodes: take-off, three points and the landing.</summary>
    public SplinePath? SplinePath;

    /// <summary>Seconds of the planned leap.</summary>
    public float TimeJump;

    public Vector3 DesJump;

    /// <summary>Metres in front of the hero where the attack leap lands.</summary>
    public float AlphaDis = 2;

    /// <summary>Metres of the push-back leap.</summary>
    public float AlphaPushBackDis = 4;

    [MayBeEmpty("the battle's pounce point for this life, looked up at set-up")]
    public HunterPos? hunterPos;
    public bool attacking;

    [MayBeEmpty("the link under way, only during a link jump")]
    public Component? navMeshLink;

    readonly float[] angles = new float[SideAngles.Length + 1];
    readonly List<float> sides = new(SideAngles.Length);

    protected override void Awake()
    {
        base.Awake();
        if (HunterJumpRef)
            HunterJumpRef!.Enabled = false;
        if (HunterRotateToTargetRef)
            HunterRotateToTargetRef!.Enabled = false;
        if (HunterJump90)
            HunterJump90!.Enabled = false;
        Spline ??= new SceneObject(SceneObject.World, "HunterSpline").Transform;
    }

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        if (Spline is not null && GameStateGraphScript.Instance?.ZombiePoolManager is { } pools && pools)
            Spline.SetParent(pools.Transform, true);
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        CurIndexSpeed = CurIndexSpeedRush = CurIndexHunterPos = CurIndexNumberPosBeforAttack = 0;
        curNumberPosBeforAttack = 0;
        IsRandom = customInput2 == 1;
        ListSpeed = ParseList(customInput3, 3);
        ListSpeedRush = ParseList(customInput4, 10);
        ListHunterPos = ParseList(customInput5, 1);
        ListNumberPosBeforAttack = ParseList(customInput6, 1);
        IsMirror = false;
        AnimatorRef?.SetBool(IsCanBehit, true);
        attacking = false;
        hunterPos = null;
        navMeshLink = null;
        if (HunterJumpRef)
            HunterJumpRef!.Enabled = false;
        MyStateRef = MyState.SetDes;
    }

    /// <summary>
    /// The numbers of a spawn row's "|"-separated text. Every list needs one number: a text with none gives
    /// <paramref name="fallback"/> alone, so a thin row still walks and leaps.
    /// </summary>
    public static List<int> ParseList(string? text, int fallback)
    {
        var list = new List<int>();
        foreach (var piece in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                list.Add(n);
        if (list.Count == 0)
        {
            Log.Warning("Hunter: no numbers in \"" + text + "\"");
            list.Add(fallback);
        }
        return list;
    }

    /// <summary>Velocity of the hunter's current leap, handed to its ragdoll.</summary>
    public Vector3 GetJumpVelocity() => HunterJumpRef ? HunterJumpRef!.GetCurrentVelocity() : Vector3.Zero;

    Transform RootTransform => AnimatorRef ? AnimatorRef!.Transform : Transform;

    // ----- The stalk -----

    /// <summary>Replaces the base life: the ragdoll, the head-death check and the steps of the cycle.</summary>
    protected override void Update()
    {
        UpdateRagdoll();
        UpdateHeadDead();
        switch (MyStateRef)
        {
            case MyState.SetDes:
                SetDes();
                break;
            case MyState.CheckDes:
                CheckDes();
                break;
            case MyState.RunToTarget:
                RunToTarget();
                break;
            case MyState.AttackLoop:
                if (attacking && ListEffectOnZombie.Contains(EffectOnZombie.IsEffectPosition))
                {
                    Log.Error("AttackLoop " + EffectOnZombie.IsEffectPosition);
                    AttackCanceled();
                    if (
                        GameStateGraphScript.Instance is not { GameStateEntity: not null } battle
                        || battle.GetListHalvexAttacked().Count == 0
                    )
                        HeroInGameInput.Instance?.HeroQuickTimeEvent?.OnHunterAttackAllDead();
                }
                break;
        }
    }

    void SetDes()
    {
        if (Agent)
            Agent!.Speed = ListSpeed[CurIndexSpeed];
        var facade = GameStateGraphScript.Instance;
        int number = IsRandom
            ? facade?.GetRandomHunterPos(ListHunterPos) ?? ListHunterPos[0]
            : ListHunterPos[CurIndexHunterPos];
        hunterPos = facade?.GetHunterPosWithIndex(this, number);
        MyStateRef = MyState.CheckDes;
    }

    void CheckDes()
    {
        if (hunterPos is null || !hunterPos)
        {
            // A marker the place lacks: the cycle goes on as though it were reached where the hunter stands.
            CurDistanceToTarget = 0;
        }
        else
            CurDistanceToTarget = Vector3.Distance(Transform.Position, hunterPos.Transform.Position);
        IsTargetReached = CurDistanceToTarget <= MarkerReach;
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
        if (!IsTargetReached)
            return;
        var facade = GameStateGraphScript.Instance;
        facade?.RemoveHunterPos(this);
        curNumberPosBeforAttack++;
        if (curNumberPosBeforAttack < ListNumberPosBeforAttack[CurIndexNumberPosBeforAttack])
            MyStateRef = MyState.SetDes;
        else if (facade?.AddHalvexRegisteredAttack(this) == true)
            MyStateRef = MyState.RunToTarget;
        else
        {
            ResetLoop();
            MyStateRef = MyState.SetDes;
        }
        CurIndexHunterPos = (CurIndexHunterPos + 1) % ListHunterPos.Count;
    }

    void RunToTarget()
    {
        UpdateDistanceToTarget();
        UpdateIsTargetReached();
        if (CurDistanceToTarget > GetAttackRange())
            return;
        AnimatorRef?.SetBool(ZombieAnimatorParams.Attack, true);
        if (Agent)
            Agent!.Enabled = false;
        if (HunterJump90)
            RootTransform.Rotation = HunterJump90!.cacheQuaternion;
        MyStateRef = MyState.RushToTarget;
    }

    /// <summary>Sets the step; the push-back plays the hunter's own cry, and a reset starts the next cycle at once.</summary>
    public void SetMyState(MyState state)
    {
        MyStateRef = state;
        if (state == MyState.AttackPushBack)
            PlayMy3DAudioClip(2);
        else if (state == MyState.ResetLoop)
        {
            ResetLoop();
            MyStateRef = MyState.SetDes;
        }
    }

    /// <summary>The next speeds and count of markers of the cycle, each list wrapping round.</summary>
    public void ResetLoop()
    {
        CurIndexSpeed = (CurIndexSpeed + 1) % ListSpeed.Count;
        CurIndexSpeedRush = (CurIndexSpeedRush + 1) % ListSpeedRush.Count;
        CurIndexNumberPosBeforAttack = (CurIndexNumberPosBeforAttack + 1) % ListNumberPosBeforAttack.Count;
        curNumberPosBeforAttack = 0;
    }

    public override void UpdateDestination()
    {
        var agent = Agent;
        if (agent)
        {
            switch (MyStateRef)
            {
                case MyState.SetDes or MyState.CheckDes:
                    if (agent!.Enabled && hunterPos is not null && hunterPos)
                        agent.SetDestination(hunterPos.Transform.Position);
                    UpdateNavMeshLink();
                    break;
                case MyState.RunToTarget:
                    if (agent!.Enabled && CurTarget is { } target)
                        agent.SetDestination(target.Transform.Position);
                    UpdateNavMeshLink();
                    break;
            }
        }
        AnimatorRef?.SetFloat(ZombieAnimatorParams.MoveType, OnSteepGround() ? 1 : 0);
    }

    /// <summary>More than 10 degrees between the hunter's up and the world's: it clings to a wall or a slope.</summary>
    bool OnSteepGround()
    {
        var up = RootTransform.Up;
        if (up.Length() < 1e-15f)
            return false;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(up), Vector3.UnitY), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI > 10;
    }

    /// <summary>On a link: the link jump starts and the agent lets go. Off one: the facing is kept for the leaps.</summary>
    public void UpdateNavMeshLink()
    {
        var agent = Agent;
        if (agent is null || !agent)
            return;
        if (agent.IsOnLink && agent.CurrentLinkData.Link is { } link)
        {
            AnimatorRef?.SetTrigger(Jump90);
            if (agent.Enabled)
            {
                navMeshLink = link;
                agent.Enabled = false;
                if (HunterJump90)
                    RootTransform.Rotation = HunterJump90!.cacheQuaternion;
            }
        }
        else if (HunterJump90)
            HunterJump90!.cacheQuaternion = RootTransform.Rotation;
    }

    // ----- The attack leap -----

    /// <summary>Books the leap at the hero: its landing just in front of the hero, and the path to it.</summary>
    public void CalculateRushToTarget()
    {
        attacking = true;
        cacheCurHPTriggerStepback = CurHP;
        var target = CurTarget;
        if (target is not null)
        {
            var targetAt = target.Transform.Position;
            DesJump = SampleGround(targetAt + AlphaDis * FlatDirection(targetAt, RootTransform.Position));
        }
        bool straight = AnimatorRef is { } animator && animator.GetFloat(ZombieAnimatorParams.MoveType) != 0;
        CalculateJumpTo(DesJump, straight);
        if (target is not null && Spline is not null)
            HunterJumpRef?.Init(Angle, Spline.Position, DesJump, target.Transform.Position - DesJump);
        MyStateRef = MyState.RushToTarget;
    }

    /// <summary>The nearest hunters' ground within 5 of <paramref name="point"/>, else the point itself.</summary>
    Vector3 SampleGround(Vector3 point)
    {
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        if (
            navigation is not null
            && navigation.SamplePosition(point, LandingSearch, HunterGroundMask(navigation), out var hit)
        )
            return hit.Position;
        return point;
    }

    static int HunterGroundMask(NavigationWorld navigation)
    {
        int area = navigation.GetAreaFromName("HunterGround");
        return area >= 0 ? 1 << area : NavAreas.AllAreas;
    }

    /// <summary>The unit horizontal direction from one point to another; zero when they nearly meet.</summary>
    public static Vector3 FlatDirection(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0;
        return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>
    /// Lays a leap to <paramref name="des"/> out on five nodes: a straight line at 20 metres a second, or a ballistic
    /// arc at <see cref="Angle"/> under this cycle's rush gravity.
    /// </summary>
    public void CalculateJumpTo(Vector3 des, bool straight)
    {
        if (Spline is null)
            return;
        var start = RootTransform.Position;
        Spline.Position = start;
        if ((des - start).LengthSquared() > 1e-10f)
            Spline.LookAt(des);
        float d = Vector3.Distance(start, des);
        Span<Vector3> nodes = stackalloc Vector3[5];
        nodes[0] = start;
        nodes[4] = des;
        if (straight)
        {
            for (int i = 1; i < 4; i++)
                nodes[i] = Vector3.Lerp(start, des, i / 4f);
            TimeJump = d / StraightLeapSpeed;
        }
        else
        {
            float g = ListSpeedRush[CurIndexSpeedRush];
            var (v, time) = Arc(d, g, Angle);
            for (int i = 1; i < 4; i++)
                nodes[i] = Spline.TransformPoint(ArcPoint(v, g, Angle, time * i / 4));
            TimeJump = time;
        }
        SplinePath = SplinePath.Through(nodes);
    }

    /// <summary>
    /// Launch speed and flight time of an arc over <paramref name="distance"/> under gravity <paramref name="g"/>
    /// at <paramref name="degrees"/>. A gravity or an angle that cannot carry the leap gives a time of 0, which the
    /// leap treats as a landing on the spot.
    /// </summary>
    public static (float Speed, float Time) Arc(float distance, float g, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        float sin2 = MathF.Sin(2 * a);
        if (g <= 0 || sin2 <= 1e-5f || distance <= 0)
            return (0, 0);
        float v = MathF.Sqrt(distance * g / sin2);
        return (v, 2 * v * MathF.Sin(a) / g);
    }

    /// <summary>The arc point at time <paramref name="t"/>, in the frame's axes (z along the leap).</summary>
    public static Vector3 ArcPoint(float speed, float g, float degrees, float t)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector3(0, speed * MathF.Sin(a) * t - g * t * t / 2, speed * MathF.Cos(a) * t);
    }

    /// <summary>Starts the flight: the clip's flying part is sped to last as long as the leap.</summary>
    public void Jump(float timeAnimFly)
    {
        AnimatorRef?.SetFloat(ZombieAnimatorParams.JumpSpeed, TimeJump > 1e-4f ? timeAnimFly / TimeJump : 1);
        HunterJumpRef?.Play(this, TimeJump, SplinePath);
        EnableShadow(false);
    }

    public void JumpEnd()
    {
        EffectsManager.Instance?.PlayEffect(
            EffectID.ig_zombie_jumper_landing_impact,
            RootTransform.Position,
            Vector3.UnitY,
            0
        );
        AnimatorRef?.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        EnableShadow(true);
    }

    /// <summary>Turns toward the leap's landing over <paramref name="seconds"/>; no state uses it.</summary>
    public void RotateToTarget(float seconds) => HunterRotateToTargetRef?.Play(DesJump, seconds);

    /// <summary>The leap landed on the hero: the grab, the tap count it asks for, and the first strike.</summary>
    public void Attacked()
    {
        if (!attacking)
            return;
        AnimatorRef?.SetBool(AttackCancelled, false);
        MyStateRef = MyState.AttackLoop;
        int taps = zombieSuperType == ZombieSuperType.MiniBoss ? ClickHunterReleaseOverride : 0;
        GameStateGraphScript.Instance?.AddHalvexAttacked(this, taps);
        AttackDone();
    }

    /// <summary>The hero broke free or the grab was ended: the leap or the hold is let go, and the bookings freed.</summary>
    public void AttackCanceled()
    {
        attacking = false;
        AnimatorRef?.SetBool(AttackCancelled, true);
        var facade = GameStateGraphScript.Instance;
        facade?.RemoveHalvexRegisteredAttack(this);
        facade?.RemoveHalvexAttacked(this);
    }

    // ----- The push-back -----

    /// <summary>
    /// The leap away from the hero after a release: straight back first, else a side angle whose landing stays in the
    /// hero's aiming sector with no wall in the way; the straight line back when none is free.
    /// </summary>
    public void CalculatePushBack()
    {
        var target = CurTarget;
        var targetAt = target is not null ? target.Transform.Position : RootTransform.Position;
        var here = RootTransform.Position;
        if (GameStateGraphScript.Instance?.IsSpawnV2 == true && target is not null && TryPushBackInSector(target, here))
            return;
        if (GameStateGraphScript.Instance?.IsSpawnV2 == true)
            Log.Info("====force push back====");
        DesJump = SampleGround(here + AlphaPushBackDis * FlatDirection(targetAt, here));
        CalculateJumpTo(DesJump, false);
        if (Spline is not null)
            HunterJumpRef?.Init(Angle, Spline.Position, DesJump, targetAt - DesJump);
    }

    bool TryPushBackInSector(Human target, Vector3 here)
    {
        var dir = FlatDirection(target.Transform.Position, here);
        sides.Clear();
        sides.AddRange(SideAngles);
        StaticUtil.Shuffle(sides);
        angles[0] = 0;
        sides.CopyTo(angles, 1);
        var view = HeroInGameInputRef.Instance?.HeroInBattleViewController;
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        int wallMask = LayerMask.GetMask("Default", "Obstacle", "SceneEnvironment");
        var targetForward = target.Transform.Forward;
        foreach (float angle in angles)
        {
            var v = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180));
            float w = SignedAngleAboutUp(targetForward, v);
            if (view is not null && ((w < 0 && w < view.MinAngleLeftDes) || (w > 0 && w > view.MaxAngleRightDes)))
                continue;
            var wanted = here + v * AlphaPushBackDis;
            // A failed sample has no ground to land on: that angle is no candidate.
            if (
                navigation is null
                || !navigation.SamplePosition(wanted, AlphaPushBackDis + 1, HunterGroundMask(navigation), out var hit)
            )
                continue;
            var candidate = hit.Position;
            if (IsPushBackLeapBlocked(here, candidate, v, wallMask))
                continue;
            DesJump = candidate;
            CalculateJumpTo(DesJump, false);
            if (Spline is not null)
                HunterJumpRef?.Init(Angle, Spline.Position, DesJump, target.Transform.Position - DesJump);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a push-back leap from <paramref name="here"/> along <paramref name="v"/> to the landing point meets a
    /// wall: a box of 1 x 1 m across, 1.5 m up, turned along the leap and running from half a metre out from the
    /// hunter to half a metre past the landing, overlaps anything on the wall layers (what it starts in too).
    /// </summary>
    public static bool IsPushBackLeapBlocked(Vector3 here, Vector3 landing, Vector3 v, int wallMask) =>
        GUtils.CheckBox(
            here + v * 0.5f + Vector3.UnitY * 1.5f,
            landing + v * 0.5f + Vector3.UnitY * 1.5f,
            Vector3.One,
            wallMask
        );

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the world up, positive clockwise seen from above.</summary>
    public static float SignedAngleAboutUp(Vector3 from, Vector3 to)
    {
        from.Y = 0;
        to.Y = 0;
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
            return 0;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1)) * 180 / MathF.PI;
        // Left-handed, Y up: z cross x is +y, so a turn from forward to the right is positive.
        return Vector3.Cross(from, to).Y < 0 ? -angle : angle;
    }

    // ----- Hits and death -----

    public override void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject) =>
        PlayLeaperBehit(damageSubject, attacking, HunterJumpRef && HunterJumpRef!.Enabled);

    /// <summary>
    /// A flinch on the ground. A hunter hit on its run at the hero gives its attack booking back, so that two
    /// flinching hunters cannot hold both places; it asks again when it next reaches its marker.
    /// </summary>
    public void OnGroundHit()
    {
        if (MyStateRef == MyState.RunToTarget)
            GameStateGraphScript.Instance?.RemoveHalvexRegisteredAttack(this);
    }

    public override void Behit_Melee(double damage)
    {
        base.Behit_Melee(damage);
        AttackCanceled();
    }

    public override void BeginDead()
    {
        base.BeginDead();
        var facade = GameStateGraphScript.Instance;
        facade?.RemoveHalvexRegisteredAttack(this);
        facade?.RemoveHalvexAttacked(this);
        attacking = false;
        if (facade is { GameStateEntity: not null } && facade.GetListHalvexAttacked().Count == 0)
            HeroInGameInput.Instance?.HeroQuickTimeEvent?.OnHunterAttackAllDead();
    }

    /// <summary>
    /// The base hands the ragdoll the leap's current velocity; the leap mover stops after it, so that it no longer
    /// carries the body along its arc.
    /// </summary>
    public override void StartRagdoll()
    {
        base.StartRagdoll();
        if (HunterJumpRef)
            HunterJumpRef!.Enabled = false;
    }

    /// <summary>Four rays at chest height from either side, front and back: reached when none meets a wall.</summary>
    public override void UpdateIsTargetReached()
    {
        var target = CurTarget;
        bool reached = false;
        if (target is not null && CurDistanceToTarget <= GetAttackRange())
        {
            reached = true;
            var physics = PhysicsWorld.Of(SceneObject.World);
            int mask = LayerMask.GetMask("Obstacle", "DirtyObject");
            var goal = target.Transform.Position;
            var root = RootTransform;
            if (physics is not null)
                foreach (var local in RayStarts)
                {
                    var from = root.TransformPoint(local);
                    var ray = goal - from;
                    float length = ray.Length();
                    if (length > 1e-5f && physics.Raycast(from, ray / length, out _, length, mask))
                    {
                        reached = false;
                        break;
                    }
                }
        }
        IsTargetReached = reached;
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, reached);
    }

    static readonly Vector3[] RayStarts = [new(-1, 1.5f, 0), new(1, 1.5f, 0), new(0, 1.5f, 1), new(0, 1.5f, -1)];

    public override Vector3 GetAimPosition(ZombiePartType part) =>
        PosEffectBehitHead ? PosEffectBehitHead!.Position : base.GetAimPosition(part);

    public override Transform? GetAimTransform(ZombiePartType part) => BoneRoot ?? base.GetAimTransform(part);

    /// <summary>The target's position.</summary>
    public override Vector3 GetAttackPosition() => CurTarget?.Transform.Position ?? Vector3.Zero;
}
