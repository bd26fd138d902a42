using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Flight;
using Corvane.Game.Shell.Widgets.SceneUtils;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The reward-flight overlay: a click-through layer for the icons, and the icon they are copied from: the reward's
/// picture alone, in the currency's own colour.
/// </summary>
public static class TopMostVfxLayout
{
    public const string ViewName = "TopMostVfx";

    /// <summary>The flying icons' sort offset: above the interface's root canvas, below the opening overlay's (50).</summary>
    public const int AboveInterface = 10;

    /// <summary>The side of a flying picture: a little smaller than the top bar's own coin, which it flies into.</summary>
    public const float PictureSide = 26;

    /// <summary>
    /// The shares of its flight at which an icon starts to come into sight and is whole. Its way leaves the touch
    /// (a dialog's button, a list's row) and swings out over the words around it before it climbs to the top bar:
    /// a claim's icons cross the plate of the dialog that opens on it.
    /// </summary>
    const float FadeInFrom = 0.78f,
        FadeInTo = 0.86f;

    /// <summary>
    /// The shares of its flight over which an icon goes out of sight again as it comes down onto the counter, which
    /// counts up at its landing: it goes into the counter and does not lie on the figure counting under it.
    /// </summary>
    const float FadeOutFrom = 0.9f,
        FadeOutTo = 0.96f;

    public static void Register() => ShellTemplates.Register<TopMostVfxView>(ViewName, Describe, Wire);

    // A claim splits its amount over up to five icons, and each would carry its share: a "200" and a "100" over
    // "YOU HAVE RECEIVED 1,000 gold and 500 cash", a "2" for a day's 10 gold, read as wrong sums. The icons carry no
    // figure: the counter that they land on counts the whole amount up.
    static UiNode Describe(TopMostVfxView view) =>
        Column(
                new SpacerNode().Named("EffectContainer").Stretched(),
                new SpacerNode()
                    .Named("EffectResourceTemplate")
                    .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PictureSide, PictureSide))
            )
            .Stretched();

    static void Wire(TopMostVfxView view, SceneObject root)
    {
        AddScreenFade(root);
        view.EffectContainer = ShellTemplates.Find<RectTransform>(root, "EffectContainer");
        FlyAboveTheInterface(view.EffectContainer.SceneObject);
        var icon = ShellTemplates.Find(root, "EffectResourceTemplate");
        var image = icon.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var tint = icon.AddComponent<CurrencyIcons.Tint>();
        tint.Target = image;
        var flight = icon.AddComponent<EffectCollectResourceController>();
        flight.ResourceImage = image;
        flight.GroupFade = icon.AddComponent<CanvasGroup>();
        flight.GroupFade.BlocksRaycasts = false;
        // An icon waiting its turn stays at the touch, with its curve's first look: unseen there, or the gold and cash
        // of one claim stand stacked at the touch with their amounts run together. It stays unseen while it swings
        // out over the words the player is reading (a purchase's icons crossed its card's title), and comes into
        // sight on its climb to the counter, and goes into it.
        flight.AlphaCurve = new Engine.Maths.AnimationCurve(
            new Engine.Maths.Keyframe(0, 0),
            new Engine.Maths.Keyframe(FadeInFrom, 0),
            new Engine.Maths.Keyframe(FadeInTo, 1),
            new Engine.Maths.Keyframe(FadeOutFrom, 1),
            new Engine.Maths.Keyframe(FadeOutTo, 0),
            new Engine.Maths.Keyframe(1, 0)
        );
        view.EffectResourceTemplate = icon;
        icon.SetActive(false);
    }

    /// <summary>
    /// The icons fly over every screen of the interface: over dialogs pushed on this layer after the overlay, and
    /// over the lessons' dimming and the input block on the layers above it. Screens of their own (the opening, the
    /// loading screens, the stories) still draw over them.
    /// </summary>
    static void FlyAboveTheInterface(SceneObject container)
    {
        container.AddComponent<Canvas>();
        container.AddComponent<CanvasSortOrderAdder>().addSortOrder = AboveInterface;
    }

    /// <summary>
    /// The fade that covers a big menu screen's opening and closing: a dusk-dark sheet over everything but the
    /// flying icons, lifting in three quarters of a second. Clear and click-through at rest.
    /// </summary>
    static void AddScreenFade(SceneObject root)
    {
        var o = new SceneObject(root.World, "AutoFadeView");
        o.Transform.SetParent(root.Transform, false);
        o.Transform.SetAsFirstSibling();
        RectTransform.Of(o).Stretch();
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = o.AddComponent<Image>();
        image.Color = Theme.WithAlpha(Theme.Rgb(0x05070B), 0);
        image.RaycastTarget = false;
        var fade = o.AddComponent<AutoFadeView>();
        fade.imgFade = image;
        fade.curveFade = Engine.Maths.AnimationCurve.EaseInOut(0, 0.85f, 1, 0);
    }
}
