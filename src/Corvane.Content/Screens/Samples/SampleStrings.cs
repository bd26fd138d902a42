using System.Reflection;
using Corvane.Content.Kit.Interface;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// The words of the sample screens, read from the CSV beside this file (key, text). The gallery installs them as the
/// text resolver until the game's localisation takes over that hook.
/// </summary>
public static class SampleStrings
{
    static Dictionary<string, string>? table;

    public static IReadOnlyDictionary<string, string> Table => table ??= Read();

    /// <summary>Makes these the words of <see cref="Texts"/>; unknown keys still show as themselves.</summary>
    public static void Install() => Texts.Resolver = static key => Table.TryGetValue(key, out var text) ? text : key;

    static Dictionary<string, string> Read()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        using var stream =
            Assembly
                .GetExecutingAssembly()
                .GetManifestResourceStream("Corvane.Content.Screens.Samples.SampleStrings.csv")
            ?? throw new InvalidOperationException("The sample strings are not embedded.");
        using var reader = new StreamReader(stream);
        reader.ReadLine(); // the header
        while (reader.ReadLine() is { } line)
        {
            int comma = line.IndexOf(',');
            if (comma <= 0)
                continue;
            string text = line[(comma + 1)..];
            if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
                text = text[1..^1].Replace("\"\"", "\"");
            result[line[..comma]] = text;
        }
        return result;
    }
}
