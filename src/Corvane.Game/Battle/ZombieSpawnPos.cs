using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>A zombie door: where zombies of one appear kind come into the battle.</summary>
public sealed class ZombieSpawnPos : Behaviour
{
    /// <summary>Crawlers start this far behind the door, so they are already moving when they come into view.</summary>
    const float CrawlStartBehind = 3f;

    public AppearType AppearType { get; set; }

    /// <summary>The appear path among the door's children, found when the door is created; may be none.</summary>
    [MayBeEmpty("added when the mission's door row is loaded, for the ceiling and falling doors only")]
    public AppearPath? AppearPathRef;

    protected override void Awake() => AppearPathRef ??= SceneObject.GetComponentInChildren<AppearPath>(true);

    public Vector3 GetBeginPosition() =>
        AppearType is AppearType.Crawl or AppearType.CrawlFall
            ? Transform.TransformPoint(new Vector3(0, 0, -CrawlStartBehind))
            : Transform.Position;

    /// <summary>Seconds the door's appear path takes; 0 without one.</summary>
    public float GetTotalTimeAppearPath() => AppearPathRef ? AppearPathRef!.TotalTime : 0;
}
