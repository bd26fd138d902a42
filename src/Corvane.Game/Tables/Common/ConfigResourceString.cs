using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>
/// Every visible text of the game, one row per text key and one column per language, in the order of the language
/// enumeration (EN = 1 to ID = 15). Keys compare exactly. A line break in a cell is written as backslash and n.
/// </summary>
public sealed class ConfigResourceString : BaseConfig<ConfigResourceString, ConfigResourceStringData>
{
    public ConfigResourceString() => Index_KeyString = AddIndex(static r => r.KeyString);

    public Dictionary<string, ConfigResourceStringData> Index_KeyString { get; }

    /// <summary>
    /// The enable step. Until every language is translated, an empty cell of a key that has English text is filled
    /// from English, so that no screen shows an empty label.
    /// </summary>
    public override void OnEnable()
    {
        var rows = dataArray;
        for (int i = 0; i < rows.Length; i++)
            rows[i].FillFromEnglish();
        base.OnEnable();
    }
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

    internal void FillFromEnglish()
    {
        if (string.IsNullOrEmpty(EN))
            return;
        DE = Or(DE);
        RU = Or(RU);
        FR = Or(FR);
        IT = Or(IT);
        JP = Or(JP);
        TC = Or(TC);
        SC = Or(SC);
        ES = Or(ES);
        TH = Or(TH);
        KR = Or(KR);
        VI = Or(VI);
        PT = Or(PT);
        TR = Or(TR);
        ID = Or(ID);
    }

    readonly string Or(string? cell) => string.IsNullOrEmpty(cell) ? EN : cell;
}
