using System.Numerics;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Guns;

namespace Corvane.Content.Tests.Guns;

/// <summary>
/// Iron sights stand on the gun: each of their pieces reaches down to a part of the body under it, where a rear notch
/// built for a rail hung over a bare receiver and a front post hung over a slim barrel, two small blocks afloat.
/// </summary>
public class GunSightSeatTests
{
    public static TheoryData<string> IronSighted =>
        new(GunLooks.All.Where(l => l.Sight is { Kind: SightKind.Iron }).Select(l => l.Name));

    [Theory]
    [MemberData(nameof(IronSighted))]
    public void EachPieceOfAnIronSightRestsOnTheBody(string name)
    {
        var look = GunLooks.All.First(l => l.Name == name);
        var body = new GunFrame();
        foreach (var part in look.BodyParts().Where(p => p is not Sight))
            part.Build(body, look.Receiver);
        var sight = new GunFrame();
        look.Sight!.Build(sight, look.Receiver);
        var below = Triangles(body);
        var pieces = Triangles(sight)
            .SelectMany(t => new[] { t.A, t.B, t.C })
            .GroupBy(p => p.Z < look.Receiver.Length ? "rear notch" : "front post")
            .ToList();
        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces)
        {
            float x = (piece.Min(p => p.X) + piece.Max(p => p.X)) / 2,
                z = (piece.Min(p => p.Z) + piece.Max(p => p.Z)) / 2,
                foot = piece.Min(p => p.Y),
                crown = piece.Max(p => p.Y);
            // Down the piece's middle, the body's surface meets the line between the piece's foot and its crown
            // when the piece stands on it or is sunk into it; below the foot when it floats.
            float under = below
                .Select(t => HeightAt(t, x, z))
                .Where(y => y is not null && y <= crown)
                .Select(y => y!.Value)
                .DefaultIfEmpty(float.MinValue)
                .Max();
            Assert.True(
                under >= foot - 0.002f,
                $"{name}: the {piece.Key} stands {foot - under:0.000} m above the body under it"
            );
        }
    }

    // The height where a triangle crosses the vertical line through (x, z), if it does.
    static float? HeightAt((Vector3 A, Vector3 B, Vector3 C) t, float x, float z)
    {
        var (a, b, c) = t;
        float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        if (MathF.Abs(d) < 1e-9f)
            return null;
        float u = ((b.Z - c.Z) * (x - c.X) + (c.X - b.X) * (z - c.Z)) / d,
            v = ((c.Z - a.Z) * (x - c.X) + (a.X - c.X) * (z - c.Z)) / d,
            w = 1 - u - v;
        if (u < 0 || v < 0 || w < 0)
            return null;
        return u * a.Y + v * b.Y + w * c.Y;
    }

    static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(GunFrame frame)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (var builder in frame.Body.Values)
        {
            var mesh = builder.ToMesh("part");
            var p = mesh.Positions;
            var i = mesh.Indices;
            for (int k = 0; k + 2 < i.Length; k += 3)
                list.Add((p[i[k]], p[i[k + 1]], p[i[k + 2]]));
        }
        return list;
    }
}
