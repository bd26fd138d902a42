using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks a navigation link that zombies cross by crawling up or down a wall.</summary>
public class NavMeshLinkCrawlWall : Behaviour
{
    // Named as the scene data names it; the behaviour's start hook is untouched.
    public new SceneObject? Start;
    public SceneObject? GripPointStart;
    public SceneObject? GripPointEnd;
    public SceneObject? End;
}
