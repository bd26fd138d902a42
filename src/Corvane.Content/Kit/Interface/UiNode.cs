using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// One element of a declarative layout. A layout is a tree of nodes that <see cref="Build"/> turns into interface
/// objects under a parent; the fluent modifiers (<see cref="UiNodeExtensions"/>) set the common parts.
/// </summary>
public abstract class UiNode
{
    /// <summary>The object's name, which scripts click and find controls by.</summary>
    public string? Name { get; set; }

    /// <summary>Preferred size in reference units; a negative axis is left to the content.</summary>
    public Vector2 Size { get; set; } = new(-1, -1);

    public Vector2 MinSize { get; set; } = new(-1, -1);

    /// <summary>Share of the spare room along each axis; 0 takes none.</summary>
    public Vector2 Grow { get; set; }

    /// <summary>Child nodes placed over this one without taking part in its layout (badges, glows).</summary>
    internal List<UiNode> Overlays { get; } = [];

    /// <summary>Anchors for a node placed outside a layout (an overlay); null fills the parent.</summary>
    internal (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Size)? Placement { get; set; }

    protected abstract string DefaultName { get; }

    /// <summary>Creates this node's objects under <paramref name="parent"/> and returns the root.</summary>
    public SceneObject Build(Transform parent)
    {
        var o = new SceneObject(parent.SceneObject.World, Name ?? DefaultName);
        o.Transform.SetParent(parent, worldPositionStays: false); // a node means its local placement, under any canvas scale
        var rt = RectTransform.Of(o);
        if (Placement is { } p)
        {
            rt.AnchorMin = p.Min;
            rt.AnchorMax = p.Max;
            rt.Pivot = p.Pivot;
            rt.AnchoredPosition = p.Position;
            rt.SizeDelta = p.Size;
            o.AddComponent<LayoutElement>().IgnoreLayout = true;
        }
        else
        {
            // A node grows only when asked (Fill); otherwise the layout gives it its preferred size.
            var e = o.AddComponent<LayoutElement>();
            if (Size.X >= 0)
                e.PreferredWidth = Size.X;
            if (Size.Y >= 0)
                e.PreferredHeight = Size.Y;
            if (MinSize.X >= 0)
                e.MinWidth = MinSize.X;
            if (MinSize.Y >= 0)
                e.MinHeight = MinSize.Y;
            e.FlexibleWidth = Math.Max(0, Grow.X);
            e.FlexibleHeight = Math.Max(0, Grow.Y);
            if (Size.X >= 0 && Size.Y >= 0)
                rt.SizeDelta = Size;
        }
        Compose(o, rt);
        foreach (var overlay in Overlays)
            overlay.Build(o.Transform);
        return o;
    }

    /// <summary>Adds the graphics, controls and children of this node to its object.</summary>
    protected abstract void Compose(SceneObject self, RectTransform rect);

    /// <summary>A child object that fills its parent (less an inset) and stays out of the parent's layout.</summary>
    protected static SceneObject Layer(SceneObject parent, string name, float inset = 0)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    /// <summary>A sliced image of the kit, tinted.</summary>
    protected static Image Sliced(SceneObject o, Sprite sprite, Vector4 colour, bool raycast = false)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        image.RaycastTarget = raycast;
        return image;
    }
}
