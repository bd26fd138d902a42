/*
 * Sorts a command's words in one pass at construction into flags, options with values and
 * positional words, by looking each up in two fixed sets. The getters read what was stored and
 * parse numbers only when asked, so a malformed number throws UsageException there, not at
 * construction.
 */
using System.Globalization;

namespace Corvane.Playtest.Commands;

/// <summary>A command's words: positional arguments, flags and options with a value (`--seed 7`).</summary>
sealed class CommandLine
{
    /// <summary>
    /// A new option must be listed here or in Flags, or the constructor refuses it as unknown.
    /// </summary>
    static readonly HashSet<string> ValueOptions =
    [
        "--data",
        "--seed",
        "--frames",
        "--screenshot",
        "--port",
        "--region",
        "--out",
        "--share",
        "--trace",
        "--size",
        "--jobs",
        "--seeds",
        "--fps",
    ];
    static readonly HashSet<string> Flags = ["--window", "--low", "--write-joins", "--report"];

    readonly Dictionary<string, string> options = [];
    readonly HashSet<string> flags = [];

    public CommandLine(IReadOnlyList<string> args)
    {
        // An option takes the next word whatever it looks like: `--seed --low` stores "--low" as
        // the seed and sets no flag. A repeated option keeps its last value.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (Flags.Contains(a))
                flags.Add(a);
            else if (ValueOptions.Contains(a))
                options[a] = i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value");
            else if (a.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"unknown option {a}");
            else
                Positional.Add(a);
        }
    }

    public List<string> Positional { get; } = [];

    public bool Has(string flag) => flags.Contains(flag);

    public string? Get(string option) => options.GetValueOrDefault(option);

    public ulong GetSeed(ulong fallback)
    {
        string? text = Get("--seed");
        if (text is null)
            return fallback;
        // NumberStyles.None admits digits only, so "-1", "+7" and " 7" throw, as does a number
        // beyond 64 bits.
        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong v)
            ? v
            : throw new UsageException($"--seed needs a whole number of 0 or more, not '{text}'");
    }

    public int GetInt(string option, int fallback)
    {
        string? text = Get(option);
        if (text is null)
            return fallback;
        // Negative numbers pass here, so callers check the range.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new UsageException($"{option} needs a whole number, not '{text}'");
    }
}
