using System.Diagnostics;
using System.Globalization;

namespace Corvane.Playtest.Commands;

/// <summary>
/// A part of the bench run in a fresh process of this program, started as the game starts, so that nothing of the
/// parent's is built, compiled or warm in it; the child writes its figures to its output for the parent to read.
/// </summary>
static class BenchChild
{
    /// <summary>Lines of a child's figures start with this, so that the game's own log lines are never taken for one.</summary>
    const string FigurePrefix = "figure ";

    /// <summary>Starts this program's bench in a new process with the variables given, its output for the caller.</summary>
    public static Process Start(params ReadOnlySpan<(string Name, string Value)> environment)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as a DLL through the dotnet host, or as the apphost itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        start.ArgumentList.Add("bench");
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Runs a child with the variables given and returns the figures it wrote, by name; each other line of its
    /// output goes to <paramref name="otherLine"/> when given. A child that fails is reported as "the
    /// <paramref name="what"/>".
    /// </summary>
    public static Dictionary<string, double> Figures(
        string what,
        ReadOnlySpan<(string Name, string Value)> environment,
        Action<string>? otherLine = null
    )
    {
        using var child = Start(environment);
        var figures = new Dictionary<string, double>();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (!line.StartsWith(FigurePrefix, StringComparison.Ordinal))
            {
                otherLine?.Invoke(line);
                continue;
            }
            var parts = line[FigurePrefix.Length..].Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value))
                figures[parts[0]] = value;
        }
        child.WaitForExit();
        if (child.ExitCode != 0)
            Console.Error.WriteLine($"bench: the {what} failed with exit code {child.ExitCode}");
        return figures;
    }

    /// <summary>Writes one figure, in a child, for the parent to read.</summary>
    public static void Figure(string name, double value) =>
        Console.WriteLine($"{FigurePrefix}{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
