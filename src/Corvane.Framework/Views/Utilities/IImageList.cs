namespace Corvane.Framework.Views.Utilities;

/// <summary>A list of named images.</summary>
public interface IImageList
{
    int GetNumImage();
    IImage GetImage(int id);
    IImage? GetImage(string name);
}
