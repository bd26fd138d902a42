using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Draws a skinned mesh moved by bone transforms. Each frame it is drawn, it fills <see cref="SkinPalette"/>:
/// per bone, the bind pose times the bone's world matrix, which maps mesh space straight to world space. That
/// palette is what the renderer uploads for skinning on the GPU.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The largest palette the GPU path takes; bones past it are skinned to the renderer's transform.</summary>
    public const int MaxBones = 64;

    Matrix4x4[] palette = [];
    Mesh? mesh;
    int paletteFrame = -1;

    public override RendererKind Kind => RendererKind.SkinnedMesh;

    public Mesh? SharedMesh
    {
        get => mesh;
        set => mesh = value;
    }

    /// <summary>Bone transforms in the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone that bounds and baking are centred on (the hips); the renderer's transform when unset.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>Metres added around the bones for bounds, covering flesh and clothes beyond the joints.</summary>
    public float BoundsPadding { get; set; } = 0.35f;

    /// <summary>
    /// Mesh space to world space per bone, for the current frame: filled on the first read of a built frame, so a
    /// host that never draws (headless) never pays for it.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> SkinPalette
    {
        get
        {
            if (registry is null)
                UpdateSkinPalette();
            else
                UpdatePaletteOnce(registry.FrameNumber);
            return palette;
        }
    }

    public override int TriangleCount => mesh?.TriangleCount ?? 0;

    public override bool HasContent => mesh is { TriangleCount: > 0 };

    public override Bounds WorldBounds
    {
        get
        {
            var root = RootBone ?? Transform;
            var b = new Bounds(root.Position, default);
            var bones = Bones;
            for (int i = 0; i < bones.Length; i++)
                if (bones[i] is { } t)
                    b.Encapsulate(t.Position);
            if (bones.Length == 0 && mesh is not null)
                b = mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
            b.Expand(BoundsPadding * 2);
            return b;
        }
    }

    /// <summary>Recomputes the palette from the bones' current world matrices.</summary>
    public void UpdateSkinPalette()
    {
        var bind = mesh?.BindPoses;
        int count = bind?.Length ?? 0;
        if (palette.Length != count)
            palette = new Matrix4x4[count];
        var fallback = Transform.LocalToWorldMatrix;
        var bones = Bones;
        for (int i = 0; i < count; i++)
        {
            var t = i < bones.Length ? bones[i] : null;
            palette[i] = t is null ? fallback : bind![i] * t.LocalToWorldMatrix;
        }
    }

    internal void UpdatePaletteOnce(int frame)
    {
        if (paletteFrame == frame)
            return;
        paletteFrame = frame;
        UpdateSkinPalette();
    }

    /// <summary>
    /// The current pose as a plain mesh in this renderer's local space (for a severed limb, a corpse that
    /// stops animating, a portrait). Bone weights are dropped.
    /// </summary>
    public Mesh BakeSkinned()
    {
        if (mesh is null)
            throw new InvalidOperationException("The skinned renderer has no mesh to bake.");
        UpdateSkinPalette();
        var toLocal = Transform.WorldToLocalMatrix;
        var skin = new Matrix4x4[palette.Length];
        for (int i = 0; i < skin.Length; i++)
            skin[i] = palette[i] * toLocal;
        return mesh.BakeSkinned(skin);
    }
}
