using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>The game's named tunables, one row per name; each name is read from one of the two value columns.</summary>
public sealed class ConfigSingleParams : BaseConfig<ConfigSingleParams, ConfigSingleParamsData>
{
    public ConfigSingleParams()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<string, ConfigSingleParamsData> Index_Type { get; }
}

public struct ConfigSingleParamsData
{
    public string Type;

    public int ValueInt;

    /// <summary>A decimal number with "." as the mark, or a list separated by ";".</summary>
    public string ValueString;
}
