using Corvane.Engine.Animation.Skeleton;
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Where a perk's effect shows on a zombie, by placement group.</summary>
public sealed class GunPerkVisualConfig : BaseConfig<GunPerkVisualConfig, GunPerkVisualConfigData>
{
    public GunPerkVisualConfig()
    {
        Index_index = AddIndex(static r => r.index);
        Group_GroupVisual = AddGroup(static r => r.GroupVisual);
    }

    public Dictionary<int, GunPerkVisualConfigData> Index_index { get; }

    public Dictionary<int, GunPerkVisualConfigData[]> Group_GroupVisual { get; }
}

public struct GunPerkVisualConfigData
{
    public int index;

    /// <summary>Matched against a gun's GroupChangePosVisual.</summary>
    public int GroupVisual;

    public GUN_EFFECT TargetEffect;

    /// <summary>A pooled effect id's exact name.</summary>
    public string EffectOriginal;

    public string EffectReplace;

    /// <summary>0 where the perk puts it, 1 attached to BodyBone, 2 once at BodyBone; other values suppress it.</summary>
    public int IsChange;

    public HumanBone BodyBone;
}
