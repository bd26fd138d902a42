namespace Corvane.Framework.Tables;

/// <summary>Which user-context keys are saved on the device. Published by a stack loaded after the player data exists.</summary>
public sealed class ConfigProperty : BaseConfig<ConfigProperty, ConfigPropertyData>
{
    public ConfigProperty()
        : base(ConfigGeneration.Framework) => Index_Key = AddIndex(static r => r.Key);

    public Dictionary<string, ConfigPropertyData> Index_Key { get; }
}

public struct ConfigPropertyData
{
    /// <summary>A user-context key, such as a player-data slot's.</summary>
    public string Key;

    /// <summary>The value's type name, for the people who edit the sheet.</summary>
    public string DataType;

    /// <summary>Above 0: saved on the device.</summary>
    public int Device;

    /// <summary>A mark for the people who edit the sheet; the cloud backup takes what the local save reports.</summary>
    public int Cloud;
}
