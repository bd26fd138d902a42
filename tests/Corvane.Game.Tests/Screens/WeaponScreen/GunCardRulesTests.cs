using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tests.Screens.WeaponScreen;

/// <summary>The gun card's discount and the statistic rows' bars and remembered taps.</summary>
public sealed class GunCardRulesTests : IDisposable
{
    public GunCardRulesTests()
    {
        UserData.SINGLE.Value = new SingleUserData();
        PowerStatsItemUI.ResetState();
    }

    public void Dispose() => PowerStatsItemUI.ResetState();

    [Theory]
    [InlineData(1000, 750, 25)]
    [InlineData(999, 500, 49)] // the formula in single precision, rounded down
    [InlineData(0, 100, 0)] // a list price of 0 gives no discount
    [InlineData(400, 500, -25)] // a dearer "discount" is no positive percentage
    public void Discount_percent_is_the_share_taken_off_rounded_down(int oldPrice, double newPrice, int percent) =>
        Assert.Equal(percent, WeaponGunCard.CalcDiscountPercent(oldPrice, newPrice));

    [Fact]
    public void Bars_measure_against_the_region_best_and_shorter_reload_is_better()
    {
        // A value equal to the region's best fills its bar.
        var (b, c) = PowerStatsItemUI.Fills(GUN_STAT_NAME.FIRE_RATE, 600, 660, 660, 0, 0);
        Assert.Equal(600f / 660f, b!.Value, 4);
        Assert.Equal(1f, c!.Value, 4);

        // Reload: the best (shortest) time fills the bar; the worst is lifted by half a second first.
        var (rb, rc) = PowerStatsItemUI.Fills(GUN_STAT_NAME.RELOAD_TIME, 2.0, 1.8, 2.5, 1.8, 0);
        Assert.True(rc > rb);
        Assert.Equal(1f, rc!.Value, 4);

        // A base of 0 shows the threshold, and the current bar is full when above 0.
        var (tb, tc) = PowerStatsItemUI.Fills(GUN_STAT_NAME.CLIP_SIZE, 0, 5, 30, 0, 0.1f);
        Assert.Equal(0.1f, tb!.Value, 4);
        Assert.Equal(1f, tc!.Value, 4);

        // No best above 0 leaves the bars as they were.
        Assert.Null(PowerStatsItemUI.Fills(GUN_STAT_NAME.DAMAGE, 1, 1, 0, 0, 0).Base);
    }

    [Fact]
    public void Taps_are_saved_as_gun_statistic_and_value_and_read_back_by_name_or_number()
    {
        UserData.SINGLE.Value!.NewGunStatsShowed =
        [
            "Carbine|7|12.5",
            "broken",
            "Carbine|NOPE|1",
            "Carbine|FIRE_RATE|x",
        ];
        Assert.True(PowerStatsItemUI.HasShowedGunStats("Carbine", GUN_STAT_NAME.CRIT_CHANCE, 12.5));
        Assert.False(PowerStatsItemUI.HasShowedGunStats("Carbine", GUN_STAT_NAME.FIRE_RATE, 1));

        PowerStatsItemUI.AddShowedGunStats("Carbine", GUN_STAT_NAME.FIRE_RATE, 660);
        PowerStatsItemUI.AddShowedGunStats("Carbine", GUN_STAT_NAME.FIRE_RATE, 660); // once only
        Assert.Equal(["Carbine|CRIT_CHANCE|12.5", "Carbine|FIRE_RATE|660"], UserData.SINGLE.Value.NewGunStatsShowed);

        // A further buff changes the value, and the mark is due again.
        Assert.False(PowerStatsItemUI.HasShowedGunStats("Carbine", GUN_STAT_NAME.FIRE_RATE, 700));
    }
}
