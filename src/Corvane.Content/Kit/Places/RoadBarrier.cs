using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>A row of concrete road barriers along local X, chipped, with hazard stripes in the place's accent.</summary>
public sealed record RoadBarrier(Vector3 At, float Yaw, int Count = 1) : IPlacePiece
{
    const float Length = 2.0f;

    /// <summary>An amber works lamp turning on the row's right end, where the street is closed for works.</summary>
    public bool Beacon { get; init; }

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Road barrier", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        // The profile across the barrier (y up), extruded along X: the wide foot and narrow top of a road barrier.
        Vector2[] profile =
        [
            new(-0.3f, 0),
            new(0.3f, 0),
            new(0.3f, 0.08f),
            new(0.12f, 0.3f),
            new(0.08f, 0.85f),
            new(-0.08f, 0.85f),
            new(-0.12f, 0.3f),
            new(-0.3f, 0.08f),
        ];
        float start = -(Count - 1) * Length / 2;
        for (int i = 0; i < Count; i++)
        {
            float x = start + i * (Length + 0.04f);
            float turn = v.Range(-4f, 4f) * MathF.PI / 180;
            var concrete = v.Tint(p.Trim * new Vector4(0.92f, 0.92f, 0.9f, 1), 0.07f);
            // Inside, the barrier runs along Z; the turn lays it along the row's X.
            mesh.With(
                Matrix4x4.CreateRotationY(MathF.PI / 2 + turn)
                    * Matrix4x4.CreateTranslation(x, 0, v.Range(-0.06f, 0.06f)),
                b =>
                {
                    b.With(Matrix4x4.CreateRotationY(MathF.PI / 2), e => e.Extrude(profile, Length, 0.03f, concrete));
                    // Stripes on both faces, slanted, some worn off.
                    for (int s = 0; s < 4; s++)
                    {
                        if (v.Chance(0.2f))
                            continue;
                        float z = -Length / 2 + 0.25f + s * 0.5f;
                        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                        {
                            float xf = side * 0.105f;
                            float lean = side * 0.012f;
                            b.OrientedQuad(
                                new(side * 0.133f, 0.35f, z),
                                new(side * 0.133f, 0.35f, z + 0.2f),
                                new(xf + lean, 0.75f, z + 0.38f),
                                new(xf + lean, 0.75f, z + 0.18f),
                                new Vector3(side, 0.1f, 0),
                                p.Accent * (v.Chance(0.3f) ? 0.7f : 1)
                            );
                        }
                    }
                    // A chip out of the top.
                    if (v.Chance(0.6f))
                        b.Box(new(0, 0.83f, v.Range(-0.8f, 0.8f)), new(0.17f, 0.06f, 0.25f), 0.01f, concrete * 0.7f);
                }
            );
        }
        CornerShading.Bake(mesh, 0, 0.5f, 0.5f);
        place.Surface(piece, mesh);
        float total = Count * Length + (Count - 1) * 0.04f;
        place.Solid(
            piece,
            new Vector3(0, 0.43f, 0),
            new Vector3(total, 0.86f, 0.6f),
            BulletHitEffectType.BulletHitWall
        );
        if (Beacon)
            WorksLamp(place, piece, new Vector3(total / 2 - 0.25f, 0.85f, 0));
    }

    /// <summary>A squat lamp clamped to the barrier's top, its amber face swinging round behind a dark shade.</summary>
    static void WorksLamp(PlaceBuilder place, SceneObject piece, Vector3 top)
    {
        var clamp = new MeshBuilder();
        var metal = place.Palette.Metal * 0.6f;
        metal.W = 1;
        clamp.Box(top + new Vector3(0, 0.03f, 0), new(0.2f, 0.06f, 0.2f), 0.01f, metal);
        clamp.Cylinder(top + new Vector3(0, 0.06f, 0), top + new Vector3(0, 0.1f, 0), 0.08f, 8, -1, true, metal);
        place.Surface(piece, clamp);
        var lamp = place.DynamicObject(piece, "Works lamp", top + new Vector3(0, 0.1f, 0));
        var glass = new MeshBuilder();
        glass.Cylinder(new(0, 0, 0), new(0, 0.14f, 0), 0.075f, 10, -1, true, Vector4.One);
        place.Glow(lamp, glass, new Vector3(1, 0.58f, 0.1f), 5);
        var shade = new MeshBuilder();
        shade.Box(new(0, 0.075f, -0.05f), new(0.17f, 0.16f, 0.05f), 0.01f, metal * 0.7f);
        place.Surface(lamp, shade, castShadows: false);
        lamp.AddComponent<AutoRotate>().rot = new Vector3(0, 300, 0);
    }
}
