namespace Corvane.Game.Tables.Missions;

/// <summary>Kinds of mission scene marker.</summary>
public enum PosInMapType
{
    ZombieSpawnPos = 0,
    HeroSpawnPos = 1,
    GunnerPos = 2,
    CoverFirePos = 3,
    InteractiveObjectPos = 4,
    NavMeshLink = 5,
    BatSpline = 6,
    BatAttackArea = 7,
    JumperPos = 8,
    CrawlerPos = 9,
    HeroNavMeshLink = 10,
    HunterPos = 11,

    /// <summary>Where a raven perches; its extent data is the flight path after the perch, as x;y;z|x;y;z|...</summary>
    EnvironmentObjectSpawnPos = 12,

    /// <summary>A fence, door or prop that reacts to the fight; its extent data is the asset path of its template.</summary>
    DynamicObjectPos = 13,

    /// <summary>A marker of the ripper boss's path or loop; the extent data is "step|power show|loop" (0 or 1).</summary>
    RipperBossCheckPoint = 14,
}
