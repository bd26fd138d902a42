namespace Corvane.Game.DevTools;

/// <summary>The names of the zombie actions that content records group their clips by.</summary>
public sealed class AnimationZombieExportConfig
{
    public const string AllAnimations = "All Animations";

    public List<string> Action =
    [
        "None",
        AllAnimations,
        "Idle",
        "Walk",
        "Run",
        "Attack",
        "AttackShield",
        "Behit",
        "BackBehit",
        "BesideBehit",
        "Crawl",
        "CrawlAttack",
        "CrawlBehit",
        "CrawlDie",
        "IdleShield",
        "Angry",
        "StandDie",
        "StandAttack",
    ];
}
