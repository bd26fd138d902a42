using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The resource-shortfall dialog: what it shows, what it refuses, and that closing drops the callback.</summary>
public sealed class ShortfallDialogTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_gold_shortfall_shows_its_need_and_closing_drops_the_callback_unrun()
    {
        bool ran = false;
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, 400, "BuyGun", () => ran = true);
        world.Frames(2);
        var view = Assert.IsType<DialogSuggestionResourceIAPView>(world.Views(ViewLayerType.Top)[0]);
        Assert.Equal(RESOURCE_TYPE.GOLD, view.resourceType);
        Assert.Equal(400, view.generalResourceData!.Quantity);
        Assert.Contains("400", view.txtNeed!.Value);
        Assert.True(view.GoIconGold!.ActiveSelf);
        Assert.False(view.GoIconCash!.ActiveSelf);
        Assert.True(DialogSuggestionResourceIAPView.HasPendingCallback);

        view.OnBtnCloseClick();
        world.Frames(2);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogSuggestionResourceIAPView);
        Assert.False(DialogSuggestionResourceIAPView.HasPendingCallback);
        Assert.False(ran);
    }

    [Theory]
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "GRENADE")] // not a currency the dialog offers
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "NOT_A_RESOURCE")]
    [InlineData(GAME_TYPE.DRONE, "GOLD")] // another game type
    public void Anything_but_gold_or_cash_closes_at_once(GAME_TYPE type, string name)
    {
        DialogSuggestionResourceIAPView.ShowDialog(new GeneralResourceData(type, name, 10), "", () => { });
        world.Frames(3);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogSuggestionResourceIAPView);
        Assert.False(DialogSuggestionResourceIAPView.HasPendingCallback);
    }
}
