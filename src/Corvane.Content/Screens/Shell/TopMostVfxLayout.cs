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
/// The reward-flight overlay: a click-through layer for the icons, and the icon they are copied from: a small chip
/// with the reward's picture and, beside it, its amount in the currency's own colour.
/// </summary>
public static class TopMostVfxLayout
{
    public const string ViewName = "TopMostVfx";

    /// <summary>The flying icons' sort offset: above the interface's root canvas, below the opening overlay's (50).</summary>
    public const int AboveInterface = 10;

    /// <summary>
    /// The shares of its flight at which an icon starts to come into sight and is whole. Its way leaves the touch
    /// (a dialog's button, a list's row) and swings out over the words around it before it climbs to the top bar:
    /// a claim's icons cross the plate of the dialog that opens on it, and showed there amounts of their own.
    /// </summary>
    const float FadeInFrom = 0.78f,
        FadeInTo = 0.9f;

    public static void Register() => ShellTemplates.Register<TopMostVfxView>(ViewName, Describe, Wire);

    // The gold and cash of one claim leave the same touch together and fly close for most of the way. With the
    // amount under a bare picture, a cash "100" beside a gold "200" read as one number ("100200"); on a chip of its
    // own, led by its picture and in its currency's colour, each amount reads as its own.
    static UiNode Describe(TopMostVfxView view) =>
        Column(
                new SpacerNode().Named("EffectContainer").Stretched(),
                new PanelNode(
                    Row(
                        Spacing.Xs,
                        new SpacerNode().Named("Picture").Sized(34, 34),
                        new LabelNode("", TextStyle.Number, literal: true)
                        {
                            Name = "Count",
                            Alignment = UiAlignment.MiddleLeft,
                            Colour = Theme.Gold,
                            Shadow = true,
                        }.Sized(84, 30)
                    )
                )
                {
                    Fill = Theme.WithAlpha(Theme.Inset, 0.92f),
                    Padding = new UiPadding(Spacing.S, Spacing.S, 3, 3),
                    Blocks = false,
                }
                    .Named("EffectResourceTemplate")
                    .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136, 42))
            )
            .Stretched();

    static void Wire(TopMostVfxView view, SceneObject root)
    {
        AddScreenFade(root);
        view.EffectContainer = ShellTemplates.Find<RectTransform>(root, "EffectContainer");
        FlyAboveTheInterface(view.EffectContainer.SceneObject);
        var icon = ShellTemplates.Find(root, "EffectResourceTemplate");
        var picture = ShellTemplates.Find(icon, "Picture");
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var count = ShellTemplates.Find<Text>(icon, "Count");
        var tint = picture.AddComponent<CurrencyIcons.Tint>();
        tint.Target = image;
        tint.Words = count;
        var flight = icon.AddComponent<EffectCollectResourceController>();
        flight.ResourceImage = image;
        flight.ResourceCountText = count;
        flight.GroupFade = icon.AddComponent<CanvasGroup>();
        flight.GroupFade.BlocksRaycasts = false;
        // An icon waiting its turn stays at the touch, with its curve's first look: unseen there, or the gold and cash
        // of one claim stand stacked at the touch with their amounts run together. It stays unseen while it swings
        // out over the words the player is reading (a purchase's icons crossed its card's title), and comes into
        // sight on its climb to the counter, where it lands whole.
        flight.AlphaCurve = new Engine.Maths.AnimationCurve(
            new Engine.Maths.Keyframe(0, 0),
            new Engine.Maths.Keyframe(FadeInFrom, 0),
            new Engine.Maths.Keyframe(FadeInTo, 1),
            new Engine.Maths.Keyframe(1, 1)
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
