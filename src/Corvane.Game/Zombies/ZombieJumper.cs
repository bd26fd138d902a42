using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Zombies.Jumpers;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

/// <summary>
/// The jumper never walks: it leaps along ballistic arcs through its numbered jump markers, then leaps at the hero
/// to strike, leaps back to a free attack marker, and strikes again for the rest of its life.
/// </summary>
public class ZombieJumper : Zombie
{
    public enum MyState
    {
        None = 0,
        Jump = 1,
        Attack = 2,
        JumpBack = 3,
    }

    public MyState MyStateRef;
    public JumperJump? JumperJumpRef;
    public Transform? pelvis;
    public JumperRotateToTarget? JumperRotateToTargetRef;

    /// <summary>Launch angle of every leap (degrees).</summary>
    public float angle = 45;

    /// <summary>The frame of the current leap; kept under the pool root so that it stays still while the body flies.</summary>
    public Transform? spline;

    /// <summary>The current leap's path: take-off, three arc points and the landing.</summary>
    public SplinePath? splinePath;

    public float timeJump;
    public Vector3 DesJump;
    public List<int> ListIndexJump = [];
    public List<int> ListIndexAttack = [];
    public int CurIndexJumpPosition = -1;
    public bool attacking;

    protected override void Awake()
    {
        base.Awake();
        var root = Transform.Parent?.SceneObject;
        if (root is not null)
        {
            if (JumperJumpRef && JumperJumpRef!.SceneObject != root)
            {
                var copy = GUtils.CopyComponent<JumperJump>(JumperJumpRef, root);
                SceneObject.World.DestroyImmediate(JumperJumpRef);
                JumperJumpRef = copy;
            }
            if (JumperRotateToTargetRef && JumperRotateToTargetRef!.SceneObject != root)
            {
                var copy = GUtils.CopyComponent<JumperRotateToTarget>(JumperRotateToTargetRef, root);
                SceneObject.World.DestroyImmediate(JumperRotateToTargetRef);
                JumperRotateToTargetRef = copy;
            }
        }
        if (JumperJumpRef)
            JumperJumpRef!.Enabled = false;
        if (JumperRotateToTargetRef)
            JumperRotateToTargetRef!.Enabled = false;
        if (Agent)
            Agent!.Enabled = false;
        spline ??= new SceneObject(SceneObject.World, "JumperSpline").Transform;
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
        MyStateRef = MyState.None;
        attacking = false;
        if (spline is not null && GameStateGraphScript.Instance?.ZombiePoolManager is { } pools && pools)
            spline.SetParent(pools.Transform, true);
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
        if (Agent)
            Agent!.Enabled = false;
        ListIndexJump = ParseMarkers(customInput3);
        ListIndexAttack = ParseMarkers(customInput4);
        CurIndexJumpPosition = -1;
        CheckJumpOrAttack();
        IsMirror = false;
    }

    /// <summary>Marker numbers from a row's "|"-separated text; a piece that is not a number is skipped.</summary>
    public static List<int> ParseMarkers(string? text)
    {
        var list = new List<int>();
        foreach (var piece in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                list.Add(n);
        return list;
    }

    /// <summary>Velocity of the current leap, handed to its ragdoll.</summary>
    public Vector3 GetJumpVelocity() => JumperJumpRef ? JumperJumpRef!.GetCurrentVelocity() : Vector3.Zero;

    /// <summary>Chooses and starts the next move: the jump markers in order, then attack and leap back in turn.</summary>
    public void CheckJumpOrAttack()
    {
        var animator = AnimatorRef;
        switch (MyStateRef)
        {
            case MyState.Jump or MyState.JumpBack:
                animator?.SetBool(ZombieAnimatorParams.Jump, true);
                return;
            case MyState.Attack:
                animator?.SetBool(ZombieAnimatorParams.Attack, true);
                return;
        }
        var facade = GameStateGraphScript.Instance;
        if (CurIndexJumpPosition < ListIndexJump.Count - 1)
        {
            MyStateRef = MyState.Jump;
            animator?.SetBool(ZombieAnimatorParams.Jump, true);
            CurIndexJumpPosition++;
            if (facade?.GetJumperPosWithIndex(this, ListIndexJump[CurIndexJumpPosition]) is { } marker)
                DesJump = marker.Transform.Position;
        }
        else if (attacking && ListIndexAttack.Count > 0)
        {
            MyStateRef = MyState.JumpBack;
            animator?.SetBool(ZombieAnimatorParams.Jump, true);
            int index = facade?.GetRandomJumperPos(ListIndexAttack) ?? ListIndexAttack[0];
            if (!ListIndexAttack.Contains(index))
                index = ListIndexAttack[0]; // every candidate is booked by another jumper
            if (facade?.GetJumperPosWithIndex(this, index) is { } marker)
                DesJump = marker.Transform.Position;
            attacking = false;
        }
        else
        {
            MyStateRef = MyState.Attack;
            animator?.SetBool(ZombieAnimatorParams.Attack, true);
            SetDesJumpAttack();
        }
    }

    /// <summary>The landing in front of the target at attack range, on the jumper's own side.</summary>
    public void SetDesJumpAttack()
    {
        var target = CurTarget;
        if (target is null)
            return;
        var away = Transform.Position - target.Transform.Position;
        away.Y = 0;
        var dir = away.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(away);
        DesJump = target.Transform.Position + dir * GetAttackRange();
    }

    public void CalculateJumpTo() => CalculateJumpTo(DesJump);

    /// <summary>Lays the leap to <paramref name="des"/> out on the spline and primes the flight.</summary>
    public void CalculateJumpTo(Vector3 des)
    {
        var body = RootTransform;
        if (spline is null)
            return;
        spline.Position = body.Position;
        if ((des - body.Position).LengthSquared() > 1e-10f)
            spline.LookAt(des);
        var (v, time) = JumperJump.Launch(Vector3.Distance(body.Position, des), angle);
        Vector3[] nodes =
        [
            spline.Position,
            spline.TransformPoint(JumperJump.ArcPoint(v, angle, time / 4)),
            spline.TransformPoint(JumperJump.ArcPoint(v, angle, time / 2)),
            spline.TransformPoint(JumperJump.ArcPoint(v, angle, time * 3 / 4)),
            des,
        ];
        splinePath = SplinePath.Through(nodes);
        // The spline's node objects, where it has them, stand on the leap's five points: the last on the landing.
        for (int i = 0; i < nodes.Length && i < spline.ChildCount; i++)
            spline.GetChild(i).Position = nodes[i];
        timeJump = time;
        JumperJumpRef?.Init(angle, spline.Position, des);
    }

    public void CalculateAttack()
    {
        attacking = true;
        cacheCurHPTriggerStepback = CurHP;
        CalculateJumpTo();
    }

    public void RotateToTarget(float seconds) => JumperRotateToTargetRef?.Play(DesJump, seconds);

    /// <summary>Starts the flight; the clip's flying part is sped to last as long as the arc.</summary>
    public void Jump(float timeAnimFly)
    {
        AnimatorRef?.SetFloat(ZombieAnimatorParams.JumpSpeed, timeJump > 0 ? timeAnimFly / timeJump : 1);
        JumperJumpRef?.Play(this, timeJump, spline);
        EnableShadow(false);
    }

    public void JumpEnd()
    {
        EffectsManager.Instance?.PlayEffect(
            EffectID.ig_zombie_jumper_landing_impact,
            Transform.Position,
            Vector3.UnitY,
            0
        );
        AnimatorRef?.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        EnableShadow(true);
        MyStateRef = MyState.None;
    }

    Transform RootTransform => JumperJumpRef ? JumperJumpRef!.Transform : Transform;

    public override void PlayAnimBeHitOnBehit(ColliderType colliderType, DamageSubject damageSubject) =>
        PlayLeaperBehit(damageSubject, attacking, JumperJumpRef && JumperJumpRef!.Enabled);

    public override Vector3 GetAimPosition(ZombiePartType part) =>
        pelvis ? pelvis!.Position : base.GetAimPosition(part);

    public override Transform? GetAimTransform(ZombiePartType part) => pelvis ?? base.GetAimTransform(part);

    public override Transform? GetSpineTransform() => pelvis ?? base.GetSpineTransform();

    /// <summary>The jumper never walks: its agent stays off.</summary>
    public override void UpdateDestination() { }
}
