/*
 * Turns raw names into object names without dots, spaces, dashes or brackets. GetName counts how
 * often each raw name was asked for, adds the number, then passes the result through cleanName.
 * The counts live as long as the instance, so names to be told apart must come from the same one.
 */
namespace Corvane.Game.DevTools.LevelArt;

/// <summary>Hands out unique, clean object names: the third "Rock" is "Rock_2".</summary>
public sealed class NameManager
{
    const string Trimmed = ".-_ ()";
    static readonly string[] Extensions = [".prefab", ".asset"];

    readonly Dictionary<string, int> nameID = [];

    public string GetName(string name, string backupName)
    {
        string result;
        if (nameID.TryGetValue(name, out int count))
        {
            nameID[name] = count + 1;
            result = name + "_" + count;
        }
        else
        {
            nameID[name] = 1;
            result = name;
        }
        return cleanName(result, backupName);
    }

    public static string cleanName(string name, string backupName)
    {
        // Extensions must go before dots become underscores, or they would no longer match. They
        // are removed anywhere in the text because the number is already attached: "Rock.prefab_1"
        // becomes "Rock_1", and "Rock (1)" becomes "Rock__1".
        string s = name.Trim(Trimmed.ToCharArray());
        foreach (var ext in Extensions)
            s = s.Replace(ext, "", StringComparison.Ordinal);
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (Trimmed.Contains(chars[i], StringComparison.Ordinal))
                chars[i] = '_';
        s = new string(chars);
        return string.IsNullOrWhiteSpace(s) ? backupName : s;
    }
}
