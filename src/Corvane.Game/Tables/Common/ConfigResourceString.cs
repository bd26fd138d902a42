using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Common;

/// <summary>
/// Every visible text of the game, one row per text key and one column per language, in the order of the language
/// enumeration (EN = 1 to ID = 15). Keys compare exactly. A line break in a cell is written as backslash and n.
/// </summary>
public sealed class ConfigResourceString : BaseConfig<ConfigResourceString, ConfigResourceStringData>
{
    public ConfigResourceString() => Index_KeyString = AddIndex(static r => r.KeyString);

    public Dictionary<string, ConfigResourceStringData> Index_KeyString { get; }
}

public struct ConfigResourceStringData
{
    /// <summary>The text key that code and other tables pass to the localisation service.</summary>
    public string KeyString;

    public string EN;
    public string DE;
    public string RU;
    public string FR;
    public string IT;
    public string JP;

    /// <summary>Chinese, traditional characters.</summary>
    public string TC;

    /// <summary>Chinese, simplified characters.</summary>
    public string SC;
    public string ES;
    public string TH;
    public string KR;
    public string VI;
    public string PT;
    public string TR;
    public string ID;

    /// <summary>
    /// The cell a language reads: DE to ID their own column, EN and every other value (NONE, ACCEPT) the English one.
    /// An empty cell stays empty; the content check makes sure no shipped row has one.
    /// </summary>
    public readonly string? Text(LANGUAGE lang) =>
        lang switch
        {
            LANGUAGE.DE => DE,
            LANGUAGE.RU => RU,
            LANGUAGE.FR => FR,
            LANGUAGE.IT => IT,
            LANGUAGE.JP => JP,
            LANGUAGE.TC => TC,
            LANGUAGE.SC => SC,
            LANGUAGE.ES => ES,
            LANGUAGE.TH => TH,
            LANGUAGE.KR => KR,
            LANGUAGE.VI => VI,
            LANGUAGE.PT => PT,
            LANGUAGE.TR => TR,
            LANGUAGE.ID => ID,
            _ => EN,
        };
}
