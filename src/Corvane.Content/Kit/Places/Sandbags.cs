using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A low wall of sandbags along local X, bowed toward -Z (the side the defender kneels on): three courses laid
/// in bond, each bag plump and sagging, tied at the ends, some darker with wet. Cover for a crouching hero.
/// </summary>
public sealed record Sandbags(Vector3 At, float Yaw, float Length = 1.8f) : IPlacePiece
{
    const float BagLength = 0.56f;
    const float BagHeight = 0.24f;
    const int Courses = 4;

    /// <summary>Top of the wall, metres.</summary>
    public const float Height = Courses * BagHeight * 0.92f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Sandbags", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var cloth = new Vector4(0.47f, 0.41f, 0.3f, 1); // hessian
        int perCourse = Math.Max(2, (int)MathF.Round(Length / BagLength));
        for (int course = 0; course < Courses; course++)
        {
            float y = course * BagHeight * 0.92f + BagHeight / 2;
            // Each course is a little shorter and set back than the one below, so the wall leans into the cover.
            int bags = perCourse - (course == Courses - 1 ? 1 : 0);
            float offset = (course % 2 == 0 ? 0 : BagLength / 2) - (bags - (course % 2 == 0 ? 1 : 0)) * BagLength / 2;
            for (int i = 0; i < bags; i++)
            {
                float x = offset + i * BagLength + v.Range(-0.03f, 0.03f);
                if (MathF.Abs(x) > Length / 2)
                    continue;
                float bow = -0.12f * (1 - 4 * x * x / (Length * Length));
                float turn = v.Range(-6f, 6f) + x * 10;
                var colour = v.Tint(cloth * (v.Chance(0.25f) ? 0.72f : 1), 0.08f);
                mesh.With(
                    Matrix4x4.CreateRotationY(turn * MathF.PI / 180)
                        * Matrix4x4.CreateTranslation(x, y, bow + course * 0.03f),
                    b =>
                    {
                        // The body, squashed by the bags above, and its folded ends.
                        b.Box(Vector3.Zero, new(BagLength * 0.9f, BagHeight * 0.9f, 0.34f), 0.09f, colour);
                        b.Box(new(BagLength * 0.47f, 0, 0), new(0.06f, BagHeight * 0.6f, 0.22f), 0.02f, colour * 0.85f);
                        b.Box(
                            new(-BagLength * 0.47f, 0, 0),
                            new(0.06f, BagHeight * 0.6f, 0.22f),
                            0.02f,
                            colour * 0.85f
                        );
                        // The seam along the top.
                        b.Box(new(0, BagHeight * 0.44f, 0), new(BagLength * 0.8f, 0.012f, 0.02f), 0, colour * 0.6f);
                    }
                );
            }
        }
        CornerShading.Bake(mesh, 0, Height, 0.55f);
        place.Surface(piece, mesh);
        place.Solid(
            piece,
            new Vector3(0, Height / 2, -0.04f),
            new Vector3(Length, Height, 0.42f),
            BulletHitEffectType.BulletHitGround
        );
    }
}
