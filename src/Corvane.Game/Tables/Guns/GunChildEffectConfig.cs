/*
 * Holds rows of effect values and follow-up damage settings, looked up by row number.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Child effects of perks; read by nothing.</summary>
public sealed class GunChildEffectConfig : BaseConfig<GunChildEffectConfig, GunChildEffectConfigData>
{
    public GunChildEffectConfig()
    {
        Index_index = AddIndex(static r => r.index);
    }

    public Dictionary<int, GunChildEffectConfigData> Index_index { get; }
}

public struct GunChildEffectConfigData
{
    public int index;

    /// <summary>
    /// Not a key: Index_index goes by row number, so finding the rows of one effect means scanning
    /// them, and several rows can carry the same effect.
    /// </summary>
    public GUN_EFFECT Effect;

    public int GroupVisual;

    public int GroupChangePosVisual;

    public float EffectValue1;

    public float EffectValue2;

    public float EffectValue3;

    public float EffectValue4;

    public string PostDamageEffect;

    public float PostEffectTime;

    public float PostDamageEffectValue1;

    public float PostDamageEffectValue2;

    public float PostDamageEffectValue3;
}
