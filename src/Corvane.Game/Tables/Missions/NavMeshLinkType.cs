namespace Corvane.Game.Tables.Missions;

/// <summary>Kinds of navigation link a marker makes.</summary>
public enum NavMeshLinkType
{
    None = 0,
    Jump = 1,
    ClimbUp = 2,
    CrawlWall = 3,
    Crawler = 4,
    Hunter = 5,
}
