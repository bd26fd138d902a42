using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A zombie door: where zombies of one appear kind come into the battle.</summary>
public sealed class ZombieSpawnPos : Behaviour
{
    /// <summary>Crawlers start this far behind the door, so they are already moving when they come into view.</summary>
    const float CrawlStartBehind = 3f;

    public AppearType AppearType { get; set; }

    public Vector3 GetBeginPosition() =>
        AppearType is AppearType.Crawl or AppearType.CrawlFall
            ? Transform.TransformPoint(new Vector3(0, 0, -CrawlStartBehind))
            : Transform.Position;
}
