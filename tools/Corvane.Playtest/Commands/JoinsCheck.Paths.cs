using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// The paths that shipped content names and nothing registers: a view that a procedure pushes, a template or
    /// picture that a row or a built object's text field names. A text reads as a path when it has no spaces and
    /// starts with a folder that registered paths start with ("UI/..."); it is found when it is neither registered
    /// nor a shipped file. A finding names where the path stands: <c>build: FILE: line N: PATH is registered by
    /// nothing</c>, with a row's or a field's place in place of the line.
    /// </summary>
    internal sealed partial class PathNames
    {
        readonly HashSet<string> roots;

        public PathNames(IEnumerable<string> registered)
        {
            roots = new HashSet<string>(StringComparer.Ordinal);
            foreach (string path in registered)
                if (path.IndexOf('/', StringComparison.Ordinal) is > 0 and int slash)
                    roots.Add(path[..slash]);
        }

        /// <summary>The paths that registered assets start with, from the shipped registrations.</summary>
        public static PathNames OfRegistered() => new(Assets.RegisteredPaths);

        /// <summary>Whether a text is a path under a registered folder that nothing answers.</summary>
        public bool IsUnregistered(string text)
        {
            if (!ReadsAsPath(text))
                return false;
            Checked++;
            return !Assets.IsRegistered(text) && !IsShippedFile(text);
        }

        /// <summary>How many texts read as paths and were looked up.</summary>
        public int Checked { get; private set; }

        static bool IsShippedFile(string text) =>
            Assets.ResolveFile(text) is { } full && (File.Exists(full) || Directory.Exists(full));

        bool ReadsAsPath(string text) =>
            text.IndexOf('/', StringComparison.Ordinal) is > 0 and int slash
            && !text.EndsWith('/')
            && roots.Contains(text[..slash])
            && !text.AsSpan().ContainsAny(" \t\r\n{}");

        /// <summary>Every path-like token of each line of each shipped YAML file (procedures, flows, stories, graphs).</summary>
        public void InYaml(string contentRoot, ICollection<string> findings)
        {
            string data = Path.Combine(contentRoot, "Data");
            if (!Directory.Exists(data))
                return;
            var files = Directory.GetFiles(data, "*.yaml", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
                InYaml(Path.GetRelativePath(contentRoot, file).Replace('\\', '/'), File.ReadLines(file), findings);
        }

        /// <summary>Every path-like token of each line of one YAML file, by its name under the content root.</summary>
        public void InYaml(string name, IEnumerable<string> lines, ICollection<string> findings)
        {
            int number = 0;
            foreach (string line in lines)
            {
                number++;
                if (line.TrimStart().StartsWith('#'))
                    continue;
                foreach (Match token in PathToken().Matches(line))
                    if (IsUnregistered(token.Value) || IsUnregisteredView(line, token))
                        findings.Add($"build: {name}: line {number}: {token.Value} is registered by nothing");
            }
        }

        /// <summary>
        /// A view that a procedure line names ("view=..."), under any folder: a view path is a path whatever it starts
        /// with. One in a downloaded bundle ("bundle@asset") is the bundle's to answer.
        /// </summary>
        bool IsUnregisteredView(string line, Match token)
        {
            const string key = "view=";
            int at = token.Index - key.Length;
            if (at < 0 || string.CompareOrdinal(line, at, key, 0, key.Length) != 0 || token.Value.Contains('@'))
                return false;
            if (!ReadsAsPath(token.Value))
                Checked++;
            return !Assets.IsRegistered(token.Value) && !IsShippedFile(token.Value);
        }

        /// <summary>Each text cell of each shipped row, lists of texts included, by file, row and column.</summary>
        public void InRows(IEnumerable<BaseConfig> tables, ICollection<string> findings)
        {
            foreach (var table in tables)
            {
                if (table.DataType is not { } rowType)
                    continue;
                var texts = rowType
                    .GetFields(BindingFlags.Instance | BindingFlags.Public)
                    .Where(static f =>
                        f.FieldType == typeof(string) || typeof(IEnumerable<string>).IsAssignableFrom(f.FieldType)
                    )
                    .ToArray();
                if (texts.Length == 0)
                    continue;
                var rows = (Array)table.GetType().GetProperty("dataArray")!.GetValue(table)!;
                string file = $"Data/Tables/{table.GetType().Name}.csv";
                for (int i = 0; i < rows.Length; i++)
                    foreach (var field in texts)
                    foreach (string text in Texts(field.GetValue(rows.GetValue(i))))
                        if (IsUnregistered(text))
                            findings.Add(
                                $"build: {file}: row {i + 2}, column {field.Name}: {text} is registered by nothing"
                            );
            }
        }

        /// <summary>A text field of a component in a built object (a layout's sub-view, a button's picture).</summary>
        public void InField(string objectPath, string field, object? value, ICollection<string> findings)
        {
            foreach (string text in Texts(value))
                if (IsUnregistered(text))
                    findings.Add($"build: {objectPath}: {field}: {text} is registered by nothing");
        }

        static IEnumerable<string> Texts(object? value)
        {
            switch (value)
            {
                case string text:
                    yield return text;
                    break;
                case IEnumerable items:
                    foreach (var item in items)
                        if (item is string text)
                            yield return text;
                    break;
            }
        }

        // A run of path characters with a slash inside: "UI/Top/Top", "Characters/Hero@Skin".
        [GeneratedRegex(@"[A-Za-z0-9_][A-Za-z0-9_.@\-]*(?:/[A-Za-z0-9_.@\-]+)+")]
        private static partial Regex PathToken();
    }
}
