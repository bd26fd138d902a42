using System.Numerics;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// The six surface colours of a place (linear RGB) and the colours of its light. Pieces take every colour from
/// here, so one place never mixes two palettes.
/// </summary>
public sealed record PlacePalette
{
    public required Vector4 Wall { get; init; }

    /// <summary>Sills, cornices, frames and kerbs.</summary>
    public required Vector4 Trim { get; init; }

    public required Vector4 Ground { get; init; }

    public required Vector4 Metal { get; init; }

    public required Vector4 Wood { get; init; }

    /// <summary>Paint on barriers and markings, the one strong colour of the place.</summary>
    public required Vector4 Accent { get; init; }

    /// <summary>Lamps, lit windows and fire.</summary>
    public required Vector3 WarmLight { get; init; }

    /// <summary>Signs and the odd cold window.</summary>
    public required Vector3 CoolLight { get; init; }

    /// <summary>The second sign colour, so that the pools of light are not all one hue.</summary>
    public required Vector3 SignLight { get; init; }

    /// <summary>Glass, dark openings and shadows in recesses.</summary>
    public Vector4 Dark { get; init; } = new(0.025f, 0.027f, 0.035f, 1);
}
