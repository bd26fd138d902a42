/*
 * Builds a soft round shadow from vertex colours alone and hangs it under an actor. AddUnder makes
 * a child object of the actor's root, gives it the disc and hands a ShadowController the bones to
 * work from. The mesh and material are built on first use and then shared by all the shadows, so a
 * change to either shows under every actor.
 */
using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>The soft dark disc under an actor: opaque-ish in the middle, fading to nothing at the rim.</summary>
public static class BlobShadow
{
    const int Segments = 20;

    static Mesh? mesh;
    static Material? material;

    /// <summary>A disc of radius 1 in the local XY plane; the shadow's forward points into the ground.</summary>
    public static Mesh Mesh => mesh ??= BuildMesh();

    public static Material Material =>
        material ??= new Material(Material.Unlit, "Blob shadow")
        {
            Blend = BlendMode.Transparent,
            DoubleSided = true,
            Color = Vector4.One,
        };

    /// <summary>
    /// Lays the disc, <paramref name="radius"/> metres wide, under <paramref name="root"/>, following the body's hips
    /// and feet.
    /// </summary>
    public static ShadowController AddUnder(SceneObject root, CharacterBody body, float radius)
    {
        var shadowObject = new SceneObject(root.World, "Shadow");
        shadowObject.Transform.SetParent(root.Transform, false);
        // The disc has radius 1, so the scale is its radius in the root's space: 0.5 gives a disc
        // 1 across.
        shadowObject.Transform.LocalScale = new Vector3(radius, radius, 1);
        var renderer = MeshRenderer.Create(shadowObject, Mesh, Material);
        renderer.CastShadows = false;
        var shadow = shadowObject.AddComponent<ShadowController>();
        shadow.MeshRendererRef = renderer;
        // The body must have all three bones: the "!" only quiets the compiler and checks nothing
        // at run time.
        shadow.Transforms =
        [
            body.Bone(HumanBone.Hips)!,
            body.Bone(HumanBone.LeftFoot)!,
            body.Bone(HumanBone.RightFoot)!,
        ];
        return shadow;
    }

    static Mesh BuildMesh()
    {
        // One centre, then an inner and an outer ring: with 20 segments, 41 vertices, the inner
        // ring at 1 to 20 and the outer at 21 to 40.
        var positions = new Vector3[Segments * 2 + 1];
        var colours = new Vector4[positions.Length];
        positions[0] = Vector3.Zero;
        colours[0] = new Vector4(0, 0, 0, 0.55f);
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            positions[1 + i] = dir * 0.55f;
            colours[1 + i] = new Vector4(0, 0, 0, 0.38f);
            positions[1 + Segments + i] = dir;
            colours[1 + Segments + i] = new Vector4(0, 0, 0, 0);
        }
        var indices = new List<int>();
        for (int i = 0; i < Segments; i++)
        {
            // Wraps the last segment onto the first: i = 19 gives j = 0, which closes the disc.
            int j = (i + 1) % Segments;
            indices.AddRange([0, 1 + i, 1 + j]);
            indices.AddRange([1 + i, 1 + Segments + i, 1 + Segments + j]);
            indices.AddRange([1 + i, 1 + Segments + j, 1 + j]);
        }
        var m = new Mesh("Blob shadow") { Positions = positions, Colors = colours };
        m.SetIndices([.. indices]);
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }
}
