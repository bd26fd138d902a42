using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A tall street barricade along local X that a hero can stand behind: sheets of corrugated steel bolted to
/// scaffold posts, planked and braced behind (-Z) and weighed down with sandbags at the foot.
/// Rust runs from the bolts and a hazard stripe is sprayed across the front.
/// </summary>
public sealed record Barricade(Vector3 At, float Yaw, float Length = 1.5f) : IPlacePiece
{
    public const float Height = 2.15f;

    static readonly Vector4 Galvanised = new(0.5f, 0.52f, 0.53f, 1);

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Barricade", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var steel = p.Metal;
        var rust = new Vector4(0.42f, 0.2f, 0.09f, 1);
        // Posts at the ends, a rail at knee and head height, and the braces that hold it up from behind.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * (Length / 2 - 0.05f);
            mesh.Cylinder(new(x, 0, -0.06f), new(x, Height + 0.1f, -0.06f), 0.035f, 6, -1, true, steel * 0.8f);
            mesh.Cylinder(new(x, Height * 0.75f, -0.06f), new(x, 0, -0.85f), 0.03f, 6, -1, true, steel * 0.7f);
        }
        foreach (float y in (ReadOnlySpan<float>)[0.45f, Height - 0.35f])
            mesh.Cylinder(new(-Length / 2, y, -0.09f), new(Length / 2, y, -0.09f), 0.03f, 6, -1, true, steel * 0.75f);
        // Corrugated sheets, overlapping, each a little askew and not quite the same height.
        int sheets = Math.Max(2, (int)MathF.Ceiling(Length / 0.62f));
        float width = Length / sheets + 0.06f;
        for (int i = 0; i < sheets; i++)
        {
            float x = -Length / 2 + (i + 0.5f) * (Length / sheets);
            float top = Height + v.Range(-0.12f, 0.05f);
            float tilt = v.Range(-0.03f, 0.03f);
            var colour = v.Chance(0.35f) ? v.Tint(rust, 0.1f) : v.Tint(steel * 1.15f, 0.1f);
            var back = v.Tint(Vector4.Lerp(Galvanised, colour, 0.3f), 0.08f);
            mesh.With(
                Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(x, 0, i % 2 == 0 ? 0 : 0.02f),
                b =>
                {
                    const int ribs = 6;
                    for (int r = 0; r < ribs; r++)
                    {
                        float x0 = -width / 2 + r * width / ribs;
                        float x1 = x0 + width / ribs;
                        float xm = (x0 + x1) / 2;
                        var face = colour * (r % 2 == 0 ? 1 : 0.86f);
                        b.OrientedQuad(
                            new(x0, 0.05f, 0.02f),
                            new(xm, 0.05f, 0.05f),
                            new(xm, top, 0.05f),
                            new(x0, top, 0.02f),
                            new Vector3(-0.3f, 0, 1),
                            face
                        );
                        b.OrientedQuad(
                            new(xm, 0.05f, 0.05f),
                            new(x1, 0.05f, 0.02f),
                            new(x1, top, 0.02f),
                            new(xm, top, 0.05f),
                            new Vector3(0.3f, 0, 1),
                            face * 0.92f
                        );
                    }
                    // The back of the sheet, which the defender sees: bare galvanised steel, paler than the paint.
                    b.Box(new(0, top / 2, 0.005f), new(width, top - 0.05f, 0.015f), 0, back);
                    // Bolts and the rust that runs from them.
                    foreach (float y in (ReadOnlySpan<float>)[0.45f, Height - 0.35f])
                    {
                        b.Box(new(0, y, 0.06f), new(0.04f, 0.04f, 0.02f), 0, steel * 0.5f);
                        b.Box(new(0, y - 0.2f, 0.052f), new(0.05f, 0.38f, 0.004f), 0, rust * 0.9f);
                    }
                }
            );
        }
        // Planks nailed across the back, where the defender leans, and one corner to corner.
        foreach (float y in (ReadOnlySpan<float>)[0.75f, 1.55f])
            mesh.Box(
                new(v.Range(-0.05f, 0.05f), y + v.Range(-0.05f, 0.05f), -0.05f),
                new(Length * 0.95f, 0.16f, 0.03f),
                0.008f,
                v.Tint(p.Wood * 1.3f, 0.12f)
            );
        float rise = Height * 0.8f;
        float slant = MathF.Atan2(rise, Length * 0.9f);
        mesh.With(
            Matrix4x4.CreateRotationZ(v.Chance(0.5f) ? slant : -slant) * Matrix4x4.CreateTranslation(0, 1.1f, -0.08f),
            b =>
                b.Box(
                    Vector3.Zero,
                    new(MathF.Sqrt(rise * rise + Length * Length * 0.81f), 0.14f, 0.03f),
                    0.008f,
                    v.Tint(p.Wood * 1.15f, 0.1f)
                )
        );
        // The sprayed stripe across the front.
        mesh.Box(new(0, 1.25f, 0.075f), new(Length * 0.85f, 0.14f, 0.004f), 0, p.Accent * 0.9f);
        // Sandbags along the foot, behind and in front.
        var cloth = new Vector4(0.47f, 0.41f, 0.3f, 1);
        foreach (float z in (ReadOnlySpan<float>)[0.22f, -0.3f])
            for (float x = -Length / 2 + 0.3f; x < Length / 2; x += 0.55f)
                mesh.Box(new(x + v.Range(-0.04f, 0.04f), 0.11f, z), new(0.5f, 0.22f, 0.3f), 0.08f, v.Tint(cloth, 0.1f));
        CornerShading.Bake(mesh, 0, 0.9f, 0.55f);
        place.Surface(piece, mesh);
        place.Solid(
            piece,
            new Vector3(0, Height / 2, -0.02f),
            new Vector3(Length, Height, 0.3f),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
