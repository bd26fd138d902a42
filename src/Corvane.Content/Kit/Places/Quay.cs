using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A concrete quay <see cref="Width"/> across (local X, the water on its -X edge) and <see cref="Length"/> along
/// local +Z: cast slabs with joints and stains, a painted safety line and a fender of timbers along the edge,
/// bollards every <see cref="BollardEvery"/> metres and rails sunk in the slab. The whole top is walkable.
/// </summary>
public sealed record Quay(Vector3 At, float Width, float Length) : IPlacePiece
{
    public float Yaw { get; init; }
    public float BollardEvery { get; init; } = 9;

    /// <summary>Crane rails along the quay, at these distances from the water's edge.</summary>
    public IReadOnlyList<float> Rails { get; init; } = [];

    const float Slab = 6;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Quay", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        // Slabs of slightly different tone, with a dark joint between them.
        for (float x = 0; x < Width; x += Slab)
        for (float z = 0; z < Length; z += Slab)
        {
            float w = MathF.Min(Slab, Width - x);
            float l = MathF.Min(Slab, Length - z);
            mesh.Box(
                new Vector3(x + w / 2, -0.1f, z + l / 2),
                new Vector3(w - 0.05f, 0.2f, l - 0.05f),
                0,
                v.Tint(p.Ground, 0.07f)
            );
            if (v.Chance(0.35f))
                mesh.Box(
                    new Vector3(x + v.Range(1, w - 1), 0.004f, z + v.Range(1, l - 1)),
                    new Vector3(v.Range(0.6f, 2.2f), 0.005f, v.Range(0.6f, 2.2f)),
                    0,
                    p.Ground * new Vector4(0.7f, 0.68f, 0.66f, 1)
                );
        }
        mesh.Box(new Vector3(Width / 2, -0.26f, Length / 2), new Vector3(Width, 0.1f, Length), 0, p.Dark);
        // The edge: a stone coping, the yellow line a metre in and the face down to the water.
        mesh.Box(new Vector3(0.3f, 0.03f, Length / 2), new Vector3(0.6f, 0.12f, Length), 0.02f, p.Trim);
        mesh.Box(new Vector3(1.2f, 0.006f, Length / 2), new Vector3(0.15f, 0.01f, Length), 0, p.Accent);
        mesh.Box(new Vector3(0.05f, -1.4f, Length / 2), new Vector3(0.1f, 2.8f, Length), 0, p.Trim * 0.55f);
        for (float z = 1.5f; z < Length; z += 3)
            mesh.Box(new Vector3(-0.08f, -0.9f, z), new Vector3(0.22f, 1.6f, 0.3f), 0.02f, v.Tint(p.Wood * 0.6f));
        for (float z = BollardEvery / 2; z < Length; z += BollardEvery)
        {
            mesh.Cylinder(new(0.55f, 0, z), new(0.55f, 0.55f, z), 0.2f, 10, 0.16f, true, p.Metal * 0.8f);
            mesh.Cylinder(new(0.55f, 0.55f, z), new(0.55f, 0.65f, z), 0.27f, 10, 0.27f, true, p.Metal * 0.8f);
        }
        foreach (float rail in Rails)
        foreach (float side in (ReadOnlySpan<float>)[-0.4f, 0.4f])
            mesh.Box(
                new Vector3(rail + side, 0.008f, Length / 2),
                new Vector3(0.09f, 0.012f, Length),
                0,
                p.Metal * 1.2f
            );
        place.Surface(piece, mesh, castShadows: false);
        place.Solid(
            piece,
            new Vector3(Width / 2, -0.25f, Length / 2),
            new Vector3(Width, 0.5f, Length),
            BulletHitEffectType.BulletHitGround,
            blocksWalking: false
        );
        place.Walkable(piece, new Vector3(Width / 2 + 0.4f, 0, Length / 2), new Vector2(Width - 0.8f, Length));
    }
}
