using Corvane.Engine.Assets;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// The 2D data asset of a skin perk bundle: its effect templates, the hero's animation of the perk and the art
/// tuning of the perk's effect objects, each by visual group.
/// </summary>
public sealed class ResourceSkinPerkEffectBundle : DataAsset
{
    public List<EffectTypeTemplateInBundle> ListEffectTypeTemplate = [];
    public SkinPerkAnim? SkinPerkAnimOnHeroMesh;
    public List<SkinPerkVisualValue> ListSkinEffectValues = [];
}

/// <summary>The hero's animation clip of a skin perk, for one visual group.</summary>
public sealed class SkinPerkAnim
{
    public Engine.Animation.Clips.AnimationClip? AnimationClip;
    public int GroupVisual;
}
