using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Corvane.Framework.Actions;

/// <summary>
/// A YAML file of procedures: a mapping from procedure name to its list of lines. Keeps where each line was written,
/// so that the content check reports faults by file and line.
/// </summary>
public sealed class ActionScriptFile
{
    readonly Dictionary<string, List<string>> procedures = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<int>> fileLines = new(StringComparer.Ordinal);

    ActionScriptFile(string file) => File = file;

    public string File { get; }

    public IReadOnlyDictionary<string, List<string>> Procedures => procedures;

    /// <summary>Reads the text; a document that is not a mapping of names to lists of texts is a problem, not an
    /// exception.</summary>
    public static ActionScriptFile Read(string file, string text, List<ActionScriptProblem> problems)
    {
        var result = new ActionScriptFile(file);
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            problems.Add(new(file, (int)e.Start.Line, e.Message));
            return result;
        }
        if (stream.Documents.Count == 0)
            return result;
        if (stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            problems.Add(new(file, (int)stream.Documents[0].RootNode.Start.Line, "expected a mapping of procedures"));
            return result;
        }
        foreach (var (keyNode, valueNode) in root.Children)
        {
            var line = (int)keyNode.Start.Line;
            if (keyNode is not YamlScalarNode { Value: { } name } || valueNode is not YamlSequenceNode sequence)
            {
                problems.Add(new(file, line, "a procedure is a name and a list of lines"));
                continue;
            }
            if (result.procedures.ContainsKey(name))
            {
                problems.Add(new(file, line, "procedure '" + name + "' is written twice"));
                continue;
            }
            var codes = new List<string>();
            var lines = new List<int>();
            foreach (var item in sequence)
            {
                if (item is not YamlScalarNode { Value: { } code })
                {
                    problems.Add(new(file, (int)item.Start.Line, "a procedure line must be a text"));
                    continue;
                }
                codes.Add(code);
                lines.Add((int)item.Start.Line);
            }
            result.procedures[name] = codes;
            result.fileLines[name] = lines;
        }
        return result;
    }

    /// <summary>Every procedure checked with <see cref="ActionScriptCheck.Validate"/>, by file line.</summary>
    public List<ActionScriptProblem> Validate()
    {
        var problems = new List<ActionScriptProblem>();
        foreach (var (name, codes) in procedures)
        {
            var lines = fileLines[name];
            problems.AddRange(
                ActionScriptCheck.Validate(
                    File,
                    codes,
                    address => lines.Count == 0 ? 0 : lines[Math.Clamp(address, 0, lines.Count - 1)]
                )
            );
        }
        return problems;
    }
}
