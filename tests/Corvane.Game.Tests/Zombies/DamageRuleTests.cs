/*
 * Checks three static rules of Zombie that need no world or fixture: how a hit's damage and number
 * kind are worked out, when a Ripper loses a single HP, and how many parts may be cut at a given
 * HP. Each theory feeds plain values to one function and compares what it returns.
 */
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Tests.Zombies;

public class DamageRuleTests
{
    /// <summary>
    /// The factors multiply. A critical head hit gives 10 x 2 x 1.5 = 30, where 1.5 is the head
    /// bonus, and a weak point gives 10 x 2 x 3 = 60 even without a rolled crit. The weak-point
    /// factor is passed in every case but must not change hits on other parts.
    /// </summary>
    public static TheoryData<ColliderType, bool, double, double, double, NumberKind> Hits =>
        new()
        {
            // part, rolled crit, crit factor, weak-point factor -> damage of a 10 hit, number
            { ColliderType.BodyUp, false, 2, 3, 10, NumberKind.Normal },
            { ColliderType.BodyUp, true, 2, 3, 20, NumberKind.Crit },
            { ColliderType.Head, false, 2, 3, 15, NumberKind.HeadShot },
            { ColliderType.Head, true, 2, 3, 30, NumberKind.HeadShotCrit },
            { ColliderType.WeakPoint, false, 2, 3, 60, NumberKind.Crit }, // always a crit, whatever the roll
            { ColliderType.LegDownLeft, true, 1.5, 3, 15, NumberKind.Crit },
        };

    [Theory]
    [MemberData(nameof(Hits))]
    public void CritsWeakPointsAndTheHeadBonusWeighAHit(
        ColliderType part,
        bool crit,
        double critFactor,
        double weakPoint,
        double expected,
        NumberKind kind
    )
    {
        var (damage, number) = Zombie.ApplyDamageRule(part, 10, crit, critFactor, weakPoint);
        Assert.Equal(expected, damage, 9);
        Assert.Equal(kind, number);
    }

    /// <summary>
    /// All conditions must hold together: the kind is Ripper, the part is neither BigBody nor
    /// WeakPoint, and the subject is neither of the two perk kinds.
    /// </summary>
    [Theory]
    [InlineData(ZombieType.Ripper, ColliderType.HandUpLeft, DamageSubject.Hero, true)]
    [InlineData(ZombieType.Ripper, ColliderType.Head, DamageSubject.Grenade, true)]
    [InlineData(ZombieType.Ripper, ColliderType.BigBody, DamageSubject.Hero, false)]
    [InlineData(ZombieType.Ripper, ColliderType.WeakPoint, DamageSubject.Hero, false)]
    [InlineData(ZombieType.Ripper, ColliderType.HandUpLeft, DamageSubject.Perk, false)]
    [InlineData(ZombieType.Ripper, ColliderType.HandUpLeft, DamageSubject.PerkIgnoreZombieBehitAnim, false)]
    [InlineData(ZombieType.WalkerMale, ColliderType.HandUpLeft, DamageSubject.Hero, false)]
    public void ARipperLosesOneHpExceptOnItsBodyItsWeakPointOrToAPerk(
        ZombieType kind,
        ColliderType part,
        DamageSubject subject,
        bool oneHp
    ) => Assert.Equal(oneHp, Zombie.IsRipperRuleApplied(kind, part, subject));

    /// <summary>
    /// The count is the number of full thirds lost: 40 of 100 is 1.2 thirds and gives 1, 67 is 2.01
    /// and gives 2. HP below zero still gives 3, and a maximum of 0 gives 0 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(100, 60, 1)] // 40 % lost
    [InlineData(100, 50, 1)]
    [InlineData(100, 33, 2)] // 67 % lost
    [InlineData(100, -20, 3)]
    [InlineData(0, 0, 0)]
    public void OnePartMayBeCutForEachThirdOfTheHpLost(double max, double cur, int allowed) =>
        Assert.Equal(allowed, Zombie.AllowedCuts(max, cur));
}
