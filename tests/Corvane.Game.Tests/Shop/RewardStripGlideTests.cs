using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>
/// The card strip of the rewards and purchase result dialogs: more rewards than the dialog is wide scroll sideways
/// and glide on to the last card until the player drags; a few stand centred.
/// </summary>
public sealed class RewardStripGlideTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Dialogs => ["rewards received", "purchase result"];

    // The dialog's list with a card per reward, as the dialog fills it when it opens: the rewards dialog from its
    // session, the purchase result through the hub's reward-card operation, as a region pack's rewards reach it.
    (ShopCrateItemController Cards, ScrollRect Strip) Show(int rewards, string dialog = "rewards received")
    {
        var list = new List<GeneralResourceData>();
        for (int i = 0; i < rewards; i++)
            list.Add(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, i % 2 == 0 ? "GOLD" : "CASH", 100 * (i + 1)));
        ShopCrateItemController cards;
        if (dialog == "rewards received")
        {
            DialogRewardsReceivedView.ShowDialog(list);
            world.Frames(2);
            cards = (
                (DialogRewardsReceivedView)world.Manager.GetCurrentView(ViewLayerType.Top)!
            ).ShopCrateItemController!;
        }
        else
        {
            cards = world.Push<IAPResultView>(IAPResultView.Path, ViewLayerType.Top).ShopCrateItemController!;
            world.Frames(1);
            foreach (var reward in list)
                MainGame.AddGeneralResourceToReceiveUI(reward, 0, cards);
            world.Frames(1);
        }
        Assert.Equal(rewards, cards.cachedItemList.Count);
        return (cards, cards.ScrollRectRef!);
    }

    static (float Left, float Right) Span(RectTransform rect)
    {
        var c = rect.GetWorldCorners();
        return (MathF.Min(c[0].X, c[2].X), MathF.Max(c[0].X, c[2].X));
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_long_strip_glides_to_its_last_card_and_a_drag_stops_it(string dialog)
    {
        var (cards, strip) = Show(9, dialog);
        Assert.Same(cards.SceneObject.GetComponent<ScrollRect>(), strip);
        world.Frames(30);

        var view = Span(strip.Viewport);
        var first = Span(RectTransform.Of(cards.cachedItemList[0]));
        var last = Span(RectTransform.Of(cards.cachedItemList[^1]));
        Assert.True(last.Right - first.Left > view.Right - view.Left, "nine cards are wider than the dialog");
        Assert.Equal(1, strip.HorizontalNormalizedPosition, 0.01f);
        Assert.InRange(last.Right, view.Left, view.Right + 0.5f);

        // The player drags the strip back towards its first card: it stays where the drag leaves it.
        var at = Middle(strip.Viewport);
        Pointer(at, down: true);
        for (int i = 1; i <= 10; i++)
            Pointer(at + new Vector2(30 * i, 0), down: true);
        Pointer(at + new Vector2(300, 0), down: false);
        world.Frames(30);
        Assert.InRange(strip.HorizontalNormalizedPosition, 0, 0.9f);
    }

    [Fact]
    public void The_mouse_wheel_over_the_strip_stops_the_glide_as_a_drag_does()
    {
        var (_, strip) = Show(9);
        world.Frames(30);
        var input = world.World.RequireService<InputDevice>();
        var at = Middle(strip.Viewport);
        input.SetPointer(at, at - input.MousePosition);
        world.Frames(1);
        input.AddScroll(-3); // towards the player: back towards the first card
        world.Frames(30);
        Assert.InRange(strip.HorizontalNormalizedPosition, 0, 0.9f);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_few_cards_stand_centred(string dialog)
    {
        var (cards, strip) = Show(2, dialog);
        world.Frames(30);

        var view = Span(strip.Viewport);
        var first = Span(RectTransform.Of(cards.cachedItemList[0]));
        var last = Span(RectTransform.Of(cards.cachedItemList[^1]));
        Assert.Equal((view.Left + view.Right) / 2, (first.Left + last.Right) / 2, 1f);
    }

    void Pointer(Vector2 at, bool down)
    {
        var input = world.World.RequireService<InputDevice>();
        input.SetPointer(at, at - input.MousePosition);
        input.SetMouseButton(MouseButton.Left, down);
        world.Frames(1);
    }

    // The middle of the screen points that fall inside the element, searched in steps of a few pixels.
    static Vector2 Middle(RectTransform rect)
    {
        var inside = new List<Vector2>();
        for (float y = 2; y < 1200; y += 4)
        for (float x = 2; x < 2000; x += 4)
            if (rect.ContainsScreenPoint(new Vector2(x, y)))
                inside.Add(new Vector2(x, y));
        Assert.NotEmpty(inside);
        return new Vector2(inside.Average(p => p.X), inside.Average(p => p.Y));
    }
}
