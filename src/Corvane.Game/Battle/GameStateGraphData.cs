using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The scene markers of a battle, collected once when the battle starts and looked up by kind and a 1-based index
/// in the scene's hierarchy order (zombie doors by appear kind and index within the kind).
/// </summary>
public sealed class GameStateGraphData : Behaviour
{
    const string Collected = "collected from the markers below when the battle starts";

    public Dictionary<AppearType, List<ZombieSpawnPos>> DicAppearTypeListZombieSpawnPos = [];

    [MayBeEmpty(Collected)]
    public List<HeroSpawnPos> ListPlayerSpawnPos = [];
    public ZombieDestinationLimit? ZombieDestinationLimitRef;

    [MayBeEmpty(Collected)]
    public List<CrawlerNavMeshLinkGroup> ListCrawlerNavMeshLinkGroup = [];

    [MayBeEmpty(Collected)]
    public List<JumperPos> ListJumperPos = [];

    [MayBeEmpty(Collected)]
    public List<DynamicObject> ListDynamicObject = [];

    [MayBeEmpty(Collected)]
    public List<EnvironmentObjectSpawnPos> ListEnvironmentObjectSpawnPos = [];

    [MayBeEmpty(Collected)]
    public List<BatSpline> ListBatSpline = [];

    [MayBeEmpty(Collected)]
    public List<BatAttackArea> ListBatAttackArea = [];

    [MayBeEmpty(Collected)]
    public List<InteractiveObjectPos> ListInteractiveObjectPos = [];

    [MayBeEmpty(Collected)]
    public List<HunterPos> ListHunterPos = [];

    [MayBeEmpty(Collected)]
    public List<GunnerPos> ListGunnerPos = [];

    [MayBeEmpty(Collected)]
    public List<CoverFirePos> ListCoverFirePos = [];

    /// <summary>Collects the active markers below this object, depth first in sibling order.</summary>
    public void Init()
    {
        DicAppearTypeListZombieSpawnPos = [];
        foreach (var door in GetComponentsInChildren<ZombieSpawnPos>())
        {
            if (!DicAppearTypeListZombieSpawnPos.TryGetValue(door.AppearType, out var doors))
                DicAppearTypeListZombieSpawnPos[door.AppearType] = doors = [];
            doors.Add(door);
        }
        ListPlayerSpawnPos = [.. GetComponentsInChildren<HeroSpawnPos>()];
        ListCrawlerNavMeshLinkGroup = [.. GetComponentsInChildren<CrawlerNavMeshLinkGroup>()];
        ListJumperPos = [.. GetComponentsInChildren<JumperPos>()];
        ListDynamicObject = [.. GetComponentsInChildren<DynamicObject>()];
        ListEnvironmentObjectSpawnPos = [.. GetComponentsInChildren<EnvironmentObjectSpawnPos>()];
        ListBatSpline = [.. GetComponentsInChildren<BatSpline>()];
        ListBatAttackArea = [.. GetComponentsInChildren<BatAttackArea>()];
        ListInteractiveObjectPos = [.. GetComponentsInChildren<InteractiveObjectPos>()];
        ListHunterPos = [.. GetComponentsInChildren<HunterPos>()];
        ListGunnerPos = [.. GetComponentsInChildren<GunnerPos>()];
        ListCoverFirePos = [.. GetComponentsInChildren<CoverFirePos>()];
    }

    // Lookups by 1-based index. An index outside the list is a content error of the mission: it answers none and
    // the caller logs and skips the row that named it.
    public HeroSpawnPos? GetHeroSpawnPosWithIndex(int index) => At(ListPlayerSpawnPos, index);

    public GunnerPos? GetGunnerPosWithIndex(int index) => At(ListGunnerPos, index);

    public CoverFirePos? GetCoverFirePosWithIndex(int index) => At(ListCoverFirePos, index);

    public CrawlerNavMeshLinkGroup? GetCrawlerNavMeshLinkGroupWithIndex(int index) =>
        At(ListCrawlerNavMeshLinkGroup, index);

    public JumperPos? GetJumperPosWithIndex(int index) => At(ListJumperPos, index);

    public EnvironmentObjectSpawnPos? GetEnvironmentObjectSpawnPosWithIndex(int index) =>
        At(ListEnvironmentObjectSpawnPos, index);

    public BatSpline? GetBatSplineWithIndex(int index) => At(ListBatSpline, index);

    public BatAttackArea? GetBatAttackAreaPosWithIndex(int index) => At(ListBatAttackArea, index);

    public InteractiveObjectPos? GetInteractiveObjectPosWithIndex(int index) => At(ListInteractiveObjectPos, index);

    public HunterPos? GetHunterPosWithIndex(int index) => At(ListHunterPos, index);

    public ZombieSpawnPos? GetZombieSpawnPosWithIndex(AppearType appearType, int index) =>
        DicAppearTypeListZombieSpawnPos.TryGetValue(appearType, out var doors) ? At(doors, index) : null;

    public ZombieDestinationLimit? GetZombieDestinationLimit() => ZombieDestinationLimitRef;

    /// <summary>A uniformly random 1-based hero step index.</summary>
    public int GetRandomIndexHeroSpawnPos() => RandomIndex(ListPlayerSpawnPos.Count);

    /// <summary>A uniformly random 1-based door index of the appear kind; 0 when the kind has no door.</summary>
    public int GetRandomIndexZombieSpawnPos(AppearType appearType) =>
        DicAppearTypeListZombieSpawnPos.TryGetValue(appearType, out var doors) ? RandomIndex(doors.Count) : 0;

    /// <summary>Sets the hit points of every destructible scene object.</summary>
    public void SetObjectInteractionHP(int hp)
    {
        foreach (var dynamicObject in ListDynamicObject)
            dynamicObject.SetHP(hp);
    }

    static T? At<T>(List<T> list, int index)
        where T : class => index >= 1 && index <= list.Count ? list[index - 1] : null;

    static int RandomIndex(int count) =>
        count <= 0 ? 0 : World.Current.RequireService<GameRandom>().Range(1, count + 1);
}
