using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// The root of an interface tree. Canvases draw in ascending <see cref="SortOrder"/> (ties in the order they were
/// enabled); inside one, sibling order is draw and hit order. An overlay canvas covers the screen: its rectangle is
/// the screen divided by <see cref="ScaleFactor"/>, so children are laid out in reference units. A canvas inside
/// another draws with its parent, in sibling order, unless it <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    RenderMode renderMode;
    int sortOrder;
    internal int EnableSerial;

    public RectTransform RectTransform { get; private set; } = null!;

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            RectTransform?.MarkDirty();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>
    /// For a canvas inside another: it and its children leave their parent's drawing and draw in their own place
    /// among the canvases, by <see cref="SortOrder"/>, still laid out, faded, clipped and projected as in their
    /// parent. A root canvas always sorts by its order, so the flag changes nothing there.
    /// </summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The outermost canvas above this one, or this one when it is a root.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                    root = c;
            return root;
        }
    }

    /// <summary>The camera that projects a world-space canvas (or draws a camera-space one); the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance from the camera of a camera-space canvas, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    float scaleFactor = 1f;

    /// <summary>
    /// Reference units to screen pixels, from the <see cref="CanvasScaler"/> (1 without one). A nested canvas is laid
    /// out inside its root canvas, so it reports the root's factor.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            Canvas? root = null;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                    root = c;
            return root?.scaleFactor ?? scaleFactor;
        }
        internal set => scaleFactor = value;
    }

    /// <summary>True when no ancestor carries a canvas; only root canvases are drawn as trees of their own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                    return false;
            return true;
        }
    }

    internal override void OnAttached()
    {
        RectTransform = RectTransform.Of(SceneObject);
        RectTransform.Register(this);
    }

    internal override void OnDetached() => RectTransform.Unregister(this);

    protected internal override void OnEnable() => SceneObject.World.GetService<UiSystem>()?.AddCanvas(this);

    protected internal override void OnDisable() => SceneObject.World.GetService<UiSystem>()?.RemoveCanvas(this);

    /// <summary>Sizes and places an overlay canvas for a screen of this many pixels; world canvases keep their placement.</summary>
    internal void FitScreen(Vector2 screen)
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        scaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(screen) : 1f;
        if (renderMode == RenderMode.WorldSpace)
            return;
        float s = scaleFactor;
        var rt = RectTransform;
        var size = screen / s;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        // Placed in world terms, so a canvas under a plain holder object (a layer of views) still covers the screen.
        var t = Transform;
        var pos = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0);
        var parent = t.Parent;
        if (parent is null)
        {
            if (t.LocalPosition != pos)
                t.LocalPosition = pos;
            if (t.LocalRotation != Quaternion.Identity)
                t.LocalRotation = Quaternion.Identity;
            if (t.LocalScale != new Vector3(s, s, 1))
                t.LocalScale = new Vector3(s, s, 1);
            return;
        }
        if (Vector3.DistanceSquared(t.Position, pos) > 1e-6f)
            t.Position = pos;
        if (MathF.Abs(Quaternion.Dot(t.Rotation, Quaternion.Identity)) < 0.999999f)
            t.Rotation = Quaternion.Identity;
        var ps = parent.LossyScale;
        var local = new Vector3(ps.X != 0 ? s / ps.X : s, ps.Y != 0 ? s / ps.Y : s, ps.Z != 0 ? 1 / ps.Z : 1);
        if (t.LocalScale != local)
            t.LocalScale = local;
    }
}
