using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Lighting;

/// <summary>Marks an extra light object of a scene, shown only under the lighting of this name.</summary>
public sealed class LightAdditionMine : Behaviour
{
    public string NameSceneLight = "";
}
