using Corvane.Engine.Assets;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// The stories as authored in Data/Stories: speakers (an id, the text key of the display name, a look of the story
/// cast) and, per story, its lines (the side that speaks, the speaker on the right, the text key, and the place the
/// line is spoken in: a line that names none stays where the line before it was). The hero always
/// stands on the left. Each region's stories are a file of their own; the speakers may be declared in any of them,
/// and a later file may use the speakers of an earlier one.
/// </summary>
public sealed class StoryBook
{
    /// <summary>The book's files in reading order, one per region of the campaign.</summary>
    public static readonly string[] Files =
    [
        "Data/Stories/Region01.yaml",
        "Data/Stories/Region02.yaml",
        "Data/Stories/Region03.yaml",
        "Data/Stories/Region04.yaml",
        "Data/Stories/Region05.yaml",
    ];

    /// <summary>The files named in messages about the whole book.</summary>
    public static string File => string.Join(", ", Files);

    public sealed record Speaker(string Id, string NameKey, string Look);

    /// <summary>A line; <see cref="Place"/> is the id of a <see cref="StoryPlaces"/> place, empty for none.</summary>
    public sealed record Line(string Side, string Speaker, string TextKey, string Place = "");

    public IReadOnlyDictionary<string, Speaker> Speakers { get; }

    /// <summary>Stories in file order, by name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Line>> Stories { get; }

    StoryBook(Dictionary<string, Speaker> speakers, Dictionary<string, IReadOnlyList<Line>> stories)
    {
        Speakers = speakers;
        Stories = stories;
    }

    /// <summary>Reads the book from the content root; throws <see cref="FormatException"/> naming the file and line.</summary>
    public static StoryBook Load() =>
        FromFiles(
            Files.Select(file =>
                (file, ReadData(file) ?? throw new FormatException(file + ": missing from the game's files"))
            )
        );

    /// <summary>A book of several files' texts, read in order; a story told in two of them is refused.</summary>
    public static StoryBook FromFiles(IEnumerable<(string File, string Yaml)> files)
    {
        var speakers = new Dictionary<string, Speaker>(StringComparer.Ordinal);
        var stories = new Dictionary<string, IReadOnlyList<Line>>(StringComparer.Ordinal);
        foreach (var (file, yaml) in files)
            Read(file, yaml, speakers, stories);
        return new StoryBook(speakers, stories);
    }

    /// <summary>A data file from the content root, or from beside the program before a root is set (registration).</summary>
    internal static string? ReadData(string relativePath)
    {
        if (Assets.ContentRoot is not null)
            return Assets.ReadText(relativePath);
        string beside = Path.Combine(AppContext.BaseDirectory, relativePath);
        return System.IO.File.Exists(beside) ? System.IO.File.ReadAllText(beside) : null;
    }

    static void Read(
        string file,
        string yaml,
        Dictionary<string, Speaker> speakers,
        Dictionary<string, IReadOnlyList<Line>> stories
    )
    {
        try
        {
            ReadFile(file, yaml, speakers, stories);
        }
        catch (FormatException e) when (e.Message.StartsWith("line ", StringComparison.Ordinal))
        {
            // The shared readers below know the line but not the file.
            throw new FormatException(file + ": " + e.Message, e);
        }
    }

    static void ReadFile(
        string file,
        string yaml,
        Dictionary<string, Speaker> speakers,
        Dictionary<string, IReadOnlyList<Line>> stories
    )
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException e)
        {
            throw new FormatException($"{file}: line {e.Start.Line}: {e.Message}", e);
        }
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new FormatException(file + ": the file is not a mapping");
        FormatException Bad(YamlNode node, string message) => new($"{file}: line {node.Start.Line}: {message}");

        foreach (var (key, value) in Map(root, "speakers", optional: true))
        {
            string id = Scalar(key);
            var entry = value as YamlMappingNode ?? throw Bad(value, $"speaker {id} is not a mapping");
            var speaker = new Speaker(id, Field(entry, "name"), Field(entry, "look"));
            if (!StoryCast.IsKnown(speaker.Look))
                throw Bad(entry, $"speaker {id} has the unknown look \"{speaker.Look}\"");
            speakers[id] = speaker;
        }

        foreach (var (key, value) in Map(root, "stories"))
        {
            string name = Scalar(key);
            if (name != name.ToLowerInvariant())
                throw Bad(key, $"story {name}: a story's name is its bundle's, in lower case");
            var list = value as YamlSequenceNode ?? throw Bad(value, $"story {name} is not a list of lines");
            var lines = new List<Line>();
            string right = "";
            string place = "";
            foreach (var item in list)
            {
                var entry = item as YamlMappingNode ?? throw Bad(item, $"story {name}: a line is not a mapping");
                string side = Field(entry, "side");
                if (side is not ("l" or "r"))
                    throw Bad(entry, $"story {name}: side must be l or r, not \"{side}\"");
                if (Optional(entry, "speaker") is { } speaker)
                {
                    if (!speakers.ContainsKey(speaker))
                        throw Bad(entry, $"story {name}: unknown speaker \"{speaker}\"");
                    right = speaker;
                }
                if (side == "r" && right.Length == 0)
                    throw Bad(entry, $"story {name}: a right line needs a speaker");
                if (Optional(entry, "place") is { } at)
                {
                    if (!StoryPlaces.IsKnown(at))
                        throw Bad(entry, $"story {name}: unknown place \"{at}\"");
                    place = at;
                }
                lines.Add(new Line(side, right, Field(entry, "text"), place));
            }
            if (lines.Count == 0)
                throw Bad(list, $"story {name} has no lines");
            if (!stories.TryAdd(name, lines))
                throw Bad(key, $"story {name} is told twice");
        }
    }

    /// <summary>Every text key the book uses: the speakers' names and the lines.</summary>
    public IEnumerable<string> TextKeys()
    {
        foreach (var s in Speakers.Values)
            yield return s.NameKey;
        foreach (var lines in Stories.Values)
        foreach (var line in lines)
            yield return line.TextKey;
    }

    static IEnumerable<(YamlNode Key, YamlNode Value)> Map(YamlMappingNode root, string name, bool optional = false)
    {
        if (!root.Children.TryGetValue(new YamlScalarNode(name), out var node))
        {
            if (optional)
                yield break;
            throw new FormatException($"line {root.Start.Line}: no \"{name}\"");
        }
        if (node is not YamlMappingNode map)
            throw new FormatException($"line {node.Start.Line}: \"{name}\" is not a mapping");
        foreach (var pair in map.Children)
            yield return (pair.Key, pair.Value);
    }

    static string Field(YamlMappingNode entry, string name) =>
        Optional(entry, name) ?? throw new FormatException($"line {entry.Start.Line}: no \"{name}\"");

    static string? Optional(YamlMappingNode entry, string name) =>
        entry.Children.TryGetValue(new YamlScalarNode(name), out var node) ? Scalar(node) : null;

    static string Scalar(YamlNode node) =>
        node is YamlScalarNode { Value: { Length: > 0 } value }
            ? value
            : throw new FormatException($"line {node.Start.Line}: an empty or nested value");
}
