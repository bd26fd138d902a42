/*
 * Keys name/value rows by FieldName, so a merge keeps the existing row when a name repeats.
 */
namespace Corvane.Framework.Tables;

/// <summary>Settings of the ads service, one per row.</summary>
public sealed class AdsConfig : BaseConfig<AdsConfig, AdsConfigData>
{
    public AdsConfig()
        : base(ConfigGeneration.Framework) => Index_FieldName = AddIndex(static r => r.FieldName);

    /// <summary>
    /// Empty until OnEnable; a repeated name keeps its first row.
    /// </summary>
    public Dictionary<string, AdsConfigData> Index_FieldName { get; }
}

public struct AdsConfigData
{
    public string FieldName;
    public string FieldValue;
}
