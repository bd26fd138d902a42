using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Marks a navigation link that zombies cross by crawling.</summary>
public class NavMeshLinkCrawl : Behaviour { }
