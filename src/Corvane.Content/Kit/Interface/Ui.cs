/*
 * Builds a tree of layout nodes from nested calls, innermost first, and creates no scene object
 * while doing so. The objects appear when Build runs on the root: it makes the node's own object,
 * sets its size or anchors, then composes what lies inside. The modifiers in UiNodeExtensions
 * change a node in place and return the same instance; since Build reads sizes, placement and
 * overlays as it runs, set them before it. The layouts for a view type hold a function instead of
 * a tree.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The layout vocabulary. With <c>using static Corvane.Content.Kit.Interface.Ui;</c> a layout reads like the screen:
/// <code>
/// Dialog&lt;QuitGameView&gt;("UI_Quit_Title", view =&gt;
///     Column(Body("UI_Quit_Question"),
///            Row(Secondary("UI_No").OnClick(view, static v =&gt; v.Close()),
///                Danger("UI_Yes").OnClick(view, static v =&gt; v.Quit()))));
/// </code>
/// Every string is a text key, resolved through <see cref="Texts"/>.
/// </summary>
public static class Ui
{
    public static StackNode Column(params UiNode[] children) => new(vertical: true, children);

    /// <summary>
    /// Stretch is on by default and would expand the children to the row's height; switched off
    /// here, they keep their own height and are centred by the default Align. A column leaves it
    /// on, so its children span the width.
    /// </summary>
    public static StackNode Row(params UiNode[] children) => new(vertical: false, children) { Stretch = false };

    public static StackNode Column(float gap, params UiNode[] children) => new(vertical: true, children) { Gap = gap };

    public static StackNode Row(float gap, params UiNode[] children) =>
        new(vertical: false, children) { Gap = gap, Stretch = false };

    /// <summary>
    /// Its Grow of 1 on both axes becomes flexible width and height in Build, so one between two
    /// children of a row pushes them apart.
    /// </summary>
    public static SpacerNode Spacer() => new();

    public static LabelNode Display(string key) =>
        new(key, TextStyle.Display) { Shadow = true, Alignment = UiAlignment.MiddleCenter };

    public static LabelNode Title(string key) => new(key, TextStyle.Title) { Shadow = true };

    public static LabelNode Heading(string key) => new(key, TextStyle.Heading);

    public static LabelNode Body(string key) => new(key, TextStyle.Body) { Alignment = UiAlignment.UpperLeft };

    public static LabelNode Hint(string key) => new(key, TextStyle.Dim) { Alignment = UiAlignment.UpperLeft };

    /// <summary>A figure shown as it stands (not a text key).</summary>
    public static LabelNode Number(long value, Vector4? colour = null) =>
        new(value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), TextStyle.Number, literal: true)
        {
            Colour = colour,
        };

    public static ButtonNode Primary(string key, IconId? icon = null) => new(ButtonStyle.Primary, key, icon);

    public static ButtonNode Secondary(string key, IconId? icon = null) => new(ButtonStyle.Secondary, key, icon);

    public static ButtonNode Danger(string key, IconId? icon = null) => new(ButtonStyle.Danger, key, icon);

    public static ButtonNode IconButton(IconId icon) => new(ButtonStyle.Icon, null, icon);

    /// <summary>
    /// Both axes are set, so with a size of 0 or more Build writes the preferred size and also
    /// SizeDelta, which holds where no layout group sizes the icon.
    /// </summary>
    public static IconNode Icon(IconId icon, float size = 32, Vector4? colour = null) =>
        new(icon) { Size = new Vector2(size, size), Colour = colour ?? Theme.Text };

    public static PanelNode Panel(UiNode content) => new(content);

    /// <summary>
    /// An index outside the keys turns on no toggle when the tabs are composed. The starting tab is
    /// set before its listener is added, so that step does not reach Changed.
    /// </summary>
    public static TabsNode Tabs(int selected, params string[] keys) => new(keys, selected);

    public static CardNode Card(string titleKey, Rarity rarity) => new(titleKey, rarity);

    public static BarNode HealthBar(float value) => new(BarKind.Health, value);

    public static BarNode ProgressBar(float value) => new(BarKind.Progress, value);

    public static BarNode SegmentedBar(float value, int segments) => new(BarKind.Segmented, value, segments);

    public static ChipNode CurrencyChip(Currency currency, long amount) => new(currency, amount);

    public static KeyCapNode KeyCap(string key) => new(key);

    /// <summary>
    /// The content is a finished node here, and a null close is passed on as null.
    /// </summary>
    public static DialogNode Dialog(string titleKey, UiNode content, Action? close = null) =>
        new(titleKey, content) { Close = close };

    /// <summary>A dialog layout for a view type; the view is handed in when the dialog is built.</summary>
    public static ScreenLayout<TView> Dialog<TView>(
        string title,
        Func<TView, UiNode> content,
        Action<TView>? close = null
    )
        where TView : class =>
        new(view => new DialogNode(title, content(view)) { Close = close is null ? null : () => close(view) });

    /// <summary>
    /// Each Build calls the function again and gets its tree from it. No Placement is set here, so
    /// a root meant to fill its parent needs Stretched or Inset.
    /// </summary>
    public static ScreenLayout<TView> Screen<TView>(Func<TView, UiNode> describe)
        where TView : class => new(describe);
}
