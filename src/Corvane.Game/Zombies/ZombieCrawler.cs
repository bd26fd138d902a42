using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

/// <summary>
/// The crawler: on all fours over floors, walls and ceilings. It visits up to two authored link groups (or a list of
/// waypoints) before it heads for its target, leaps over links with <see cref="CrawlerJump"/>, and attacks and flinches
/// only as an upright body can.
/// </summary>
public class ZombieCrawler : Zombie
{
    static readonly int Jump = Engine.Animation.Animator.StringToHash("Jump");
    static readonly int JumpType = Engine.Animation.Animator.StringToHash("JumpType");

    /// <summary>The crawler's own copy sits on the animated root once created.</summary>
    public CrawlerJump? CrawlerJumpRef;
    public Transform? pelvis;
    public int indexCrawlerNavMeshLinkGroup1;
    public int subIndexCrawlerNavMeshLinkGroup1;
    public int indexCrawlerNavMeshLinkGroup2;
    public int subIndexCrawlerNavMeshLinkGroup2;
    public bool ReachedPos1;
    public bool ReachedPos2;
    public List<int> WayPoints = [];
    public Vector3 myDes;
    public Vector3 curVelocity;

    /// <summary>Metres from an intermediate point at which it counts as reached.</summary>
    const float ReachDistance = 0.1f;

    /// <summary>Metres past the agent's stopping distance that still count as stopped at a point.</summary>
    const float ArrivalSlack = 0.05f;

    protected override void Awake()
    {
        base.Awake();
        var parent = Transform.Parent?.SceneObject;
        if (CrawlerJumpRef && parent is not null && CrawlerJumpRef!.SceneObject != parent)
        {
            var copy = GUtils.CopyComponent<CrawlerJump>(CrawlerJumpRef, parent);
            SceneObject.World.DestroyImmediate(CrawlerJumpRef);
            CrawlerJumpRef = copy;
        }
        if (CrawlerJumpRef)
            CrawlerJumpRef!.Enabled = false;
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
        SetRoute(customInput1, customInput2, customInput3, GameStateGraphScript.Instance?.IsSpawnV2 == true);
    }

    /// <summary>Reads the spawn row's route: "2003" is point 2 of group 3; in the second spawn scheme "1|4" lists groups.</summary>
    public void SetRoute(int input1, int input2, string? input3, bool spawnV2)
    {
        subIndexCrawlerNavMeshLinkGroup1 = input1 / 1000;
        indexCrawlerNavMeshLinkGroup1 = input1 % 1000;
        subIndexCrawlerNavMeshLinkGroup2 = input2 / 1000;
        indexCrawlerNavMeshLinkGroup2 = input2 % 1000;
        ReachedPos1 = ReachedPos2 = false;
        WayPoints.Clear();
        if (!spawnV2 || string.IsNullOrEmpty(input3))
            return;
        ReachedPos1 = ReachedPos2 = true;
        foreach (var piece in input3.Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, System.Globalization.CultureInfo.InvariantCulture, out int index))
                WayPoints.Add(index);
    }

    /// <summary>Point 1 to 4 of a group, or the target's position for another point number or a missing group.</summary>
    Vector3 GroupPoint(int index, int sub)
    {
        var target = CurTarget?.Transform.Position ?? Transform.Position;
        var group = GameStateGraphScript.Instance?.GameStateGraphDataRef?.GetCrawlerNavMeshLinkGroupWithIndex(index);
        if (group is null)
            return target;
        var point = sub switch
        {
            1 => group.pos1,
            2 => group.pos2,
            3 => group.pos3,
            4 => group.pos4,
            _ => null,
        };
        return point?.Position ?? target;
    }

    public override void UpdateDestination()
    {
        var agent = Agent;
        if (CurTarget is { } target && agent is { Enabled: true })
        {
            agent.IsStopped = false;
            if (customInput1 != 0 && !ReachedPos1)
                myDes = GroupPoint(indexCrawlerNavMeshLinkGroup1, subIndexCrawlerNavMeshLinkGroup1);
            else if (customInput2 != 0 && !ReachedPos2)
                myDes = GroupPoint(indexCrawlerNavMeshLinkGroup2, subIndexCrawlerNavMeshLinkGroup2);
            else if (WayPoints.Count > 0)
                myDes = GroupPoint(WayPoints[0], 1);
            else
                myDes = target.Transform.Position;
            agent.SetDestination(myDes);
        }
        if (agent is null)
            return;
        if (agent.IsOnLink)
        {
            agent.UpdateRotation = false;
            agent.UpdatePosition = false;
            AnimatorRef?.SetTrigger(Jump);
            var link = agent.CurrentLinkData.Link?.Transform;
            var far = NavMeshLinkExtensions.FarEnd(link, Transform.Position);
            var up = RootObject.Transform.Up;
            bool oppositeSideways = far is not null && Vector3.Dot(up, far.Up) <= -0.9999f && MathF.Abs(up.Y) < 0.9999f;
            if (!oppositeSideways)
                AnimatorRef?.SetFloat(JumpType, 0);
        }
        else if (CrawlerJumpRef)
            CrawlerJumpRef!.cacheQuaternion = RootObject.Transform.Rotation;
    }

    public override void UpdateCustomInput()
    {
        base.UpdateCustomInput();
        // The agent brakes to a stop its stopping distance short of the point; a reach tighter than that would hold
        // the crawler there for good, so the point counts as reached once the agent has stopped at it.
        float reach = Agent is { } agent
            ? MathF.Max(ReachDistance, agent.StoppingDistance + ArrivalSlack)
            : ReachDistance;
        bool near = Vector3.Distance(Transform.Position, myDes) <= reach;
        if (customInput1 != 0 && !ReachedPos1)
            ReachedPos1 = near;
        else if (customInput2 != 0 && !ReachedPos2)
            ReachedPos2 = near;
        else if (WayPoints.Count > 0 && near)
            WayPoints.RemoveAt(0);
    }

    /// <summary>Whether an up axis is within <paramref name="degrees"/> of world up; an axis without length counts as upright.</summary>
    public static bool IsUpright(Vector3 up, float degrees)
    {
        if (up.LengthSquared() < 1e-12f)
            return true;
        return Vector3.Dot(Vector3.Normalize(up), Vector3.UnitY) >= MathF.Cos(degrees * MathsUtil.Deg2Rad);
    }

    protected override void Update()
    {
        base.Update();
        var agent = Agent;
        var root = RootObject.Transform;
        if (agent is not { Enabled: true, IsStopped: false } || !IsUpright(root.Up, 60))
            return;
        var velocity = agent.Velocity;
        if (velocity.LengthSquared() < 1e-8f)
            return;
        var forward = root.Forward.SmoothDamp(Vector3.Normalize(velocity), ref curVelocity, 0.2f, Time.DeltaTime);
        if (forward.LengthSquared() > 1e-8f)
            root.Rotation = MathsUtil.LookRotation(Vector3.Normalize(forward), root.Up);
    }

    public override void UpdateIsTargetReached()
    {
        IsTargetReached = CurDistanceToTarget <= GetAttackRange() && IsUpright(RootObject.Transform.Up, 90);
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
    }

    public override void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject)
    {
        if (
            damageSubject
            is DamageSubject.ChemistryBarrel
                or DamageSubject.IgnoreZombieBehitAnim
                or DamageSubject.PerkIgnoreZombieBehitAnim
        )
            return;
        base.PlayAnimBeHitOnBehit(colliderType, damageSubject);
        bool upright = Vector3.DistanceSquared(RootObject.Transform.Up, Vector3.UnitY) < 1e-10f;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.BehitType, upright ? 0 : 1);
    }

    public override void BeginDead()
    {
        if (CrawlerJumpRef && CrawlerJumpRef!.Enabled)
        {
            CrawlerJumpRef.Enabled = false;
            EnableShadow(false);
            StartRagdoll();
        }
        base.BeginDead();
    }

    public override Vector3 GetAimPosition(ZombiePartType part) =>
        pelvis ? pelvis!.Position : base.GetAimPosition(part);

    public override Transform? GetAimTransform(ZombiePartType part) => pelvis ? pelvis : base.GetAimTransform(part);

    public override Transform? GetSpineTransform() => pelvis ? pelvis : base.GetSpineTransform();
}
