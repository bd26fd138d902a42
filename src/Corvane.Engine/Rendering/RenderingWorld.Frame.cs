/*
 * Builds one frame's render list for this world: BuildFrame runs the whole sequence, and the
 * properties here expose its result. It bumps the frame number, prepares the renderers, picks the
 * key light, orders the cameras and chooses levels of detail, then fills one view per camera and
 * finally gathers shadow casters. Later steps rely on earlier ones, since culling reads the
 * prepared bounds and the level-of-detail flags. The views and casters live in buffers reused from
 * frame to frame, so a span read from them describes only the latest build.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

public sealed partial class RenderingWorld
{
    /// <summary>
    /// Every slot holds an instance, also those past viewCount, so views are refilled rather than
    /// allocated anew.
    /// </summary>
    CameraView[] views = [new CameraView()];
    int viewCount;
    /// <summary>
    /// Scratch for one BuildFrame: OrderCameras fills it and it is cleared once the views are
    /// built.
    /// </summary>
    Camera?[] cameraOrder = new Camera?[16]; // grows with the enabled cameras: none is ever left undrawn
    DrawItem[] shadowCasters = new DrawItem[256];
    int shadowCasterCount;

    /// <summary>Counts frames built; <see cref="Renderer.IsVisible"/> compares against it.</summary>
    public int FrameNumber { get; private set; }

    /// <summary>This frame's views, in drawing order (ascending camera depth).</summary>
    public ReadOnlySpan<CameraView> Views => views.AsSpan(0, viewCount);

    /// <summary>The frame's key light: the settings' sun, else the brightest enabled directional light.</summary>
    public Light? KeyLight { get; private set; }

    /// <summary>Centre and radius (metres) of the sphere the key light's shadow map covers.</summary>
    public Vector3 ShadowCenter { get; private set; }

    /// <summary>
    /// Half of ShadowDistance. Like the centre, it keeps its last value in a frame that collects no
    /// casters.
    /// </summary>
    public float ShadowRadius { get; private set; }

    /// <summary>Shadow-casting meshes inside the shadow sphere; empty when shadows are off.</summary>
    public ReadOnlySpan<DrawItem> ShadowCasters => shadowCasters.AsSpan(0, shadowCasterCount);

    /// <summary>Draw calls the built frame needs: every item, the shadow casters, and sky and post passes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles in the built frame's draw items (the shadow pass not counted).</summary>
    public int Triangles { get; private set; }

    /// <summary>Renderers that at least one camera took in.</summary>
    public int VisibleRenderers { get; private set; }

    /// <summary>
    /// Builds this frame's render list: simulates effects, chooses levels of detail, culls every renderer against
    /// every enabled camera, sorts and picks lights. Allocates nothing once its
    /// buffers have grown to the scene.
    /// </summary>
    public void BuildFrame()
    {
        // Must come first: the bounds cache, the visibility stamps and the skin palettes all
        // compare against this number, so raising it is what makes last frame's values stale.
        FrameNumber++;
        var clock = World.Clock;
        float dt = clock.DeltaTime;
        double time = clock.ScaledTime;
        // Runs for every listed renderer, not only visible ones, because culling has not happened
        // yet and bounds are measured from the state left here.
        for (int i = 0; i < renderers.Count; i++)
            renderers[i].PrepareFrame(this, dt, time);

        KeyLight = FindKeyLight();
        int cameraCount = OrderCameras();
        var main = MainCamera;
        // One choice from the main camera serves all views. It precedes them because both culling
        // and shadow collection skip renderers marked lodHidden.
        if (main is not null)
            SelectLods(main);

        viewCount = 0;
        DrawCalls = 0;
        Triangles = 0;
        VisibleRenderers = 0;
        for (int c = 0; c < cameraCount; c++)
        {
            if (viewCount == views.Length)
            {
                // Resize leaves the new slots null, so they are filled at once to keep every slot
                // usable.
                Array.Resize(ref views, views.Length * 2);
                for (int i = viewCount; i < views.Length; i++)
                    views[i] = new CameraView();
            }
            var view = views[viewCount++];
            BuildView(view, cameraOrder[c]!);
            DrawCalls += view.Count + (view.Camera.DrawSky ? 1 : 0);
        }
        // Drops the references so that a camera removed later is not kept alive by this buffer.
        Array.Clear(cameraOrder);

        shadowCasterCount = 0;
        if (ShadowsEnabled && KeyLight is { Shadows: true } && main is not null)
            CollectShadowCasters(main);
        DrawCalls += shadowCasterCount;
        // Counted once per frame, not per view. One view with 10 items and sky, 4 casters and glow
        // gives 10 + 1 + 4 + 5 = 20.
        if (viewCount > 0 && !Bare)
            DrawCalls += GlowEnabled ? 5 : 1; // final pass, plus bright pass and blurs when glowing
    }

    Light? FindKeyLight()
    {
        var sun = Settings.Sun;
        if (sun is not null && sun.IsActiveAndEnabled)
            return sun;
        Light? best = null;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            // The strict comparison lets the earlier light in the list win a tie. Null is returned
            // when no directional light is enabled.
            if (l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity))
                best = l;
        }
        return best;
    }

    int OrderCameras()
    {
        if (cameraOrder.Length < cameras.Count)
            cameraOrder = new Camera?[cameras.Count * 2];
        int n = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            // Insertion by depth, stable for equal depths.
            int at = n;
            // Stopping at equal depth keeps enabling order: depths 0, 5, 0 come out as first,
            // third, second.
            while (at > 0 && cameraOrder[at - 1]!.Depth > cam.Depth)
            {
                cameraOrder[at] = cameraOrder[at - 1];
                at--;
            }
            cameraOrder[at] = cam;
            n++;
        }
        return n;
    }

    void SelectLods(Camera main)
    {
        var camPos = main.Transform.Position;
        // Degrees to radians and halved in one factor: a field of view of 60 gives tan 30°, about
        // 0.577.
        float tanHalf = MathF.Tan(main.FieldOfView * (MathF.PI / 360f));
        for (int i = 0; i < lods.Count; i++)
        {
            var g = lods[i];
            float distance = Vector3.Distance(camPos, g.Transform.Position);
            // Share of the view's height that the group fills. With that field of view, 10 m away
            // the view is about 11.5 m high, so a 2.3 m group gives 0.2. The floor avoids dividing
            // by zero when the camera stands on the group.
            float fraction = main.Orthographic
                ? g.MeasureHeight() / (2 * main.OrthographicSize)
                : g.MeasureHeight() / MathF.Max(1e-4f, 2 * distance * tanHalf);
            g.Select(fraction);
        }
    }

    void BuildView(CameraView view, Camera cam)
    {
        view.Clear();
        var size = cam.PixelSize;
        view.Camera = cam;
        view.PixelWidth = (int)size.X;
        view.PixelHeight = (int)size.Y;
        var v = cam.GetViewMatrix();
        var p = cam.GetProjectionMatrix(size.X / size.Y);
        view.View = v;
        view.Projection = p;
        // View comes first because System.Numerics matrices transform row vectors.
        view.ViewProjection = v * p;
        var frustum = Frustum.FromViewProjection(view.ViewProjection);
        view.Frustum = frustum;
        var camPos = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        view.Position = camPos;
        view.Forward = forward;
        int mask = cam.CullingMask;
        // Particles must pass both masks; other kinds need only the culling mask.
        int effectMask = mask & cam.EffectCullingMask;
        // Kept above zero because Item divides depth by it.
        float far = MathF.Max(cam.FarClip, 1e-3f);

        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            int bit = 1 << (r.SceneObject.Layer & 31);
            if (r.lodHidden || (mask & bit) == 0 || !r.HasContent)
                continue;
            if (r.Kind == RendererKind.Particles && (effectMask & bit) == 0)
                continue;
            // Measured only after the cheaper tests pass, then shared with the other cameras and
            // the shadow pass.
            var b = r.BoundsForFrame(FrameNumber);
            if (!frustum.Intersects(b))
                continue;
            // The stamp counts a renderer once however many cameras see it, and is what IsVisible
            // reads.
            if (r.visibleFrame != FrameNumber)
            {
                r.visibleFrame = FrameNumber;
                VisibleRenderers++;
            }
            // Distance along the view direction to the box's centre, not straight-line distance;
            // it is negative when the centre lies behind the camera.
            float depth = Vector3.Dot(b.Center - camPos, forward);
            AddItems(view, r, depth, far);
        }
        view.Sort();

        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            // One shared layer between the light's mask and the camera's is enough. Directional
            // lights are left to KeyLight.
            if (l.Type != LightType.Point || l.Intensity <= 0 || (l.CullingMask & mask) == 0)
                continue;
            var lp = l.Transform.Position;
            if (!frustum.Intersects(lp, l.Range))
                continue;
            view.OfferPointLight(l, Vector3.DistanceSquared(lp, camPos));
        }
    }

    void AddItems(CameraView view, Renderer r, float depth, float far)
    {
        var materials = r.Materials;
        switch (r.Kind)
        {
            case RendererKind.Mesh:
            case RendererKind.SkinnedMesh:
                var mesh = r is MeshRenderer mr ? mr.Mesh : ((SkinnedMeshRenderer)r).SharedMesh;
                if (mesh is null)
                    return;
                // A mesh without sub-meshes is still drawn once, as a whole, with slot 0.
                int subCount = Math.Max(1, mesh.SubMeshCount);
                for (int s = 0; s < subCount; s++)
                {
                    // Sub-meshes past the material slots are not drawn, so a spare slot can hide a part.
                    var mat =
                        materials.Length == 0 ? DefaultMaterial
                        : s < materials.Length ? materials[s]
                        : null;
                    if (mat is null)
                        continue;
                    int tris = mesh.SubMeshCount == 0 ? mesh.TriangleCount : mesh.SubMeshes[s].TriangleCount;
                    // Added per view, so a mesh seen by two cameras counts twice.
                    Triangles += tris;
                    view.Add(Item(r, mat, mesh, s, depth, far));
                }
                break;
            default:
                // Particles, lines, trails and sprites make a single item and use only the first
                // slot.
                var m =
                    materials.Length > 0 ? materials[0]
                    : r.Kind == RendererKind.Sprite ? DefaultSpriteMaterial
                    : DefaultEffectMaterial;
                Triangles += r.TriangleCount;
                view.Add(Item(r, m, null, 0, depth, far));
                break;
        }
    }

    /// <summary>
    /// Packs the draw order into one integer, with the queue in the top 16 bits so that it
    /// outweighs everything below.
    /// </summary>
    static DrawItem Item(Renderer r, Material mat, Mesh? mesh, int subMesh, float depth, float far)
    {
        ulong queue = (ulong)Math.Clamp(mat.RenderQueue, 0, 0xFFFF);
        // Centres behind the camera count as 0 and those beyond the far plane as 1.
        float d01 = Math.Clamp(depth / far, 0, 1);
        ulong key;
        if (mat.IsTransparent)
        {
            // Sorting order, then far to near.
            ulong order = (ulong)(Math.Clamp(r.SortingOrder, -32768, 32767) + 32768);
            // Inverted so that farther gives a smaller key: 0.5 becomes 2147483648 and 0.75
            // becomes 1073741824.
            ulong farToNear = (ulong)((1 - d01) * 0xFFFFFFFFu);
            key = (queue << 48) | (order << 32) | farToNear;
        }
        else
        {
            // Grouped by material, near to far within a material so early depth tests reject hidden pixels.
            ulong material = (ulong)mat.Id & 0xFFFFFF;
            ulong nearToFar = (ulong)(d01 * 0xFFFFFF);
            // Material id 5 at a quarter of the far distance gives 5 in bits 24 to 47 and 4194303
            // below.
            key = (queue << 48) | (material << 24) | nearToFar;
        }
        return new DrawItem
        {
            Renderer = r,
            Material = mat,
            Mesh = mesh,
            SubMesh = subMesh,
            Kind = r.Kind,
            Depth = depth,
            SortKey = key,
        };
    }

    /// <summary>
    /// Places the sphere ahead of the camera so that it touches it: a ShadowDistance of 45 gives
    /// radius 22.5, spanning 0 to 45 m along the view.
    /// </summary>
    void CollectShadowCasters(Camera main)
    {
        var t = main.Transform;
        float radius = ShadowDistance * 0.5f;
        var center = t.Position + t.Forward * radius;
        ShadowCenter = center;
        ShadowRadius = radius;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // No camera mask or frustum is tested, since a caster out of view can still shade what
            // is in view.
            if (
                !r.CastShadows
                || r.lodHidden
                || (r.Kind != RendererKind.Mesh && r.Kind != RendererKind.SkinnedMesh)
                || !r.HasContent
            )
                continue;
            var b = r.BoundsForFrame(FrameNumber);
            // Casters up to a sphere's width outside (towards the light) still throw shadows into it.
            float reach = 2 * radius + b.Extents.Length();
            // With radius 22.5 and a box whose half-diagonal is 1 m, casters are kept up to 46 m
            // from the centre.
            if (Vector3.DistanceSquared(b.Center, center) > reach * reach)
                continue;
            var mesh = r is MeshRenderer mr ? mr.Mesh : ((SkinnedMeshRenderer)r).SharedMesh;
            var materials = r.Materials;
            int subCount = Math.Max(1, mesh!.SubMeshCount);
            for (int s = 0; s < subCount; s++)
            {
                var mat =
                    materials.Length == 0 ? DefaultMaterial
                    : s < materials.Length ? materials[s]
                    : null;
                // Decided per sub-mesh, so a mesh's opaque parts cast shadows even when another
                // part is transparent.
                if (mat is null || mat.IsTransparent)
                    continue;
                if (shadowCasterCount == shadowCasters.Length)
                    Array.Resize(ref shadowCasters, shadowCasters.Length * 2);
                // The index is evaluated and the count raised before the initializer runs, so
                // Sequence is the slot plus one. Depth and SortKey stay at zero, and casters
                // remain in renderer order.
                shadowCasters[shadowCasterCount++] = new DrawItem
                {
                    Renderer = r,
                    Material = mat,
                    Mesh = mesh,
                    SubMesh = s,
                    Kind = r.Kind,
                    Sequence = shadowCasterCount,
                };
            }
        }
    }
}
