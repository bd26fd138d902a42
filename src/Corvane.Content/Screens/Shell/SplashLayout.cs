/*
 * Lays out the start-up view and links it to the objects built for it. Register hands Describe and
 * Wire to ShellTemplates, which runs them in that order for a copy of the view. The names set in
 * Describe are the ones Wire looks up, so the two must change together: a lookup that finds
 * nothing throws.
 */
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using static Corvane.Content.Kit.Interface.Ui;
using FrameworkButton = Corvane.Framework.Views.Widgets.Button;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The start-up screen: the wordmark over the dusk, the loading line below it, and the start button, which answers
/// only once loading is done.
/// </summary>
public static class SplashLayout
{
    public const string ViewName = "Splash";

    public static void Register() => ShellTemplates.Register<SplashView>(ViewName, Describe, Wire);

    /// <summary>
    /// Heights are fractions of the screen counted from the bottom edge: logo at 0.62, tagline at
    /// 0.45, start button at 0.26, and the loading row at 0, lifted by 80. The loading label starts
    /// empty and literal, because the view gets hold of it in Wire.
    /// </summary>
    static UiNode Describe(SplashView view) =>
        Column(
                new PanelNode(null) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.55f), Blocks = false }.Stretched(),
                new LogoNode().Pinned(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(620, 190)),
                new LabelNode("UI_Splash_Tagline", TextStyle.Heading)
                {
                    Alignment = UiAlignment.MiddleCenter,
                    Colour = Theme.TextDim,
                }.Pinned(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(720, 40)),
                Primary("UI_Splash_Start")
                    .Named(SplashView.StartButtonEvent)
                    .Pinned(new Vector2(0.5f, 0.26f), Vector2.Zero, new Vector2(300, 64)),
                Row(
                        Spacing.S,
                        Icon(Kit.Icons.IconId.Reload, 28, Theme.Accent),
                        new LabelNode("", TextStyle.Body, literal: true) { Name = "LoadingText" }.Width(240)
                    )
                    .Named("UILoading")
                    .Pinned(new Vector2(0.5f, 0), new Vector2(-80, 80), new Vector2(300, 40))
            )
            .Stretched();

    static void Wire(SplashView view, SceneObject root)
    {
        view.LoadingText = ShellTemplates.Find<Text>(root, "LoadingText");
        view.UILoading = ShellTemplates.Find<RectTransform>(root, "UILoading");
        // One constant serves as both the object's name and the event name, so the lookup and the
        // framework button cannot drift apart.
        var start = ShellTemplates.Find(root, SplashView.StartButtonEvent).AddComponent<FrameworkButton>();
        start.ButtonEventName = SplashView.StartButtonEvent;
    }
}
