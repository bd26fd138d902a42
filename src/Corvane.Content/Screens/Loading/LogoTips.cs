using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Localisation;
using Corvane.Game.Tables;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// The boot logo's tip texts in each language, from their own small table: the logo shows before the string
/// tables load, so its words travel with it.
/// </summary>
public static class LogoTips
{
    public const string Path = "Data/Strings/LogoTips.csv";

    public static LogoQRNSwitcher.LocalizedText[] Read()
    {
        var byKey = new Dictionary<LogoQRNSwitcher.TEXT_KEY, LogoQRNSwitcher.LocalizedText>();
        string text = Assets.ReadText(Path) ?? "";
        int row = 0;
        foreach (var line in text.Split('\n'))
        {
            row++;
            if (row == 1 || line.Trim().Length == 0)
                continue;
            var cells = SplitCsv(line.TrimEnd('\r'));
            if (
                cells.Count != 3
                || !Enum.TryParse<LogoQRNSwitcher.TEXT_KEY>(cells[0], out var key)
                || !Enum.TryParse<LANGUAGE>(cells[1], out var language)
            )
            {
                Log.Error($"{Path}: row {row} is not TextKey,Language,Content.");
                continue;
            }
            if (!byKey.TryGetValue(key, out var tip))
                byKey[key] = tip = new LogoQRNSwitcher.LocalizedText { Des = key.ToString(), TextKey = key };
            tip.TextByLanguages!.Add(new() { Language = language, Content = cells[2] });
        }
        return [.. byKey.Values];
    }

    /// <summary>
    /// What the content check reports of the tips: a language without a row, or a row whose placeholders differ from
    /// its English one. The card reads its device's language, so every language needs its text.
    /// </summary>
    public static List<string> Problems(LogoQRNSwitcher.LocalizedText[] tips)
    {
        var problems = new List<string>();
        foreach (var tip in tips)
        {
            string english = tip.FindContentByLanguage(LANGUAGE.EN);
            if (english.Length == 0)
                problems.Add($"{Path}: {tip.TextKey} has no EN text");
            foreach (var lang in Languages.Translated)
                if (TableChecks.TextProblem(english, tip.FindContentByLanguage(lang)) is { } problem)
                    problems.Add($"{Path}: {tip.TextKey}, {lang}: {problem}");
        }
        return problems;
    }

    // Cells separated by commas; a quoted cell may hold commas and doubled quotes.
    static List<string> SplitCsv(string line)
    {
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < line.Length && line[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (c == '"')
                    quoted = false;
                else
                    cell.Append(c);
            }
            else if (c == '"')
                quoted = true;
            else if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
                cell.Append(c);
        }
        cells.Add(cell.ToString());
        return cells;
    }
}
