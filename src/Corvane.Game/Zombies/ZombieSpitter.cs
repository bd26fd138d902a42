using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Game.Zombies;

/// <summary>
/// The spitter: instead of striking, each attack spits a venom ball from its mouth at the target's upper chest, and
/// the ball does the damage when it lands. It counts its target as reached only in range and with a clear line.
/// </summary>
public class ZombieSpitter : Zombie
{
    /// <summary>Identifier of the body material's "_ScaleCucBu", looked up on first use.</summary>
    public static int ScaleID;

    public Transform? Mouth;

    /// <summary>Parts shown only on a mini-boss or raid-boss spitter.</summary>
    public SceneObject[] ArrGoBoss = [];

    [MayBeEmpty("taken from the dissolve effect's renderer when unset")]
    public Material? MatMain;

    /// <summary>Ray starts round the body, in its own frame: left, right, ahead and behind at head height.</summary>
    static readonly Vector3[] RayStarts = [new(-1, 1.5f, 0), new(1, 1.5f, 0), new(0, 1.5f, 1), new(0, 1.5f, -1)];

    protected static int SightMask => LayerMask.GetMask("Obstacle", "DirtyObject");

    int sightMask = -1;

    protected int SightLayers => sightMask >= 0 ? sightMask : sightMask = SightMask;

    public override void AttackDone()
    {
        bool onObject = AnimatorRef?.GetBool(ZombieAnimatorParams.AttackObjectInteraction) == true;
        base.AttackDone();
        if (onObject)
        {
            if (CurDynamicObjectTarget)
                CurDynamicObjectTarget!.Behit(this, AttackDamage);
        }
        else
            CreateToxic();
    }

    /// <summary>The venom does the damage, not the swing.</summary>
    public override void HitTarget() { }

    public override void UpdateIsTargetReached()
    {
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        var goal = GetAttackPosition();
        bool blocked = false;
        if (physics is not null)
            foreach (var local in RayStarts)
            {
                var from = Transform.TransformPoint(local);
                var toGoal = goal - from;
                float length = toGoal.Length();
                if (length > 1e-4f && physics.Raycast(from, toGoal / length, out _, length, SightLayers))
                {
                    blocked = true;
                    break;
                }
            }
        IsTargetReached = !blocked && CurDistanceToTarget <= GetAttackRange();
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
    }

    public override void SetAttackType(float v) => AnimatorRef?.SetFloat(ZombieAnimatorParams.AttackType, 0);

    public override void TransformAddObject(ZombieSuperType zombiesupertype)
    {
        if (ScaleID == 0)
            ScaleID = ShaderProperty.ToId("_ScaleCucBu");
        if (MatMain is null && DeadDisolvedEffectRef?.TargetChangeDead is { } renderer && renderer)
            MatMain = renderer.Material;
        base.TransformAddObject(zombiesupertype);
        bool boss;
        switch (zombiesupertype)
        {
            case ZombieSuperType.Normal:
                boss = false;
                break;
            case ZombieSuperType.MiniBoss or ZombieSuperType.RaidBoss:
                boss = true;
                break;
            default:
                return;
        }
        foreach (var part in ArrGoBoss)
            part?.SetActive(boss);
        MatMain?.SetFloat(ScaleID, boss ? 0 : 1);
    }

    /// <summary>The target's upper chest, where the venom flies.</summary>
    public override Vector3 GetAttackPosition() => CurTarget?.GetPositionByBone(HumanBone.UpperChest) ?? Vector3.Zero;

    public override void OnAttackByMyTool() => CurTarget?.Behit(this, AttackDamage);

    protected virtual ZombieToolType VenomKind => ZombieToolType.Toxic;

    /// <summary>Spits one venom ball from the mouth toward the attack point.</summary>
    public virtual void CreateToxic()
    {
        var tools = GameStateGraphScript.Instance?.ZombieToolsRef;
        if (!tools)
            return;
        var from = Mouth ? Mouth!.Position : Transform.Position + new Vector3(0, 1.5f, 0);
        if (tools!.Spawn(VenomKind, from, Vector3.Zero) is Toxic venom)
            venom.Init(this, GetAttackPosition());
    }

    public override void PlayEffectDeadExtention()
    {
        base.PlayEffectDeadExtention();
        ShowDeathBegin();
    }

    protected void ShowDeathBegin()
    {
        if (EffectOnDeadBegin is null)
            return;
        MainGame.RefreshOneMaterial(EffectOnDeadBegin);
        EffectOnDeadBegin.SetActive(true);
    }
}
