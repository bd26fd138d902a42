using System.Numerics;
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

        // A claim's icons leave from the middle of the message, towards the top bar.
        var from = new Vector3(640, 400, 0);
        TopMostVfxView.PlayEffectCollectReward(null, 3, true, from, new Vector3(1100, 760, 0), null, null);
        host.Run(3);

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
    /// drawn, and a leaving icon fades in over its first stretch. Drawn, the waiting gold and cash icons stood stacked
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
}
