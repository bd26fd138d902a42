using Corvane.Engine.UI;

namespace Corvane.Engine.Device;

/// <summary>
/// The drawable surface as the host reports it, in pixels (on a high-density screen these are device pixels). A world
/// service; the host updates it when the window changes.
/// </summary>
public sealed class Screen
{
    public const float DefaultDpi = 96f;

    float dpi = DefaultDpi;
    RectangleF? safeArea;

    public Screen(int width = 1280, int height = 800, float dotsPerInch = DefaultDpi)
    {
        Resize(width, height);
        Dpi = dotsPerInch;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Dots per inch; never 0 (an unknown or nonsense value reads as <see cref="DefaultDpi"/>).</summary>
    public float Dpi
    {
        get => dpi;
        set => dpi = float.IsFinite(value) && value > 0 ? value : DefaultDpi;
    }

    /// <summary>Window pixels per logical pixel (2 on a doubled high-density screen).</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Whether the game fills the screen. The game may set it; the window host applies it.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>The part free of notches and rounded corners, bottom-left origin; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get => safeArea ?? new RectangleF(0, 0, Width, Height);
        set => safeArea = value;
    }

    public float Aspect => (float)Width / Height;

    /// <summary>Sets the size; a minimised window's 0 is held at 1 so that nothing divides by zero.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
