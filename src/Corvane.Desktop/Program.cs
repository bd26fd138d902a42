using System.Globalization;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop;

static class Program
{
    const string Usage =
        "usage: Corvane [--battle MISSION] [--dev-scene NAME] [--screenshot FILE.png] [--frames N] [--tier low|medium|high] [--scale 0.25..1] [--bare] [--measure] [--size WxH] [--fullscreen] [--data DIR]";

    /// <summary>The longest side of a window, in logical pixels.</summary>
    const int MaxWindowSide = 16384;

#if DEBUG
    static readonly bool IsDeveloperBuild = true;
#else
    static readonly bool IsDeveloperBuild = false;
#endif

    static int Main(string[] args)
    {
        // The game's log on the error stream: its warnings and errors (a save the disk refused, a server that did
        // not answer) as plain lines; the info lines stay out of a player's console.
        Engine.Log.AddSink(
            static (level, message) =>
            {
                if (level != Engine.LogLevel.Info)
                    Console.Error.WriteLine((level == Engine.LogLevel.Error ? "error: " : "warning: ") + message);
            }
        );
        var options = new WindowOptions { FitScreen = true };
        Action<Engine.Scenes.World> setup = static world => GameBoot.Start(world);
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            try
            {
                switch (args[i])
                {
                    case "--screenshot":
                        options = options with
                        {
                            ScreenshotPath = Next(),
                            Frames = options.Frames == 0 ? 60 : options.Frames,
                        };
                        break;
                    case "--frames":
                        int frames = int.Parse(Next(), CultureInfo.InvariantCulture);
                        if (frames < 0)
                            throw new ArgumentException($"--frames {frames}: the count of frames is 0 or more.");
                        options = options with { Frames = frames };
                        break;
                    case "--tier":
                        options = options with { Tier = Enum.Parse<RenderTier>(Next(), ignoreCase: true) };
                        break;
                    case "--scale":
                        options = options with { RenderScale = float.Parse(Next(), CultureInfo.InvariantCulture) };
                        break;
                    case "--battle":
                        // A developer build opens the mission directly; a release build reads the number and ignores it.
                        int mission = int.Parse(Next(), CultureInfo.InvariantCulture);
                        if (IsDeveloperBuild)
                            setup = world =>
                            {
                                GameBoot.Start(world);
                                Game.DevTools.QuickStartScene.Create(world, mission);
                            };
                        break;
                    case "--dev-scene":
                        // A developer build opens a preview or test scene of the developer tools; a release build
                        // reads the name and ignores it.
                        string scene = Next();
                        if (IsDeveloperBuild)
                            setup = world =>
                            {
                                if (!Content.DevScenes.DeveloperScenes.Build(world, scene))
                                    throw new ArgumentException(
                                        $"no developer scene '{scene}'; the scenes are: {string.Join(", ", Content.DevScenes.DeveloperScenes.Names)}"
                                    );
                            };
                        break;
                    case "--bare":
                        options = options with { Bare = true };
                        break;
                    case "--measure":
                        options = options with { Measure = true, Frames = options.Frames == 0 ? 300 : options.Frames };
                        break;
                    case "--data":
                        options = options with { DataFolder = Path.GetFullPath(Next()) };
                        break;
                    case "--fullscreen":
                        options = options with { FullScreen = true };
                        break;
                    case "--size":
                        string size = Next();
                        var parts = size.Split('x');
                        if (parts.Length != 2)
                            throw new ArgumentException($"--size {size}: give it as WIDTHxHEIGHT.");
                        int width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                        int height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                        if (width <= 0 || height <= 0)
                            throw new ArgumentException($"--size {size}: the width and height are more than 0.");
                        // The window system takes no larger window, nor the graphics driver a larger picture.
                        if (width > MaxWindowSide || height > MaxWindowSide)
                            throw new ArgumentException(
                                $"--size {size} is too large: the window is at most {MaxWindowSide}x{MaxWindowSide}."
                            );
                        options = options with { Width = width, Height = height, FitScreen = false };
                        break;
                    case "--help":
                    case "-h":
                        Console.WriteLine(Usage);
                        return 0;
                    default:
                        Console.Error.WriteLine($"Corvane: unknown argument {args[i]}. {Usage}");
                        return 2;
                }
            }
            catch (Exception e)
                when (e is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
            {
                Console.Error.WriteLine($"Corvane: {e.Message} {Usage}");
                return 2;
            }
        }
        return WindowHost.Run(setup, options);
    }
}
