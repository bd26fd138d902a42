using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>A gold multiplier per kind of kill combo; loaded and kept, read by nothing.</summary>
public sealed class ConfigCombo : BaseConfig<ConfigCombo, ConfigComboData>
{
    public ConfigCombo()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, ConfigComboData> Index_Id { get; }
}

public struct ConfigComboData
{
    public int Id;

    public ComboType ComboType;

    public float GoldMultiply;
}
