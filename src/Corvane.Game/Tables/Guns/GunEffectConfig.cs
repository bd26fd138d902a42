using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>The perks with a description and visual group; read by nothing.</summary>
public sealed class GunEffectConfig : BaseConfig<GunEffectConfig, GunEffectConfigData>
{
    public GunEffectConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, GunEffectConfigData> Index_ID { get; }
}

public struct GunEffectConfigData
{
    public int ID;

    public GUN_EFFECT Name;

    public string Description;

    public int GroupVisual;
}
