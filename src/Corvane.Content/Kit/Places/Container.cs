using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A stack of <see cref="High"/> shipping containers, each 6.1 m along local Z, 2.45 m across and 2.6 m high:
/// ribbed steel walls in faded paint, corner posts, and doors with locking bars on the +Z end. Each box takes its
/// own paint from <see cref="Paints"/> (or the palette), so a row of stacks reads as a yard.
/// </summary>
public sealed record Container(Vector3 At, float Yaw, int High = 1) : IPlacePiece
{
    public const float Length = 6.1f;
    public const float Breadth = 2.45f;
    public const float Height = 2.6f;

    public IReadOnlyList<Vector4>? Paints { get; init; }

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Container", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var paints = Paints ?? [p.Accent, p.Metal, p.Wall];
        var mesh = new MeshBuilder();
        for (int level = 0; level < High; level++)
        {
            var paint = v.Tint(v.Pick(paints), 0.1f) * v.Range(0.7f, 1.0f);
            paint.W = 1;
            float y = level * Height;
            // A box askew by a hand's breadth on the one below.
            float slip = level == 0 ? 0 : v.Range(-0.15f, 0.15f);
            mesh.With(
                Matrix4x4.CreateRotationY(level == 0 ? 0 : v.Range(-0.03f, 0.03f))
                    * Matrix4x4.CreateTranslation(slip, y, 0),
                b => Box(b, v, paint, p)
            );
        }
        CornerShading.Bake(mesh, 0, 1.0f, 0.6f);
        place.Surface(piece, mesh);
        place.Solid(
            piece,
            new Vector3(0, High * Height / 2, 0),
            new Vector3(Breadth, High * Height, Length),
            BulletHitEffectType.BulletHitMetal
        );
    }

    static void Box(MeshBuilder b, Variation v, Vector4 paint, PlacePalette p)
    {
        b.Box(new(0, Height / 2, 0), new(Breadth - 0.1f, Height - 0.1f, Length - 0.1f), 0.02f, paint);
        // Ribs down both long sides.
        for (float z = -Length / 2 + 0.3f; z < Length / 2 - 0.2f; z += 0.28f)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                b.Box(
                    new(side * (Breadth / 2 - 0.03f), Height / 2, z),
                    new(0.04f, Height - 0.3f, 0.12f),
                    0,
                    paint * 0.86f
                );
        // Corner posts and rails, darker and worn.
        var frame = paint * 0.65f;
        frame.W = 1;
        foreach (float sx in (ReadOnlySpan<float>)[-1, 1])
        foreach (float sz in (ReadOnlySpan<float>)[-1, 1])
            b.Box(
                new(sx * (Breadth / 2 - 0.08f), Height / 2, sz * (Length / 2 - 0.08f)),
                new(0.17f, Height, 0.17f),
                0.01f,
                frame
            );
        foreach (float y in (ReadOnlySpan<float>)[0.08f, Height - 0.08f])
        foreach (float sx in (ReadOnlySpan<float>)[-1, 1])
            b.Box(new(sx * (Breadth / 2 - 0.06f), y, 0), new(0.13f, 0.15f, Length), 0, frame);
        // The doors: a seam, four locking bars and their handles.
        b.Box(new(0, Height / 2, Length / 2 - 0.02f), new(0.03f, Height - 0.3f, 0.04f), 0, paint * 0.5f);
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, -0.35f, 0.35f, 0.85f])
        {
            b.Cylinder(new(x, 0.2f, Length / 2), new(x, Height - 0.2f, Length / 2), 0.025f, 5, -1, false, p.Metal);
            b.Box(new(x + 0.09f, 1.2f, Length / 2 + 0.02f), new(0.16f, 0.05f, 0.04f), 0, p.Metal);
        }
    }
}
