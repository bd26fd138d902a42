namespace Corvane.Engine.UI;

/// <summary>How a batch's pixels are shaded.</summary>
public enum UiShading : byte
{
    /// <summary>Texture times vertex colour. Interface glyphs are white with coverage in alpha, so text draws this way too.</summary>
    Normal,

    /// <summary>Desaturated, for disabled controls.</summary>
    Grey,

    /// <summary>Alpha-tested signed distance text or icons.</summary>
    Text,

    /// <summary>A blurred copy of the screen behind, tinted by the vertex colour.</summary>
    Blur,

    /// <summary>
    /// Shaded by the batch's <see cref="UiBatch.Material"/>: its shader name picks the effect and its values (colour,
    /// "_timeControl") drive it; a material whose effect the renderer lacks draws as <see cref="Normal"/>.
    /// </summary>
    Material,
}
