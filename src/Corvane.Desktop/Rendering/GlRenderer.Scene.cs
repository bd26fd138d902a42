using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Raylib_cs;
using Material = Corvane.Engine.Rendering.Material;

namespace Corvane.Desktop.Rendering;

sealed unsafe partial class GlRenderer
{
    readonly Vector4[] bonePalette = new Vector4[SkinnedMeshRenderer.MaxBones * 3];
    readonly Vector4[] pointPositions = new Vector4[CameraView.MaxPointLights];
    readonly Vector3[] pointColors = new Vector3[CameraView.MaxPointLights];
    readonly Vector4[] itemPointPositions = new Vector4[CameraView.MaxPointLights];
    readonly Vector3[] itemPointColors = new Vector3[CameraView.MaxPointLights];

    /// <summary>The view's point lights that items may be given, nearest first (fewer on the lowest tier).</summary>
    int viewPointCount;

    /// <summary>Metres added round an item's bounds when asking which lights reach it, for skinned vertices past the bones.</summary>
    const float LightBoundsMargin = 0.25f;
    uint shadowFbo,
        shadowDepth;
    int shadowSize;
    Matrix4x4 lightViewProj;
    bool warnedBones;
    static readonly Vector4 CharacterRim = new(0.45f, 0.6f, 0.85f, 0.55f);

    // A camera's own target is shown as a picture, never glowed: its alpha is coverage, so the interface draws a
    // model over a clear background and shows what is behind where nothing was drawn.
    bool coverageAlpha;

    void DrawView(RenderingWorld rw, CameraView view, int x, int y, int w, int h, bool clear, bool shadows)
    {
        var settings = rw.Settings;
        var cam = view.Camera;
        coverageAlpha = cam.TargetTexture is not null;
        Rlgl.Viewport(x, y, w, h);
        if (clear)
        {
            var c = cam.ClearColor;
            // A target behind a sky is covered everywhere; without one, its clear colour's alpha says how clear it is.
            byte clearAlpha = coverageAlpha ? (byte)(cam.DrawSky ? 255 : Math.Clamp(c.W, 0, 1) * 255) : (byte)0;
            Rlgl.ClearColor((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), clearAlpha);
            if (cam.ClearDepthOnly)
                Gl.ClearDepth();
            else
                Rlgl.ClearScreenBuffers();
        }

        // Opaque and cutout: no blending; alpha carries the glow mask. The solid ones first, through the program
        // that never discards, then the cutout and dissolving ones through the one that may. On the lowest tier the
        // solid ones without a base map go first through a program of their own that samples nothing per pixel, the
        // ones without bones or a rim through a copy of it that does neither.
        var items = view.Items;
        Rlgl.DisableColorBlend();
        int transparentStart = view.TransparentStart;
        bool low = rw.Tier == RenderTier.Low;
        foreach (var pass in low ? LowOpaquePasses : OpaquePasses)
        {
            lit = pass switch
            {
                OpaquePass.Clip => litClip,
                OpaquePass.Flat => litLowFlat,
                OpaquePass.FlatRigid => litLowFlatRigid,
                _ => low ? litLow : litSolid,
            };
            lit.Use();
            SetAtmosphere(lit, rw, view);
            SetLights(lit, rw, view, shadows);
            ShaderProgram.Set(lit[Uniform.ViewProj], view.ViewProjection);
            bool clip = pass == OpaquePass.Clip;
            for (int i = 0; i < transparentStart; i++)
            {
                ref readonly var item = ref items[i];
                if (item.Mesh is null || MayDiscard(item) != clip || IsFaded(item))
                    continue;
                bool flat = pass is OpaquePass.Flat or OpaquePass.FlatRigid;
                if (low && !clip && (BaseMap(item) is null) != flat)
                    continue;
                if (flat && (IsSkinned(item) || HasRim(item)) == (pass == OpaquePass.FlatRigid))
                    continue;
                SetMaterial(item, alphaOut: coverageAlpha);
                DrawMesh(lit, item);
            }
        }

        // The sky after the opaque pass, at the far plane, so it shades only the pixels nothing covers.
        if (cam.DrawSky && !cam.ClearDepthOnly)
        {
            Rlgl.DisableDepthMask();
            if (coverageAlpha)
                Rlgl.ColorMask(true, true, true, false); // the sun's glow stays out of a picture's coverage
            var sky = low ? skyLow : skyFull;
            sky.Use();
            SetAtmosphere(sky, rw, view);
            Matrix4x4.Invert(view.ViewProjection, out var inverse);
            ShaderProgram.Set(sky[Uniform.InverseViewProj], inverse);
            DrawFullScreen();
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.EnableDepthMask();
        }

        DrawFaded(rw, view, transparentStart, shadows);

        // Transparent, back to front: meshes through the lit program, effects through the effect program.
        // On the lowest tier they light at the vertices as the solid ones do, unless they dissolve.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        BuildEffects(rw, view);
        effect = low ? effectLow : effectFull;
        effectViewSet = false;
        for (int i = transparentStart; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetBlend(item.Material.Blend);
            if (item.Mesh is not null)
            {
                lit = low && !MayDiscard(item) ? litLow : litClip;
                lit.Use();
                SetMaterial(item, alphaOut: true);
                DrawMesh(lit, item);
            }
            else
                i = DrawEffects(rw, view, i, item);
        }
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        coverageAlpha = false;
    }

    enum OpaquePass
    {
        FlatRigid,
        Flat,
        Solid,
        Clip,
    }

    static readonly OpaquePass[] OpaquePasses = [OpaquePass.Solid, OpaquePass.Clip];
    static readonly OpaquePass[] LowOpaquePasses =
    [
        OpaquePass.FlatRigid,
        OpaquePass.Flat,
        OpaquePass.Solid,
        OpaquePass.Clip,
    ];

    /// <summary>Whether an item is placed by its bones rather than by its transform.</summary>
    static bool IsSkinned(in DrawItem item) => item.Renderer is SkinnedMeshRenderer && item.Mesh is { IsSkinned: true };

    /// <summary>Whether an item's material gives it a rim of light; characters take one of their own.</summary>
    static bool HasRim(in DrawItem item) =>
        Resolve(
            item.Material,
            item.Renderer.PropertyBlock,
            ShaderProperty.RimColor,
            item.Kind == RendererKind.SkinnedMesh ? CharacterRim : Vector4.Zero
        ).W > 0f;

    /// <summary>The base map an item is drawn with: its renderer's own, else its material's.</summary>
    static Texture? BaseMap(in DrawItem item) =>
        item.Renderer.PropertyBlock is { } b && b.TryGetTexture(ShaderProperty.BaseMap, out var bt)
            ? bt
            : item.Material.MainTexture;

    /// <summary>A cutout material, or one dissolving away: its pixels may be discarded.</summary>
    static bool MayDiscard(in DrawItem item) =>
        item.Material.Blend == Corvane.Engine.Rendering.BlendMode.Cutout
        || Resolve(item.Material, item.Renderer.PropertyBlock, ShaderProperty.DissolveAmount, 0f) > 0f;

    /// <summary>A solid item of a figure that is being seen through: drawn after the solid scene, faded over it.</summary>
    static bool IsFaded(in DrawItem item) =>
        Resolve(item.Material, item.Renderer.PropertyBlock, ShaderProperty.ScreenFade, 0f) > 0f;

    /// <summary>
    /// Draws the solid items of a see-through figure over the solid scene as one faded figure: first their depth
    /// alone, so that only the surfaces nearest the camera take colour and his far arm does not show through his
    /// chest, then their colour blended at the share that their fade leaves. What stands behind him reads through an
    /// even veil, with no pattern in it.
    /// </summary>
    void DrawFaded(RenderingWorld rw, CameraView view, int transparentStart, bool shadows)
    {
        var items = view.Items;
        int first = -1;
        for (int i = 0; i < transparentStart && first < 0; i++)
            if (items[i].Mesh is not null && IsFaded(items[i]))
                first = i;
        if (first < 0)
            return;
        lit = litClip;
        lit.Use();
        SetAtmosphere(lit, rw, view);
        SetLights(lit, rw, view, shadows);
        ShaderProgram.Set(lit[Uniform.ViewProj], view.ViewProjection);
        Rlgl.DisableColorBlend();
        Rlgl.ColorMask(false, false, false, false);
        DrawFadedItems(items, first, transparentStart, alphaOut: false);
        // The blend's settings end the engine's batch, which leaves no program in use.
        Rlgl.EnableColorBlend();
        SetBlend(Corvane.Engine.Rendering.BlendMode.Transparent);
        lit.Use();
        Rlgl.DisableDepthMask(); // the depth test passes equal depths: each surface meets its own depth
        DrawFadedItems(items, first, transparentStart, alphaOut: true);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableColorBlend();
    }

    void DrawFadedItems(ReadOnlySpan<DrawItem> items, int first, int end, bool alphaOut)
    {
        for (int i = first; i < end; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Mesh is null || !IsFaded(item))
                continue;
            SetMaterial(item, alphaOut);
            DrawMesh(lit, item);
        }
    }

    void SetBlend(Corvane.Engine.Rendering.BlendMode mode)
    {
        if (mode == Corvane.Engine.Rendering.BlendMode.Additive)
        {
            // Premultiplied colour added; alpha adds to the glow mask.
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.SetBlendFactorsSeparate(Gl.One, Gl.One, Gl.One, Gl.One, Gl.FuncAdd, Gl.FuncAdd);
        }
        else
        {
            // Blended surfaces keep the glow mask of what is behind them; in a picture they add to its coverage.
            Rlgl.ColorMask(true, true, true, coverageAlpha);
            Rlgl.SetBlendFactorsSeparate(
                Gl.SrcAlpha,
                Gl.OneMinusSrcAlpha,
                coverageAlpha ? Gl.One : Gl.Zero,
                coverageAlpha ? Gl.OneMinusSrcAlpha : Gl.One,
                Gl.FuncAdd,
                Gl.FuncAdd
            );
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    void SetAtmosphere(ShaderProgram p, RenderingWorld rw, CameraView view)
    {
        var s = rw.Settings;
        var key = rw.KeyLight;
        ShaderProgram.Set(p[Uniform.CameraPos], view.Position);
        ShaderProgram.Set(p[Uniform.SkyTop], s.SkyTop);
        ShaderProgram.Set(p[Uniform.SkyHorizon], s.SkyHorizon);
        ShaderProgram.Set(p[Uniform.SkyBottom], s.SkyBottom);
        ShaderProgram.Set(p[Uniform.SunDir], key?.Direction ?? -Vector3.UnitY);
        ShaderProgram.Set(p[Uniform.SunColor], key is null ? Vector3.Zero : key.Color * key.Intensity);
        ShaderProgram.Set(p[Uniform.FogMode], (int)s.FogMode);
        ShaderProgram.Set(p[Uniform.FogParams], new Vector4(s.FogStart, s.FogEnd, s.FogDensity, 0));
        ShaderProgram.Set(p[Uniform.FogColor], s.FogColor);
        ShaderProgram.Set(p[Uniform.Exposure], s.Exposure);
        ShaderProgram.Set(p[Uniform.DirectVignette], directVignette);
        ShaderProgram.Set(p[Uniform.Screen], new Vector2(screenWidth, screenHeight));
        // The low tier fogs to a flat colour instead of the sky behind; the look holds, the sums halve.
        ShaderProgram.Set(p[Uniform.SkyFog], rw.Tier == RenderTier.Low ? 0 : 1);
    }

    void SetLights(ShaderProgram p, RenderingWorld rw, CameraView view, bool shadows)
    {
        var s = rw.Settings;
        ShaderProgram.Set(p[Uniform.AmbientSky], s.AmbientSky);
        ShaderProgram.Set(p[Uniform.AmbientGround], s.AmbientGround);
        var lights = view.PointLights;
        viewPointCount = Math.Min(
            lights.Length,
            rw.Tier == RenderTier.Low ? ShaderSource.LowPointLights : CameraView.MaxPointLights
        );
        for (int i = 0; i < viewPointCount; i++)
        {
            var l = lights[i];
            pointPositions[i] = new Vector4(l.Transform.Position, MathF.Max(0.01f, l.Range));
            pointColors[i] = l.Color * l.Intensity;
        }
        // Each item is given the lights that reach it (SetItemLights).
        p.PointLightMask = -1;
        ShaderProgram.Set(p[Uniform.ShadowOn], shadows ? 1 : 0);
        if (shadows)
        {
            ShaderProgram.Set(p[Uniform.LightViewProj], lightViewProj);
            ShaderProgram.SetTexture(p[Uniform.ShadowMap], 1, shadowDepth);
            ShaderProgram.Set(p[Uniform.ShadowStrength], rw.KeyLight!.ShadowStrength);
            ShaderProgram.Set(p[Uniform.ShadowTexel], 1f / shadowSize);
            ShaderProgram.Set(p[Uniform.ShadowTaps], rw.Tier >= RenderTier.High ? 2 : 1);
        }
    }

    /// <summary>
    /// Gives the program only the view's point lights whose reach touches the item's bounds, so that its light loop,
    /// per vertex or per pixel, runs for those alone. A light that misses the bounds adds nothing to any of the item's
    /// points, so the picture is the same.
    /// </summary>
    void SetItemLights(ShaderProgram p, in DrawItem item)
    {
        if (p[Uniform.PointCount] < 0)
            return;
        int mask = 0;
        if (viewPointCount > 0)
        {
            var bounds = item.Renderer.WorldBounds;
            var min = bounds.Min - new Vector3(LightBoundsMargin);
            var max = bounds.Max + new Vector3(LightBoundsMargin);
            for (int i = 0; i < viewPointCount; i++)
            {
                var light = pointPositions[i];
                var centre = new Vector3(light.X, light.Y, light.Z);
                if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) < light.W * light.W)
                    mask |= 1 << i;
            }
        }
        if (mask == p.PointLightMask)
            return;
        p.PointLightMask = mask;
        int count = 0;
        for (int i = 0; i < viewPointCount; i++)
            if ((mask & (1 << i)) != 0)
            {
                itemPointPositions[count] = pointPositions[i];
                itemPointColors[count] = pointColors[i];
                count++;
            }
        ShaderProgram.Set(p[Uniform.PointCount], count);
        ShaderProgram.SetVec4Array(p[Uniform.PointPos], itemPointPositions.AsSpan(0, count));
        ShaderProgram.SetVec3Array(p[Uniform.PointColor], itemPointColors.AsSpan(0, count));
    }

    static Vector4 Resolve(Material m, MaterialPropertyBlock? block, int id, Vector4 fallback) =>
        block is not null && block.TryGetVector(id, out var v) ? v : m.GetVector(id, fallback);

    static float Resolve(Material m, MaterialPropertyBlock? block, int id, float fallback) =>
        block is not null && block.TryGetFloat(id, out var v) ? v : m.GetFloat(id, fallback);

    void SetMaterial(in DrawItem item, bool alphaOut)
    {
        var m = item.Material;
        var b = item.Renderer.PropertyBlock;
        ShaderProgram.Set(lit[Uniform.BaseColor], Resolve(m, b, ShaderProperty.BaseColor, Vector4.One));
        var tex = BaseMap(item);
        ShaderProgram.SetTexture(lit[Uniform.BaseMap], 0, TextureId(tex, whiteTexture));
        ShaderProgram.Set(lit[Uniform.Textured], tex is null ? 0 : 1);
        ShaderProgram.Set(lit[Uniform.FlipV], tex is RenderTarget ? 1f : 0f);
        var e = Resolve(m, b, ShaderProperty.EmissionColor, Vector4.Zero);
        ShaderProgram.Set(lit[Uniform.Emission], new Vector3(e.X, e.Y, e.Z));
        // Characters carry a cool rim unless their material says otherwise, so figures read against a dark ground.
        var rimFallback = item.Kind == RendererKind.SkinnedMesh ? CharacterRim : Vector4.Zero;
        ShaderProgram.Set(lit[Uniform.Rim], Resolve(m, b, ShaderProperty.RimColor, rimFallback));
        ShaderProgram.Set(lit[Uniform.RimPower], Resolve(m, b, ShaderProperty.RimPower, 3f));
        ShaderProgram.Set(lit[Uniform.Dissolve], Resolve(m, b, ShaderProperty.DissolveAmount, 0f));
        var de = Resolve(m, b, ShaderProperty.DissolveEdgeColor, new Vector4(1f, 0.45f, 0.1f, 1));
        ShaderProgram.Set(lit[Uniform.DissolveEdge], new Vector3(de.X, de.Y, de.Z));
        ShaderProgram.Set(lit[Uniform.DissolveWidth], Resolve(m, b, ShaderProperty.DissolveEdgeWidth, 0.06f));
        ShaderProgram.Set(lit[Uniform.Fade], Resolve(m, b, ShaderProperty.ScreenFade, 0f));
        ShaderProgram.Set(lit[Uniform.HitFlash], Resolve(m, b, ShaderProperty.HitFlashAmount, 0f));
        var hc = Resolve(m, b, ShaderProperty.HitFlashColor, Vector4.One);
        ShaderProgram.Set(lit[Uniform.HitColor], new Vector3(hc.X, hc.Y, hc.Z));
        ShaderProgram.Set(lit[Uniform.Variation], Resolve(m, b, ShaderProperty.Variation, -1f));
        ShaderProgram.Set(lit[Uniform.FogOn], Resolve(m, b, ShaderProperty.Fog, 1f));
        float cutoff =
            m.Blend == Corvane.Engine.Rendering.BlendMode.Cutout ? Resolve(m, b, ShaderProperty.Cutoff, 0.5f) : -1f;
        ShaderProgram.Set(lit[Uniform.Cutoff], cutoff);
        ShaderProgram.Set(lit[Uniform.Smoothness], Resolve(m, b, ShaderProperty.Smoothness, 0.25f));
        ShaderProgram.Set(lit[Uniform.Unlit], m.IsUnlit ? 1 : 0);
        ShaderProgram.Set(lit[Uniform.AlphaOut], alphaOut ? 1 : 0);
        SetItemLights(lit, item);
        if (m.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sets the placement uniforms (model or bone palette) of a mesh item and draws its sub-mesh.</summary>
    void DrawMesh(ShaderProgram p, in DrawItem item)
    {
        var mesh = item.Mesh!;
        var gpu = MeshFor(mesh);
        if (!gpu.IsValid)
            return;
        bool mirrored;
        if (item.Renderer is SkinnedMeshRenderer skinned && mesh.IsSkinned)
        {
            var palette = skinned.SkinPalette;
            mirrored = palette.Length > 0 && Determinant3(palette[0]) < 0;
            int count = Math.Min(palette.Length, SkinnedMeshRenderer.MaxBones);
            if (palette.Length > SkinnedMeshRenderer.MaxBones && !warnedBones)
            {
                warnedBones = true;
                Log.Warning(
                    $"Mesh {mesh.Name} has {palette.Length} bones; bones past {SkinnedMeshRenderer.MaxBones} are drawn with the last."
                );
            }
            for (int i = 0; i < count; i++)
            {
                ref readonly var m = ref palette[i];
                // Columns of the row-vector matrix: x' = p . column 1, and so on.
                bonePalette[i * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
                bonePalette[i * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
                bonePalette[i * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
            }
            ShaderProgram.Set(p[Uniform.Skinned], 1);
            ShaderProgram.SetVec4Array(p[Uniform.Bones], bonePalette.AsSpan(0, count * 3));
        }
        else
        {
            var model = item.Renderer.Transform.LocalToWorldMatrix;
            mirrored = Determinant3(model) < 0;
            ShaderProgram.Set(p[Uniform.Skinned], 0);
            ShaderProgram.Set(p[Uniform.Model], model);
            if (p != shadow)
            {
                Matrix4x4.Invert(model, out var inv);
                ShaderProgram.Set(p[Uniform.NormalMatrix], Matrix4x4.Transpose(inv));
            }
        }
        gpu.Bind();
        int first,
            count2;
        if (mesh.SubMeshCount == 0)
        {
            first = 0;
            count2 = mesh.Indices.Length;
        }
        else
        {
            var s = mesh.SubMeshes[item.SubMesh];
            first = s.IndexStart;
            count2 = s.IndexCount;
        }
        // A mirrored placement (negative scale on one axis) turns the winding round. Swapping what GL calls a front
        // face, rather than the side culled, keeps gl_FrontFacing meaning the same to the lit shader, which would
        // otherwise turn a mirrored figure's normals inside out and light it as if from within.
        if (mirrored)
            Gl.FrontFace(clockwise: true);
        Gl.DrawIndexed(first, count2);
        if (mirrored)
            Gl.FrontFace(clockwise: false);
        DrawCalls++;
        Triangles += count2 / 3;
    }

    static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
        - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
        + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    void RenderShadowMap(RenderingWorld rw)
    {
        int size = rw.Tier >= RenderTier.High ? 2048 : 1024;
        if (size != shadowSize)
        {
            ReleaseShadowMap();
            shadowSize = size;
            shadowFbo = Rlgl.LoadFramebuffer();
            shadowDepth = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.FramebufferAttach(
                shadowFbo,
                shadowDepth,
                FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            if (!Rlgl.FramebufferComplete(shadowFbo))
                throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        }
        var light = rw.KeyLight!;
        var dir = light.Direction;
        float r = rw.ShadowRadius;
        var rotation = MathsUtil.LookRotation(dir, MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var lightView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        // Snap the centre to whole shadow texels in light space so the edges do not crawl as the camera moves.
        var c = Vector3.Transform(rw.ShadowCenter, lightView);
        float texel = 2 * r / size;
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;
        float depth = r * 4;
        var view = lightView * Matrix4x4.CreateTranslation(-c.X, -c.Y, -(c.Z - depth * 0.5f));
        var proj = new Matrix4x4(1 / r, 0, 0, 0, 0, 1 / r, 0, 0, 0, 0, 2 / depth, 0, 0, 0, -1, 1);
        lightViewProj = view * proj;

        Rlgl.EnableFramebuffer(shadowFbo);
        Rlgl.Viewport(0, 0, size, size);
        Gl.ClearDepth();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling(); // both faces, so thin walls and open meshes still cast
        shadow.Use();
        ShaderProgram.Set(shadow[Uniform.ViewProj], lightViewProj);
        foreach (ref readonly var item in rw.ShadowCasters)
            DrawMesh(shadow, item);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.DisableFramebuffer();
    }

    void ReleaseShadowMap()
    {
        if (shadowFbo == 0)
            return;
        Rlgl.UnloadFramebuffer(shadowFbo);
        Rlgl.UnloadTexture(shadowDepth);
        shadowFbo = shadowDepth = 0;
        shadowSize = 0;
    }
}
