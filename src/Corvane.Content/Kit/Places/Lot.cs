using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Open ground <see cref="Width"/> across (local X, about its centre line) and <see cref="Length"/> along local +Z:
/// a yard of packed gravel, cinders or cracked concrete in tiles of uneven tone, with drifts of
/// <see cref="Drift"/> (snow, ash, silt) lying in patches and against the edges. The whole top is walkable.
/// </summary>
public sealed record Lot(Vector3 At, float Width, float Length) : IPlacePiece
{
    public float Yaw { get; init; }

    /// <summary>What lies on the ground in patches; left unset, the ground is bare.</summary>
    public Vector4? Drift { get; init; }

    /// <summary>Patches of <see cref="Drift"/> per hundred square metres.</summary>
    public float Drifts { get; init; } = 3;

    /// <summary>Puddles per hundred square metres, on the wet material.</summary>
    public float Puddles { get; init; }

    const float Tile = 4;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Lot", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        float half = Width / 2;
        for (float x = -half; x < half; x += Tile)
        for (float z = 0; z < Length; z += Tile)
        {
            float w = MathF.Min(Tile, half - x);
            float l = MathF.Min(Tile, Length - z);
            mesh.Box(new(x + w / 2, -0.1f, z + l / 2), new(w, 0.2f, l), 0, v.Tint(p.Ground, 0.09f));
        }
        // Stones and cinders, a few centimetres proud, so that the ground has grain at the hero's feet.
        int grit = (int)(Width * Length / 6);
        for (int i = 0; i < grit; i++)
        {
            var at = new Vector3(v.Range(-half + 0.3f, half - 0.3f), 0.01f, v.Range(0.3f, Length - 0.3f));
            float s = v.Range(0.08f, 0.22f);
            mesh.Box(
                at,
                new(s, v.Range(0.02f, 0.05f), s * v.Range(0.6f, 1.4f)),
                0.01f,
                v.Tint(p.Ground * 1.35f, 0.15f)
            );
        }
        if (Drift is { } drift)
        {
            int patches = (int)(Width * Length / 100 * Drifts);
            for (int i = 0; i < patches; i++)
                Patch(mesh, v, drift, new Vector3(v.Range(-half + 1, half - 1), 0, v.Range(1, Length - 1)));
            // Drifts banked along both long edges, where the wind leaves them.
            for (float z = 1; z < Length - 1; z += v.Range(2.5f, 5))
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    Patch(mesh, v, drift, new Vector3(side * (half - v.Range(0.6f, 1.4f)), 0, z));
        }
        mesh.Box(new(0, -0.26f, Length / 2), new(Width, 0.1f, Length), 0, p.Dark);
        place.Surface(piece, mesh, castShadows: false);

        int puddles = (int)(Width * Length / 100 * Puddles);
        if (puddles > 0)
        {
            var wet = new MeshBuilder();
            for (int i = 0; i < puddles; i++)
            {
                var c = new Vector3(v.Range(-half + 1, half - 1), 0.012f, v.Range(1, Length - 1));
                float r = v.Range(0.6f, 1.8f);
                wet.Box(c, new(r * 2, 0.006f, r * v.Range(0.8f, 1.6f)), 0, p.Dark * new Vector4(1.4f, 1.5f, 1.8f, 1));
            }
            place.Wet(piece, wet);
        }

        place.Solid(
            piece,
            new Vector3(0, -0.25f, Length / 2),
            new Vector3(Width, 0.5f, Length),
            BulletHitEffectType.BulletHitGround,
            blocksWalking: false
        );
        place.Walkable(piece, new Vector3(0, 0, Length / 2), new Vector2(Width - 0.4f, Length));
    }

    /// <summary>A low, lumpy patch: a few flat mounds overlapping, the middle one highest.</summary>
    static void Patch(MeshBuilder mesh, Variation v, Vector4 colour, Vector3 at)
    {
        int lumps = v.Int(2, 5);
        float size = v.Range(0.6f, 2.0f);
        for (int k = 0; k < lumps; k++)
        {
            var off = k == 0 ? Vector3.Zero : new Vector3(v.Range(-size, size), 0, v.Range(-size, size)) * 0.6f;
            float r = size * (k == 0 ? 1 : v.Range(0.45f, 0.8f));
            float h = v.Range(0.03f, 0.08f) * (k == 0 ? 1.3f : 1);
            var tint = v.Tint(colour, 0.04f);
            // Squashed along one axis, so the mounds are not all round.
            var squash =
                Matrix4x4.CreateScale(1, 1, v.Range(0.5f, 0.9f)) * Matrix4x4.CreateRotationY(v.Range(0, MathF.PI));
            mesh.With(
                squash * Matrix4x4.CreateTranslation(at + off),
                b => b.Cylinder(Vector3.Zero, new(0, h, 0), r, 9, r * 0.55f, true, tint)
            );
        }
    }
}
