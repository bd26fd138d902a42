using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>
/// Puts a picture (a drone, a hero, a skin) into an image that holds a drawn icon until then. Drawn icons are white
/// shapes tinted by their image; a picture carries its own colours, so it is shown untinted and keeps its proportions.
/// </summary>
public static class ImagePicture
{
    /// <summary>Shows the picture and answers true; without an image or a picture nothing changes.</summary>
    public static bool Show(Image? image, Sprite? picture)
    {
        if (image is null || picture is null)
            return false;
        image.Sprite = picture;
        image.Color = Vector4.One;
        image.PreserveAspect = true;
        return true;
    }
}
