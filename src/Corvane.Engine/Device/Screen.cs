using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Device;

/// <summary>
/// The drawable surface as the host reports it, in pixels (on a high-density screen these are device pixels). A world
/// service; the host updates it when the window changes.
/// </summary>
public sealed class Screen
{
    public const float DefaultDpi = 96f;

    /// <summary>The interface's reference resolution, and the size of a screen nobody has measured.</summary>
    public const int ReferenceWidth = 1280,
        ReferenceHeight = 800;

    float dpi = DefaultDpi;
    RectangleF? safeArea;

    public Screen(int width = ReferenceWidth, int height = ReferenceHeight, float dotsPerInch = DefaultDpi)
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

    /// <summary>Frames per second the game asks for at most; 0 leaves the host's own pace. The window host applies it.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// A loading screen is up. The loading work is spread one step a frame, so the window host may step the world more
    /// than once for each frame it shows, until as much time went into the steps as into showing the last frame.
    /// </summary>
    public bool IsLoading { get; set; }

    /// <summary>The part free of notches and rounded corners, bottom-left origin; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get => safeArea ?? new RectangleF(0, 0, Width, Height);
        set => safeArea = value;
    }

    public float Aspect => (float)Width / Height;

    /// <summary>
    /// The world's screen service, installing one of the reference size when the host gave none. The one place that
    /// holds the screen's size: the interface and the cameras read it here.
    /// </summary>
    public static Screen Of(World world)
    {
        var screen = world.GetService<Screen>();
        if (screen is null)
        {
            screen = new Screen();
            world.SetService(screen);
        }
        return screen;
    }

    /// <summary>Sets the size; a minimised window's 0 is held at 1 so that nothing divides by zero.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
