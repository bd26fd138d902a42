using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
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
        // comes before them in the draw list, and each icon's picture follows it.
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
        int drawn = TopMostVfxView.VfxItems.Count(i => i.GetComponent<CanvasGroup>()!.Alpha > 0);
        Assert.True(drawn > 0, "an icon is in sight");
        Assert.True(indices.Length - 1 - lastAway >= 6 * drawn, "each icon in sight is drawn after it");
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
    /// A claim splits its amount over up to five icons. Each carrying its share, they read as wrong sums: a "200"
    /// and a "100" over "YOU HAVE RECEIVED 1,000 gold and 500 cash", and big chips piled on the counter hid the
    /// figure counting under them. An icon is its currency's picture alone, and goes out of sight as
    /// it comes down onto the counter, before it lands there.
    /// </summary>
    [Fact]
    public void FlyingIconsShowNoShareAndGoIntoTheCounterOutOfSight()
    {
        BuildInterface();
        var from = new Vector3(1000, 100, 0);
        var gold = new Vector3(1180, 760, 0);
        var cash = new Vector3(1030, 760, 0);
        TopMostVfxView.PlayEffectCollectReward(
            IconSet.Coloured(IconId.Gold, Theme.Gold),
            1000,
            true,
            from,
            gold,
            null,
            null
        );
        TopMostVfxView.PlayEffectCollectReward(
            IconSet.Coloured(IconId.Cash, Theme.Cash),
            500,
            true,
            from,
            cash,
            null,
            null
        );

        var icons = TopMostVfxView.VfxItems.ToList();
        Assert.Equal(10, icons.Count);
        Assert.All(icons, icon => Assert.Empty(icon.GetComponentsInChildren<Text>(includeInactive: true)));

        // Seen (a third opaque or more), no icon lies on the counter it flies to: its rectangle stays clear of the
        // figure's middle row, a counter's height (30) about its landing point.
        int seen = 0;
        for (int frame = 0; frame < 120 && TopMostVfxView.VfxItems.Count > 0; frame++)
        {
            host.Run(1);
            foreach (var (icon, k) in icons.Select((icon, k) => (icon, k)))
            {
                if (!icon || icon.GetComponent<CanvasGroup>()!.Alpha < 1f / 3)
                    continue;
                seen++;
                var at = icon.Transform.Position;
                var to = k < 5 ? gold : cash;
                float reach = 15 + TopMostVfxLayout.PictureSide / 2;
                bool onIt = MathF.Abs(at.X - to.X) < reach && MathF.Abs(at.Y - to.Y) < reach;
                Assert.False(onIt, $"icon {k} lies on its counter at frame {frame} ({at})");
            }
        }
        Assert.True(seen > 0, "the icons are seen on their way");
    }
}
