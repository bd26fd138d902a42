namespace Corvane.Playtest.Commands;

/// <summary>
/// The reviewed list of methods that play rightly never enters (the files of reach-listed/, one a folder of the
/// game or a theme, read together), one entry a line:
/// `TARGET | REASON | WHY`. TARGET is a type's full name (the type and the types nested in it), `TYPE::Name` (each
/// overload) or `TYPE::Name(int, string)` (one overload, as the unreached list writes it). REASON is one of
/// <see cref="Reasons"/>; `failure` names the unit test that drives it: `failure: TestClass.TestMethod`.
/// </summary>
sealed class ReachList
{
    /// <summary>The reasons a method may stay unreached, each with its meaning.</summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>
    {
        ["tool"] = "a tool of the editor or of developers",
        ["platform"] = "another platform",
        ["failure"] = "a failure that the local services never produce (a unit test drives it)",
        ["uncalled"] = "by design nothing calls it",
        ["content"] = "a branch for a case that shipped content rightly never has",
    };

    public sealed record Entry(string Line, string Type, string? Method, string? Display, string Reason, string? Test)
    {
        public bool Matches(CountedMethod m)
        {
            if (Method is null)
                return m.Type == Type || m.Type.StartsWith(Type + "+", StringComparison.Ordinal);
            return m.Type == Type && (Display is null ? m.Name == Method : m.Display == Display);
        }
    }

    public List<Entry> Entries { get; } = [];
    public List<string> Problems { get; } = [];

    /// <summary>Every `*.txt` file of <paramref name="folder"/>, in name order, as one list; each line is named by its
    /// file and number.</summary>
    public static ReachList ReadFolder(string folder)
    {
        var list = new ReachList();
        if (!Directory.Exists(folder))
            return list;
        foreach (string file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
            list.Add(File.ReadLines(file), Path.GetFileName(file) + " ");
        return list;
    }

    public static ReachList Parse(IEnumerable<string> lines)
    {
        var list = new ReachList();
        list.Add(lines, "");
        return list;
    }

    void Add(IEnumerable<string> lines, string source)
    {
        var list = this;
        int n = 0;
        foreach (string raw in lines)
        {
            n++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var parts = line.Split('|', 3, StringSplitOptions.TrimEntries);
            if (parts.Length != 3 || parts[0].Length == 0 || parts[2].Length == 0)
            {
                list.Problems.Add($"{source}line {n}: needs TARGET | REASON | WHY");
                continue;
            }
            string target = parts[0];
            string reason = parts[1];
            string? test = null;
            int colon = reason.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                test = reason[(colon + 1)..].Trim();
                reason = reason[..colon].Trim();
            }
            if (!Reasons.ContainsKey(reason))
            {
                list.Problems.Add($"{source}line {n}: '{reason}' is not a reason ({string.Join(", ", Reasons.Keys)})");
                continue;
            }
            if (reason == "failure" != !string.IsNullOrEmpty(test))
            {
                list.Problems.Add(
                    reason == "failure"
                        ? $"{source}line {n}: a failure names the unit test that drives it (failure: Class.Test)"
                        : $"{source}line {n}: only a failure names a test"
                );
                continue;
            }
            string type = target;
            string? method = null;
            string? display = null;
            int sep = target.IndexOf("::", StringComparison.Ordinal);
            if (sep >= 0)
            {
                type = target[..sep];
                method = target[(sep + 2)..];
                int paren = method.IndexOf('(', StringComparison.Ordinal);
                if (paren >= 0)
                {
                    display = method;
                    method = method[..paren];
                }
            }
            list.Entries.Add(new Entry($"{source}line {n}", type, method, display, reason, test));
        }
    }

    /// <summary>The entry that lists <paramref name="m"/>, or null.</summary>
    public Entry? Find(CountedMethod m)
    {
        foreach (var e in Entries)
            if (e.Matches(m))
                return e;
        return null;
    }
}
