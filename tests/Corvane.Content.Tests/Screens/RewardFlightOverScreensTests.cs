using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Content.Tests.Screens;

/// <summary>The reward-flight overlay's icons on the game's interface, with screens opened after the overlay.</summary>
public sealed class RewardFlightOverScreensTests : ShippedScreenTest
{
    public override void Dispose()
    {
        TopMostVfxView.VfxItems.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The overlay is pushed on the Topmost layer once, at start-up, so a message opened later on that layer is its
    /// later sibling: the icons flying out of a claim must still be drawn over that message, not hidden under it.
    /// </summary>
    [Fact]
    public void FlyingIconsAreDrawnOverAMessageOpenedAfterTheOverlay()
    {
        var views = BuildInterface();
        Assert.NotNull(TopMostVfxView.Instance); // pushed on the Topmost layer when first asked for
        var message = views.PushView(MainGame.DialogMessagePath, ViewLayerType.Topmost);
        Assert.NotNull(message);
        host.Run(30); // the message has eased in

        // A claim's icons leave from the middle of the message, towards the top bar, and are in sight on the last
        // part of their way.
        var from = new Vector3(640, 400, 0);
        TopMostVfxView.PlayEffectCollectReward(null, 3, true, from, new Vector3(1100, 760, 0), null, null);
        host.Run(50);

        var icons = TopMostVfxView.VfxItems.Select(RectTransform.Of).ToList();
        Assert.Equal(3, icons.Count);
        var shown = icons.Select(UiSystem.ScreenBounds).OfType<RectangleF>().ToList();
        Assert.NotEmpty(shown);
        // The icons are drawn last this frame: whatever lies away from them (the message's panel, texts and button)
        // comes before them in the draw list, and each icon's picture and number follow it.
        var drawList = world.RequireService<UiSystem>().DrawList;
        var indices = drawList.Indices;
        int lastAway = -1;
        for (int k = 0; k < indices.Length; k++)
        {
            var p = drawList.Vertices[indices[k]].Position;
            if (
                !shown.Any(b =>
                    p.X >= b.X - 1 && p.X <= b.X + b.Width + 1 && p.Y >= b.Y - 1 && p.Y <= b.Y + b.Height + 1
                )
            )
                lastAway = k;
        }
        Assert.True(lastAway >= 0, "the message is drawn");
        Assert.True(
            indices.Length - 1 - lastAway >= 6 * icons.Count,
            "each icon's picture and number are drawn after it"
        );
    }

    /// <summary>
    /// A claim's icons all leave from the touch, one every tenth of a second: those still waiting their turn are not
    /// drawn, and a leaving icon comes into sight on its way. Drawn, the waiting gold and cash icons stood stacked
    /// at the touch with their amounts run into one another ("100200").
    /// </summary>
    [Fact]
    public void IconsWaitingTheirTurnAreNotDrawnAtTheTouch()
    {
        BuildInterface();
        var from = new Vector3(1000, 100, 0);
        var to = new Vector3(1100, 760, 0);
        TopMostVfxView.PlayEffectCollectReward(null, 1000, true, from, to, null, null);
        TopMostVfxView.PlayEffectCollectReward(null, 500, true, from, to, null, null);
        host.Run(2);

        var icons = TopMostVfxView.VfxItems.ToList();
        Assert.Equal(10, icons.Count);
        float Alpha(Engine.Scenes.SceneObject icon) => icon.GetComponent<CanvasGroup>()!.Alpha;
        // Each claim's icons leave a tenth of a second apart: all but its first still wait their turn.
        var waiting = icons.Where((_, k) => k % 5 != 0).ToList();
        Assert.All(waiting, i => Assert.Equal(0, Alpha(i)));

        // On its way an icon is drawn whole.
        bool whole = false;
        for (int frame = 0; frame < 120 && !whole; frame++)
        {
            host.Run(1);
            whole = TopMostVfxView.VfxItems.Any(icon => Alpha(icon) == 1);
        }
        Assert.True(whole, "a flying icon is drawn whole");
    }

    /// <summary>
    /// A claim's gold and cash leave the same touch together and fly close for most of the way, towards counters side
    /// by side. With each amount under a bare picture in one colour, a cash "100" beside a gold "200" read as one
    /// number ("100200"). Each amount stands on a solid chip of its own, led by its picture, in its currency's colour.
    /// </summary>
    [Fact]
    public void EachFlyingAmountStandsOnItsOwnChipLedByItsPicture()
    {
        BuildInterface();
        var from = new Vector3(1000, 100, 0);
        TopMostVfxView.PlayEffectCollectReward(
            IconSet.Coloured(IconId.Gold, Theme.Gold),
            1000,
            true,
            from,
            new(1180, 760, 0),
            null,
            null
        );
        TopMostVfxView.PlayEffectCollectReward(
            IconSet.Coloured(IconId.Cash, Theme.Cash),
            500,
            true,
            from,
            new(1030, 760, 0),
            null,
            null
        );
        // The pictures that the hub's catalogue hands a claim: drawn in their currencies' colours already.
        host.Run(12); // the first icons of both are on their way

        var icons = TopMostVfxView.VfxItems.ToList();
        Assert.Equal(10, icons.Count);
        var colours = new HashSet<Vector3>();
        foreach (var icon in icons)
        {
            var picture = Corvane.Content.Screens.Shell.ShellTemplates.Find<Image>(icon, "Picture");
            var count = Corvane.Content.Screens.Shell.ShellTemplates.Find<Text>(icon, "Count");
            Assert.NotEqual("", count.Value);
            var p = UiSystem.ScreenBounds(RectTransform.Of(picture.SceneObject))!.Value;
            var c = UiSystem.ScreenBounds(RectTransform.Of(count.SceneObject))!.Value;
            Assert.True(c.X >= p.X + p.Width - 1, "the amount stands beside its picture, after it");
            Assert.True(icon.GetComponent<Image>()!.Color.W >= 0.9f, "the chip is solid");
            colours.Add(new Vector3(count.Color.X, count.Color.Y, count.Color.Z));
        }
        Assert.Equal(
            [
                new Vector3(Theme.Gold.X, Theme.Gold.Y, Theme.Gold.Z),
                new Vector3(Theme.Cash.X, Theme.Cash.Y, Theme.Cash.Z),
            ],
            colours.OrderByDescending(v => v.X)
        );
    }
}
