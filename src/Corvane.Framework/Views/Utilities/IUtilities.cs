namespace Corvane.Framework.Views.Utilities;

/// <summary>Named image lists and colour values for views, binders and tutorial steps.</summary>
public interface IUtilities
{
    IImageList? LoadImageList(string name, string path);
    IImageList? GetImageList(string name);
    void UnloadImageList(string name);
    IColor GetColor(float r, float g, float b, float a);
    IColor GetColor(float r, float g, float b);
}
