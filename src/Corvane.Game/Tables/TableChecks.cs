using System.Globalization;
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables;

/// <summary>
/// The content check of the game tables: each rule states what a reader of the rows relies on and reports the rows
/// that break it, by file, row and column. Rows are numbered as in their file, the header being row 1.
/// </summary>
public static partial class TableChecks
{
    delegate void Rule(TableSet tables, List<ConfigCellError> problems);

    static readonly Rule[] Rules =
    [
        UniqueKeys,
        SingleParamsArePresentAndReadable,
        FeatureUnlocksAreOrdered,
        GunRowsNameGuns,
        GunStatLevelsRise,
        HeroRowsNameHeroesAndSkins,
        DroneRowsNameDrones,
        TextKeysHaveStrings,
        TextsReadInEveryLanguage,
        LanguagesHaveNameAndFont,
        RewardsNameThings,
        ShopRowsNameThings,
        BundlesAreListed,
        MissionsAreWellFormed,
        LevelDesignRowsNameMissions,
        MarkersExistForTheirNumbers,
        WaveDoorsLieInTheHerosAim,
        MarkerExtentDataReads,
        SpawnTextsRead,
        SpawnedKindsHaveRows,
        NpcLevelsSuitTheFallback,
        TimedEffectLevelsAreConsecutive,
        QuestPassSetsAreWellFormed,
        PopupTextsRead,
        OfferTextsRead,
    ];

    /// <summary>Runs every rule over the set; an empty list means the tables suit their readers.</summary>
    public static List<ConfigCellError> Run(TableSet tables)
    {
        var problems = new List<ConfigCellError>();
        foreach (var rule in Rules)
            rule(tables, problems);
        return problems;
    }

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    static void Add<T>(List<ConfigCellError> problems, int rowIndex, string column, string message)
        where T : BaseConfig => problems.Add(new ConfigCellError(FileOf<T>(), rowIndex + 2, column, message));

    static string FileOf<T>() => $"Data/Tables/{typeof(T).Name}.csv";

    static bool IsInt(string? text) =>
        int.TryParse(
            text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            Inv,
            out _
        );

    static bool IsDecimal(string? text) => double.TryParse(text?.Trim(), NumberStyles.Float, Inv, out _);

    /// <summary>Whether the text is the exact name of a value of the enumeration (a number is not a name).</summary>
    static bool IsName<TEnum>(string? text)
        where TEnum : struct, Enum =>
        text is { Length: > 0 } && Enum.TryParse(text, false, out TEnum v) && v.ToString() == text;

    /// <summary>Parts of a "|" text with empty parts dropped.</summary>
    static string[] Parts(string? text, char separator = '|') =>
        (text ?? "").Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Three decimal numbers separated by ";".</summary>
    static bool IsPoint(string text)
    {
        var n = text.Split(';');
        return n.Length == 3 && n.All(IsDecimal);
    }

    /// <summary>Whether some mission type's name contains the filter, so that a count over it can ever grow.</summary>
    static bool NamesAMissionType(string filter, StringComparison comparison) =>
        filter.Length == 0
        || Enum.GetNames<Missions.MissionType>().Any(n => n != "Count" && n.Contains(filter, comparison));

    /// <summary>Reports the second and later rows of a key that a unique index cannot reach.</summary>
    static void Unique<T, TRow, TKey>(
        List<ConfigCellError> problems,
        BaseConfig<T, TRow> table,
        Func<TRow, TKey> key,
        string column
    )
        where T : BaseConfig<T, TRow>, new()
        where TRow : struct
        where TKey : notnull
    {
        var seen = new HashSet<TKey>();
        var rows = table.dataArray;
        for (int i = 0; i < rows.Length; i++)
            if (!seen.Add(key(rows[i])))
                Add<T>(problems, i, column, $"the key {key(rows[i])} occurs again; readers only reach the first row");
    }
}
