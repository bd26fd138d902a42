/*
 * Draws six 64 by 64 sprites from formulas that give the alpha at a point in a square running from
 * -1 to 1 on both axes. Nothing is drawn until Get first asks for a kind: its Lazy field then has
 * Draw sample the formula at each texel, and later calls return the same texture. Callers share
 * that instance, so writing to its pixels would change each effect that uses it.
 */
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Effects;

/// <summary>Particle sprites drawn once from formulas and shared by every effect (white, tinted by the particles).</summary>
public static class EffectTextures
{
    const int Size = 64;

    static readonly Lazy<Texture2D> soft = new(() =>
        Draw("Soft", (x, y, _) => Falloff(1 - MathF.Sqrt(x * x + y * y), 2.2f))
    );

    static readonly Lazy<Texture2D> puff = new(() =>
        Draw(
            "Puff",
            (x, y, _) =>
            {
                // The rim below uses whole multiples of this angle, 5 and 9, so it meets itself
                // without a seam where Atan2 jumps from pi to -pi. Its radius stays between 0.59
                // and 0.97, inside the sprite's edge.
                float a = MathF.Atan2(y, x);
                float r = MathF.Sqrt(x * x + y * y);
                // Lumps round the rim and a little inside, so overlapping puffs do not show one circle.
                float rim = 0.78f + 0.12f * MathF.Sin(a * 5 + 1.3f) + 0.07f * MathF.Sin(a * 9 + 0.4f);
                float inner = 0.85f + 0.15f * MathF.Sin(x * 11 + y * 7) * MathF.Sin(y * 9 - x * 5);
                return Falloff(1 - r / rim, 1.3f) * inner;
            }
        )
    );

    static readonly Lazy<Texture2D> shard = new(() =>
        Draw(
            "Shard",
            (x, y, _) =>
            {
                // A thin lozenge, wider at one third of its length.
                float along = (y + 1) * 0.5f;
                // Both branches reach 1 at 0.35, so the sides meet there without a step; halfway
                // up, 0.5 / 0.65 gives 0.77.
                float width = along < 0.35f ? along / 0.35f : (1 - along) / 0.65f;
                return MathF.Abs(x) < width * 0.45f ? 1 : 0;
            }
        )
    );

    static readonly Lazy<Texture2D> star = new(() =>
        Draw(
            "Star",
            (x, y, _) =>
            {
                float r = MathF.Sqrt(x * x + y * y);
                // Max keeps the crossing of the two rays from adding up; the round core does add
                // to them, hence the cap at 1 below.
                float rays = MathF.Max(
                    Falloff(1 - MathF.Abs(x) * 9, 1) * Falloff(1 - MathF.Abs(y), 1.5f),
                    Falloff(1 - MathF.Abs(y) * 9, 1) * Falloff(1 - MathF.Abs(x), 1.5f)
                );
                return MathF.Min(1, rays + Falloff(1 - r * 1.8f, 1.6f));
            }
        )
    );

    /// <summary>
    /// The line is 1/11 wide to each side, about three texels, so a much larger factor would let it
    /// slip between samples.
    /// </summary>
    static readonly Lazy<Texture2D> streak = new(() =>
        Draw("Streak", (x, y, _) => Falloff(1 - MathF.Abs(x) * 11, 1.2f) * Falloff(1 - MathF.Abs(y), 0.7f))
    );

    static readonly Lazy<Texture2D> flame = new(() =>
        Draw(
            "Flame",
            (x, y, _) =>
            {
                // A tongue: a round foot in the lower third, drawn out to a point at the top, soft at its edges.
                float along = (y + 1) * 0.5f;
                // Both branches give 0.62 at 0.3, and both shrink to 0 at the ends.
                float width =
                    along < 0.3f
                        ? 0.62f * MathF.Sqrt(MathF.Max(0, 1 - (0.3f - along) * (0.3f - along) / 0.09f))
                        : 0.62f * MathF.Pow(1 - (along - 0.3f) / 0.7f, 1.4f);
                // Leaves before the division by width, which nears zero at foot and tip.
                if (width <= 0.01f)
                    return 0;
                float bend = 0.08f * MathF.Sin(along * 7.5f) * along; // a slight lick to one side
                return Falloff(1 - MathF.Abs(x - bend) / width, 0.9f);
            }
        )
    );

    public static Texture2D Get(ParticleTexture kind) =>
        kind switch
        {
            ParticleTexture.Puff => puff.Value,
            ParticleTexture.Shard => shard.Value,
            ParticleTexture.Star => star.Value,
            ParticleTexture.Streak => streak.Value,
            ParticleTexture.Flame => flame.Value,
            _ => soft.Value,
        };

    /// <summary>
    /// Cutting off at zero also keeps Pow from returning NaN for a negative base with a fractional
    /// power.
    /// </summary>
    static float Falloff(float t, float power) => t <= 0 ? 0 : MathF.Pow(MathF.Min(t, 1), power);

    static Texture2D Draw(string name, Func<float, float, int, float> alpha)
    {
        var texture = new Texture2D(Size, Size, $"Particle {name}") { GenerateMipmaps = true };
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Samples texel centres, so the first column is at -0.984 and the last at 0.984, and
            // the grid is symmetric about zero.
            float u = (x + 0.5f) / Size * 2 - 1;
            float v = (y + 0.5f) / Size * 2 - 1;
            byte a = (byte)(Math.Clamp(alpha(u, v, 0), 0, 1) * 255);
            texture.SetPixel(x, y, 255, 255, 255, a);
        }
        texture.Apply();
        return texture;
    }
}
