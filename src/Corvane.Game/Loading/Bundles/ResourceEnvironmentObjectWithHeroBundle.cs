using Corvane.Engine.Assets;
using Corvane.Game.Battle.Effects;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a region's hero-bound environment objects: their effect templates.</summary>
public sealed class ResourceEnvironmentObjectWithHeroBundle : DataAsset
{
    public List<EffectTypeTemplateInBundle> ListEffectTypeTemplate = [];
}
