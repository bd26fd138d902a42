namespace Corvane.Game.Battle;

/// <summary>How a zombie enters through its door. Values are fixed: mission tables name them by number.</summary>
public enum AppearType
{
    Wander = 0,
    Crawl = 1,
    Bin = 2,
    Dumpster = 3,
    Climb = 4,
    RespondToGunfire = 5,
    Ceiling = 6,
    CrawlSpider = 7,
    CrawlFall = 8,
    JumpFall = 9,
    Jump = 10,
    StandClimbUp = 11,
}
