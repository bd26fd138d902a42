/*
 * Drives the main base view frame by frame to check its sliding panel and its static list of live
 * views. The constructor wires three bare transforms into the view, and time moves only through
 * world.Frames at 60 steps a second, so each check falls in a known phase of the animation.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;

namespace Corvane.Game.Tests.Screens.MainBase;

/// <summary>The main base's games-service panel and its live-view list.</summary>
public sealed class MainBaseUIViewTests : IDisposable
{
    readonly DialogWorld world = new();
    readonly MainBaseUIView view;
    readonly RectTransform line;
    readonly RectTransform lead;
    readonly RectTransform ach;

    public MainBaseUIViewTests()
    {
        var o = new SceneObject(world.World, "MainBase");
        RectTransform.Of(o);
        view = o.AddComponent<MainBaseUIView>();
        line = Child(o, "Underline");
        // Zero width is the closed state, from which the first click opens the panel.
        line.Transform.LocalScale = new Vector3(0, 1, 1);
        lead = Child(o, "Leaderboard");
        ach = Child(o, "Achievement");
        view.PanelUnderlineRectTransform = line;
        view.IconLeaderboardRectTransform = lead;
        view.IconAchievementRectTransform = ach;
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    static RectTransform Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return RectTransform.Of(o);
    }

    [Fact]
    public void The_panel_opens_underline_then_leaderboards_then_achievements_and_refuses_a_toggle_meanwhile()
    {
        view.OnClickGoogleServices();
        // Five frames at 5 per second give a width of about 0.42; the full width takes 12 frames.
        world.Frames(5); // 5 per second: the underline is still growing, nothing has moved
        Assert.InRange(line.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.Equal(0, lead.AnchoredPosition.X);

        view.OnClickGoogleServices(); // refused: only the click sound
        // The flag turns at the click, not at the end, so a second accepted click would have made
        // it false.
        Assert.True(view.showGoogleServices);

        // At 17 frames in all, the underline is done and only the leaderboard icon is moving.
        world.Frames(12);
        Assert.Equal(1, line.Transform.LocalScale.X);
        Assert.True(lead.AnchoredPosition.X > 0);
        Assert.Equal(0, ach.AnchoredPosition.X);

        world.Frames(30);
        // Exact equality needs each movement to stop on its target without overshoot.
        Assert.Equal(new Vector2(200, 0), lead.AnchoredPosition);
        Assert.Equal(new Vector2(100, 0), ach.AnchoredPosition);
        Assert.False(view.animPlaying);

        // Closing runs the other way: the achievements icon first, the underline last.
        view.OnClickGoogleServices();
        // Three frames are few enough to catch the first closing phase, with the other two parts
        // still fully open.
        world.Frames(3);
        Assert.True(ach.AnchoredPosition.X < 100);
        Assert.Equal(200, lead.AnchoredPosition.X);
        Assert.Equal(1, line.Transform.LocalScale.X);
        world.Frames(60);
        Assert.Equal(0, line.Transform.LocalScale.X);
        Assert.Equal(0, lead.AnchoredPosition.X);
    }

    [Fact]
    public void A_view_is_listed_while_it_lives()
    {
        Assert.Contains(view, MainBaseUIView.InstanceList);
        // Removal takes effect within the call, so no tick is needed before the list is read.
        world.World.DestroyImmediate(view.SceneObject);
        Assert.DoesNotContain(view, MainBaseUIView.InstanceList);
    }
}
