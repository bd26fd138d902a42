/*
 * Checks the raid boss fight: set-up, attack cycle, weak points, hands, stun, summons, ultimate
 * and death. Spawn builds a boss with 9999 health from its own record, and Shoot sends a hit to a
 * chosen body part. Most tests then call the boss's timers and state changes directly and read
 * animator parameters, which stand for the animation the boss asks for; frames run only where
 * effects or eyes must move. Some state is static, such as the boss instance, the muzzle table and
 * the end-battle time scale.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using ATTACK = Corvane.Game.Zombies.ZombieRaidBoss.ATTACK_TYPE;

namespace Corvane.Game.Tests.Zombies;

public class RaidBossTests
{
    /// <summary>
    /// Looks up the boss's record by kind and searches the pooled instance for the component, since
    /// it may sit on a child. The table is replaced by one holding only the boss's row, so a test
    /// that adds other zombies must install their rows afterwards.
    /// </summary>
    static ZombieRaidBoss Spawn(ZombieFixture f)
    {
        ConfigZombie.FromRows([ZombieFixture.Row(1017, ZombieType.RaidBoss, 9999, 10, 0)]).Singleton();
        var record = Assets.Load<ZombieConfigs>(
            KindAssets.Kinds.Single(k => k.Type == ZombieType.RaidBoss).RecordPath
        )!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, -7.62f, 12.6f), Quaternion.Identity, true)!;
        var boss = instance.GetComponentInChildren<ZombieRaidBoss>(true)!;
        boss.Init(1, ZombieSuperType.RaidBoss, ZombieType.RaidBoss, record, null, 0, 0, "", "", "", "");
        f.State.AddZombie(boss);
        return boss;
    }

    /// <summary>
    /// The default chance of -1 lies below any draw, so hits are not critical and damage can be
    /// compared exactly. A critical hit would multiply it by 2.
    /// </summary>
    static void Shoot(ZombieRaidBoss boss, ColliderType part, double damage, float crit = -1) =>
        boss.Behit_Hero(Vector3.Zero, part, damage, crit, 2, GUN_TYPE.ASSAULT_RIFLE, null, null);

    [Fact]
    public void TheSetUpGivesTheFixedFightValuesAndFullWeakPoints()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        Assert.Same(boss, ZombieRaidBoss.Instance);
        Assert.Equal(9999, boss.MaxHP);
        Assert.Equal(9999, boss.CurHP);
        Assert.Equal(3, boss.ZombieWeakPoints.Length);
        // Weak points start at 100 and hands at 10 whatever the table row says; the numbers in
        // later tests build on these.
        Assert.All(boss.ZombieWeakPoints, p => Assert.Equal(100, p.CurHP));
        Assert.All(boss.ListAttackTypeMapHPHands, h => Assert.Equal(10, h.HP));
        Assert.Equal(1, boss.TimeStun);
        Assert.Equal(480, boss.counterUltimate);
        Assert.Equal(ZombieRaidBoss.CalculateHPState.Normal, boss.MyCalculateHPState);
        // The body keeps the template's material: no bundle answers the empty material name.
        Assert.NotNull(boss.MainSkinnedMeshRenderer!.Material);
        Assert.Same(boss.MainSkinnedMeshRenderer.Material, boss.Material);
    }

    [Fact]
    public void TheCounterStandsItsShieldRoundTheHeroAndSwellsItUp()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        var shield = boss.AgainstAttack;
        Assert.NotNull(shield);
        Assert.False(shield!.SceneObject.ActiveSelf);

        boss.AgainstRaidBossAttack();
        Assert.True(shield.SceneObject.ActiveInHierarchy);
        Assert.True(shield.IsPlaying);
        // The shield is centred 0.9 above the hero's position, about the middle of the body, and
        // not at the feet.
        Assert.Equal(f.Hero.Transform.Position + new Vector3(0, 0.9f, 0), shield.Transform.Position);
        f.Frames(40);
        var shell = shield.Transform.GetChild(0);
        Assert.True(shell.LocalScale.X > 1); // swollen round the hero's body
        // The shell must grow about its centre; scaling that also moved it would let the shield
        // drift off the hero.
        Assert.Equal(shield.Transform.Position, shell.Position);
    }

    [Fact]
    public void TheBossesGlowingEyesFollowTheHerosHead()
    {
        using var f = new ZombieFixture();
        var head = new SceneObject(f.World, "Head").Transform;
        head.SetParent(f.Hero.Transform, false);
        head.LocalPosition = new Vector3(0, 1.6f, 0);
        // The head is a child of the hero, so moving the hero below carries it along. It is
        // assigned before the boss is spawned, and the eyes then aim at this point and not at the
        // hero's feet.
        f.Hero.Head = head;
        var boss = Spawn(f);
        // The two glowing eyes, and the sight line that the body turns along.
        var eyes = boss.SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren<EyesLookAtHero>(true);
        Assert.Equal(3, eyes.Length);
        Assert.All(boss.EyeObjects, eye => Assert.Contains(eye!.GetComponent<EyesLookAtHero>(), eyes));

        foreach (var at in new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 1) })
        {
            // The second position is to the side, so an eye that only kept its first direction
            // would fail. Three frames give the eyes time to turn, and a dot product above 0.999
            // allows an error of about 2.6 degrees.
            f.Hero.Transform.Position = at;
            f.Frames(3);
            foreach (var eye in eyes)
            {
                Assert.Same(f.Hero, eye.HeroTarget);
                var toHead = Vector3.Normalize(head.Position - eye.Transform.Position);
                Assert.True(Vector3.Dot(eye.Transform.Forward, toHead) > 0.999f);
            }
        }
    }

    [Fact]
    public void ACycleIsTwoBlowsAndTwoScratchesInSomeOrderClosedByTheSlam()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // The order is drawn at random, so the rule is checked over 20 cycles. The list is cleared
        // each time because GenAttakTypes leaves a list with entries alone.
        for (int round = 0; round < 20; round++)
        {
            boss.AttackTypes.Clear();
            boss.GenAttakTypes();
            Assert.Equal(5, boss.AttackTypes.Count);
            Assert.Equal((int)ATTACK.TWO_HANDED, boss.AttackTypes[4]);
            // The first four entries may come in any order, so they are counted and not compared
            // by position; only the slam has a fixed place.
            Assert.Equal(2, boss.AttackTypes.Take(4).Count(a => a == (int)ATTACK.SCRATCH));
            Assert.Equal(2, boss.AttackTypes.Take(4).Count(a => a == (int)ATTACK.ONE_HANDED));
        }
        boss.GenAttakTypes(); // a cycle under way is kept
        Assert.Equal(5, boss.AttackTypes.Count);
    }

    [Fact]
    public void AWeakPointHitCountsDoubleAndItsDeathBreaksOrStunsByWhatIsLeft()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        var animator = boss.AnimatorRef!;
        var points = boss.ZombieWeakPoints;

        // 30 doubled is 60, taken from both the point and the boss: the point falls from 100 to
        // 40, the boss from 9999 to 9939. The next shot's 60 exceeds the 40 left and kills the
        // point.
        Shoot(boss, points[0].ColliderType, 30);
        Assert.Equal(40, points[0].CurHP);
        Assert.Equal(9999 - 60, boss.CurHP);

        Shoot(boss, points[0].ColliderType, 30); // dies: not the last, so a break with its index
        Assert.True(points[0].IsDead());
        Assert.True(animator.GetBool(RaidBossAnimatorParams.AttackCancelled));
        // The break type is the index of the dead point, so the animation matches the side that
        // was hit. Here that is 0, and for the next point 1.
        Assert.Equal(0, animator.GetFloat(RaidBossAnimatorParams.WeakPointBreakType));
        // 50 doubled is exactly 100, so one shot empties a fresh weak point.
        Shoot(boss, points[1].ColliderType, 50);
        Assert.Equal(1, animator.GetFloat(RaidBossAnimatorParams.WeakPointBreakType));
        Shoot(boss, points[2].ColliderType, 50); // the last one stuns
        Assert.True(boss.WeakPointsIsDead());
        Assert.Null(boss.GetAliveWeakpoint());

        // A body hit is not doubled.
        double before = boss.CurHP;
        // The last weak point has just died, yet a body hit still counts once. Doubled body damage
        // comes with Stuned, which this test does not call.
        Shoot(boss, ColliderType.BodyUp, 30);
        Assert.Equal(before - 30, boss.CurHP);
    }

    [Fact]
    public void TheSlamBreaksOnlyWhenBothHandsFallAndItsHandsComeBackTougher()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // The growth factor must be set before the hands fall, as it is applied when their health
        // is restored after the break: 10 * 1.5 = 15.
        boss.BiasResetHands = 1.5f;
        boss.AttackTypes.AddRange([(int)ATTACK.TWO_HANDED]);
        boss.indexAttackTypes = 0;
        // BeginAttack reads the attack at the current index and switches on the hands it uses,
        // both of them for the slam. Hits on a hand are only meaningful after this.
        boss.BeginAttack();
        Assert.True(boss.LeftHand!.Enabled && boss.RightHand!.Enabled);
        var animator = boss.AnimatorRef!;
        // Cleared so that a true value further down can only come from the hands.
        animator.SetBool(RaidBossAnimatorParams.AttackCancelled, false);

        // Ten damage empties one hand exactly. The slam goes on with the other, and only the
        // second loss sets the cancel flag.
        Shoot(boss, ColliderType.HandLeft, 10);
        Assert.True(boss.LeftHand.IsDead());
        Assert.False(animator.GetBool(RaidBossAnimatorParams.AttackCancelled));
        Shoot(boss, ColliderType.HandRight, 10);
        Assert.True(animator.GetBool(RaidBossAnimatorParams.AttackCancelled));
        Assert.Equal(15, boss.ListAttackTypeMapHPHands[2].HP);
    }

    [Theory]
    [InlineData(ZombieRaidBoss.CalculateHPState.Defend)]
    [InlineData(ZombieRaidBoss.CalculateHPState.Stuned)]
    public void HandsLostOutsideTheNormalStateBreakNothing(ZombieRaidBoss.CalculateHPState state)
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        boss.AttackTypes.AddRange([(int)ATTACK.ONE_HANDED]);
        boss.BeginAttack();
        // Set after BeginAttack, so the attack starts as usual and the hand can be shot; only the
        // state at the moment of the hit differs from a normal break.
        boss.MyCalculateHPState = state;
        // A one-handed blow may be mirrored, so the hand in use has to be read from the boss after
        // the attack has begun.
        var hand = boss.isMirror ? boss.RightHand! : boss.LeftHand!;
        Shoot(boss, hand.ColliderType, 100);
        Assert.True(hand.IsDead());
        Assert.False(boss.AnimatorRef!.GetBool(RaidBossAnimatorParams.AttackCancelled));
        // No break means no growth either: the stored hand health for the next attack is still 10.
        Assert.Equal(10, boss.ListAttackTypeMapHPHands[0].HP);
    }

    [Fact]
    public void AStunDoublesTheDamageAndTheRecoveryRestoresTheWeakPointsAndGrowsTheBlows()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // The stun switches the hands off and makes a body hit count twice, so 10 takes 20.
        boss.Stuned();
        Assert.False(boss.LeftHand!.Enabled);
        double before = boss.CurHP;
        Shoot(boss, ColliderType.BodyUp, 10);
        Assert.Equal(before - 20, boss.CurHP);

        // The factor applies when AttackReset ends the stun: the first three damages go from 10 to
        // 15, and the last one stays at 10.
        boss.BiasAtk = 1.5f;
        boss.WeakPointsReset();
        boss.AttackReset();
        Assert.Equal(ZombieRaidBoss.CalculateHPState.Normal, boss.MyCalculateHPState);
        Assert.All(boss.ZombieWeakPoints, p => Assert.Equal(100, p.CurHP));
        Assert.Equal([15, 15, 15, 10], boss.AttackDamages);
    }

    [Theory]
    [InlineData(0, true)] // a draw of 0 crits even with no crit chance
    [InlineData(-1, false)]
    public void ACriticalHitIsADrawAtMostTheCritChance(float chance, bool crits)
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        int crit = 0;
        // Draws are random, so the test works with bounds. In 400 shots a draw of 0 is expected to
        // turn up at least once, while fewer than 20 crits shows it stays rare. Even if all were
        // critical they would take 800 of 9999, so the boss survives the loop.
        for (int i = 0; i < 400; i++)
        {
            double before = boss.CurHP;
            Shoot(boss, ColliderType.BodyUp, 1, chance);
            // A plain hit takes 1 and a critical one 2, so 1.5 separates them without an exact
            // comparison of large doubles.
            if (before - boss.CurHP > 1.5)
                crit++;
        }
        Assert.Equal(crits, crit > 0);
        Assert.True(crit < 20);
    }

    [Fact]
    public void TheUltimateTakesOverOnceItsTimeRunsOut()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // Starts the countdown just above zero, so a step of 0.02 runs it out at once. The
        // ultimate then stands alone in the attack list, with no ordinary cycle around it.
        boss.counterUltimate = 0.01f;
        boss.UpdateAttackDelay(0.02f);
        Assert.Equal([(int)ATTACK.ULTIMATE], boss.AttackTypes);
        Assert.Equal(4, boss.AnimatorRef!.GetFloat(RaidBossAnimatorParams.AttackType));
    }

    [Fact]
    public void SummonsComeAsOneOneTwoAndWaitForTheirEnd()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        var kinds = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Passing the full interval runs the timer out in one call and starts a summon.
            boss.UpdateSummoned(boss.TimeSummoned);
            kinds.Add(boss.AnimatorRef!.GetInteger(RaidBossAnimatorParams.SummonedType));
            // While a summon is under way the timer stays below zero however much time passes, so
            // no second one can start. OnSummonedEnd is what sets it going again.
            boss.UpdateSummoned(1000); // waiting for the end of the summon
            Assert.True(boss.counterSummoned < 0);
            boss.OnSummonedEnd();
        }
        // The pattern of three repeats, so the fourth summon is of type 1 again.
        Assert.Equal([1, 1, 2, 1], kinds);
    }

    [Fact]
    public void DeathEmptiesEveryPointAndTheBodyGivesWayToItsDeadDouble()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // A single body shot kills, so the weak points were never hit themselves; they are emptied
        // by the boss's death.
        Shoot(boss, ColliderType.BodyUp, 1e6);
        Assert.True(boss.IsDead());
        Assert.All(boss.ZombieWeakPoints, p => Assert.True(p.IsDead()));
        Assert.True(boss.AnimatorRef!.GetBool(ZombieAnimatorParams.IsDead));
        f.Frames(3);
        Assert.True(boss.GOEffectDead!.ActiveInHierarchy);
        var charred = boss.GOEffectDead.GetComponent<SkinnedMeshRenderer>()!;
        // The double must be visible and have something to draw before the living body is hidden,
        // or the boss would vanish for a moment.
        Assert.True(charred.IsActiveAndEnabled);
        Assert.True(charred.HasContent, "the charred double draws");
        Assert.False(boss.MainSkinnedMeshRenderer!.Enabled);
        Assert.True(boss.DeadDisolvedEffectRef!.waitToDis > 1.7f);
    }

    // Mend: the boss fell while the dead it had called still stood, and the last-kill camera later turned to
    // whichever of them died last, away from the boss.
    [Fact]
    public void TheDeadItCalledFallWithItAndTheLastKillCameraTurnsToTheBoss()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // Replaces the table that Spawn installed, which has no walker row. This must come before
        // the walkers are spawned.
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1017, ZombieType.RaidBoss, 9999, 10, 0),
                ZombieFixture.Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f),
            ])
            .Singleton();
        var walkers = new[] { f.Spawn(distance: 4), f.Spawn(distance: 7) };
        var camera = new SceneObject(f.World, "KillCamera").AddComponent<EndBattle>();
        f.Facade.EndBattle = camera;
        // The muzzle table is static and keyed by hero. The entry is needed for the camera's play
        // and is removed in the finally block, so that it does not outlive this test's world.
        PosFireStartMineAutoSet.GoStartSttDic[f.Hero] = new SceneObject(f.World, "Muzzle");
        try
        {
            Shoot(boss, ColliderType.Head, 1e6);
            Assert.All(walkers, w => Assert.True(w.IsDead()));
            // With nobody left alive, the boss's death is the last kill, and the camera plays for
            // it at once.
            Assert.Empty(f.State.ListZombieRealLiving);
            Assert.True(camera.alreadyPlayed);
            Assert.True(camera.isHeadShot); // the boss's head shot, not a swept walker's death
        }
        finally
        {
            PosFireStartMineAutoSet.GoStartSttDic.Remove(f.Hero);
            // The end-battle camera may have slowed time through this static value; left as it
            // was, it would slow the frames of later tests.
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        }
    }

    [Fact]
    public void AWeakPointFlashesFromFullRed()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        var point = boss.ZombieWeakPoints[0];
        // Damage of 1, doubled to 2, leaves the point alive at 98, so this is the flash of a hit
        // and not of a death.
        Shoot(boss, point.ColliderType, 1);
        f.Frame();
        float flash = point.Material!.GetFloat(ShaderProperty.HitFlashAmount);
        // A range is used because one frame of fading has already passed. After 20 more frames, a
        // third of a second, the flash must be exactly 0, with no red tint left behind.
        Assert.InRange(flash, 0.8f, 1f);
        f.Frames(20);
        Assert.Equal(0, point.Material.GetFloat(ShaderProperty.HitFlashAmount));
    }
}
