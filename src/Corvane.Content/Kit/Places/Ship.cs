using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A freighter moored along local Z, <see cref="Length"/> long, its waterline at <see cref="At"/>'s height: a dark
/// hull with a painted boot-top, a deck of containers, and the bridge house aft with rows of lit portholes. Seen
/// from the quay across the water; nothing on it is reached.
/// </summary>
public sealed record Ship(Vector3 At, float Yaw, float Length = 90) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Ship", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        const float Beam = 16;
        const float Freeboard = 9;
        var hull = p.Dark * new Vector4(2.2f, 2.4f, 2.8f, 1);
        var mesh = new MeshBuilder();
        mesh.Box(new(0, Freeboard / 2 - 1, 0), new(Beam, Freeboard + 2, Length - 10), 0.2f, hull);
        // A pointed bow: the hull's sides drawn in to a stem.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            mesh.With(
                Matrix4x4.CreateRotationY(side * 0.55f)
                    * Matrix4x4.CreateTranslation(side * Beam / 4, 0, Length / 2 - 5 + 4.2f),
                b => b.Box(new(0, Freeboard / 2 - 1, 0), new(1.2f, Freeboard + 2, 10), 0.1f, hull)
            );
        mesh.Box(new(0, Freeboard / 2 - 1, Length / 2 - 3.5f), new(Beam * 0.6f, Freeboard + 2, 3), 0.1f, hull);
        mesh.Box(new(0, 0.4f, 0), new(Beam + 0.05f, 0.8f, Length - 10), 0, p.Accent * new Vector4(0.5f, 0.2f, 0.2f, 1));
        mesh.Box(new(0, Freeboard, 0), new(Beam - 0.6f, 0.4f, Length - 11), 0, p.Trim * 0.6f);
        // Containers on deck, forward of the house.
        for (float z = -Length / 2 + 26; z < Length / 2 - 10; z += 6.6f)
        for (float x = -Beam / 2 + 1.5f; x < Beam / 2 - 1; x += 2.6f)
        {
            int high = v.Int(1, 4);
            var c = v.Tint(v.Pick([p.Accent, p.Metal, p.Wall, p.Trim]), 0.12f);
            mesh.Box(new(x, Freeboard + high * 1.3f, z), new(2.4f, high * 2.6f, 6.0f), 0.02f, c * 0.8f);
        }
        // The house aft, and its funnel.
        float aft = -Length / 2 + 14;
        mesh.Box(new(0, Freeboard + 7, aft), new(Beam - 2, 14, 10), 0.1f, p.Trim * 0.9f);
        mesh.Box(new(0, Freeboard + 14.4f, aft + 1), new(Beam + 3, 0.8f, 6), 0.05f, p.Trim * 0.8f);
        mesh.Box(new(0, Freeboard + 18, aft - 3), new(3.2f, 7, 4), 0.1f, p.Metal * 0.9f);
        place.Surface(piece, mesh);
        var lit = new MeshBuilder();
        for (int deck = 0; deck < 4; deck++)
        for (float z = aft - 4; z <= aft + 4; z += 1.6f)
            if (v.Chance(0.55f))
                lit.Box(new(-Beam / 2 + 0.95f, Freeboard + 2.2f + deck * 3, z), new(0.1f, 0.7f, 0.9f), 0, Vector4.One);
        for (float z = aft - 5; z <= aft + 5; z += 1.4f)
            lit.Box(new(0, Freeboard + 14, z), new(Beam - 1.8f, 0.1f, 0.1f), 0, Vector4.One);
        place.Glow(piece, lit, p.WarmLight, 2.5f);
        var mast = new MeshBuilder();
        mast.Box(new(0, Freeboard + 22.2f, aft - 3), new(0.5f, 0.5f, 0.5f), 0, Vector4.One);
        mast.Box(new(0, Freeboard + 8, Length / 2 - 6), new(0.5f, 0.5f, 0.5f), 0, Vector4.One);
        place.Glow(piece, mast, new Vector3(1, 0.2f, 0.15f), 5);
    }
}
