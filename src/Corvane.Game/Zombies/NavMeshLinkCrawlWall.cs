using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks a navigation link that zombies cross by crawling up or down a wall.</summary>
public class NavMeshLinkCrawlWall : Behaviour { }
