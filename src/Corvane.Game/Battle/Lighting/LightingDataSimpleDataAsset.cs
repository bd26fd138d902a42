using Corvane.Engine.Assets;

namespace Corvane.Game.Battle.Lighting;

/// <summary>The lighting sets a scene can switch between.</summary>
public sealed class LightingDataSimpleDataAsset : DataAsset
{
    public List<LightingDataSimple>? ListLightingDataSimple = [];
}
