/*
 * Checks what happens to a zombie that loses a leg: it falls, crawls, and is reset when the same
 * instance starts another life. One test shoots the leg off and watches the animator states go by
 * frame by frame. The other two work on the crawl helper directly, setting the state a crawl would
 * leave behind or calling its turn on an unhurt zombie. Both look at the agent's UpdateRotation
 * and the helper's isFirstTimeEnter flag.
 */
using System.Numerics;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class ZombieCrawlWhenLoseLegTests
{
    /// <summary>
    /// Sends one rifle hit at the lower left leg, aimed at the centre of that part's own collider.
    /// The bullet count goes up before the hit so that each call stands for a separate shot.
    /// </summary>
    static void ShootLeg(Zombie zombie, double damage, ZombieFixture f)
    {
        var collider = zombie
            .Reference!.GetComponent<CharacterColliderType>()!
            .GetColliderDataByType(ColliderType.LegDownLeft)!
            .Bone!;
        f.Hero.HeroInGameInputRef!.GunFireController!.CountBulletFire++;
        f.Hero.ExplosionForceAR.Position = new Vector3(0, 1.4f, 0);
        f.Hero.ExplosionForceAR.Force = 30;
        zombie.Behit_Hero(
            collider.Bounds.Center,
            ColliderType.LegDownLeft,
            damage,
            0,
            1,
            GUN_TYPE.ASSAULT_RIFLE,
            f.Hero.ExplosionForceAR,
            collider
        );
    }

    static string StateOf(Zombie zombie) => zombie.AnimatorRef!.GetCurrentAnimatorStateInfo(0).Name ?? "";

    [Theory]
    [InlineData(ZombieType.WalkerMale)]
    [InlineData(ZombieType.RunnerFemale)]
    [InlineData(ZombieType.Hazmat)]
    public void AShotOffLegDropsTheZombieOntoItsHandsAndItCrawlsOn(ZombieType type)
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn(type);
        var helper = zombie.zombieCrawlWhenLoseLeg;
        Assert.NotNull(helper);
        Assert.Same(zombie, helper!.zombie);
        f.Frames(90); // in from the door and walking
        // 45 % of full health is past the first third and short of the second, so one limb comes
        // off and the zombie survives: 54 of a walker's 120.
        ShootLeg(zombie, zombie.MaxHP * 0.45, f);
        Assert.True(zombie.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg));

        bool fell = false,
            losing = false;
        // The wait is capped at 120 frames, two seconds of game time. The fall is a passing state,
        // so both flags are latched with |= on the way to Crawl.
        for (int i = 0; i < 120 && StateOf(zombie) != "Crawl"; i++)
        {
            f.Frame();
            fell |= StateOf(zombie) == "LoseLeg";
            losing |= zombie.AnimatorRef!.GetBool(ZombieAnimatorParams.IsLosingLeg);
        }
        Assert.True(fell);
        Assert.True(losing);
        Assert.Equal("Crawl", StateOf(zombie));
        Assert.Equal(1, zombie.AnimatorRef!.GetFloat(ZombieAnimatorParams.LoseLegType));
        Assert.False(zombie.AnimatorRef.GetBool(ZombieAnimatorParams.IsLosingLeg));
    }

    [Fact]
    public void ANewLifeGivesTheAgentBackItsSteeringAndStandsUp()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn();
        var helper = zombie.zombieCrawlWhenLoseLeg!;
        Assert.True(helper.isCachedWhenSetup);
        Assert.True(helper.cachedAgentUpdateRotation);
        zombie.Agent!.UpdateRotation = false; // as the crawl leaves it
        helper.isFirstTimeEnter = true;

        // Init runs on the same instance with no respawn, so whatever the crawl left on the agent,
        // helper and animator has to be undone by Init itself.
        zombie.Init(
            7,
            ZombieSuperType.Normal,
            ZombieType.WalkerMale,
            zombie.RuntimeZombieConfigs,
            null,
            0,
            0,
            "",
            "",
            "",
            ""
        );
        Assert.True(zombie.Agent.UpdateRotation);
        Assert.False(helper.isFirstTimeEnter);
        Assert.Equal(0, zombie.AnimatorRef!.GetFloat(ZombieAnimatorParams.LoseLegType));
    }

    [Fact]
    public void TheTurnLeavesAZombieOnBothLegsAlone()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn();
        var body = zombie.Transform.Parent!;
        var before = body.Rotation;
        zombie.Agent!.UpdateRotation = true;
        zombie.zombieCrawlWhenLoseLeg!.Turn(1);
        Assert.Equal(before, body.Rotation);
        Assert.True(zombie.Agent.UpdateRotation);
        Assert.False(zombie.zombieCrawlWhenLoseLeg.isFirstTimeEnter);
    }
}
