namespace Corvane.Framework.Views.Utilities;

/// <summary>A named image of an image list.</summary>
public interface IImage
{
    string GetName();
    float GetWidth();
    float GetHeight();
}
