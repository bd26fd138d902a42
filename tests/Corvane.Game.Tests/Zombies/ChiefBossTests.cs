/*
 * Checks the chief boss's fight: the immune entrance, the weak points that open and die in turn,
 * the stagger between phases, area hits and the slam. Boss builds the fixture, config, screen
 * layer and boss, and the tests then call the callbacks that animations would raise, such as
 * OnRoarDone, OnStartMove and OnAnimBehitExit. The usual path is roar, slam, then head, belly,
 * both feet, stagger, and back to the head with more HP. An attack opens the arm as a phase of its
 * own. Order matters, because the boss takes no damage until its roar is done.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using WEAKPOINT = Corvane.Game.Zombies.ZombieChiefBoss.WEAKPOINT;
using WEAKPOINT_STATE = Corvane.Game.Zombies.ZombieChiefBoss.WEAKPOINT_STATE;

namespace Corvane.Game.Tests.Zombies;

public class ChiefBossTests
{
    /// <summary>Head, belly, feet and arm at 500 HP each with growth 1.5, as the table's weak point parameters say.</summary>
    static readonly double[] Params = [1, 500, 500, 500, 500, 500, 1.5, 1.5, 1.5, 1.5, 1.5];

    /// <summary>
    /// Hands back the fixture together with the boss, and the caller must dispose it. A test that
    /// needs other weak point values passes its own parameter array in the same order as Params.
    /// </summary>
    static (ZombieFixture, ZombieChiefBoss) Boss(double[]? parameters = null)
    {
        var f = new ZombieFixture();
        var row = ZombieFixture.Row(1023, ZombieType.ChiefBoss, 6000, 240, 0);
        row.Params = parameters ?? Params;
        ConfigZombie.FromRows([ZombieFixture.Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f), row]).Singleton();
        // The weak points' rings need the screen layer.
        var layer = new SceneObject(f.World, "UIHP");
        // The layer stays inactive until its controller has been given the pool, so it does not
        // come alive half set up.
        layer.SetActive(false);
        layer.AddComponent<Engine.UI.RectTransform>();
        var pool = layer.AddComponent<Game.Battle.Pools.PoolManager>();
        layer.AddComponent<UIHPController>().Pool = pool;
        layer.SetActive(true);
        var record = Assets.Load<ZombieConfigs>(
            KindAssets.Kinds.Single(k => k.Type == ZombieType.ChiefBoss).RecordPath
        )!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 0, 12), Quaternion.Identity, true)!;
        var boss = instance.GetComponentInChildren<ZombieChiefBoss>(true)!;
        boss.Init(1, ZombieSuperType.Normal, ZombieType.ChiefBoss, record, null, 0, 0, "", "", "", "");
        f.State.AddZombie(boss);
        return (f, boss);
    }

    static void Shoot(ZombieChiefBoss boss, ColliderType part, double damage) =>
        boss.Behit_Hero(Vector3.Zero, part, damage, 0, 1, GUN_TYPE.ASSAULT_RIFLE, null, null);

    static ZombieChiefBossWeakpoint Point(ZombieChiefBoss boss, WEAKPOINT type) =>
        boss.GetWeakpoint(type)!.WeakpointRef!;

    [Fact]
    public void TheBossEntersInItsImmuneLookAndTheRoarsEndGivesItsBodyBack()
    {
        var (f, boss) = Boss();
        // A deconstruction can't be a using declaration, so this second variable is what disposes
        // the fixture at the end of the test.
        using var _ = f;
        var body = Assert.Single(boss.arrRendererImmune)!;
        Assert.NotNull(boss.matImmune);
        // If both materials were the same object, the swap checked below would prove nothing.
        Assert.NotSame(boss.matImmune, boss.matNormal);
        Assert.Same(boss.matImmune, body.Materials[0]);
        // Giving the body back must swap the material in its slot and neither add nor drop slots.
        int slots = body.Materials.Length;

        boss.OnRoarDone();
        Assert.Same(boss.matNormal, body.Materials[0]);
        Assert.Equal(slots, body.Materials.Length);
        // Each blister flashes a material of its own.
        var head = Point(boss, WEAKPOINT.HEAD);
        Assert.NotNull(head.Material);
        Assert.NotSame(head.Material, Point(boss, WEAKPOINT.BELLY).Material);
    }

    [Fact]
    public void DuringItsRoarTheBossTakesNoHitAndAfterItTheHeadOpensOnlyOnceItHasSlammed()
    {
        var (f, boss) = Boss();
        using var _ = f;
        Assert.True(boss.isImmune);
        Shoot(boss, ColliderType.BodyUp, 300);
        Assert.Equal(boss.MaxHP, boss.CurHP);

        boss.OnRoarDone();
        boss.OnStartMove();
        Assert.Equal(WEAKPOINT_STATE.NONE, boss.curWeakpointState); // no slam yet: nothing opens
        Shoot(boss, ColliderType.BodyUp, 300);
        Assert.Equal(boss.MaxHP - 300, boss.CurHP);

        // Set by hand to isolate the rule in OnStartMove: the same call that opened nothing a
        // moment ago now opens the head.
        boss.hasSlammed = true;
        boss.OnStartMove();
        Assert.Equal(WEAKPOINT_STATE.HEAD, boss.curWeakpointState);
        Assert.True(Point(boss, WEAKPOINT.HEAD).Enabled);
        Assert.NotNull(Point(boss, WEAKPOINT.HEAD).UIHP);
        Assert.True(Point(boss, WEAKPOINT.HEAD).Glow!.ActiveSelf);
        Assert.False(Point(boss, WEAKPOINT.BELLY).Glow!.ActiveSelf);
    }

    /// <summary>
    /// Walks one whole cycle: HEAD, BELLY, LEFT_RIGHT_FEET, NONE, and HEAD again. Each shot of 500
    /// matches a weak point's full HP exactly, so one hit kills it.
    /// </summary>
    [Fact]
    public void KillingTheWeakPointsInTurnStaggersTheBossAndTheCycleComesBackTougher()
    {
        var (f, boss) = Boss();
        using var _ = f;
        boss.OnRoarDone();
        boss.hasSlammed = true;
        boss.OnStartMove();
        var animator = boss.AnimatorRef!;

        Shoot(boss, ColliderType.Head, 500);
        Assert.True(animator.GetBool(ZombieAnimatorParams.IsBehit));
        Assert.Equal(WEAKPOINT_STATE.BELLY, boss.curWeakpointState);
        Assert.True(Point(boss, WEAKPOINT.HEAD).IsDead());
        Assert.False(Point(boss, WEAKPOINT.HEAD).Glow!.ActiveSelf);

        // Cleared by hand, standing in for the stagger's end, so the next kill is not judged with
        // the last one's flag still up.
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        Shoot(boss, ColliderType.BodyDown, 500);
        Assert.Equal(WEAKPOINT_STATE.LEFT_RIGHT_FEET, boss.curWeakpointState);
        Assert.Equal(1, animator.GetFloat(ZombieAnimatorParams.BehitType)); // belly (2) - 1

        // One foot alone gives no stagger; the second does, with its own kind.
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBehit));
        Shoot(boss, ColliderType.LegDownLeft, 500);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBehit));
        Shoot(boss, ColliderType.LegDownRight, 500);
        Assert.True(animator.GetBool(ZombieAnimatorParams.IsBehit));
        Assert.Equal(WEAKPOINT_STATE.LEFT_RIGHT_FEET, boss.curWeakpointState); // until the stagger ends

        boss.OnAnimBehitEnter();
        Assert.True(boss.isBeingHit);
        double before = boss.CurHP;
        Shoot(boss, ColliderType.BodyUp, 100); // every body hit in a stagger is critical: 100 x crit 1.5 here
        Assert.True(boss.IsCrit);
        Assert.True(before - boss.CurHP >= 100);
        // The end of the stagger closes the feet phase. The slam flag is still set, so the next
        // OnStartMove can open the head without another slam.
        boss.OnAnimBehitExit();
        Assert.Equal(WEAKPOINT_STATE.NONE, boss.curWeakpointState);

        boss.OnStartMove();
        Assert.Equal(WEAKPOINT_STATE.HEAD, boss.curWeakpointState);
        Assert.Equal(750, Point(boss, WEAKPOINT.HEAD).MaxHP); // second exposure: 500 x 1.5
    }

    /// <summary>
    /// With the target reached, the head's death neither staggers the boss nor moves the phase on.
    /// The arm is different: it opens with the attack, and its death sets the AttackCancel trigger
    /// even at the target.
    /// </summary>
    [Fact]
    public void AWeakPointKilledAtTheTargetGivesNoStaggerButTheArmStillCancelsTheBlow()
    {
        var (f, boss) = Boss();
        using var _ = f;
        boss.OnRoarDone();
        boss.hasSlammed = true;
        boss.OnStartMove();
        boss.IsTargetReached = true;
        Shoot(boss, ColliderType.Head, 600);
        Assert.False(boss.AnimatorRef!.GetBool(ZombieAnimatorParams.IsBehit));
        Assert.Equal(WEAKPOINT_STATE.HEAD, boss.curWeakpointState);

        boss.OnAttackEnter();
        Assert.Equal(WEAKPOINT_STATE.ARM, boss.curWeakpointState);
        Assert.True(Point(boss, WEAKPOINT.ARM).Enabled);
        Shoot(boss, ColliderType.HandDownRight, 500);
        Assert.True(boss.AnimatorRef.IsTriggerSet("AttackCancel"));
        // Ends the arm phase after the cancelled blow; the state goes to NONE and the arm can no
        // longer be hit, so it does not stay open into the walk.
        boss.OnAnimAttackPauseContinue();
        Assert.Equal(WEAKPOINT_STATE.NONE, boss.curWeakpointState);
        Assert.False(Point(boss, WEAKPOINT.ARM).Enabled);
    }

    [Fact]
    public void AnAreaHitThatKillsTheHeadMovesThePhaseOnWithoutFailingAndSparesTheNewBelly()
    {
        var (f, boss) = Boss();
        using var _ = f;
        boss.OnRoarDone();
        // Opens the head directly, without a slam or a move, since this test is about the hit
        // alone.
        boss.SwitchWeakpointStateTo(WEAKPOINT_STATE.HEAD);
        var head = Point(boss, WEAKPOINT.HEAD);
        // The belly sits inside the blast too, but opens only with the kill: it is not part of this hit.
        var blast = new GrenadeFireEffectObject.PerkRange { Centre = head.HPPos!.Position, Radius = 5 };
        // 600 damage exceeds the head's 500 HP, and its death opens the belly during the same hit.
        // The belly's untouched 500 shows that the blast counts the points open at its start and
        // not those it opens itself.
        boss.Behit_GunEffectOB(600, 0, 0, null, DamageSubject.Perk, blast, GUN_TYPE.UNKNOWN);
        Assert.True(head.IsDead());
        Assert.Equal(WEAKPOINT_STATE.BELLY, boss.curWeakpointState);
        Assert.Equal(500, Point(boss, WEAKPOINT.BELLY).CurHP);
    }

    [Fact]
    public void AnAreaHitThatKillsTheFirstFootStillReachesTheSecond()
    {
        // The feet get 100 HP each, so one blast of 150 kills both; at the usual 500 neither would
        // die.
        var (f, boss) = Boss([1, 500, 500, 100, 100, 500, 1, 1, 1, 1, 1]);
        using var _ = f;
        boss.OnRoarDone();
        boss.SwitchWeakpointStateTo(WEAKPOINT_STATE.LEFT_RIGHT_FEET);
        var left = Point(boss, WEAKPOINT.LEFT_FOOT);
        var right = Point(boss, WEAKPOINT.RIGHT_FOOT);
        // The midpoint puts both feet at the same distance from the centre, so neither is favoured
        // by the blast's reach.
        var centre = (left.HPPos!.Position + right.HPPos!.Position) / 2;
        var blast = new GrenadeFireEffectObject.PerkRange { Centre = centre, Radius = 3 };
        double before = boss.CurHP;
        // The first foot's death must not end the pass over the weak points, or the second would
        // survive and the stagger, which needs both, would not come.
        boss.Behit_GunEffectOB(150, 0, 0, null, DamageSubject.Perk, blast, GUN_TYPE.UNKNOWN);
        Assert.True(left.IsDead());
        Assert.True(right.IsDead());
        Assert.True(boss.IsWeakpointDead(WEAKPOINT.LEFT_FOOT) && boss.IsWeakpointDead(WEAKPOINT.RIGHT_FOOT));
        Assert.True(boss.AnimatorRef!.GetBool(ZombieAnimatorParams.IsBehit));
        Assert.True(boss.CurHP < before); // the body takes the blast too
    }

    [Fact]
    public void TheSlamKillsEveryOtherZombieAndTheBossDissolvesOnlyAfterItsFall()
    {
        var (f, boss) = Boss();
        using var _ = f;
        // These are the other zombies that the slam must kill while sparing the boss itself.
        var walkers = new[] { f.Spawn(distance: 8), f.Spawn(distance: 9), f.Spawn(distance: 10) };
        boss.OnRoarDone();
        boss.SlamObjectInteraction();
        Assert.True(boss.hasSlammed);
        Assert.All(walkers, w => Assert.True(w.IsDead()));
        Assert.False(boss.IsDead());
        // The slam must also leave the agent at its original speed, or the boss would go on
        // walking at the wrong pace.
        Assert.Equal(boss.originalAgentSpeed, boss.Agent!.Speed);

        Shoot(boss, ColliderType.BodyUp, 1e7); // the boss is the battle's last: the wave would hurry its dissolve
        Assert.True(boss.IsDead());
        // The wait has to stay above 1.7 although no other zombie is left, so the body finishes
        // its fall before it dissolves.
        Assert.True(boss.DeadDisolvedEffectRef!.GetWaitToDis() > 1.7f);
    }
}
