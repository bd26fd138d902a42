using Corvane.Engine.Assets;
using Corvane.Game.Battle.Effects;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a gun perk bundle: its effect templates, perk icons and child effects.</summary>
public sealed class ResourceGunPerkEffectBundle : DataAsset
{
    public List<EffectTypeTemplateInBundle> ListEffectTypeTemplate = [];
    public List<IconPerkInBundle> ListIconPerkInBundle = [];
    public GunPerkBornInfor? GunPerkBornInfor;
}
