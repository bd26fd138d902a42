using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks a navigation link that zombies cross by climbing up a ledge.</summary>
public class NavMeshLinkCrawl : Behaviour
{
    /// <summary>Where the hands take hold on the way up.</summary>
    public SceneObject? GripPoint;
}
