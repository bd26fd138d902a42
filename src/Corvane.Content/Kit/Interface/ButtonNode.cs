using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// A button: a bevelled plate with cut corners in its style's colour, a label and an optional icon, and the key of the
/// control in a small cap when it has one. Hover and press come from <see cref="ButtonFeel"/> and the tint block.
/// </summary>
public sealed class ButtonNode(ButtonStyle style, string? labelKey, IconId? icon) : UiNode
{
    readonly List<Action> clicks = [];

    public ButtonStyle Style { get; } = style;

    public string? LabelKey { get; } = labelKey;

    public IconId? Icon { get; } = icon;

    /// <summary>The key that also presses it, shown as a cap ("Esc", "R").</summary>
    public string? KeyCap { get; set; }

    /// <summary>A word over an icon button that says what it does, for a control that its icon alone leaves unclear.</summary>
    public string? CaptionKey { get; set; }

    public bool Interactable { get; set; } = true;

    internal void AddClick(Action action) => clicks.Add(action);

    protected override string DefaultName => "Button " + (LabelKey ?? Icon?.ToString() ?? "");

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var (face, deep) = Colours(Style);
        bool iconOnly = Style == ButtonStyle.Icon || LabelKey is null;
        var element = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        if (Size.Y < 0)
            element.MinHeight = iconOnly ? 52 : 54;
        if (iconOnly && Size.X < 0)
            element.MinWidth = 52;

        Image? glow = null;
        if (Style == ButtonStyle.Primary)
        {
            glow = Sliced(Layer(self, "Glow", -22), KitSprites.Glow, Theme.WithAlpha(Theme.Accent, 0.2f));
        }
        var shadow = Sliced(Layer(self, "Drop"), KitSprites.Button, new Vector4(0, 0, 0, 0.45f));
        RectTransform.Of(shadow.SceneObject).AnchoredPosition = new Vector2(0, -4);
        var plate = Sliced(Layer(self, "Plate"), KitSprites.Button, face, raycast: true);
        Sliced(
            Layer(self, "Edge"),
            KitSprites.ButtonEdge,
            Theme.WithAlpha(Theme.Lighten(face, 0.35f), Style == ButtonStyle.Primary ? 0.9f : 0.5f)
        );
        var lower = Layer(self, "Lower");
        var lowerRt = RectTransform.Of(lower);
        lowerRt.AnchorMax = new Vector2(1, 0.45f);
        Sliced(lower, KitSprites.Shade, Theme.WithAlpha(deep, 0.55f)).Type = ImageType.Simple;

        var button = self.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = new ColorBlock(
            Vector4.One,
            new Vector4(1.12f, 1.12f, 1.12f, 1),
            new Vector4(0.8f, 0.8f, 0.8f, 1),
            new Vector4(0.55f, 0.55f, 0.55f, 0.8f)
        );
        button.Interactable = Interactable;
        foreach (var click in clicks)
            button.OnClick.AddListener(click);
        var feel = self.AddComponent<ButtonFeel>();
        feel.Control = button;
        feel.Glow = glow;
        feel.GlowAlpha = 0.45f;

        var row = self.AddComponent<HorizontalLayoutGroup>();
        row.Padding = iconOnly
            ? new UiPadding(Spacing.M)
            : new UiPadding(Spacing.Xl + 4, Spacing.Xl + 4, Spacing.S, Spacing.S + 2);
        row.Spacing = Spacing.S;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var ink = Style == ButtonStyle.Primary ? Theme.TextDark : Theme.Text;
        if (Icon is { } id)
            new IconNode(id)
            {
                Size = new Vector2(iconOnly ? 28 : 26, iconOnly ? 28 : 26),
                Colour = ink,
                // The main action's glyph is the white icon of the other buttons, inverted to ink on its lit plate.
                Inverted = Style == ButtonStyle.Primary && !iconOnly,
            }.Build(self.Transform);
        if (!iconOnly)
        {
            var label = new LabelNode(LabelKey!, TextStyle.ButtonLabel)
            {
                Colour = ink,
                Alignment = UiAlignment.MiddleCenter,
            }.Build(self.Transform);
            // A label longer than its button (a long translation) shrinks to stay inside the plate and clear of
            // the icon, rather than running over the edges.
            var text = label.GetComponent<Text>()!;
            text.MaxSize = text.FontSize;
            text.MinSize = Theme.Size.Small;
            text.AutoSize = true;
        }
        if (KeyCap is { } cap)
        {
            if (MenuKey(cap) is { } key)
                self.AddComponent<Framework.Views.Widgets.KeyCapButton>().Key = key;
            var node = new KeyCapNode(cap);
            // An icon button has no room in its row: the cap hangs on its lower right corner instead, wide
            // enough for its word between the cap's paddings and clear of the icon in the button's middle.
            if (iconOnly)
                node.Placement = (
                    new Vector2(1, 0),
                    new Vector2(1, 0),
                    new Vector2(0.5f, 0.5f),
                    new Vector2(-8, 4),
                    new Vector2(40, 22)
                );
            node.Build(self.Transform);
        }
        if (CaptionKey is { } caption)
            new LabelNode(caption, TextStyle.Small)
            {
                Name = Name + "Caption",
                Colour = Theme.Text,
                Alignment = UiAlignment.MiddleCenter,
                Placement = (
                    new Vector2(0.5f, 1),
                    new Vector2(0.5f, 1),
                    new Vector2(0.5f, 0),
                    new Vector2(0, 2),
                    new Vector2(84, 18)
                ),
            }.Build(self.Transform);
    }

    // The keys that a cap makes press its own button. Esc is the back key of the view's back button, the battle's
    // letters and mouse buttons are read by the hero's keyboard and mouse, so those caps stay labels here.
    static Engine.Device.Key? MenuKey(string cap) =>
        cap switch
        {
            "Enter" => Engine.Device.Key.Enter,
            "Space" => Engine.Device.Key.Space,
            _ => null,
        };

    static (Vector4 Face, Vector4 Deep) Colours(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Primary => (Theme.Accent, Theme.AccentDeep),
            ButtonStyle.Danger => (Theme.Danger, Theme.DangerDeep),
            _ => (Theme.Secondary, Theme.SecondaryDeep),
        };
}
