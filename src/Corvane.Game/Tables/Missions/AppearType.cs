namespace Corvane.Game.Tables.Missions;

/// <summary>How a zombie enters a battle; it types each zombie door.</summary>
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
