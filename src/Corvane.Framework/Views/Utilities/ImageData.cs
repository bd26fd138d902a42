/*
 * Pairs a name with a sprite and reports the sprite's pixel rectangle as its size, zero without a
 * sprite.
 */
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Utilities;

/// <summary>A sprite by name.</summary>
public sealed class ImageData : IImage
{
    public string Name = "";
    public Sprite? Sprite;

    public string GetName() => Name;

    public float GetWidth() => Sprite?.PixelRect.Width ?? 0;

    public float GetHeight() => Sprite?.PixelRect.Height ?? 0;
}
