using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>The fluent modifiers of layout nodes: names, sizes, clicks and badges.</summary>
public static class UiNodeExtensions
{
    public static T Named<T>(this T node, string name)
        where T : UiNode
    {
        node.Name = name;
        return node;
    }

    public static T Sized<T>(this T node, float width, float height)
        where T : UiNode
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Width<T>(this T node, float width)
        where T : UiNode
    {
        node.Size = node.Size with { X = width };
        return node;
    }

    /// <summary>
    /// A width the node keeps when a neighbour's content asks for more than the row has: the neighbour gets what is
    /// left, where otherwise every node of the row would give up a share.
    /// </summary>
    public static T FixedWidth<T>(this T node, float width)
        where T : UiNode
    {
        node.Size = node.Size with { X = width };
        node.MinSize = node.MinSize with { X = width };
        return node;
    }

    public static T Height<T>(this T node, float height)
        where T : UiNode
    {
        node.Size = node.Size with { Y = height };
        return node;
    }

    /// <summary>
    /// A height the node keeps when a neighbour's content asks for more than the column has: the neighbours give up
    /// their shares, where otherwise every node of the column would.
    /// </summary>
    public static T FixedHeight<T>(this T node, float height)
        where T : UiNode
    {
        node.Size = node.Size with { Y = height };
        node.MinSize = node.MinSize with { Y = height };
        return node;
    }

    /// <summary>Takes the spare room of its row or column.</summary>
    public static T Fill<T>(this T node, float share = 1)
        where T : UiNode
    {
        node.Grow = new Vector2(share, share);
        return node;
    }

    public static ButtonNode OnClick(this ButtonNode button, Action action)
    {
        button.AddClick(action);
        return button;
    }

    /// <summary>Wires a click to a view's method; the lambda is static, so the layout captures nothing but the view.</summary>
    public static ButtonNode OnClick<TView>(this ButtonNode button, TView view, Action<TView> action)
        where TView : class
    {
        button.AddClick(() => action(view));
        return button;
    }

    public static ButtonNode Key(this ButtonNode button, string keyCap)
    {
        button.KeyCap = keyCap;
        return button;
    }

    public static ButtonNode Caption(this ButtonNode button, string captionKey)
    {
        button.CaptionKey = captionKey;
        return button;
    }

    public static ButtonNode Disabled(this ButtonNode button)
    {
        button.Interactable = false;
        return button;
    }

    /// <summary>A red dot on the node's top right corner: something new waits behind it.</summary>
    public static T WithBadge<T>(this T node)
        where T : UiNode
    {
        node.Overlays.Add(BadgeDot());
        return node;
    }

    /// <summary>
    /// A small red cross on a dark disc at the node's lower right corner: what it does needs the internet. The screen's
    /// wiring gives the mark the component that shows it while offline.
    /// </summary>
    public static T WithOfflineMark<T>(this T node, string name)
        where T : UiNode
    {
        node.Overlays.Add(
            new PanelNode(Ui.Icon(IconId.Close, 12, Theme.Danger))
            {
                Name = name,
                Fill = Theme.Inset,
                Edge = Theme.WithAlpha(Theme.Danger, 0.8f),
                Padding = new UiPadding(4),
                Blocks = false,
                Placement = (
                    new Vector2(1, 0),
                    new Vector2(1, 0),
                    new Vector2(0.5f, 0.5f),
                    new Vector2(-6, 6),
                    new Vector2(22, 22)
                ),
            }
        );
        return node;
    }

    /// <summary>Fills its parent rather than sitting in a layout: the root of a screen.</summary>
    public static T Stretched<T>(this T node)
        where T : UiNode
    {
        node.Placement = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return node;
    }

    /// <summary>Fills its parent outside any layout, short of each edge by its margin in reference units.</summary>
    public static T Inset<T>(this T node, float left, float top, float right, float bottom)
        where T : UiNode
    {
        node.Placement = (
            Vector2.Zero,
            Vector2.One,
            Vector2.One,
            new Vector2(-right, -top),
            new Vector2(-(left + right), -(top + bottom))
        );
        return node;
    }

    /// <summary>
    /// Pins the node to a point of its parent outside any layout: <paramref name="anchor"/> is that point (0..1, from
    /// the bottom left) and also the node's own pivot, <paramref name="offset"/> moves it in reference units.
    /// </summary>
    public static T Pinned<T>(this T node, Vector2 anchor, Vector2 offset, Vector2 size)
        where T : UiNode
    {
        node.Placement = (anchor, anchor, anchor, offset, size);
        return node;
    }

    /// <summary>
    /// A panel that hides what lies behind it: a card or row over the 3D scene, where the translucent plate would
    /// let the signs and lights of the street show through.
    /// </summary>
    public static PanelNode Opaque(this PanelNode panel)
    {
        panel.Fill = Theme.WithAlpha(panel.Fill, 1);
        return panel;
    }

    public static PanelNode Padded(this PanelNode panel, Corvane.Engine.UI.UiPadding padding)
    {
        panel.Padding = padding;
        return panel;
    }

    public static StackNode Pad(this StackNode stack, float all)
    {
        stack.Padding = new Corvane.Engine.UI.UiPadding(all);
        return stack;
    }

    public static CardNode Icon(this CardNode card, Icons.IconId icon)
    {
        card.Icon = icon;
        return card;
    }

    public static CardNode Picture(this CardNode card, Corvane.Engine.Rendering.Texture picture)
    {
        card.Picture = picture;
        return card;
    }

    public static CardNode Stars(this CardNode card, int stars)
    {
        card.Stars = stars;
        return card;
    }

    public static CardNode Corner(this CardNode card, string literal)
    {
        card.Corner = literal;
        return card;
    }

    public static CardNode Locked(this CardNode card)
    {
        card.Locked = true;
        return card;
    }

    public static CardNode Bare(this CardNode card)
    {
        card.Bare = true;
        return card;
    }

    public static TabsNode WithDotted(this TabsNode tabs, params int[] indices)
    {
        tabs.Dotted = indices;
        return tabs;
    }

    public static TabsNode OnChange(this TabsNode tabs, Action<int> changed)
    {
        tabs.Changed = changed;
        return tabs;
    }

    /// <summary>A plus button on the chip, which leads to where more of the currency can be had.</summary>
    public static ChipNode WithPlus(this ChipNode chip, Action? open = null)
    {
        var plus = new ButtonNode(ButtonStyle.Primary, null, Icons.IconId.Plus) { Name = "Plus " + chip.Currency };
        if (open is not null)
            plus.OnClick(open);
        chip.Plus = plus;
        return chip;
    }

    internal static BadgeNode BadgeDot() =>
        new()
        {
            Placement = (Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-4, -4), new Vector2(18, 18)),
        };
}
