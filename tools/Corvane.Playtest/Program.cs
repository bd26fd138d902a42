/*
 * Turns the command line into one command's run and its result into the process exit code. Main
 * picks the command by the first argument and returns the number it gives. A usage mistake ends
 * with 2 and the usage text, while a script or file error ends with 1 and only its message. The
 * log sink goes in before any command starts, so messages logged during a run reach the console.
 */
using Corvane.Engine;
using Corvane.Playtest.Commands;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest;

static class Program
{
    const string Usage = """
        usage: Corvane.Playtest COMMAND [ARGS]
          run SCRIPT [--window [--low] [--size WxH]] [--data DIR] [--seed N] [--trace FILE] [--fps N]
          scene NAME [--window] [--seed N] [--frames N] [--screenshot FILE]
          gallery DIR [FILTER]
          check | lint
          bench
          autotest [FROM [TO]] [--data DIR] [--seed N]
          balance [MISSION...] [--region N] [--share S] [--out FILE] [--seed N]
          serve [--port N] [--data DIR]
          random [--seed N] [--frames N] [--data DIR]
          reach [SCRIPT...] [--jobs N] [--seeds N,N,...] [--frames N] | reach --report
          steps
        """;

    static int Main(string[] args)
    {
        Log.AddSink(WriteLogLine);
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        try
        {
            // With a lone command such as "steps" the slice is empty, not out of range, because
            // args has at least one entry here.
            var line = new CommandLine(args[1..]);
            return args[0] switch
            {
                "run" => RunCommand.Run(line),
                "scene" => SceneCommand.Run(line),
                "gallery" => GalleryCommand.Run(line),
                "check" or "lint" => CheckCommand.Run(line),
                "bench" => BenchCommand.Run(),
                "balance" => BalanceCommand.Run(line),
                "autotest" => AutoTestCommand.Run(line),
                "serve" => ServeCommand.Run(line),
                "random" => RandomCommand.Run(line),
                "reach" => ReachCommand.Run(line),
                "steps" => PrintSteps(),
                "help" or "--help" or "-h" => PrintUsage(),
                _ => throw new UsageException($"unknown command '{args[0]}'"),
            };
        }
        catch (UsageException e)
        {
            // An unknown command lands here too, since the switch throws inside this try.
            Console.Error.WriteLine($"playtest: {e.Message}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine($"playtest: {e.Message}");
            return 1;
        }
        catch (IOException e)
        {
            // Covers a missing file or folder as well, as those exceptions derive from
            // IOException.
            Console.Error.WriteLine($"playtest: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Errors and warnings go to standard error, so redirecting standard output keeps only the
    /// other levels.
    /// </summary>
    static void WriteLogLine(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Error:
                Console.Error.WriteLine($"error: {message}");
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine($"warning: {message}");
                break;
            default:
                Console.WriteLine(message);
                break;
        }
    }

    static int PrintUsage()
    {
        Console.WriteLine(Usage);
        return 0;
    }

    static int PrintSteps()
    {
        // Pads the syntax to 24 columns; a longer one is not cut but pushes its meaning right.
        foreach (var (syntax, meaning) in StepCatalogue.Steps)
            Console.WriteLine($"  {syntax, -24} {meaning}");
        Console.WriteLine($"  {StepCatalogue.Paths}");
        return 0;
    }
}
