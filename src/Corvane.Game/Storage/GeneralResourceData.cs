using Corvane.Game.Hub;

namespace Corvane.Game.Storage;

/// <summary>
/// One reward or price: what it is about (a kind and a name) and how many. Shared by reference between the lists
/// that hold it, so a merge changes the caller's own records.
/// </summary>
public sealed class GeneralResourceData
{
    public GAME_TYPE GameType;
    public string ResourceName = "";
    public long Quantity;

    /// <summary>Never null.</summary>
    public List<RESOURCE_PROPERTIES> ResourceProperties = [];

    /// <summary>The region given when the record was made; 0 when none. Carried, not read.</summary>
    public int PrintedInRegion;

    /// <summary>A server time stamp; 0 by default.</summary>
    public long TimeInstanceSV;

    public GeneralResourceData() { }

    public GeneralResourceData(
        GAME_TYPE gameType,
        string resourceName,
        long quantity,
        string? resourcePropertiesString = "",
        int printedInRegion = 0
    )
    {
        GameType = gameType;
        ResourceName = resourceName;
        Quantity = quantity;
        ResourceProperties = GenResourceProperties(resourcePropertiesString);
        PrintedInRegion = printedInRegion;
    }

    /// <summary>
    /// The properties named in a comma-separated text, in order, duplicates kept; pieces that are not a member name,
    /// or name <see cref="RESOURCE_PROPERTIES.UNKNOWN"/>, are dropped.
    /// </summary>
    public static List<RESOURCE_PROPERTIES> GenResourceProperties(string? text)
    {
        var properties = new List<RESOURCE_PROPERTIES>();
        if (string.IsNullOrEmpty(text))
            return properties;
        foreach (string piece in text.Split(','))
            if (TryParseName(piece, out var property) && property != RESOURCE_PROPERTIES.UNKNOWN)
                properties.Add(property);
        return properties;
    }

    public bool IsSameType(GeneralResourceData other) =>
        GameType == other.GameType && string.Equals(ResourceName, other.ResourceName, StringComparison.Ordinal);

    // Enum parsing also takes numbers and padded text; only an exact member name counts.
    static bool TryParseName(string piece, out RESOURCE_PROPERTIES property) =>
        Enum.TryParse(piece, out property) && Enum.GetName(property) == piece;
}
