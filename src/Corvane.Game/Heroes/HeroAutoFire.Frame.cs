using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Progression;

namespace Corvane.Game.Heroes;

// Late each frame: keep or pick a target, turn the aim to it smoothly, press fire inside the cone.
public partial class HeroAutoFire
{
    /// <summary>Cone in which fire is pressed, worked out each frame, degrees.</summary>
    public float angleFire;

    /// <summary>The current target: a zombie, a soldier or a hero.</summary>
    [MayBeEmpty("the current target, none until the auto-fire finds one")]
    public Human? CurTarget;

    float tRot = 2;
    Vector3 oldPosDes,
        posDes;
    int layerCheck;
    readonly PointerEventData? baseEventData = null;
    readonly List<Human> candidates = [];

    HeroInGameInput? heroInGameInput => HeroInGameInput ? HeroInGameInput : Heroes.HeroInGameInput.Instance;

    CVFInGameInput? cVFInGameInput => CVFInGameInput ? CVFInGameInput : Heroes.CVFInGameInput.Instance;

    protected override void Awake()
    {
        Enabled = false;
        MyHero ??= GetComponentInParent<Hero>();
        if (MyHero is not null)
            DicInstance[MyHero] = this;
        layerCheck = LayerMask.GetMask("Obstacle", "ZombieDestinationLimit");
    }

    protected override void OnDisable() => heroInGameInput?.OnFireUp();

    protected override void LateUpdate() => AutoNormal();

    void AutoNormal()
    {
        var input = heroInGameInput;
        if (input is null || !input.IsBattleStarted)
            return;
        if (input.HeroQuickTimeEvent is { Count: > 0 } qte)
            qte.OnQuickTimeEventClick();
        var view = MyHero?.HeroInBattleViewController ?? MyHero?.HeroInGameInputRef?.HeroInBattleViewController;
        if (MyHero is null || MyHero.CurHP <= 0 || view is null || !view.IsStateUpdateRot)
            return;
        SetTarget(view);
        if (CampaignMissionsView.IsCVF && CurTarget is null)
            cVFInGameInput?.ActionDirectionWhenLostTarget(false);
        FireTarget(view, input);
    }

    /// <summary>Drops a target that died or went out of sight, then searches when there is none.</summary>
    void SetTarget(HeroInBattleViewController view)
    {
        var o = view.MyGoRaycast.Position;
        CheckTargetCanFire(o);
        tRot -= Time.DeltaTime;
        if (CurTarget is null)
            CurTarget = FindNearest(o);
    }

    /// <summary>The nearest visible target from the hero's aim origin; none without a hero or its view.</summary>
    public Human? FindTarget()
    {
        var view = MyHero?.HeroInBattleViewController ?? MyHero?.HeroInGameInputRef?.HeroInBattleViewController;
        return view is null ? null : FindNearest(view.MyGoRaycast.Position);
    }

    /// <summary>Fills a target reference with <see cref="FindTarget"/>'s answer.</summary>
    public void PvEFindTarget(ref Human? target) => target = FindTarget();

    public void CheckTargetCanFire(Vector3 o)
    {
        if (CurTarget is null)
            return;
        if (!CurTarget || CurTarget.IsDead())
        {
            CurTarget = null;
            return;
        }
        var p = CurTarget.GetPositionByBone(HumanBodyBones);
        if (Blocked(o, p))
            CurTarget = null;
    }

    bool Blocked(Vector3 o, Vector3 p)
    {
        float d = Vector3.Distance(o, p);
        var physics = PhysicsWorld.Of(SceneObject.World);
        if (physics is null || d <= 0.00001f)
            return false;
        return physics.Raycast(o, (p - o) / d, out _, d, layerCheck);
    }

    /// <summary>The nearest visible candidate; candidates within 20 % farther than the best so far still replace it.</summary>
    public Human? FindNearest(Vector3 o)
    {
        candidates.Clear();
        CollectCandidates(candidates);
        float best = float.MinValue;
        Human? chosen = null;
        foreach (var candidate in candidates)
            CheckTargetHuman(candidate, o, ref best, ref chosen);
        return chosen;
    }

    /// <summary>Scores one candidate: nearer is better, all within 1.5 m alike.</summary>
    public void CheckTargetHuman(Human? candidate, Vector3 o, ref float best, ref Human? chosen)
    {
        if (candidate is null || !candidate || !candidate.IsActiveAndEnabled || candidate.IsDead())
            return;
        var p = candidate.GetPositionByBone(HumanBodyBones);
        float d = Vector3.Distance(p, o);
        if (Blocked(o, p))
            return;
        float score = 20 * d < 30 ? -30 : -MathF.Min(20 * d, 1000000);
        if (score > 1.2f * best)
        {
            chosen = candidate;
            best = score;
        }
    }

    void FireTarget(HeroInBattleViewController view, HeroInGameInput input)
    {
        HasTarget = false;
        if (CurTarget is { } target)
        {
            HasTarget = true;
            tRot = MathF.Min(Vector3.Distance(oldPosDes, posDes) / 5, 2);
            oldPosDes = posDes;
            posDes = AimPointOf(target);
            if (oldPosDes.LengthSquared() >= 1e-10f)
            {
                float w = Math.Clamp((2 - tRot) * 0.5f, 0, 1);
                posDes = oldPosDes + (posDes - oldPosDes) * w;
            }
            view.AutoFireSetFireTarget(posDes, true);
            float distance = Vector3.Distance(view.Transform.Position, posDes);
            angleFire = distance > 0 ? Math.Clamp(dataAngleFire / (distance / 5), dataAngleFire, 360) : 360;
            if (view.GetAngle(posDes) > angleFire)
                input.OnFireUp();
            else if (!CampaignMissionsView.IsCVF || cVFInGameInput is { isReach: true })
                input.OnFireDown(baseEventData);
            var fire = MyHero?.HeroInGameInputRef?.GunFireController;
            if (fire is { CurBust: > 0 })
                return;
        }
        input.OnFireUp();
    }

    /// <summary>The aimed bone of a target; a raid boss is aimed at the HP anchor of its first living weak point.</summary>
    public Vector3 AimPointOf(Human target)
    {
        if (target is Zombies.ZombieRaidBoss boss && boss.GetAliveWeakpoint() is { } point && point.HPPos)
            return point.HPPos!.Position;
        return target.GetPositionByBone(HumanBodyBones);
    }

    /// <summary>The battle's living zombies and enemy soldiers, in the battle's list order.</summary>
    void CollectCandidates(List<Human> into)
    {
        if (GameStateGraphScript.Instance?.GameStateEntity is not { } state)
            return;
        foreach (var zombie in state.ListZombieLiving)
            into.Add(zombie);
        foreach (var gunner in state.ListEnemyRealLiving)
            into.Add(gunner);
        if (!IsIgnoreHuman)
        {
            if (state.HeroLiving is { } hero && hero != MyHero)
                into.Add(hero);
            if (state.HeroVSLiving is { } versus && versus != MyHero)
                into.Add(versus);
        }
    }
}
