/*
 * Checks the reward icons that fly to the top bar: how an amount is split, how long the counter
 * waits for them, and what happens without a bar. The setup pushes a top bar built by
 * TopViewTests.Build and then the effect view over it, because a flight needs both. A grant goes
 * through the static PlayEffectCollectReward, icons in the air are listed in the static VfxItems,
 * and the bar holds its old number until they land.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Flight;

namespace Corvane.Game.Tests.Shell;

public sealed class TopMostVfxTests : IDisposable
{
    readonly ShellWorld shell = new();
    readonly TopView top;

    public TopMostVfxTests()
    {
        // Counters must start from an empty store, and the store is shared between tests, so it is
        // cleared here and again in Dispose.
        LiveResourceStore.Instance.Storage.Clear();
        top = shell.Push<TopView>(shell.View<TopView>("Top", TopViewTests.Build), ViewLayerType.Top);
        shell.Push<TopMostVfxView>(shell.View<TopMostVfxView>("TopMostVfx", Build), ViewLayerType.Topmost);
        shell.Tick(2);
    }

    public void Dispose()
    {
        LiveResourceStore.Instance.Storage.Clear();
        // The list is static, and icons still flying at the end of a test would be counted by the
        // next one.
        TopMostVfxView.VfxItems.Clear();
        shell.Dispose();
    }

    static void Build(TopMostVfxView view, SceneObject root)
    {
        var container = new SceneObject(root.World, "Container");
        container.Transform.SetParent(root.Transform, false);
        view.EffectContainer = RectTransform.Of(container);
        var icon = new SceneObject(root.World, "Icon");
        icon.Transform.SetParent(root.Transform, false);
        RectTransform.Of(icon);
        var flight = icon.AddComponent<EffectCollectResourceController>();
        flight.ResourceImage = icon.AddComponent<Image>();
        // The template is only a pattern for the icons, so it stays inactive and is not shown or
        // flown itself.
        icon.SetActive(false);
        view.EffectResourceTemplate = icon;
    }

    /// <summary>
    /// The count follows the whole units up to five: 3 gives three icons and 12 gives five. Amounts
    /// of 0 and 0.5 give none, while a negative amount goes out whole on a single icon.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1.0, 1.0, 1.0 })]
    [InlineData(12, new[] { 2.4, 2.4, 2.4, 2.4, 4.0 })]
    [InlineData(0.5, new double[0])]
    [InlineData(0, new double[0])]
    [InlineData(-30, new[] { -30.0 })]
    public void An_amount_is_split_over_at_most_five_icons_and_the_last_carries_the_remainder(
        double quantity,
        double[] shares
    )
    {
        int n = TopMostVfxView.IconCount(quantity);
        Assert.Equal(shares.Length, n);
        for (int i = 0; i < n; i++)
            Assert.Equal(shares[i], TopMostVfxView.IconShare(quantity, n, i), 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    public void A_flight_with_nothing_to_fly_takes_no_hold_on_the_counter(double quantity)
    {
        TopMostVfxView.PlayEffectCollectReward(
            null,
            GAME_TYPE.RESOURCE_TYPE,
            "GOLD",
            quantity,
            Vector3.Zero,
            null,
            null
        );
        shell.Tick(5);
        // With no icon there is no landing to end a hold, so a hold taken here would freeze the
        // gold counter.
        Assert.False(top.IsDelayUpdateResource(RESOURCE_TYPE.GOLD));
        Assert.Empty(TopMostVfxView.VfxItems);
    }

    [Fact]
    public void Granted_gold_holds_the_counter_until_its_icons_land_and_then_counts_up()
    {
        LiveResourceStore.Instance.Storage["GOLD"] = 100;
        // The counters read the store again when this flag is set, which brings gold to 100 before
        // the grant.
        Game.Storage.UserStorage.IsDataDirty = true;
        shell.Tick();
        // The store already has the new total before the flight starts. Only the hold keeps the
        // counter at 100.
        LiveResourceStore.Instance.Storage["GOLD"] = 112;
        Game.Storage.UserStorage.IsDataDirty = true;
        var landed = new List<double>();
        double all = 0;
        TopMostVfxView.PlayEffectCollectReward(
            null,
            GAME_TYPE.RESOURCE_TYPE,
            "GOLD",
            12,
            new Vector3(200, 200, 0),
            landed.Add,
            q => all = q
        );
        var gold = top.MainBaseTopMono!.Gold!;
        shell.Tick(2);
        Assert.True(top.IsDelayUpdateResource(RESOURCE_TYPE.GOLD));
        Assert.Equal(100, gold.CurrentValue);
        Assert.Empty(TopMostVfxView.VfxItems); // icons start in the third frame
        shell.Tick();
        Assert.Equal(5, TopMostVfxView.VfxItems.Count);

        // Two seconds of frames leave time for the staggered starts, the flights and the count up
        // to 112.
        shell.Tick(120);
        Assert.Equal([2.4, 2.4, 2.4, 2.4, 4.0], landed.Select(v => Math.Round(v, 6)));
        Assert.Equal(12, all);
        Assert.False(top.IsDelayUpdateResource(RESOURCE_TYPE.GOLD));
        Assert.Equal(112, gold.CurrentValue, 3);
    }

    [Fact]
    public void Without_a_shown_top_bar_a_grant_rises_from_its_start_and_holds_nothing()
    {
        top.SceneObject.SetActive(false);
        TopMostVfxView.PlayEffectCollectReward(
            null,
            GAME_TYPE.RESOURCE_TYPE,
            "GOLD",
            2,
            new Vector3(100, 100, 0),
            null,
            null
        );
        shell.Tick();
        // Both icons exist after a single frame, without the wait seen when a bar is shown, and
        // the hidden bar takes no hold.
        Assert.Equal(2, TopMostVfxView.VfxItems.Count);
        Assert.False(top.IsDelayUpdateResource(RESOURCE_TYPE.GOLD));
    }
}
