/*
 * Checks how a weapon statistic's number animates from an old figure to a new one. The row and its
 * number widget are assembled by hand in a ShellWorld, the start value is forced, FillGunInfo sets
 * the target, and the displayed text is collected after every frame.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Shell.Widgets;

namespace Corvane.Game.Tests.Screens.WeaponScreen;

public sealed class StatCountTests : IDisposable
{
    readonly ShellWorld world = new();

    public StatCountTests()
    {
        UserData.SINGLE.Value = new SingleUserData();
        PowerStatsItemUI.ResetState();
    }

    public void Dispose()
    {
        PowerStatsItemUI.ResetState();
        world.Dispose();
    }

    [Theory]
    [InlineData(GUN_STAT_NAME.CLIP_SIZE, 17, 34, false)]
    [InlineData(GUN_STAT_NAME.FIRE_RATE, 220, 660, false)]
    [InlineData(GUN_STAT_NAME.DAMAGE, 29.75, 34.05, true)]
    public void A_stat_counts_to_its_figure_in_the_steps_the_figure_reads_in(
        GUN_STAT_NAME stat,
        double from,
        double to,
        bool decimals
    )
    {
        var row = world.Make("Stat").AddComponent<PowerStatsItemUI>();
        var number = world.Make("Value");
        RectTransform.Of(number);
        number.AddComponent<Text>();
        row.TextAutoAnimNumber = number.AddComponent<TextAutoAnimNumber>();
        row.StatNameLocalizeKeys = [.. Enumerable.Repeat("UI_Stat", 11)];
        row.StatIconKeys = [.. Enumerable.Repeat<Sprite?>(null, 11)];
        // The start value is set before FillGunInfo, so the count has a distance to cover, for
        // example from 17 to 34.
        row.TextAutoAnimNumber.ForceSetCurrentValue(from);

        row.FillGunInfo("Carbine", to, to, to, 0, "Carbine", stat, false);
        var shown = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            world.Frame();
            shown.Add(row.TextAutoAnimNumber.Text!.Value);
        }

        // After 60 frames the count must have arrived: 34.05 reads with two decimals in the
        // current culture, while 34 reads as a plain whole number.
        Assert.Equal(
            decimals ? to.ToString("0.00", System.Globalization.CultureInfo.CurrentCulture) : $"{to}",
            shown[^1]
        );
        // Whole-number statistics may not show a fraction on the way either, so every collected
        // text is checked, not just the last.
        if (!decimals)
            Assert.DoesNotContain(shown, s => s.Contains('.', StringComparison.Ordinal));
        // A jump would show at most two texts, the start and the target, so more than two proves
        // at least one step in between.
        Assert.True(shown.Distinct().Count() > 2, "the figure did not count on its way");
    }
}
