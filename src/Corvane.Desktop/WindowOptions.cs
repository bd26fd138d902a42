using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop;

/// <summary>How the window opens and, for scripts and the gallery, when it takes a picture and closes.</summary>
public sealed record WindowOptions
{
    /// <summary>Logical size of the window at start (the framebuffer may be larger on a high-density screen).</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// Shrinks a window larger than the screen it opens on to that screen, so that the whole picture shows on a small
    /// monitor; an explicitly asked size is kept.
    /// </summary>
    public bool FitScreen { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>Fraction of the screen's resolution the 3D scene is drawn at.</summary>
    public float RenderScale { get; init; } = 1f;

    public RenderTier Tier { get; init; } = RenderTier.High;

    /// <summary>Draw with the plain lit shader and nothing else, for the frame-time floor.</summary>
    public bool Bare { get; init; }

    /// <summary>Frames per second at most; 0 follows the display's refresh (vertical sync).</summary>
    public int FrameCap { get; init; }

    /// <summary>When set, the framebuffer is written to this PNG after <see cref="Frames"/> frames and the window closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the screenshot or the measurement ends the run; 0 runs until closed.</summary>
    public int Frames { get; init; }

    /// <summary>Print the median frame time of the run when it ends (frame cap and vertical sync off).</summary>
    public bool Measure { get; init; }

    /// <summary>Where player data lives; null is the platform's per-user data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Makes the world; by default <c>EngineSetup.CreateWorld</c> on the machine's clock and the player's data folder.
    /// A world made here must turn its <see cref="Corvane.Engine.Device.InputDevice"/> over in its input phase, as
    /// that one does.
    /// </summary>
    public Func<World>? CreateWorld { get; init; }

    /// <summary>Runs before each frame (a script writing input, checking what it expects); false closes the window.</summary>
    public Func<World, bool>? BeforeFrame { get; init; }

    /// <summary>
    /// Seconds each frame advances the world by, whatever the wall clock says; 0 follows real time. A script run
    /// uses the headless host's step here, so a seed gives the same end state in both hosts.
    /// </summary>
    public double FixedStep { get; init; }

    /// <summary>
    /// Wall-clock seconds between two frames shown in the window; 0 shows every frame. With a fixed step, the world
    /// still runs every frame and only the drawing of the frames in between is left out, so a script is not held to
    /// the speed of software drawing. A frame that writes a screenshot is always shown.
    /// </summary>
    public double PresentInterval { get; init; }

    /// <summary>Copy the real keyboard and mouse into the input device; off when a script plays instead.</summary>
    public bool ReadDeviceInput { get; init; } = true;
}
