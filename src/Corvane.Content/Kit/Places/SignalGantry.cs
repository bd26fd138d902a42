/*
 * Build puts legs, walkway, rail and signal heads into one steel mesh, and sorts each line's lamp
 * into a red or a green builder, since each colour is its own Glow call. Solids are added last,
 * for the two legs only. The piece is centred on local X, so the values in Lines run from minus to
 * plus half the Span.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A signal gantry spanning <see cref="Span"/> metres across local X over the lines: two lattice legs, a walkway
/// on top and a signal head over each line in <see cref="Lines"/>, lit red or green.
/// </summary>
public sealed record SignalGantry(Vector3 At, float Yaw, float Span) : IPlacePiece
{
    /// <summary>
    /// Height of the walkway's centre line; the signal heads hang from it. Their backing plates
    /// reach down to Height - 1.55, which is 4.95 at the default.
    /// </summary>
    public float Height { get; init; } = 6.5f;

    /// <summary>Where the signal heads hang, across the span from its middle.</summary>
    public IReadOnlyList<float> Lines { get; init; } = [];

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Signal gantry", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var steel = p.Metal * 1.1f;
        var mesh = new MeshBuilder();
        float half = Span / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * half;
            foreach (float z in (ReadOnlySpan<float>)[-0.35f, 0.35f])
                mesh.Box(new(x, Height / 2, z), new(0.14f, Height, 0.14f), 0.01f, steel);
            for (float y = 0.6f; y < Height; y += 0.9f)
                mesh.Box(new(x, y, 0), new(0.08f, 0.08f, 0.7f), 0, steel * 0.85f);
            mesh.Box(new(x, 0.15f, 0), new(0.9f, 0.3f, 1.2f), 0.03f, p.Trim * 0.7f);
        }
        mesh.Box(new(0, Height, 0), new(Span + 0.3f, 0.35f, 0.9f), 0.02f, steel);
        mesh.Box(new(0, Height + 0.6f, -0.42f), new(Span, 0.05f, 0.05f), 0, steel);
        // Rail posts start at the -X end and keep a 1.2 step, so the last may stop short of the
        // other: a Span of 10 puts them from -5 to 4.6.
        for (float x = -half; x <= half; x += 1.2f)
            mesh.Box(new(x, Height + 0.3f, -0.42f), new(0.04f, 0.6f, 0.04f), 0, steel);
        var red = new MeshBuilder();
        var green = new MeshBuilder();
        foreach (float line in Lines)
        {
            mesh.Box(new(line, Height - 0.8f, 0.1f), new(0.5f, 1.3f, 0.35f), 0.05f, p.Dark * 2);
            mesh.Box(new(line, Height - 0.8f, 0.3f), new(0.7f, 1.5f, 0.04f), 0.01f, p.Dark);
            // One draw settles both colour and position: green sits low at Height - 1.2, red high
            // at Height - 0.5.
            bool go = v.Chance(0.35f);
            (go ? green : red).Box(
                new(line, Height - (go ? 1.2f : 0.5f), 0.29f),
                new(0.22f, 0.22f, 0.03f),
                0,
                Vector4.One
            );
        }
        place.Surface(piece, mesh);
        // Either builder can be empty, as both are when Lines is, so each is glowed only if it
        // holds triangles.
        if (red.TriangleCount > 0)
            place.Glow(piece, red, new Vector3(1, 0.12f, 0.08f), 5);
        if (green.TriangleCount > 0)
            place.Glow(piece, green, p.SignLight, 5);
        // One box per leg, 0.9 deep, encloses both posts at z -0.35 and 0.35 and the rungs between
        // them.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            place.Solid(
                piece,
                new Vector3(side * half, Height / 2, 0),
                new Vector3(0.4f, Height, 0.9f),
                BulletHitEffectType.BulletHitMetal
            );
    }
}
