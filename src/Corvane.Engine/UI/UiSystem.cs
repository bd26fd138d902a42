using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI;

/// <summary>
/// The interface of one world: its canvases, the frame's layout and draw list, and what the pointer can hit. Each
/// frame (in <see cref="FramePhase.Layout"/>) it rebuilds marked layouts, then walks the canvases in sort order and
/// their trees in sibling order, filling <see cref="DrawList"/> and the hit list in the same order, so what is drawn
/// on top is what the pointer hits. A nested canvas that overrides sorting is one of those canvases: its parent's
/// walk passes over it, and it draws in its own place with what it inherits from above (fade, clip, projection).
/// </summary>
public sealed class UiSystem
{
    struct HitEntry
    {
        public Graphic Graphic;
        public RectangleF Clip;
        public bool HasClip;
    }

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> sorted = [];
    readonly List<HitEntry> hits = [];
    readonly List<RectTransform> ancestors = [];
    int enableSerial;

    public UiSystem(World world)
    {
        World = world;
        Events = new EventSystem(this);
    }

    public World World { get; }

    /// <summary>Filled every frame; the renderer draws it after the 3D scene.</summary>
    public UiDrawList DrawList { get; } = new();

    public EventSystem Events { get; }

    /// <summary>Layouts waiting for this frame's rebuild.</summary>
    public PendingLayouts Layouts { get; } = new();

    /// <summary>
    /// The screen in pixels: the world's <see cref="Screen"/> service (see <see cref="Screen.Of"/>). Setting it resizes
    /// that service.
    /// </summary>
    public Vector2 ScreenSize
    {
        get
        {
            var screen = Screen.Of(World);
            return new Vector2(screen.Width, screen.Height);
        }
        set => Screen.Of(World).Resize((int)MathF.Round(value.X), (int)MathF.Round(value.Y));
    }

    /// <summary>The camera for world-space canvases that name none (the game's main camera).</summary>
    public Camera? DefaultCamera { get; set; }

    /// <summary>Graphics drawn last frame, after culling; a measure for tests and the benchmark.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>Counts the draw lists filled, so that a graphic's place in the last one can be told from an older one.</summary>
    public int DrawFrame { get; private set; }

    void MarkDrawn(Graphic g)
    {
        g.DrawnAt = DrawnGraphics++;
        g.DrawnInFrame = DrawFrame;
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c))
            return;
        c.EnableSerial = enableSerial++;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Lays out and fills the draw list; the frame system calls this, tests may too.</summary>
    public void Run()
    {
        SortCanvases();
        var size = ScreenSize;
        for (int i = 0; i < sorted.Count; i++)
            if (!sorted[i].OverrideSorting || sorted[i].IsRootCanvas)
                sorted[i].FitScreen(size);
        Layouts.RebuildAll();
        DrawList.Clear();
        hits.Clear();
        DrawnGraphics = 0;
        DrawFrame++;
        for (int i = 0; i < sorted.Count; i++)
            DrawCanvas(sorted[i]);
    }

    void SortCanvases()
    {
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || (!c.OverrideSorting && !c.IsRootCanvas))
                continue;
            // Insertion keeps ties in enable order, and a steady list costs one pass.
            int j = sorted.Count;
            while (j > 0 && Before(c, sorted[j - 1]))
                j--;
            sorted.Insert(j, c);
        }

        static bool Before(Canvas a, Canvas b) =>
            a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSerial < b.EnableSerial);
    }

    void DrawCanvas(Canvas canvas)
    {
        // A nested canvas is placed and projected as its root is, and shows only while its root does.
        var root = canvas.RootCanvas;
        bool nested = !ReferenceEquals(root, canvas);
        if (nested && !root.IsActiveAndEnabled)
            return;
        Matrix4x4 worldToScreen = Matrix4x4.Identity;
        if (
            root.RenderMode == RenderMode.WorldSpace
            && !TryCameraMatrix(root.WorldCamera ?? DefaultCamera, out worldToScreen)
        )
            return;
        bool overlay = root.RenderMode != RenderMode.WorldSpace;
        bool takesPointer = TakesPointer(root) && (!nested || TakesPointer(canvas));
        float alpha = 1f;
        var clip = new RectangleF(0, 0, ScreenSize.X, ScreenSize.Y);
        bool hasClip = false;
        if (nested && !Inherit(canvas, overlay, worldToScreen, ref alpha, ref takesPointer, ref clip, ref hasClip))
            return;
        Walk(canvas.RectTransform, overlay, worldToScreen, root.ScaleFactor, alpha, takesPointer, clip, hasClip);

        static bool TakesPointer(Canvas c) => c.SceneObject.GetComponent<GraphicRaycaster>() is not { Enabled: false };
    }

    /// <summary>
    /// The fade, pointer blocking and clip that the walk from the root would have brought down to a nested canvas;
    /// false when an ancestor's mask leaves it nothing to show.
    /// </summary>
    bool Inherit(
        Canvas canvas,
        bool overlay,
        in Matrix4x4 worldToScreen,
        ref float alpha,
        ref bool blocks,
        ref RectangleF clip,
        ref bool hasClip
    )
    {
        ancestors.Clear();
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RectTransform>() is { } rt)
                ancestors.Add(rt);
        for (int i = ancestors.Count - 1; i >= 0; i--)
        {
            var rt = ancestors[i];
            if (rt.Group is { Enabled: true } group)
            {
                alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
            }
            if (rt.Mask is not { Enabled: true })
                continue;
            rt.EnsurePlaced();
            var map = overlay
                ? new ScreenMap(rt.Transform.LocalToWorldMatrix)
                : new ScreenMap(rt.Transform.LocalToWorldMatrix * worldToScreen);
            var maskRect = ScreenBounds(map, rt.Rect, out var bounds) ? bounds : default;
            // The same values as the root's walk writes, so a graphic below that draws outside the mask sees them.
            rt.MaskHole = maskRect;
            rt.MaskOuterClip = clip;
            clip = hasClip ? Intersect(clip, maskRect) : maskRect;
            hasClip = true;
            if (clip.IsEmpty)
                return false;
        }
        ancestors.Clear();
        return true;
    }

    /// <summary>World to screen pixels through a camera: view, projection, then the viewport.</summary>
    bool TryCameraMatrix(Camera? camera, out Matrix4x4 m)
    {
        m = default;
        if (camera is null || !camera.IsActiveAndEnabled)
            return false;
        var ct = camera.Transform;
        var rotation = Matrix4x4.CreateFromQuaternion(ct.Rotation);
        var view = Matrix4x4.CreateTranslation(-ct.Position) * Matrix4x4.Transpose(rotation);
        var vp = camera.Viewport;
        float w = ScreenSize.X * vp.Z,
            h = ScreenSize.Y * vp.W;
        if (w <= 0 || h <= 0)
            return false;
        float aspect = w / h;
        Matrix4x4 proj = camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(
                camera.OrthographicSize * 2 * aspect,
                camera.OrthographicSize * 2,
                camera.NearClip,
                camera.FarClip
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                camera.FieldOfView * (MathF.PI / 180f),
                aspect,
                camera.NearClip,
                camera.FarClip
            );
        var toPixels = new Matrix4x4(w * 0.5f, 0, 0, 0, 0, h * 0.5f, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
        m = view * proj * toPixels;
        // Adding the viewport centre times w makes it a plain offset after the divide by w.
        float cx = ScreenSize.X * vp.X + w * 0.5f,
            cy = ScreenSize.Y * vp.Y + h * 0.5f;
        m.M11 += m.M14 * cx;
        m.M21 += m.M24 * cx;
        m.M31 += m.M34 * cx;
        m.M41 += m.M44 * cx;
        m.M12 += m.M14 * cy;
        m.M22 += m.M24 * cy;
        m.M32 += m.M34 * cy;
        m.M42 += m.M44 * cy;
        return true;
    }

    void Walk(
        RectTransform rt,
        bool overlay,
        in Matrix4x4 worldToScreen,
        float scale,
        float alpha,
        bool blocks,
        RectangleF clip,
        bool hasClip
    )
    {
        var o = rt.SceneObject;
        if (!o.ActiveInHierarchy)
            return;
        if (rt.Group is { Enabled: true } group)
        {
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }
        rt.EnsurePlaced();
        var map = overlay
            ? new ScreenMap(rt.Transform.LocalToWorldMatrix)
            : new ScreenMap(rt.Transform.LocalToWorldMatrix * worldToScreen);
        rt.ScreenMap = map;
        rt.MapFrame = World.Clock.FrameCount;
        var r = rt.Rect;
        bool visible = ScreenBounds(map, r, out var bounds);
        rt.ScreenVisible = visible;

        var g = rt.Graphic;
        if (g is not null && g.DrawsOutsideMask && g.IsActiveAndEnabled && visible && FindMask(rt) is { } holder)
            DrawOutsideMask(g, map, scale, alpha, blocks, holder);
        else if (g is not null && g.IsActiveAndEnabled && visible && (!hasClip || Overlaps(bounds, clip)))
        {
            var tint = g.DrawColor * g.StateTint;
            tint.W *= alpha;
            if (tint.W > 0)
            {
                Emit(g.GetMesh(scale), map, tint, hasClip ? clip : default, g.Material);
                MarkDrawn(g);
                if (overlay && !hasClip && !DrawList.CoversScreen && IsOpaqueCover(g, map, r, tint.W))
                    DrawList.CoversScreen = true;
            }
            if (g.RaycastTarget && blocks)
                hits.Add(
                    new HitEntry
                    {
                        Graphic = g,
                        Clip = clip,
                        HasClip = hasClip,
                    }
                );
        }

        if (rt.Mask is { Enabled: true })
        {
            var maskRect = visible ? bounds : default;
            rt.MaskHole = maskRect;
            rt.MaskOuterClip = clip;
            clip = hasClip ? Intersect(clip, maskRect) : maskRect;
            hasClip = true;
            if (clip.IsEmpty)
                return; // nothing below can show or be hit
        }
        // Both checks run each time, so each keeps its own last value.
        if ((rt.LayoutGroup is not null || rt.Fitter is not null) && (rt.ChildCountChanged() | rt.SizeChanged()))
            LayoutRebuilder.MarkLayoutForRebuild(rt);
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            // A canvas that sorts itself draws in its own place among the canvases.
            if (child is not null && child.Canvas is not { Enabled: true, OverrideSorting: true })
                Walk(child, overlay, worldToScreen, scale, alpha, blocks, clip, hasClip);
        }
    }

    /// <summary>
    /// Whether a drawn graphic hides the whole screen: a plain colour image, simple and without a material, whose
    /// alpha reaches 255 in the vertex colour and whose rectangle maps onto an upright box over every pixel.
    /// </summary>
    bool IsOpaqueCover(Graphic g, in ScreenMap map, RectangleF r, float alpha)
    {
        if (alpha < 254.5f / 255f || g.Material is not null || g is not Image { Sprite: null, Type: ImageType.Simple })
            return false;
        if (
            !map.IsAffine
            || !map.Map(new Vector2(r.X, r.Y), out var a)
            || !map.Map(new Vector2(r.X + r.Width, r.Y + r.Height), out var c)
            || !map.Map(new Vector2(r.X, r.Y + r.Height), out var b)
        )
            return false;
        // Upright: the left edge stays vertical and the bottom edge horizontal (no turn, no shear, no mirror).
        const float Tolerance = 0.01f;
        if (MathF.Abs(a.X - b.X) > Tolerance || b.Y <= a.Y || c.X <= a.X)
            return false;
        var d = map.MapAffine(new Vector2(r.X + r.Width, r.Y));
        if (MathF.Abs(a.Y - d.Y) > Tolerance)
            return false;
        var size = ScreenSize;
        return a.X <= 0 && a.Y <= 0 && c.X >= size.X && c.Y >= size.Y;
    }

    /// <summary>
    /// The screen box of a rectangle; false when it is seen edge on (an element turned 90 degrees about Y has no area
    /// on screen) or lies partly behind the camera. Such an element is neither drawn nor hit.
    /// </summary>
    static bool ScreenBounds(in ScreenMap map, RectangleF r, out RectangleF bounds)
    {
        bounds = default;
        if (
            !map.Map(new Vector2(r.X, r.Y), out var a)
            || !map.Map(new Vector2(r.X, r.Y + r.Height), out var b)
            || !map.Map(new Vector2(r.X + r.Width, r.Y + r.Height), out var c)
            || !map.Map(new Vector2(r.X + r.Width, r.Y), out var d)
        )
            return false;
        // Twice the signed area of the quad a b c d (shoelace).
        float area =
            (a.X * b.Y - b.X * a.Y) + (b.X * c.Y - c.X * b.Y) + (c.X * d.Y - d.X * c.Y) + (d.X * a.Y - a.X * d.Y);
        float extent = MathF.Max(r.Width, r.Height);
        if (MathF.Abs(area) < 1e-3f || (extent > 0 && MathF.Abs(area) < 1e-5f * extent * extent))
            return false;
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        bounds = new RectangleF(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    static RectTransform? FindMask(RectTransform rt)
    {
        for (var t = rt.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RectTransform>() is { Mask.Enabled: true } holder)
                return holder;
        return null;
    }

    // The graphic is drawn, and hit, in up to four strips: the clip around the mask less the mask's own box.
    void DrawOutsideMask(Graphic g, in ScreenMap map, float scale, float alpha, bool blocks, RectTransform holder)
    {
        var outer = holder.MaskOuterClip;
        var hole = holder.MaskHole;
        float x0 = outer.X,
            y0 = outer.Y,
            x1 = outer.X + outer.Width,
            y1 = outer.Y + outer.Height;
        // The hole's edges on whole pixels: the four strips meet there, and a fractional edge that each strip's clip
        // rounded its own way left a 1-px seam of undimmed screen between them.
        float hx0 = Math.Clamp(MathF.Round(hole.X), x0, x1),
            hy0 = Math.Clamp(MathF.Round(hole.Y), y0, y1),
            hx1 = Math.Clamp(MathF.Round(hole.X + hole.Width), x0, x1),
            hy1 = Math.Clamp(MathF.Round(hole.Y + hole.Height), y0, y1);
        if (hole.IsEmpty)
            hx0 = hx1 = x0;
        Strip(g, map, scale, alpha, blocks, new RectangleF(x0, y0, hx0 - x0, y1 - y0));
        Strip(g, map, scale, alpha, blocks, new RectangleF(hx1, y0, x1 - hx1, y1 - y0));
        Strip(g, map, scale, alpha, blocks, new RectangleF(hx0, y0, hx1 - hx0, hy0 - y0));
        Strip(g, map, scale, alpha, blocks, new RectangleF(hx0, hy1, hx1 - hx0, y1 - hy1));
    }

    void Strip(Graphic g, in ScreenMap map, float scale, float alpha, bool blocks, RectangleF strip)
    {
        if (strip.IsEmpty)
            return;
        var tint = g.DrawColor * g.StateTint;
        tint.W *= alpha;
        if (tint.W > 0)
        {
            Emit(g.GetMesh(scale), map, tint, strip, g.Material);
            MarkDrawn(g);
        }
        if (g.RaycastTarget && blocks)
            hits.Add(
                new HitEntry
                {
                    Graphic = g,
                    Clip = strip,
                    HasClip = true,
                }
            );
    }

    static bool Overlaps(RectangleF a, RectangleF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        float x0 = MathF.Max(a.X, b.X),
            y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width),
            y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new RectangleF(x0, y0, x1 - x0, y1 - y0) : default;
    }

    void Emit(UiMesh mesh, in ScreenMap map, Vector4 tint, RectangleF clip, Rendering.Material? material)
    {
        var verts = mesh.Vertices;
        bool plain = tint == Vector4.One;
        bool affine = map.IsAffine;
        for (int p = 0; p < mesh.Parts.Count; p++)
        {
            var part = mesh.Parts[p];
            var dst = DrawList.AppendTriangles(
                part.Texture,
                part.Shading,
                clip,
                part.VertexCount,
                mesh.Indices.AsSpan(part.FirstIndex, part.IndexCount),
                part.Target,
                material
            );
            var src = verts.AsSpan(part.FirstVertex, part.VertexCount);
            for (int k = 0; k < src.Length; k++)
            {
                ref readonly var v = ref src[k];
                var pos = affine ? map.MapAffine(v.Position) : map.MapUnchecked(v.Position);
                dst[k] = new UiVertex(pos, v.Uv, plain ? v.Rgba : UiColour.Multiply(v.Rgba, tint));
            }
        }
    }

    // ---- what the pointer hits ----

    /// <summary>The top-most graphic that takes the pointer at a screen point, as drawn last frame; null when none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
            if (Hit(hits[i], screenPoint))
                return hits[i].Graphic;
        return null;
    }

    /// <summary>Every graphic under a point, top-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        for (int i = hits.Count - 1; i >= 0; i--)
            if (Hit(hits[i], screenPoint))
                results.Add(hits[i].Graphic);
    }

    static bool Hit(in HitEntry e, Vector2 p)
    {
        if (
            e.HasClip
            && (p.X < e.Clip.X || p.Y < e.Clip.Y || p.X > e.Clip.X + e.Clip.Width || p.Y > e.Clip.Y + e.Clip.Height)
        )
            return false;
        var g = e.Graphic;
        if (g.IsDestroyed || !g.TryScreenToLocal(p, out var local))
            return false;
        var r = g.RectTransform.Rect;
        if (local.X < r.X || local.Y < r.Y || local.X > r.X + r.Width || local.Y > r.Y + r.Height)
            return false;
        return g.IsRaycastLocationValid(local);
    }

    /// <summary>
    /// The first active element of that name, depth-first through the canvases in draw order; the scenario runner
    /// clicks what it finds through real pointer input.
    /// </summary>
    public RectTransform? FindControl(string name)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            var found = Find(sorted[i].RectTransform, name);
            if (found is not null)
                return found;
        }
        return null;

        static RectTransform? Find(RectTransform rt, string name)
        {
            if (!rt.SceneObject.ActiveInHierarchy)
                return null;
            if (rt.SceneObject.Name == name)
                return rt;
            var t = rt.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
                var found = child is null ? null : Find(child, name);
                if (found is not null)
                    return found;
            }
            return null;
        }
    }

    /// <summary>The centre of an element on screen as drawn last frame, or null when it was not on screen.</summary>
    public static Vector2? ScreenCenter(RectTransform rt)
    {
        if (!rt.ScreenVisible || rt.MapFrame < 0)
            return null;
        var r = rt.Rect;
        return rt.ScreenMap.MapUnchecked(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    /// <summary>
    /// The smallest screen rectangle (pixels, bottom-left origin) around an element as drawn last frame, or null when
    /// it was not on screen.
    /// </summary>
    public static RectangleF? ScreenBounds(RectTransform rt)
    {
        if (!rt.ScreenVisible || rt.MapFrame < 0)
            return null;
        var r = rt.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [new(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height)]
        )
        {
            var p = rt.ScreenMap.MapUnchecked(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>True when a click at the element's centre would reach it (or something inside it).</summary>
    public bool IsClickable(RectTransform rt)
    {
        var centre = ScreenCenter(rt);
        if (centre is null)
            return false;
        var g = Raycast(centre.Value);
        return g is not null && g.Transform.IsChildOf(rt.Transform);
    }

    /// <summary>
    /// Where a pointer press would click the named control, as the last frame drew it: false with the reason when it
    /// is missing, off screen or covered by something else at its centre.
    /// </summary>
    public bool TryLocate(string name, out Vector2 point, out string problem)
    {
        point = default;
        var rt = FindControl(name);
        if (rt is null)
        {
            problem = $"there is no control '{name}' on screen";
            return false;
        }
        var centre = ScreenCenter(rt);
        if (centre is null)
        {
            problem = $"the control '{name}' is not drawn";
            return false;
        }
        point = centre.Value;
        var top = Raycast(point);
        if (top is null || !top.Transform.IsChildOf(rt.Transform))
        {
            problem = top is null
                ? $"the control '{name}' does not take the pointer"
                : $"the control '{name}' is covered by '{top.SceneObject.Name}'";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>Names of the elements the pointer can reach, in draw order; for "list what is on screen".</summary>
    public void ListHitTargets(List<Graphic> results)
    {
        results.Clear();
        for (int i = 0; i < hits.Count; i++)
            results.Add(hits[i].Graphic);
    }
}
