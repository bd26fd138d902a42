/*
 * Builds the shelter around a local origin on the ground and sorts its boxes into three meshes,
 * because each finish is placed by its own call. Frame, roof, bench and broken glass go through
 * Surface, the whole panes through Wet and the lit faces through Glow. Two solids are then set by
 * hand for the back and the panel end; the posts, bench and roof get none.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A bus shelter facing its local +Z: a steel frame, a roof, a glass back with one pane smashed, a bench and a
/// lit advertising panel at one end.
/// </summary>
public sealed record BusShelter(Vector3 At, float Yaw) : IPlacePiece
{
    const float Width = 3.6f;
    const float Depth = 1.4f;
    const float Height = 2.5f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Bus shelter", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var glass = new MeshBuilder();
        var panel = new MeshBuilder();
        var frame = p.Metal * 1.2f;
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2, Width / 2])
        foreach (float z in (ReadOnlySpan<float>)[-Depth / 2, Depth / 2])
            mesh.Box(new(x, Height / 2, z), new(0.08f, Height, 0.08f), 0.01f, frame);
        mesh.Box(new(0, Height + 0.05f, 0.1f), new(Width + 0.3f, 0.1f, Depth + 0.4f), 0.02f, frame);
        mesh.Box(new(0, 0.45f, -Depth / 2 + 0.25f), new(Width - 0.6f, 0.06f, 0.35f), 0.01f, p.Wood);
        int smashed = v.Int(0, 3);
        for (int i = 0; i < 3; i++)
        {
            // Width / 6 is half a bay, so the three bays centre on -1.2, 0 and 1.2, and a 1.1 m
            // pane leaves a gap at each side.
            float x = -Width / 2 + Width / 6 + i * Width / 3;
            if (i == smashed)
                mesh.Box(new(x, 0.3f, -Depth / 2 - 0.2f), new(0.9f, 0.04f, 0.5f), 0, p.Dark * 3);
            else
                glass.Box(
                    new(x, Height / 2 + 0.1f, -Depth / 2),
                    new(Width / 3 - 0.1f, Height - 0.4f, 0.02f),
                    0,
                    p.Dark * 2
                );
        }
        mesh.Box(new(Width / 2, Height / 2 + 0.1f, 0), new(0.16f, Height - 0.4f, Depth - 0.1f), 0.02f, frame * 0.8f);
        // The panel body reaches 0.08 m either side of its centre, so a 0.02 m face centred at
        // 0.09 m sits flush on it instead of being buried.
        panel.Box(
            new(Width / 2 + 0.09f, Height / 2 + 0.1f, 0),
            new(0.02f, Height - 0.7f, Depth - 0.4f),
            0,
            Vector4.One
        );
        panel.Box(
            new(Width / 2 - 0.09f, Height / 2 + 0.1f, 0),
            new(0.02f, Height - 0.7f, Depth - 0.4f),
            0,
            Vector4.One
        );
        place.Surface(piece, mesh);
        place.Wet(piece, glass);
        place.Glow(piece, panel, p.CoolLight, 2);
        // One box spans the whole back, the smashed bay included, so the missing pane opens no way
        // through.
        place.Solid(
            piece,
            new Vector3(0, Height / 2, -Depth / 2),
            new Vector3(Width, Height, 0.1f),
            BulletHitEffectType.BulletHitMetal
        );
        place.Solid(
            piece,
            new Vector3(Width / 2, Height / 2, 0),
            new Vector3(0.2f, Height, Depth),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
