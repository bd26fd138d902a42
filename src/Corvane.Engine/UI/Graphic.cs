using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Something the interface draws on a rectangle. Its triangles are built in local units by <see cref="PopulateMesh"/>
/// and kept until the graphic, its rectangle or the canvas scale changes; colour and alpha are applied as it is drawn,
/// so fading costs no rebuild. A graphic with <see cref="RaycastTarget"/> takes the pointer even when fully transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    Vector4 color = Vector4.One;
    bool grey;
    readonly UiMesh mesh = new();

    // A copy builds its own mesh.
    [NotCopied]
    bool meshDirty = true;

    [NotCopied]
    int rectStampSeen = -1;

    [NotCopied]
    float scaleSeen = -1;

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>
    /// Where the graphic came in the draw list of <see cref="UiSystem.DrawFrame"/> <see cref="DrawnInFrame"/>: a later
    /// one draws over an earlier one. For checks of what stands over what; -1 before it is first drawn.
    /// </summary>
    [field: NotCopied]
    public int DrawnAt { get; internal set; } = -1;

    [field: NotCopied]
    public int DrawnInFrame { get; internal set; } = -1;

    /// <summary>Tint and alpha, 0..1, straight alpha.</summary>
    public Vector4 Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            OnColorChanged();
        }
    }

    protected virtual void OnColorChanged() { }

    /// <summary>The colour multiplied into the mesh as it is drawn; text bakes its colour into the mesh instead.</summary>
    protected internal virtual Vector4 DrawColor => color;

    /// <summary>
    /// A material that shades this graphic in place of the plain interface shading: an animated background, for
    /// one. The renderer picks the effect by the material's shader name; values set on it show at the next frame
    /// without a mesh rebuild. Null draws as usual.
    /// </summary>
    public Rendering.Material? Material { get; set; }

    /// <summary>Whether the pointer can hit this graphic; transparency does not matter.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws desaturated, the look of a locked or disabled control.</summary>
    public bool Grey
    {
        get => grey;
        set
        {
            if (grey == value)
                return;
            grey = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The colour a control's state multiplies in (hover, pressed, disabled); white when none.</summary>
    public Vector4 StateTint { get; internal set; } = Vector4.One;

    /// <summary>Screen scale of the canvas at the last build, for graphics that rasterise (text).</summary>
    protected float CanvasScale => scaleSeen > 0 ? scaleSeen : 1f;

    protected UiShading BaseShading => grey ? UiShading.Grey : UiShading.Normal;

    public void SetVerticesDirty() => meshDirty = true;

    /// <summary>Asks the layout above to run again (the graphic's preferred size changed).</summary>
    public void SetLayoutDirty()
    {
        meshDirty = true;
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>Fills <paramref name="mesh"/> in local units inside <see cref="RectTransform.Rect"/>.</summary>
    protected abstract void PopulateMesh(UiMesh mesh);

    /// <summary>Whether a point in local units counts as a hit; the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local) =>
        RectTransform.ScreenToLocal(screenPoint, out local);

    /// <summary>
    /// True for a graphic that draws, and catches the pointer, only outside the nearest mask above it: an overlay
    /// that punches a hole where the mask lies.
    /// </summary>
    protected internal virtual bool DrawsOutsideMask => false;

    /// <summary>True for graphics that must also rebuild every frame (particles).</summary>
    protected internal virtual bool Animated => false;

    /// <summary>Meshes built since start, all graphics together; a steady screen adds none.</summary>
    public static long MeshBuilds { get; private set; }

    internal UiMesh GetMesh(float canvasScale)
    {
        int stamp = RectTransform.Stamp;
        if (meshDirty || Animated || stamp != rectStampSeen || canvasScale != scaleSeen)
        {
            meshDirty = false;
            MeshBuilds++;
            rectStampSeen = stamp;
            scaleSeen = canvasScale;
            mesh.Clear();
            PopulateMesh(mesh);
        }
        return mesh;
    }

    internal override void OnAttached()
    {
        RectTransform = RectTransform.Of(SceneObject);
        RectTransform.Register(this);
    }

    internal override void OnDetached() => RectTransform.Unregister(this);

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
}
