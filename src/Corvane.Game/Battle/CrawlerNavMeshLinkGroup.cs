using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The four points of a crawler's way over an obstacle.</summary>
public sealed class CrawlerNavMeshLinkGroup : Behaviour
{
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;
    public Transform? pos4;
}
