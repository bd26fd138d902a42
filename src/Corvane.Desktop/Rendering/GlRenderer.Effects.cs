/*
 * Builds and draws a view's effects, the transparent items that have no mesh, as textured quads in
 * world space. BuildEffects runs first for each view: it walks the sorted transparent items, the
 * Add methods turn them into corners, and Quad appends those to shared CPU arrays that are
 * uploaded once. The range of indices each item produced is kept under its item index, which is
 * how DrawEffects later finds it. Because these arrays and ranges are overwritten by the next
 * build, a view's effects must be drawn before another view is built.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Raylib_cs;
using Mesh = Corvane.Engine.Rendering.Mesh;

namespace Corvane.Desktop.Rendering;

sealed unsafe partial class GlRenderer
{
    /// <summary>
    /// Packed so that memory matches the attribute offsets: 12 bytes of position, 8 of texture
    /// coordinates and 4 of colour make the 24 of EffectVertexStride. A change to a field needs the
    /// stride and DefineEffectAttributes changed with it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct EffectVertex(Vector3 position, Vector2 uv, uint color)
    {
        public Vector3 Position = position;
        public Vector2 Uv = uv;
        public uint Color = color;
    }

    const int EffectVertexStride = 24;
    readonly DynamicBuffer effectBuffer;
    /// <summary>
    /// Room for 1024 quads at the start: 4 vertices each here and 6 indices each in effectIndices.
    /// Quad doubles either array when it fills.
    /// </summary>
    EffectVertex[] effectVertices = new EffectVertex[4096];
    int[] effectIndices = new int[6144];
    /// <summary>
    /// First index and index count of each item's triangles, by position in view.Items. Entries
    /// before TransparentStart are not written and may hold values of an earlier view.
    /// </summary>
    int[] effectFirst = new int[256];
    int[] effectCount = new int[256];
    int effectVertexCount,
        effectIndexCount;
    /// <summary>
    /// Cleared by DrawView once it has chosen the effect program, so the uniforms shared by the
    /// whole view are set again for each view.
    /// </summary>
    bool effectViewSet;

    static void DefineEffectAttributes()
    {
        Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, EffectVertexStride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, EffectVertexStride, 12);
        Rlgl.EnableVertexAttribute(1);
        // The four colour bytes are normalised, so 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, EffectVertexStride, 20);
        Rlgl.EnableVertexAttribute(2);
    }

    /// <summary>Turns every particle system, line, trail and sprite of the view into camera-facing quads, in one buffer.</summary>
    void BuildEffects(RenderingWorld rw, CameraView view)
    {
        effectVertexCount = 0;
        effectIndexCount = 0;
        var items = view.Items;
        // The old contents need no copying, since the loop below writes each entry that is read
        // later.
        if (effectFirst.Length < items.Length)
        {
            effectFirst = new int[items.Length * 2];
            effectCount = new int[items.Length * 2];
        }
        var camRot = view.Camera.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, camRot);
        var up = Vector3.Transform(Vector3.UnitY, camRot);
        for (int i = view.TransparentStart; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            // Recorded for mesh items too: they match no case below and end with a count of 0.
            effectFirst[i] = effectIndexCount;
            switch (item.Renderer)
            {
                case ParticleSystem ps:
                    AddParticles(ps, right, up);
                    break;
                case LineRenderer line:
                    AddLine(line, view.Position);
                    break;
                case TrailRenderer trail:
                    AddTrail(trail, view.Position);
                    break;
                case SpriteRenderer sprite:
                    AddSprite(sprite, right, up, view.Position);
                    break;
            }
            effectCount[i] = effectIndexCount - effectFirst[i];
        }
        // With no indices there is nothing to upload, and DrawEffects returns early because the
        // counts are all 0.
        if (effectIndexCount > 0)
            effectBuffer.Upload<EffectVertex>(
                effectVertices.AsSpan(0, effectVertexCount),
                effectIndices.AsSpan(0, effectIndexCount)
            );
    }

    /// <summary>
    /// Draws the effect at <paramref name="index"/> and every effect right after it in the back-to-front order that
    /// shades the same (blend, texture, colour, fog) in one call: their triangles lie one after another in the
    /// buffer and a call blends them in that order, so the picture is the one separate calls give. Returns the
    /// index of the last effect drawn.
    /// </summary>
    int DrawEffects(RenderingWorld rw, CameraView view, int index, in DrawItem item)
    {
        int count = effectCount[index];
        if (count == 0)
            return index;
        var items = view.Items;
        var (tex, colour, fog) = EffectLook(item);
        int last = index;
        for (int j = index + 1; j < items.Length; j++)
        {
            ref readonly var next = ref items[j];
            // A mesh has to be drawn at its own place in the order, and the caller has set the
            // blend state for the first item only, so either difference ends the run.
            if (next.Mesh is not null || next.Material.Blend != item.Material.Blend)
                break;
            // An item without triangles cannot change the picture, so its look does not break the
            // run. For example, counts 12, 0 and 6 from index 30 become one draw of 18 indices,
            // and the caller resumes after the third item.
            if (effectCount[j] > 0)
            {
                var (t, c, f) = EffectLook(next);
                if (!ReferenceEquals(t, tex) || c != colour || f != fog)
                    break;
            }
            count += effectCount[j];
            last = j;
        }
        DrawEffect(rw, view, item, tex, colour, fog, effectFirst[index], count);
        return last;
    }

    /// <summary>
    /// The values that must agree for two effects to share a draw. A sprite's own texture wins over
    /// its material's, and a property block's colour and fog win over the material's.
    /// </summary>
    static (Texture? Texture, Vector4 Colour, float Fog) EffectLook(in DrawItem item)
    {
        var m = item.Material;
        var b = item.Renderer.PropertyBlock;
        Texture? tex = item.Renderer is SpriteRenderer { Texture: { } st } ? st : m.MainTexture;
        return (tex, Resolve(m, b, ShaderProperty.BaseColor, Vector4.One), Resolve(m, b, ShaderProperty.Fog, 1f));
    }

    void DrawEffect(
        RenderingWorld rw,
        CameraView view,
        in DrawItem item,
        Texture? tex,
        Vector4 colour,
        float fog,
        int first,
        int count
    )
    {
        // Needed on each call, because the caller's blend change ends the engine's batch and
        // leaves no program in use.
        effect.Use();
        // The view's atmosphere and placement once, at its first effect; only the material changes between them.
        if (!effectViewSet)
        {
            effectViewSet = true;
            SetAtmosphere(effect, rw, view);
            ShaderProgram.Set(effect[Uniform.ViewProj], view.ViewProjection);
        }
        ShaderProgram.SetTexture(effect[Uniform.BaseMap], 0, TextureId(tex, softDotTexture));
        ShaderProgram.Set(effect[Uniform.BaseColor], colour);
        ShaderProgram.Set(
            effect[Uniform.Additive],
            item.Material.Blend == Corvane.Engine.Rendering.BlendMode.Additive ? 1 : 0
        );
        ShaderProgram.Set(effect[Uniform.FogOn], fog);
        // Corners run bottom left, top left, top right, which is clockwise on screen and a back
        // face by GL's default, so culling could drop the quads.
        Rlgl.DisableBackfaceCulling();
        effectBuffer.Bind();
        Gl.DrawIndexed(first, count);
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
        Triangles += count / 3;
    }

    /// <summary>
    /// Appends one quad as two triangles. Indices count from the start of the whole buffer, so a
    /// draw needs only a first index and a count: with v = 8 they are 8, 9, 10 and 8, 10, 11. It
    /// may replace effectVertices and effectIndices, so hold no span or reference to them across a
    /// call.
    /// </summary>
    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint colorA, uint colorB, float u0 = 0, float u1 = 1)
    {
        if (effectVertexCount + 4 > effectVertices.Length)
            Array.Resize(ref effectVertices, effectVertices.Length * 2);
        if (effectIndexCount + 6 > effectIndices.Length)
            Array.Resize(ref effectIndices, effectIndices.Length * 2);
        int v = effectVertexCount;
        // a, b share the first edge (colour A); c, d the second (colour B).
        effectVertices[v] = new EffectVertex(a, new Vector2(u0, 0), colorA);
        effectVertices[v + 1] = new EffectVertex(b, new Vector2(u0, 1), colorA);
        effectVertices[v + 2] = new EffectVertex(c, new Vector2(u1, 1), colorB);
        effectVertices[v + 3] = new EffectVertex(d, new Vector2(u1, 0), colorB);
        effectVertexCount += 4;
        int i = effectIndexCount;
        effectIndices[i] = v;
        effectIndices[i + 1] = v + 1;
        effectIndices[i + 2] = v + 2;
        effectIndices[i + 3] = v;
        effectIndices[i + 4] = v + 2;
        effectIndices[i + 5] = v + 3;
        effectIndexCount += 6;
    }

    void AddParticles(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        // Local particles are stored relative to the system and move with it. The matrix applies
        // to the centre only, so the transform's scale does not change a particle's size.
        bool local = ps.SimulationSpace == SimulationSpace.Local;
        var m = ps.Transform.LocalToWorldMatrix;
        foreach (ref readonly var p in ps.Particles)
        {
            ps.Evaluate(p, out float size, out var color);
            var c = local ? Vector3.Transform(p.Position, m) : p.Position;
            float a = p.Rotation * (MathF.PI / 180f);
            // Half extents turned in the camera's plane. With size 2 and rotation 90, cos is 0 and
            // sin is 1, so r becomes up and u becomes minus right.
            float cos = MathF.Cos(a) * size * 0.5f,
                sin = MathF.Sin(a) * size * 0.5f;
            var r = right * cos + up * sin;
            var u = up * cos - right * sin;
            uint packed = GpuMesh.Pack(color);
            Quad(c - r - u, c - r + u, c + r + u, c + r - u, packed, packed);
        }
    }

    Vector3[] ribbonPoints = new Vector3[64];
    float[] ribbonAlong = new float[64];

    /// <summary>
    /// Growing discards the old points, so call this before filling the arrays.
    /// </summary>
    void ReserveRibbon(int count)
    {
        if (ribbonPoints.Length < count)
        {
            ribbonPoints = new Vector3[count * 2];
            ribbonAlong = new float[count * 2];
        }
    }

    /// <summary>A camera-facing strip through the first <paramref name="count"/> ribbon points.</summary>
    void AddRibbon(int count, float startWidth, float endWidth, Vector4 startColor, Vector4 endColor, Vector3 eye)
    {
        Vector3 prevA = default,
            prevB = default;
        uint prevColor = 0;
        for (int i = 0; i < count; i++)
        {
            var p = ribbonPoints[i];
            // The direction between the two neighbours, which smooths the joints; an end point
            // uses itself in place of the missing one. Its length does not matter, as side is
            // normalised below.
            var tangent = ribbonPoints[Math.Min(count - 1, i + 1)] - ribbonPoints[Math.Max(0, i - 1)];
            float t = ribbonAlong[i];
            float w = (startWidth + (endWidth - startWidth) * t) * 0.5f;
            var side = Vector3.Cross(tangent, eye - p);
            float len = side.Length();
            // Where the strip points straight at the eye or its points coincide, there is no
            // sideways direction; the strip pinches to zero width instead of dividing by almost
            // zero.
            side = len > 1e-6f ? side / len * w : Vector3.Zero;
            var a = p - side;
            var b = p + side;
            uint color = GpuMesh.Pack(Vector4.Lerp(startColor, endColor, t));
            // Each point after the first closes a quad with the previous one, so fewer than two
            // points draw nothing. Both ends use u = 0.5, so the texture varies only across the
            // width.
            if (i > 0)
                Quad(prevA, prevB, b, a, prevColor, color, 0.5f, 0.5f);
            prevA = a;
            prevB = b;
            prevColor = color;
        }
    }

    void AddLine(LineRenderer line, Vector3 eye)
    {
        int n = line.PositionCount;
        // A loop repeats its first point to close: four positions give five points, read as 0, 1,
        // 2, 3, 0.
        int count = line.Loop ? n + 1 : n;
        ReserveRibbon(count);
        for (int i = 0; i < count; i++)
        {
            ribbonPoints[i] = line.GetWorldPosition(i % n);
            // Spaced by point number, not by distance: five points get 0, 0.25, 0.5, 0.75 and 1. A
            // lone point gets 0, avoiding 0 / 0.
            ribbonAlong[i] = count > 1 ? (float)i / (count - 1) : 0;
        }
        AddRibbon(count, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, eye);
    }

    void AddTrail(TrailRenderer trail, Vector3 eye)
    {
        int count = trail.PointCount;
        ReserveRibbon(count);
        for (int i = 0; i < count; i++)
        {
            ribbonPoints[i] = trail.GetPoint(i);
            // Width and colour follow the point's age here, not its place in the list.
            ribbonAlong[i] = trail.GetAge(i);
        }
        AddRibbon(count, trail.StartWidth, trail.EndWidth, trail.StartColor, trail.EndColor, eye);
    }

    void AddSprite(SpriteRenderer sprite, Vector3 right, Vector3 up, Vector3 eye)
    {
        var c = sprite.Transform.Position;
        var size = sprite.WorldSize * 0.5f;
        // An upright sprite turns about the world's vertical axis only. With the eye almost
        // directly above or below, the flattened direction has no usable length, so the camera's
        // right is kept.
        if (sprite.Upright)
        {
            up = Vector3.UnitY;
            var toEye = eye - c;
            toEye.Y = 0;
            right = toEye.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye)) : right;
        }
        float a = sprite.Rotation * (MathF.PI / 180f);
        var r = (right * MathF.Cos(a) + up * MathF.Sin(a)) * size.X;
        var u = (up * MathF.Cos(a) - right * MathF.Sin(a)) * size.Y;
        uint packed = GpuMesh.Pack(sprite.Color);
        var uv = sprite.UvRect;
        // Taken before Quad advances the count, to find the four vertices whose texture
        // coordinates are replaced below. They are reached through the field again because Quad
        // may have swapped the array.
        int v = effectVertexCount;
        Quad(c - r - u, c - r + u, c + r + u, c + r - u, packed, packed);
        // Sprite texture coordinates: v = 0 is the texture's top row, which is the quad's top edge.
        effectVertices[v].Uv = new Vector2(uv.X, uv.Y + uv.W);
        effectVertices[v + 1].Uv = new Vector2(uv.X, uv.Y);
        effectVertices[v + 2].Uv = new Vector2(uv.X + uv.Z, uv.Y);
        effectVertices[v + 3].Uv = new Vector2(uv.X + uv.Z, uv.Y + uv.W);
    }
}
