using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A low wall of sandbags along local X, bowed toward -Z (the side the defender kneels on): five courses laid
/// in bond, each bag plump and sagging, no two alike, some darker with wet. Cover for a crouching hero.
/// </summary>
public sealed record Sandbags(Vector3 At, float Yaw, float Length = 1.8f) : IPlacePiece
{
    const float BagLength = 0.56f;
    const float BagHeight = 0.24f;
    const int Courses = 5;

    /// <summary>Each course sits this share of a bag's height above the last: the bags squash into each other.</summary>
    const float Squash = 0.8f;

    /// <summary>Top of the wall, metres.</summary>
    public const float Height = (Courses - 1) * BagHeight * Squash + BagHeight;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Sandbags", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var cloth = new Vector4(0.47f, 0.41f, 0.3f, 1); // hessian
        for (int course = 0; course < Courses; course++)
        {
            float y = course * BagHeight * Squash + BagHeight / 2;
            // Laid in bond: every other course starts half a bag along, and the top course leaves the ends bare.
            float inset = course == Courses - 1 ? BagLength / 2 : 0;
            float first = -Length / 2 + BagLength / 2 + (course % 2 == 0 ? 0 : BagLength / 2) + inset;
            for (float along = first; along <= Length / 2 - BagLength / 2 - inset + 0.01f; along += BagLength * 0.96f)
            {
                float x = along + v.Range(-0.03f, 0.03f);
                float bow = -0.12f * (1 - 4 * x * x / (Length * Length));
                float turn = v.Range(-9f, 9f) + x * 10;
                var colour = v.Tint(cloth * (v.Chance(0.25f) ? 0.72f : 1), 0.08f);
                mesh.With(
                    Matrix4x4.CreateRotationZ(v.Range(-0.05f, 0.05f))
                        * Matrix4x4.CreateRotationY(turn * MathF.PI / 180)
                        * Matrix4x4.CreateTranslation(x, y, bow + course * 0.03f),
                    b =>
                    {
                        // A plump bag squashed by the ones above: a rounded body, a flatter top, and a seam.
                        float size = v.Range(0.92f, 1.06f);
                        b.Box(Vector3.Zero, new(BagLength * 0.98f * size, BagHeight, 0.36f), 0.11f, colour);
                        b.Box(
                            new(0, BagHeight * 0.3f, 0),
                            new(BagLength * 0.8f * size, BagHeight * 0.3f, 0.3f),
                            0.06f,
                            colour * 1.06f
                        );
                        b.Box(new(0, BagHeight * 0.44f, 0.0f), new(BagLength * 0.7f, 0.01f, 0.015f), 0, colour * 0.6f);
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
