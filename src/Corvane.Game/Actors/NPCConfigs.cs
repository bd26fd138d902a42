using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>Worker content: the template of one worker kind.</summary>
public sealed class NPCConfigs : DataAsset
{
    public Template? NPCTemplate;
}
