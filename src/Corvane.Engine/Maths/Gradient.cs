using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// Colour over 0..1 from separate colour and alpha keys, each kept sorted by time. Outside the keys the end values
/// hold. With no colour key the colour is white; with no alpha key the alpha is 1.
/// </summary>
public sealed class Gradient
{
    GradientColourKey[] colourKeys = [];
    GradientAlphaKey[] alphaKeys = [];

    public Gradient() { }

    public Gradient(ReadOnlySpan<GradientColourKey> colours, ReadOnlySpan<GradientAlphaKey> alphas) =>
        SetKeys(colours, alphas);

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public IReadOnlyList<GradientColourKey> ColourKeys => colourKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>From one colour to another, alpha taken from each.</summary>
    public static Gradient Between(Vector4 from, Vector4 to) =>
        new(
            [
                new GradientColourKey(0, new Vector3(from.X, from.Y, from.Z)),
                new GradientColourKey(1, new Vector3(to.X, to.Y, to.Z)),
            ],
            [new GradientAlphaKey(0, from.W), new GradientAlphaKey(1, to.W)]
        );

    public void SetKeys(ReadOnlySpan<GradientColourKey> colours, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        colourKeys = colours.ToArray();
        alphaKeys = alphas.ToArray();
        // Stable sort: keys at one time keep their authored order.
        colourKeys = [.. colourKeys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k)];
        alphaKeys = [.. alphaKeys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k)];
    }

    public Vector4 Evaluate(float time)
    {
        Vector3 rgb = EvaluateColour(time);
        return new Vector4(rgb, EvaluateAlpha(time));
    }

    Vector3 EvaluateColour(float time)
    {
        var keys = colourKeys;
        if (keys.Length == 0)
            return Vector3.One;
        if (time <= keys[0].Time)
            return keys[0].Colour;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                if (Mode == GradientMode.Fixed)
                    return keys[i - 1].Colour;
                float t = MathsUtil.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
                return Vector3.Lerp(keys[i - 1].Colour, keys[i].Colour, t);
            }
        }
        return keys[^1].Colour;
    }

    float EvaluateAlpha(float time)
    {
        var keys = alphaKeys;
        if (keys.Length == 0)
            return 1;
        if (time <= keys[0].Time)
            return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                if (Mode == GradientMode.Fixed)
                    return keys[i - 1].Alpha;
                float t = MathsUtil.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
                return MathsUtil.Lerp(keys[i - 1].Alpha, keys[i].Alpha, t);
            }
        }
        return keys[^1].Alpha;
    }
}
