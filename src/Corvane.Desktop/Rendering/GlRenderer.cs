using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Raylib_cs;
using EngineTexture2D = Corvane.Engine.Rendering.Texture2D;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Draws a world's render list with OpenGL 3.3: shadow map, sky, lit and skinned meshes, effects, glow, the final
/// tone-mapped pass with vignette, and the interface at full resolution. Needs the GL context of an open window.
/// </summary>
sealed unsafe partial class GlRenderer : IDisposable
{
    readonly ShaderProgram litSolid;
    readonly ShaderProgram litClip;
    readonly ShaderProgram litLow;
    readonly ShaderProgram litLowFlat;
    readonly ShaderProgram litLowFlatRigid;

    /// <summary>The lit program in use: <see cref="litSolid"/>, <see cref="litLow"/> or <see cref="litClip"/>.</summary>
    ShaderProgram lit;
    readonly ShaderProgram bare;
    readonly ShaderProgram shadow;
    readonly ShaderProgram skyFull;
    readonly ShaderProgram skyLow;
    readonly ShaderProgram effectFull;
    readonly ShaderProgram effectLow;

    /// <summary>The effect program of the view being drawn: <see cref="effectFull"/>, or on the lowest tier <see cref="effectLow"/>.</summary>
    ShaderProgram effect;
    readonly ShaderProgram bright;
    readonly ShaderProgram blur;
    readonly ShaderProgram final;
    readonly ShaderProgram ui;

    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly UploadedTextures<EngineTexture2D, (uint Id, int Version)> textures = new();
    readonly UploadedTextures<RenderTarget, RenderTexture2D> targets = new();
    int sweptAtCollection; // the collector's count at the last sweep of textures
    readonly uint emptyVao;
    readonly uint whiteTexture;
    readonly uint softDotTexture;
    readonly uint backdropTexture;

    RenderTexture2D sceneTarget;
    RenderTexture2D glowHalf,
        glowA,
        glowB;
    float directVignette; // the vignette strength when drawing straight into the window, else 0
    const int SweepInterval = 600; // frames: ten seconds at 60 per second
    int frameNumber;
    int sceneWidth,
        sceneHeight,
        screenWidth,
        screenHeight;

    public GlRenderer()
    {
        litSolid = ShaderProgram.Load("lit", ShaderSource.LitVertex, ShaderSource.LitFragment);
        litClip = ShaderProgram.Load("lit-clip", ShaderSource.LitVertex, ShaderSource.LitFragmentClip);
        litLow = ShaderProgram.Load("lit-low", ShaderSource.LitVertexLow, ShaderSource.LitFragmentLow);
        litLowFlat = ShaderProgram.Load("lit-low-flat", ShaderSource.LitVertexLowFlat, ShaderSource.LitFragmentLowFlat);
        litLowFlatRigid = ShaderProgram.Load(
            "lit-low-flat-rigid",
            ShaderSource.LitVertexLowFlatRigid,
            ShaderSource.LitFragmentLowFlat
        );
        lit = litClip;
        bare = ShaderProgram.Load("bare", ShaderSource.BareVertex, ShaderSource.BareFragment);
        shadow = ShaderProgram.Load("shadow", ShaderSource.ShadowVertex, ShaderSource.ShadowFragment);
        skyFull = ShaderProgram.Load("sky", ShaderSource.FullScreenVertex, ShaderSource.SkyFragment);
        skyLow = ShaderProgram.Load("sky-low", ShaderSource.FullScreenVertex, ShaderSource.SkyFragmentLow);
        effectFull = ShaderProgram.Load("effect", ShaderSource.EffectVertex, ShaderSource.EffectFragment);
        effectLow = ShaderProgram.Load("effect-low", ShaderSource.EffectVertexLow, ShaderSource.EffectFragmentLow);
        effect = effectFull;
        bright = ShaderProgram.Load("bright", ShaderSource.FullScreenVertex, ShaderSource.BrightFragment);
        blur = ShaderProgram.Load("blur", ShaderSource.FullScreenVertex, ShaderSource.BlurFragment);
        final = ShaderProgram.Load("final", ShaderSource.FullScreenVertex, ShaderSource.FinalFragment);
        ui = ShaderProgram.Load("interface", ShaderSource.UiVertex, ShaderSource.UiFragment);
        emptyVao = Rlgl.LoadVertexArray();
        uint white = 0xFFFFFFFFu;
        whiteTexture = Rlgl.LoadTexture(&white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        softDotTexture = MakeSoftDot();
        uint dusk = 0xFF3A3436u; // what a blurred dusk scene averages to, for panels on the low tier
        backdropTexture = Rlgl.LoadTexture(&dusk, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        effectBuffer = new DynamicBuffer(EffectVertexStride, DefineEffectAttributes);
        uiBuffer = new DynamicBuffer(UiVertexStride, DefineUiAttributes);
    }

    /// <summary>Draw calls issued in the last frame, counted at the GL calls.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>GPU textures made for the game's textures and render targets, after the last frame's sweep.</summary>
    public int LiveTextures => textures.Count + targets.Count;

    /// <summary>Draws the frame the world built in its draw phase, then the interface, into the window.</summary>
    public void Render(World world, int width, int height)
    {
        DrawCalls = 0;
        Triangles = 0;
        frameNumber++;
        SweepUnusedMeshes();
        SweepCollectedTextures();
        var rw = world.GetService<RenderingWorld>();
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Front faces wind clockwise on screen in this left-handed space, so GL's "front" is our back.
        Rlgl.SetCullFace(0);

        var list = world.GetService<UiDrawList>();
        if (rw is null)
            ClearWindow();
        else if (rw.Bare)
            RenderBare(rw, SceneHidden(list, rw));
        else
            RenderFull(rw, SceneHidden(list, rw));

        if (list is not null && list.IndexCount > 0)
            DrawInterface(list, rw);

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetCullFace(1);
    }

    /// <summary>
    /// Whether the interface hides the whole scene this frame (an opaque cover over every pixel), so that the screen's
    /// cameras need not be drawn. Not while a frosted panel reads the drawn scene through the cover.
    /// </summary>
    static bool SceneHidden(UiDrawList? list, RenderingWorld rw)
    {
        if (list is not { CoversScreen: true })
            return false;
        if (rw.Bare || rw.Tier == RenderTier.Low)
            return true;
        var batches = list.Batches;
        for (int i = 0; i < batches.Count; i++)
            if (batches[i].Shading == UiShading.Blur)
                return false;
        return true;
    }

    void ClearWindow()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.ClearColor(10, 12, 18, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>True when a camera of the frame draws into a texture rather than onto the screen.</summary>
    static bool HasOffScreenViews(RenderingWorld rw)
    {
        foreach (var view in rw.Views)
            if (view.Camera.TargetTexture is not null)
                return true;
        return false;
    }

    void RenderFull(RenderingWorld rw, bool sceneHidden)
    {
        if (sceneHidden && !HasOffScreenViews(rw))
        {
            ClearWindow();
            return;
        }
        var settings = rw.Settings;
        directVignette = 0; // off-screen views never take the window's vignette
        EnsureSceneTargets((int)(screenWidth * rw.RenderScale), (int)(screenHeight * rw.RenderScale), rw.GlowEnabled);
        bool shadows = rw.ShadowsEnabled && rw.KeyLight is { Shadows: true } && rw.ShadowCasters.Length > 0;
        if (shadows)
            RenderShadowMap(rw);

        // Off-screen cameras first, so the screen's cameras can show what they drew.
        bool clearedScene = false;
        foreach (var view in rw.Views)
        {
            if (view.Camera.TargetTexture is { } target)
            {
                var rt = TargetFor(target);
                Rlgl.EnableFramebuffer(rt.Id);
                DrawView(rw, view, 0, 0, target.Width, target.Height, true, shadows);
                Rlgl.DisableFramebuffer();
                target.DrawCount++;
                if (target.ReadBackRequested)
                    ReadBack(target, rt);
            }
        }

        if (sceneHidden)
        {
            // The textures the interface shows are drawn; the screen's cameras lie under the cover.
            ClearWindow();
            return;
        }

        // The low tier at full scale draws straight into the window: no scene target, no final pass, and the
        // vignette is applied as each pixel is shaded.
        bool direct = rw.Tier == RenderTier.Low && rw.RenderScale >= 1f;
        directVignette = direct ? settings.Vignette : 0f;
        int targetWidth = direct ? screenWidth : sceneWidth,
            targetHeight = direct ? screenHeight : sceneHeight;
        if (direct)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(sceneTarget.Id);
        foreach (var view in rw.Views)
        {
            if (view.Camera.TargetTexture is not null)
                continue;
            var vp = view.Camera.Viewport;
            DrawView(
                rw,
                view,
                (int)(vp.X * targetWidth),
                (int)(vp.Y * targetHeight),
                Math.Max(1, (int)(vp.Z * targetWidth)),
                Math.Max(1, (int)(vp.W * targetHeight)),
                !clearedScene || !view.Camera.ClearDepthOnly,
                shadows
            );
            clearedScene = true;
        }
        if (!clearedScene)
        {
            Rlgl.Viewport(0, 0, targetWidth, targetHeight);
            Rlgl.ClearColor(10, 12, 18, 0);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableFramebuffer();
        if (direct)
            return;

        if (rw.GlowEnabled)
            RenderGlow();

        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        final.Use();
        ShaderProgram.SetTexture(final[Uniform.Scene], 0, sceneTarget.Texture.Id);
        ShaderProgram.SetTexture(final[Uniform.Glow], 1, rw.GlowEnabled ? glowA.Texture.Id : whiteTexture);
        ShaderProgram.Set(final[Uniform.GlowStrength], rw.GlowEnabled ? settings.Glow : 0f);
        ShaderProgram.Set(final[Uniform.Vignette], settings.Vignette);
        ShaderProgram.Set(final[Uniform.Texel], new Vector2(1f / sceneWidth, 1f / sceneHeight));
        ShaderProgram.Set(final[Uniform.SmoothEdges], rw.Tier >= RenderTier.Medium ? 1 : 0);
        DrawFullScreen();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    /// <summary>The same views and triangles through the plain lit program, straight to their targets: the floor.</summary>
    void RenderBare(RenderingWorld rw, bool sceneHidden)
    {
        Rlgl.DisableColorBlend();
        bare.Use();
        var sun = rw.KeyLight?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1, 0.4f));
        ShaderProgram.Set(bare[Uniform.SunDir], sun);
        // Off-screen views first, as the full path draws them.
        foreach (var view in rw.Views)
            if (view.Camera.TargetTexture is { } target)
            {
                var rt = TargetFor(target);
                Rlgl.EnableFramebuffer(rt.Id);
                DrawBareView(view, 0, 0, target.Width, target.Height);
                Rlgl.DisableFramebuffer();
                target.DrawCount++;
            }
        Rlgl.DisableFramebuffer();
        if (sceneHidden)
        {
            Rlgl.EnableColorBlend();
            ClearWindow();
            return;
        }
        bool cleared = false;
        foreach (var view in rw.Views)
        {
            if (view.Camera.TargetTexture is not null)
                continue;
            var vp = view.Camera.Viewport;
            int x = (int)(vp.X * screenWidth),
                y = (int)(vp.Y * screenHeight),
                w = Math.Max(1, (int)(vp.Z * screenWidth)),
                h = Math.Max(1, (int)(vp.W * screenHeight));
            if (!cleared)
            {
                Rlgl.Viewport(0, 0, screenWidth, screenHeight);
                Rlgl.ClearColor(40, 44, 52, 255);
                Rlgl.ClearScreenBuffers();
                cleared = true;
            }
            DrawBareView(view, x, y, w, h);
        }
        Rlgl.EnableColorBlend();
    }

    void DrawBareView(CameraView view, int x, int y, int w, int h)
    {
        Rlgl.Viewport(x, y, w, h);
        if (view.Camera.TargetTexture is not null)
        {
            Rlgl.ClearColor(40, 44, 52, 255);
            Rlgl.ClearScreenBuffers();
        }
        ShaderProgram.Set(bare[Uniform.ViewProj], view.ViewProjection);
        foreach (ref readonly var item in view.Items)
        {
            if (item.Mesh is null)
                continue;
            ShaderProgram.Set(
                bare[Uniform.BaseColor],
                Resolve(item.Material, item.Renderer.PropertyBlock, ShaderProperty.BaseColor, Vector4.One)
            );
            DrawMesh(bare, item);
        }
    }

    void EnsureSceneTargets(int w, int h, bool glow)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w != sceneWidth || h != sceneHeight)
        {
            if (sceneWidth > 0)
            {
                Raylib.UnloadRenderTexture(sceneTarget);
                ReleaseGlowTargets();
            }
            sceneWidth = w;
            sceneHeight = h;
            sceneTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(sceneTarget.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(sceneTarget.Texture, TextureWrap.Clamp);
        }
        if (glow && glowHalf.Id == 0)
        {
            glowHalf = MakeTarget(Math.Max(1, w / 2), Math.Max(1, h / 2));
            glowA = MakeTarget(Math.Max(1, w / 4), Math.Max(1, h / 4));
            glowB = MakeTarget(Math.Max(1, w / 4), Math.Max(1, h / 4));
        }
    }

    static RenderTexture2D MakeTarget(int w, int h)
    {
        var t = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        return t;
    }

    void ReleaseGlowTargets()
    {
        if (glowHalf.Id == 0)
            return;
        Raylib.UnloadRenderTexture(glowHalf);
        Raylib.UnloadRenderTexture(glowA);
        Raylib.UnloadRenderTexture(glowB);
        glowHalf = glowA = glowB = default;
    }

    RenderTexture2D TargetFor(RenderTarget target)
    {
        if (!targets.TryGet(target, out var rt))
        {
            rt = MakeTarget(target.Width, target.Height);
            targets.Set(target, rt);
        }
        return rt;
    }

    void ReadBack(RenderTarget target, RenderTexture2D rt)
    {
        target.ReadBackRequested = false;
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        var pixels = target.ReadBack;
        if (pixels is null || pixels.Width != target.Width || pixels.Height != target.Height)
            target.ReadBack = pixels = new EngineTexture2D(target.Width, target.Height, target.Name);
        var src = new ReadOnlySpan<byte>(image.Data, target.Width * target.Height * 4);
        int row = target.Width * 4;
        // GL rows start at the bottom; texture rows start at the top.
        for (int y = 0; y < target.Height; y++)
            src.Slice((target.Height - 1 - y) * row, row).CopyTo(pixels.Pixels.AsSpan(y * row, row));
        pixels.Apply();
        Raylib.UnloadImage(image);
    }

    uint TextureId(Texture? texture, uint fallback)
    {
        switch (texture)
        {
            case EngineTexture2D t:
                if (!textures.TryGet(t, out var entry) || entry.Version != t.Version)
                {
                    var (row, rows) = t.TakeChangedRows();
                    fixed (byte* p = t.Pixels)
                    {
                        // A page edited in place sends only the band of rows that changed.
                        if (entry.Id != 0 && entry.Version != t.Version)
                        {
                            if (rows > 0)
                                Rlgl.UpdateTexture(
                                    entry.Id,
                                    0,
                                    row,
                                    t.Width,
                                    rows,
                                    PixelFormat.UncompressedR8G8B8A8,
                                    p + (long)row * t.Width * 4
                                );
                        }
                        else
                            entry.Id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                    }
                    int filter = t.Filtered ? Gl.Linear : Gl.Nearest;
                    if (t.GenerateMipmaps && t.Filtered)
                    {
                        int mips = 0;
                        Rlgl.GenTextureMipmaps(entry.Id, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, &mips);
                        Rlgl.TextureParameters(entry.Id, Gl.MinFilter, Gl.LinearMipmapLinear);
                    }
                    else
                        Rlgl.TextureParameters(entry.Id, Gl.MinFilter, filter);
                    Rlgl.TextureParameters(entry.Id, Gl.MagFilter, filter);
                    int wrap = t.Repeat ? Gl.RepeatWrap : Gl.ClampToEdge;
                    Rlgl.TextureParameters(entry.Id, Gl.WrapS, wrap);
                    Rlgl.TextureParameters(entry.Id, Gl.WrapT, wrap);
                    entry.Version = t.Version;
                    textures.Set(t, entry);
                }
                return entry.Id;
            case RenderTarget rt:
                return TargetFor(rt).Texture.Id;
            default:
                return fallback;
        }
    }

    GpuMesh MeshFor(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = new GpuMesh();
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        gpu.LastUsedFrame = frameNumber;
        return gpu;
    }

    /// <summary>
    /// Frees meshes that have not been drawn for a while (baked limbs, merged streets of a place left behind), so GPU
    /// memory follows what the game still shows. A mesh that returns is simply uploaded again.
    /// </summary>
    void SweepUnusedMeshes()
    {
        if (frameNumber % SweepInterval != 0)
            return;
        List<Mesh>? stale = null;
        foreach (var (mesh, gpu) in meshes)
            if (frameNumber - gpu.LastUsedFrame > SweepInterval)
                (stale ??= []).Add(mesh);
        if (stale is null)
            return;
        foreach (var mesh in stale)
        {
            meshes[mesh].Release();
            meshes.Remove(mesh);
        }
    }

    /// <summary>
    /// Frees the GPU copies of textures and render targets that the game has let go (the inverted glyphs of a closed
    /// screen, a studio's target once its picture is read back): on the first frame drawn after each collection,
    /// before anything is bound. Whatever something alive still holds stays: atlas and font pages, a camera's target.
    /// </summary>
    void SweepCollectedTextures()
    {
        int collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection)
            return;
        sweptAtCollection = collections;
        textures.Sweep(ReleaseTexture);
        targets.Sweep(ReleaseTarget);
    }

    static readonly Action<(uint Id, int Version)> ReleaseTexture = static gpu => Rlgl.UnloadTexture(gpu.Id);
    static readonly Action<RenderTexture2D> ReleaseTarget = static gpu => Raylib.UnloadRenderTexture(gpu);

    void DrawFullScreen()
    {
        // The covering triangle winds the other way from the scene's front faces; never cull it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(emptyVao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    /// <summary>A white disc with a soft edge: the default particle.</summary>
    static uint MakeSoftDot()
    {
        const int size = 64;
        var px = new uint[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2 - 1,
                dy = (y + 0.5f) / size * 2 - 1;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1 - d, 0, 1);
            a = a * a * (3 - 2 * a);
            px[y * size + x] = 0x00FFFFFFu | (uint)(a * 255) << 24;
        }
        fixed (uint* p = px)
        {
            uint id = Rlgl.LoadTexture(p, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.TextureParameters(id, Gl.MinFilter, Gl.Linear);
            Rlgl.TextureParameters(id, Gl.MagFilter, Gl.Linear);
            return id;
        }
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values)
            m.Release();
        meshes.Clear();
        textures.ReleaseAll(ReleaseTexture);
        targets.ReleaseAll(ReleaseTarget);
        if (sceneWidth > 0)
            Raylib.UnloadRenderTexture(sceneTarget);
        ReleaseGlowTargets();
        ReleaseShadowMap();
        foreach (
            var p in new[]
            {
                litSolid,
                litClip,
                litLow,
                litLowFlat,
                litLowFlatRigid,
                bare,
                shadow,
                skyFull,
                skyLow,
                effectFull,
                effectLow,
                bright,
                blur,
                final,
                ui,
            }
        )
            p.Unload();
    }
}
