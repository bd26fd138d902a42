using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>Item-box content: the template of one box kind.</summary>
public sealed class NPCItemBoxConfigs : DataAsset
{
    public Template? NPCItemBoxTemplate;
}
