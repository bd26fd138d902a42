namespace Corvane.Framework.Views.Utilities;

/// <summary>A colour of four channels, each 0 to 1.</summary>
public interface IColor
{
    void SetRGB(float r, float g, float b);
    void SetRGBA(float r, float g, float b, float a);
    float GetR();
    float GetG();
    float GetB();
    float GetA();
    void SetR(float r);
    void SetG(float g);
    void SetB(float b);
    void SetA(float a);
}
