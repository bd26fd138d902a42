using System.Diagnostics;
using System.Numerics;
using Corvane.Desktop.Audio;
using Corvane.Desktop.Rendering;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Raylib_cs;
using EngineMouseButton = Corvane.Engine.Device.MouseButton;

namespace Corvane.Desktop;

/// <summary>
/// The desktop host: a resizable window with OpenGL 3.3, the world's frame on the real clock, keyboard and mouse
/// into <see cref="InputDevice"/>, and the renderer. F11 or Alt+Enter toggles full screen.
/// </summary>
public static class WindowHost
{
    public const string Title = "Corvane";

    /// <summary>Logical window size, framebuffer size in pixels and dots per inch after the last frame.</summary>
    public static Vector2 WindowSize { get; private set; }

    public static Vector2 FramebufferSize { get; private set; }

    public static float Dpi { get; private set; } = 96;

    /// <summary>Median milliseconds per frame of the last run with <see cref="WindowOptions.Measure"/>; 0 otherwise.</summary>
    public static double MedianFrameMs { get; private set; }

    /// <summary>GL draw calls and triangles of the last frame drawn.</summary>
    public static int DrawCalls { get; private set; }

    public static int Triangles { get; private set; }

    /// <summary>
    /// The GPU textures the renderer held for the game's textures and render targets after the last frame drawn:
    /// flat over a long session, as what the game lets go is freed.
    /// </summary>
    public static int LiveTextures { get; private set; }

    /// <summary>Frames drawn and shown in the window during the last run.</summary>
    public static int Presented { get; private set; }

    static string? screenshotRequest;

    /// <summary>Seconds a still picture stays on screen before it is drawn again.</summary>
    const double StillPictureRefreshSeconds = 0.25;

    /// <summary>How often a minimised window looks at its events and the quit signal, in seconds.</summary>
    const double MinimisedPollSeconds = 0.05;

    /// <summary>Writes the next frame to a PNG (a script's screenshot step).</summary>
    public static void RequestScreenshot(string path) => screenshotRequest = path;

    /// <summary>Opens the window, lets <paramref name="setup"/> fill the world, and runs until closed. Returns the exit code.</summary>
    public static int Run(Action<World> setup, WindowOptions options)
    {
        // A data folder that cannot be used is said before any window opens, as a missing display is.
        if (options.CreateWorld is null && FindUnusableDataFolder(options.DataFolder) is { } unusable)
        {
            Console.Error.WriteLine($"Corvane: {unusable}");
            return 4;
        }
        if (FindMissingDisplay() is { } problem)
        {
            Console.Error.WriteLine($"Corvane: {problem}");
            return 2;
        }
        if (DisplayProbe.FindProblem() is { } refused)
        {
            Console.Error.WriteLine($"Corvane: {refused}");
            return refused.StartsWith("needs OpenGL", StringComparison.Ordinal) ? 3 : 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running: without it the library waits inside its close check for as long as the window is
        // minimised, so neither the game's pause hooks, nor a close request, nor SIGTERM reached it before the window
        // came back. The loop idles by itself while minimised.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (options.FrameCap == 0 && !options.Measure)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        WindowLibraryLog.Listen();
        try
        {
            WindowLibraryLog.WhileOpening(() => Raylib.InitWindow(options.Width, options.Height, Title));
        }
        finally
        {
            DisplayProbe.Release();
        }
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(
                "Corvane: could not open a window with OpenGL 3.3 (the graphics driver refused the context)."
            );
            return 3;
        }
        string version = Gl.GetString(Gl.Version);
        if (!HasGl33(version))
        {
            Console.Error.WriteLine(
                $"Corvane: needs OpenGL 3.3, but this system offers \"{version}\" ({Gl.GetString(Gl.Renderer)})."
            );
            Raylib.CloseWindow();
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 400);
        if (options.FitScreen && !options.FullScreen)
            FitToScreen(options.Width, options.Height);
        if (options.FrameCap > 0 && !options.Measure)
            Raylib.SetTargetFPS(options.FrameCap);
        try
        {
            return Loop(setup, options);
        }
        catch (IOException e) when (e is DataFolderInUseException or DataFolderUnusableException)
        {
            // A second copy, or a folder that is a file or read-only, says why in one line instead of a trace.
            Console.Error.WriteLine($"Corvane: {e.Message}");
            return 4;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static int Loop(Action<World> setup, WindowOptions options)
    {
        var world = options.CreateWorld?.Invoke() ?? CreateDefaultWorld(options.DataFolder);
        world.MakeCurrent();
        Corvane.Content.ContentCatalogue.UseDataFolder(world.RequireService<HostContext>().DataFolder);
        // Spare cores read or render the game's sounds while the first screen loads, ahead of each first use.
        Corvane.Content.Sounds.SoundCatalogue.WarmUpInBackground();
        // The player's region's battle music likewise, once the main base is up.
        Corvane.Game.Shell.SoundManager.WarmUpBattleMusic = Corvane.Content.Sounds.RegionMusic.WarmUpBattle;
        var rendering = RenderingModule.Install(world);
        rendering.Tier = options.Tier;
        rendering.RenderScale = options.RenderScale;
        rendering.Bare = options.Bare;
        var input = world.RequireService<InputDevice>();
        var screen = Screen.Of(world);
        if (options.FullScreen)
            screen.IsFullScreen = true;
        UpdateScreen(screen);
        setup(world);

        using var renderer = new GlRenderer();
        var mixer = world.GetService<AudioMixer>();
        using var audio = mixer is null ? null : AudioOutput.Open(mixer);
        MedianFrameMs = 0;
        MouseButtonEvents.Listen();
        var feeder = new InputFeeder(input);
        bool focused = Raylib.IsWindowFocused();
        bool minimised = false;
        var cursor = CursorMode.Free;
        double last = Raylib.GetTime();
        var frameTimes = options.Measure ? new List<double>(Math.Max(16, options.Frames)) : null;
        long frameStart = Stopwatch.GetTimestamp();
        long allocatedAtStart = 0;
        int frame = 0;
        long shownAt = 0;
        Presented = 0;

        int gameFrameCap = 0;
        long lastPresentTicks = 0; // how long showing the last frame took, in stopwatch ticks
        var shown = new ShownFrame();
        using var quitSignal = QuitSignal.Listen();
        while (true)
        {
            if (
                Raylib.WindowShouldClose()
                || quitSignal.Requested
                || world.IsQuitRequested
                || (options.BeforeFrame is { } before && !before(world))
            )
                break;
            HandleWindowKeys(screen);
            UpdateScreen(screen);
            // The game's frame rate by device tier; a cap given on the command line, or a measurement, wins.
            if (options.FrameCap == 0 && !options.Measure && screen.TargetFrameRate != gameFrameCap)
            {
                gameFrameCap = Math.Max(0, screen.TargetFrameRate);
                Raylib.SetTargetFPS(gameFrameCap);
            }

            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.NotifyFocus(focused);
            }
            bool nowMinimised = Raylib.IsWindowMinimized();
            bool stillMinimised = nowMinimised && minimised;
            if (nowMinimised != minimised)
            {
                minimised = nowMinimised;
                world.NotifyPause(minimised);
            }
            // A minimised game stands still, as it did when the library held the loop, but after the frame that
            // ran its pause hooks (their saves end that frame) it still answers a close request and a quit signal.
            // An automated run keeps going.
            if (stillMinimised && options.Frames == 0)
            {
                Raylib.PollInputEvents();
                Raylib.WaitTime(MinimisedPollSeconds);
                last = Raylib.GetTime();
                continue;
            }
            // The input is read before the cursor's mode changes: switching the capture puts the library's pointer at
            // the window's centre with no motion, and read after it the hand's motion of the frame was lost.
            if (options.ReadDeviceInput)
                feeder.Feed(FramebufferSize, WindowSize, cursor == CursorMode.Hidden);
            // A locked cursor is handed to the window system's capture while the window holds the input focus. That
            // capture takes effect only in a focused window, so where none is given (no window manager) the cursor is
            // only hidden, and its motion is read as it comes (see the feeder).
            var cursorMode =
                !input.CursorLocked ? CursorMode.Free
                : Raylib.IsWindowFocused() ? CursorMode.Captured
                : CursorMode.Hidden;
            if (cursorMode != cursor)
            {
                CursorCapture.Switch(LibraryCursor.Instance, cursor, cursorMode);
                cursor = cursorMode;
            }

            double now = Raylib.GetTime();
            world.Tick(options.FixedStep > 0 ? options.FixedStep : now - last);
            last = now;
            audio?.Pump();

            frame++;
            bool done = options.Frames > 0 && frame >= options.Frames;
            long end;
            int width = (int)FramebufferSize.X,
                height = (int)FramebufferSize.Y;
            bool writesPicture = screenshotRequest is not null || (done && options.ScreenshotPath is not null);
            // A picture that holds still is shown again only now and then, in case the desktop lost it meanwhile.
            bool repeats =
                !writesPicture
                && !options.Measure
                && Stopwatch.GetElapsedTime(shownAt).TotalSeconds < StillPictureRefreshSeconds
                && shown.Shows(world, width, height);
            if (ShouldPresent(options, done, shownAt, screen.IsLoading ? lastPresentTicks : -1) && !repeats)
            {
                long presentStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                if (!minimised)
                {
                    renderer.Render(world, width, height);
                    shown.Drew(world, width, height);
                }
                else
                    shown.Forget();
                DrawCalls = renderer.DrawCalls;
                Triangles = renderer.Triangles;
                LiveTextures = renderer.LiveTextures;
                if (done && options.ScreenshotPath is { } path)
                    SaveScreenshot(path);
                if (screenshotRequest is { } requested)
                {
                    screenshotRequest = null;
                    SaveScreenshot(requested);
                }
                Raylib.EndDrawing();
                end = shownAt = Stopwatch.GetTimestamp();
                lastPresentTicks = end - presentStart;
                Presented++;
            }
            else
            {
                // Not shown: the window's events are still read, so its keys, focus and close button answer.
                Raylib.PollInputEvents();
                // A frame that only repeats the picture keeps the game's frame rate, as a shown one does, unless a
                // loading screen lets its steps run ahead.
                int cap =
                    options.Measure ? 0
                    : options.FrameCap > 0 ? options.FrameCap
                    : gameFrameCap;
                if (
                    repeats
                    && !screen.IsLoading
                    && cap > 0
                    && 1.0 / cap - Stopwatch.GetElapsedTime(frameStart).TotalSeconds is > 0 and var left
                )
                    Raylib.WaitTime(left);
                end = Stopwatch.GetTimestamp();
            }

            // The first frames compile shaders and upload meshes; leave them out of the figure.
            if (frameTimes is not null && frame > 10)
                frameTimes.Add(Stopwatch.GetElapsedTime(frameStart, end).TotalMilliseconds);
            if (frame == 10)
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            frameStart = end;
            if (done)
                break;
        }

        long allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        EngineSetup.EndWorld(world); // quit hooks, preferences flushed, data folder freed
        if (quitSignal.Requested)
        {
            Console.Error.WriteLine($"Corvane: quit on {quitSignal.Name}.");
            return quitSignal.ExitCode;
        }
        if (frameTimes is { Count: > 0 })
        {
            frameTimes.Sort();
            MedianFrameMs = frameTimes[frameTimes.Count / 2];
            string name = options.Bare ? "bare_frame_ms" : "frame_ms_window";
            Console.WriteLine(FormattableString.Invariant($"{name} {MedianFrameMs:0.###}"));
            long perFrame = (allocatedAtEnd - allocatedAtStart) / frameTimes.Count;
            Console.WriteLine(FormattableString.Invariant($"{name}_alloc_bytes_per_frame {perFrame}"));
            Console.WriteLine(FormattableString.Invariant($"draw_calls {renderer.DrawCalls}"));
            Console.WriteLine(FormattableString.Invariant($"triangles {renderer.Triangles}"));
        }
        return 0;
    }

    /// <summary>
    /// Whether this frame is drawn and shown: always, unless the run shows a frame only each
    /// <see cref="WindowOptions.PresentInterval"/>, or a loading screen is up (<paramref name="loadingPresentTicks"/>
    /// is then what showing the last frame took, else -1); a frame that writes a picture is always shown.
    /// </summary>
    static bool ShouldPresent(WindowOptions options, bool last, long shownAt, long loadingPresentTicks)
    {
        if (shownAt == 0 || screenshotRequest is not null || (last && options.ScreenshotPath is not null))
            return true;
        double wait = Math.Max(0, options.PresentInterval);
        if (loadingPresentTicks >= 0)
            wait = Math.Max(wait, LoadingStepSeconds(loadingPresentTicks / (double)Stopwatch.Frequency));
        return wait <= 0 || Stopwatch.GetElapsedTime(shownAt).TotalSeconds >= wait;
    }

    /// <summary>The frame rate a loading screen is shown at when drawing is quick.</summary>
    const double LoadingFrameRate = 60;

    /// <summary>
    /// Seconds of world steps between two shown frames of a loading screen: what is left of a frame at
    /// <see cref="LoadingFrameRate"/> after showing it, and at least as long as showing it took, so that slow drawing
    /// never takes more than half the time of a load.
    /// </summary>
    static double LoadingStepSeconds(double presentSeconds) =>
        Math.Max(1 / LoadingFrameRate - presentSeconds, presentSeconds);

    static World CreateDefaultWorld(string? dataFolder)
    {
        var host = new HostContext
        {
            Clock = new SystemHostClock(),
            DataFolder = dataFolder ?? HostContext.DefaultDataFolder(Title),
            CloudFolder = HostContext.DefaultCloudFolder(Title),
            Screen = new Screen(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()),
            // Links open in the desktop's handler and the clipboard is the window's; the headless host records them.
            Device = new SystemDeviceServices
            {
                ReadClipboard = static () => Raylib.GetClipboardText_() ?? "",
                WriteClipboard = static text => Raylib.SetClipboardText(text),
            },
        };
        return EngineSetup.CreateWorld(host);
    }

    /// <summary>
    /// Why the player's data folder cannot be taken (a file, a path under a file, read-only, held by another copy),
    /// or null when it can: the lock is taken and let go again, and the world takes it for good.
    /// </summary>
    static string? FindUnusableDataFolder(string? dataFolder)
    {
        try
        {
            DataFolderLock.Acquire(dataFolder ?? HostContext.DefaultDataFolder(Title)).Dispose();
            return null;
        }
        catch (IOException e) when (e is DataFolderInUseException or DataFolderUnusableException)
        {
            return e.Message;
        }
    }

    /// <summary>Why no window can open here, or null when a display is there to try.</summary>
    static string? FindMissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).";
    }

    /// <summary>
    /// A default-sized window on a screen smaller than it (a 1024x768 monitor) would run off its edges: it takes the
    /// screen's size on that side instead and moves to the screen's corner.
    /// </summary>
    static void FitToScreen(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor);
        int screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
            return;
        Raylib.SetWindowSize(Math.Min(width, screenWidth), Math.Min(height, screenHeight));
        Raylib.SetWindowPosition(0, 0);
    }

    static bool HasGl33(string version)
    {
        // "4.5 (Core Profile) Mesa 24.0" or "3.3.0 NVIDIA ..." : major.minor leads.
        int dot = version.IndexOf('.');
        if (dot <= 0 || !int.TryParse(version.AsSpan(0, dot), out int major))
            return false;
        int end = dot + 1;
        while (end < version.Length && char.IsAsciiDigit(version[end]))
            end++;
        int.TryParse(version.AsSpan(dot + 1, end - dot - 1), out int minor);
        return major > 3 || (major == 3 && minor >= 3);
    }

    static void HandleWindowKeys(Screen screen)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool toggle = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter));
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // The game may ask for full screen through the screen service; the keys flip it either way.
        bool want = toggle ? !screen.IsFullScreen : screen.IsFullScreen;
        if (want != full)
            Raylib.ToggleBorderlessWindowed();
        screen.IsFullScreen = want;
    }

    /// <summary>Feeds the window's size in device pixels, its density and its pixel scale into the screen service.</summary>
    static void UpdateScreen(Screen screen)
    {
        WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        FramebufferSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var scale = Raylib.GetWindowScaleDPI();
        Dpi = Screen.DefaultDpi * MathF.Max(1, MathF.Max(scale.X, scale.Y));
        screen.Resize((int)FramebufferSize.X, (int)FramebufferSize.Y);
        screen.Dpi = Dpi;
        screen.PixelScale = FramebufferSize.X / MathF.Max(1, WindowSize.X);
    }

    static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path))
            Log.Error($"Could not write the screenshot {path}.");
        Raylib.UnloadImage(image);
    }

    /// <summary>The pointer's capture through the window library.</summary>
    sealed class LibraryCursor : ICursorWindow
    {
        public static readonly LibraryCursor Instance = new();

        public void CentrePointer() =>
            Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);

        public void Capture() => Raylib.DisableCursor();

        public void Release() => Raylib.EnableCursor();

        public void Hide() => Raylib.HideCursor();

        public void Show() => Raylib.ShowCursor();
    }

    /// <summary>Copies the window's keys, mouse and typed characters into the input device once per frame.</summary>
    sealed class InputFeeder(InputDevice input)
    {
        void Button(EngineMouseButton to, Raylib_cs.MouseButton from)
        {
            if (MouseButtonEvents.TakePress((int)from))
                input.AddMouseButtonPress(to);
            input.SetMouseButton(to, Raylib.IsMouseButtonDown(from));
        }

        readonly bool[] keyState = new bool[Enum.GetValues<Key>().Length + 1];

        readonly FreePointerMotion freeMotion = new();

        readonly HeldPointer heldPointer = new(new X11PointerWarp());

        public void Feed(Vector2 framebuffer, Vector2 window, bool uncaptured)
        {
            Array.Clear(keyState);
            // A tap that went down and up again between two frames is only in the window's queue of presses: it
            // still counts as one press of its key, so a quick tap is not lost at a low frame rate, nor one that
            // follows the release of a held key within a frame.
            for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
                foreach (var (from, to) in KeyMap.Pairs)
                    if ((int)from == code)
                        input.AddKeyPress(to);
            foreach (var (from, to) in KeyMap.Pairs)
                if (Raylib.IsKeyDown(from))
                    keyState[(int)to] = true;
            foreach (var (_, to) in KeyMap.Pairs)
                input.SetKey(to, keyState[(int)to]);

            // Likewise a click whose press and release both came in since the last frame still counts.
            Button(EngineMouseButton.Left, Raylib_cs.MouseButton.Left);
            Button(EngineMouseButton.Right, Raylib_cs.MouseButton.Right);
            Button(EngineMouseButton.Middle, Raylib_cs.MouseButton.Middle);

            // The window reports the mouse in logical units from the top left; the game wants pixels from the bottom left.
            var scale = new Vector2(framebuffer.X / MathF.Max(1, window.X), framebuffer.Y / MathF.Max(1, window.Y));
            var m = Raylib.GetMousePosition() * scale;
            var d = Raylib.GetMouseDelta() * scale;
            var at = new Vector2(m.X, framebuffer.Y - m.Y);
            // A locked cursor stands at the screen's centre for the game, so that its motion aims and drags nothing
            // on screen. Without the window system's capture the real pointer is left where it is: the window system
            // moves the pointer only for a focused window, and a move that doesn't happen still sets the library's
            // last position to the centre, so each later motion would count the pointer's whole way from the centre
            // again and run the aim to its limits.
            if (input.CursorLocked)
                at = framebuffer * 0.5f;
            // Without the capture the host holds the pointer at the centre and reads the motion from there; where
            // it can't, the pointer can leave the window, and its way back in is no move of the hand.
            if (uncaptured)
                d = heldPointer.Motion(window * 0.5f, d / scale, Raylib.IsCursorOnScreen(), freeMotion) * scale;
            else
            {
                heldPointer.Release();
                freeMotion.Track(Raylib.IsCursorOnScreen());
            }
            input.SetPointer(at, new Vector2(d.X, -d.Y));
            float wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0)
                input.AddScroll(wheel);
            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            {
                if (c < 0x10000)
                    input.AddText((char)c);
                else
                {
                    // Outside the basic plane: the pair of UTF-16 halves.
                    var s = char.ConvertFromUtf32(c);
                    input.AddText(s[0]);
                    input.AddText(s[1]);
                }
            }
        }
    }
}
