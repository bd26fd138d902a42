/*
 * Checks how buffs are kept per hero, per kind and per source object in BuffHeroInGameplay.
 * RegisterBuff and CancelBuff change the entry of one source, and GetBuff returns the record from
 * which flags and sums are read. The last test also covers HeroAutoFire, whose static registry is
 * keyed by hero as well and must drop its entry when that hero is destroyed.
 */
using Corvane.Game.Heroes;
using static Corvane.Game.Actors.BuffHeroInGameplay;

namespace Corvane.Game.Tests.Heroes;

public class BuffHeroInGameplayTests
{
    [Fact]
    public void AFlagHoldsUntilItsLastSourceWithdraws()
    {
        var hero = new HeroRig().Hero;
        object shield = new(),
            second = new();
        RegisterBuff(hero, BUFF_TYPE.HERO_IMMORTAL, shield, 1);
        RegisterBuff(hero, BUFF_TYPE.HERO_IMMORTAL, second, 1);
        CancelBuff(hero, BUFF_TYPE.HERO_IMMORTAL, shield);
        Assert.True(GetBuff(hero)!.IsHeroImmortal);
        CancelBuff(hero, BUFF_TYPE.HERO_IMMORTAL, second);
        Assert.False(GetBuff(hero)!.IsHeroImmortal);

        // The flag counts sources, not values.
        RegisterBuff(hero, BUFF_TYPE.IS_INFINITE_BULLET, shield, 0);
        Assert.True(GetBuff(hero)!.IsInfiniteBullet);
    }

    [Fact]
    public void ASourceReplacesItsOwnValueAndSourcesAdd()
    {
        var hero = new HeroRig().Hero;
        object heat = new(),
            other = new();
        RegisterBuff(hero, BUFF_TYPE.FIRE_RATE_PERCENT, heat, 0.2);
        // The same source registers again, so 0.3 replaces 0.2 instead of making 0.5. The other
        // source then adds 0.1 for 0.4, and the count is two sources, not three calls.
        RegisterBuff(hero, BUFF_TYPE.FIRE_RATE_PERCENT, heat, 0.3);
        Assert.Equal(0.3f, GetBuff(hero)!.FireRatePercent, 5);
        RegisterBuff(hero, BUFF_TYPE.FIRE_RATE_PERCENT, other, 0.1);
        Assert.Equal(0.4f, GetBuff(hero)!.FireRatePercent, 5);
        Assert.Equal(2, GetBuff(hero)!.GetBuffObjsCount(BUFF_TYPE.FIRE_RATE_PERCENT));
    }

    [Fact]
    public void StrangersAndNoHeroChangeNothing()
    {
        var hero = new HeroRig().Hero;
        object source = new();
        RegisterBuff(hero, BUFF_TYPE.HERO_IMMORTAL, source, 1);
        // Three withdrawals that match nothing: an unknown source, a null source, and a known
        // source under a kind it never registered. None may throw or end the immortality.
        CancelBuff(hero, BUFF_TYPE.HERO_IMMORTAL, new object());
        CancelBuff(hero, BUFF_TYPE.HERO_IMMORTAL, null);
        CancelBuff(hero, BUFF_TYPE.FIRE_RATE_PERCENT, source);
        Assert.True(GetBuff(hero)!.IsHeroImmortal);
        Assert.Null(GetBuff(null));
        RegisterBuff(null, BUFF_TYPE.HERO_IMMORTAL, source, 1); // nothing to throw on
    }

    [Fact]
    public void AHeroThatLeavesTheSceneLeavesTheRegistriesWithIt()
    {
        var rig = new HeroRig();
        var hero = rig.Hero;
        var autoFire = new Corvane.Engine.Scenes.SceneObject(rig.World, "auto");
        // The component sits on a child object, yet it registers under the hero above it and goes
        // when the hero is destroyed.
        autoFire.Transform.SetParent(hero.Transform, false);
        autoFire.AddComponent<HeroAutoFire>();
        RegisterBuff(hero, BUFF_TYPE.HERO_IMMORTAL, new object(), 1);
        Assert.True(HeroAutoFire.DicInstance.ContainsKey(hero));

        rig.World.Destroy(hero.SceneObject);
        // One frame runs before the registries are read, so that the removal has taken effect.
        rig.World.Tick(1.0 / 60);
        Assert.False(HeroAutoFire.DicInstance.ContainsKey(hero));
        Assert.False(GetBuff(hero)!.IsHeroImmortal); // a fresh record: the old one went with the hero
    }
}
