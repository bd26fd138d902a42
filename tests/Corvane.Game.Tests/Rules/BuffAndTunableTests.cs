/*
 * Covers three small rule helpers: the set of percentage buffs on a gun, the lookup of single
 * tunable values, and the wrapper around skin perk data. The buff tests add buffs by perk kind,
 * origin and name, then read a stat through its getter to see how the percentages combine. The
 * others mostly ask what comes back when an entry is missing, unset or out of range.
 */
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Tests.Rules;

public sealed class BuffAndTunableTests
{
    [Fact]
    public void Empty_set_and_foreign_kinds_leave_stats_unchanged()
    {
        var buffs = new AllBuffData();
        Assert.Equal(7.5, buffs.GetReload(7.5));
        // Kind 27 is dropped on adding, as the single stored entry below shows, and asking for it
        // later returns the input as it was.
        buffs.AddBuffsData((SKIN_PERK_HERO)27, 50, BuffFrom.HERO, "h");
        buffs.AddBuffsData(SKIN_PERK_HERO.INC_GUN_DAMAGE, 15, BuffFrom.HERO, "h");
        Assert.Single(buffs.buffs);
        Assert.Equal(10, buffs.GetDataAfterBuff(10, SKIN_PERK_HERO.UNKNOWN));
        Assert.Equal(10, buffs.GetDataAfterBuff(10, (SKIN_PERK_HERO)27));
        // The factor is summed in float and then widened, because 0.15f is not exactly 0.15 and a
        // factor formed in double would miss at twelve decimals.
        Assert.Equal(10 * (double)(1 + 0.15f), buffs.GetDamage(10), 12);
        Assert.Equal(10, buffs.GetFireRate(10));
        Assert.Equal(10, buffs.GetClipSize(10, 3));
        Assert.Equal(10, buffs.GetCritChange(10));
    }

    [Fact]
    public void Reload_buffs_subtract()
    {
        var buffs = new AllBuffData();
        buffs.AddBuffsData(SKIN_PERK_HERO.DEC_GUN_RELOAD_TIME, 20, BuffFrom.SKIN, "s");
        Assert.Equal(2.0 * (double)(1 - 0.2f), buffs.GetReload(2.0), 12);
        Assert.Equal(GUN_STAT_NAME.RELOAD_TIME, buffs.buffs[0].buffType);
    }

    [Fact]
    public void One_source_adds_up_and_different_sources_compound()
    {
        using var scope = new RulesScope();
        var buffs = new AllBuffData();
        buffs.AddBuffsData(SKIN_PERK_HERO.INC_GUN_FIRERATE, 10, BuffFrom.HERO, "a");
        buffs.AddBuffsData(SKIN_PERK_HERO.INC_GUN_FIRERATE, 10, BuffFrom.DRONE, "b");
        double factor = 1 + 0.1f; // formed in single precision
        // Buffs that differ in origin and name multiply: 100 x 1.1 x 1.1 is about 121, whereas the
        // repeated source below adds its percentages first and gives about 120.
        Assert.Equal(100 * factor * factor, buffs.GetFireRate(100), 9);

        var same = new AllBuffData();
        same.AddBuffsData(SKIN_PERK_HERO.INC_GUN_FIRERATE, 10, BuffFrom.HERO, "a");
        // Empty before the second add, so the one error expected below comes from merging into the
        // existing buff.
        Assert.Empty(scope.Errors);
        same.AddBuffsData(SKIN_PERK_HERO.INC_GUN_FIRERATE, 10, BuffFrom.HERO, "a");
        Assert.Equal(100 * (double)(1 + (0.1f + 0.1f)), same.GetFireRate(100), 9);
        Assert.Equal(["Add more buff percent to existing buff"], scope.Errors);
        Assert.Single(same.buffs);
        Assert.Equal(0.2f, same.buffs[0].buffPercent);
    }

    [Fact]
    public void Getter_falls_back_only_when_the_row_is_missing()
    {
        using var scope = new RulesScope();
        Assert.Equal("", ConfigSingleParamsGetter.GetValueString("WeaponCashAd_CashFactor"));
        Assert.Equal(7, ConfigSingleParamsGetter.GetValueInt("Missing", 7));
        ConfigSingleParams
            .FromRows([
                new() { Type = "WeaponCashAd_MaxWatchAd", ValueInt = 0 },
                new() { Type = "WeaponCashAd_CashFactor", ValueString = "1.5" },
            ])
            .Singleton();
        // A stored 0 is a real value and beats the default of 9; the default is for a row that
        // does not exist.
        Assert.Equal(0, ConfigSingleParamsGetter.GetValueInt("WeaponCashAd_MaxWatchAd", 9));
        Assert.Equal(0, ConfigSingleParamsGetter.GetWeaponCashMaxWatchAd());
        Assert.Equal("1.5", ConfigSingleParamsGetter.GetWeaponCashCashFactor());
        Assert.Equal(4, ConfigSingleParamsGetter.GetValueInt("Missing", 4));
    }
}

public sealed class SkinPerkDataWrapTests
{
    [Fact]
    public void Overrides_fall_back_when_missing_and_icons_need_a_valid_choice()
    {
        var world = new Corvane.Engine.Scenes.World();
        world.MakeCurrent();
        var wrap = new Corvane.Engine.Scenes.SceneObject(world, "perks").AddComponent<SkinPerkDataWrap>();
        Assert.Same(wrap, SkinPerkDataWrap.Instance);
        var icon = new Corvane.Engine.UI.Sprite(
            new Corvane.Engine.Rendering.Texture2D(2, 2),
            new Corvane.Engine.UI.RectangleF(0, 0, 2, 2)
        );
        // With one entry in the list only index 0 is valid: -1 lies below it and 1 equals the
        // count, so both must give null instead of throwing.
        wrap.ArrDataCheatSkinActivePerkWithName.Add(new DataCheatSkinActivePerkWithName { PerkSprite = icon });
        wrap.dicSkinDataMirtIndex["ok"] = 0;
        wrap.dicSkinDataMirtIndex["neg"] = -1;
        wrap.dicSkinDataMirtIndex["far"] = 1;
        Assert.Same(icon, wrap.GetIconActivePerk("ok"));
        Assert.Null(wrap.GetIconActivePerk("neg"));
        Assert.Null(wrap.GetIconActivePerk("far"));
        Assert.Null(wrap.GetIconActivePerk(""));
        Assert.Null(wrap.GetIconActivePerk("none"));
        // A missing name still gives an object, with Index 0, so callers can read it without a
        // null check.
        Assert.Equal(0, wrap.GetConfigHeroSkinEvolveData("none").Index);
        Assert.Equal("", wrap.GetPerk3DBundle("none"));
        wrap.dicConfigPerk3DBundles["ok"] = "perk_fire";
        Assert.Equal("perk_fire", wrap.GetPerk3DBundle("ok"));
    }

    [Fact]
    public void Active_effect_values_read_unset_as_zero_and_reuse_the_array()
    {
        var perk = new CheatSkinActiveEffectPerkData
        {
            ActiveEffectValues = [new() { IsSet = true, Value = 2.5f }, new() { IsSet = false, Value = 9 }],
        };
        var first = perk.ActiveEffectValuesAsFloat();
        Assert.Equal([2.5f, 0f], first);
        perk.ActiveEffectValues[1] = new() { IsSet = true, Value = 4 };
        // While the count stays the same the array is refilled in place, so a result held from an
        // earlier call changes too; copy it if the old values matter. A third entry needs a longer
        // array.
        Assert.Same(first, perk.ActiveEffectValuesAsFloat());
        Assert.Equal([2.5f, 4f], first);
        perk.ActiveEffectValues.Add(new() { IsSet = true, Value = 1 });
        Assert.Equal(3, perk.ActiveEffectValuesAsFloat().Length);
    }
}
