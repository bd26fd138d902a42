using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The small pieces the dialog layouts share.</summary>
static class DialogLayouts
{
    /// <summary>A text the view fills in at run time; the layout's words are only its first state.</summary>
    public static LabelNode Slot(
        string name,
        string words,
        TextStyle style,
        UiAlignment align = UiAlignment.MiddleLeft
    ) => new LabelNode(words, style, literal: true) { Alignment = align }.Named(name);

    /// <summary>The player's words for a key, as they stand.</summary>
    public static LabelNode Words(string key, TextStyle style, UiAlignment align = UiAlignment.UpperLeft) =>
        new(ViewTemplate.Words(key), style, literal: true) { Alignment = align };

    public static ButtonNode Main(string key, IconId? icon = null) => Primary(ViewTemplate.Words(key), icon);

    public static ButtonNode Other(string key, IconId? icon = null) => Secondary(ViewTemplate.Words(key), icon);

    /// <summary>The footer of a dialog: its buttons at the right, the main action last.</summary>
    public static StackNode Footer(params UiNode[] buttons) => Row(Spacing.M, [Spacer(), .. buttons]);

    /// <summary>A dialog frame whose close button exists for the wiring to bind; the kit's own click is not kept.</summary>
    public static DialogNode Frame(
        string titleWords,
        UiNode content,
        float width = 600,
        bool close = true,
        string? closeKey = "Esc"
    ) =>
        new(titleWords, content)
        {
            FrameWidth = width,
            Close = close ? static () => { } : null,
            CloseKey = closeKey,
        };

    /// <summary>Places <paramref name="overlay"/> over the middle of the node, outside its layout.</summary>
    public static T WithOverlay<T>(this T node, UiNode overlay)
        where T : UiNode
    {
        var size = overlay.Size.X > 0 ? overlay.Size : new Vector2(32, 32);
        overlay.Placement = (
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            size
        );
        node.Overlays.Add(overlay);
        return node;
    }
}
