/*
 * Serves an array of named images by index or by name.
 */
using Corvane.Engine.Assets;

namespace Corvane.Framework.Views.Utilities;

/// <summary>An authored list of named images.</summary>
public sealed class ImageList : DataAsset, IImageList
{
    public ImageData[] Images = [];

    public int GetNumImage() => Images.Length;

    /// <summary>
    /// Valid ids run from 0 to GetNumImage() - 1; others throw.
    /// </summary>
    public IImage GetImage(int id) => Images[id];

    /// <summary>
    /// Case-sensitive; the first of duplicate names wins.
    /// </summary>
    public IImage? GetImage(string name)
    {
        foreach (var image in Images)
            if (string.Equals(image.Name, name, StringComparison.Ordinal))
                return image;
        return null;
    }
}
