namespace Corvane.Engine.UI;

/// <summary>Rectangle in screen pixels, origin bottom left.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
