using Corvane.Game.Battle.Pools;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Actors;

/// <summary>
/// The pools of drone and soldier-gun bullets: one pool per drone bullet template, then one per bullet kind of the
/// mission's soldier guns, which soldier guns find by kind.
/// </summary>
public sealed class BulletPoolManager : PoolManager
{
    static BulletPoolManager? instance;

    public static BulletPoolManager? Instance => instance ? instance : null;

    /// <summary>Pool position of each soldier-gun bullet kind.</summary>
    public readonly Dictionary<DroneBulletType, int> droneBulletTypeIndexInPool = [];

    public List<DroneBulletType> gunnersGunDroneBulletKeyList = [];
    public List<int> gunnersGunDroneBulleValList = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Keeps the soldier-gun bullet kinds and gun counts of the mission for the next <see cref="Create"/>.</summary>
    public void PreparePoolGunnersGunBullet(List<DroneBulletType> keys, List<int> counts)
    {
        gunnersGunDroneBulletKeyList = keys;
        gunnersGunDroneBulleValList = counts;
    }

    /// <summary>How many bullets a drone's pool starts with, by its gun kind.</summary>
    public static int GetCountIncreaseByType(GUN_TYPE droneType) =>
        droneType switch
        {
            GUN_TYPE.DRONE_ASSAULT_RIFLE => 10,
            GUN_TYPE.DRONE_SHOTGUN => 20,
            GUN_TYPE.DRONE_MISSILE => 5,
            GUN_TYPE.DRONE_AUTOTARGET => 10,
            GUN_TYPE.DRONE_DELAYHITBULLET => 10,
            GUN_TYPE.DRONE_MACHINE => 10,
            GUN_TYPE.DRONE_SNIPER => 10,
            GUN_TYPE.DRONE_LASER => 1,
            GUN_TYPE.DRONE_CREATEDDELAYHITBULLET => 10,
            _ => 5,
        };

    /// <summary>The pool position of a soldier-gun bullet kind, or -1 when it has none.</summary>
    public int GetIndexInPool(DroneBulletType kind) => droneBulletTypeIndexInPool.GetValueOrDefault(kind, -1);

    /// <summary>Builds the drones' pools, then the soldier-gun pools, and fills them.</summary>
    public void Create(List<Drone> drones)
    {
        templatePools ??= [];
        var totals = new List<(DroneBulletType Kind, int Total)>();
        for (int i = 0; i < gunnersGunDroneBulletKeyList.Count; i++)
        {
            var kind = gunnersGunDroneBulletKeyList[i];
            int count = i < gunnersGunDroneBulleValList.Count ? gunnersGunDroneBulleValList[i] : 0;
            int at = totals.FindIndex(t => t.Kind == kind);
            if (at < 0)
                totals.Add((kind, 10 * count));
            else
                totals[at] = (kind, totals[at].Total + 10 * count);
        }
        int counter = 0;
        foreach (var drone in drones)
        {
            if (!drone || drone.MyBullet is not { } template)
                continue;
            templatePools.Add(
                new TemplatePool
                {
                    Template = template,
                    PreloadAmount = GetCountIncreaseByType(drone.DroneType),
                    LimitOption = PoolLimitOption.ForceExtend,
                }
            );
            counter++;
        }
        foreach (var (kind, total) in totals)
        {
            var asset = ResourceBundleCachedCDN.GetDroneBulletCF(Loading.Bundles.CDNController.DroneBulletBundle);
            if (asset.ListDroneBullet is not { } list)
                continue;
            int found = list.FindIndex(b => b.Type == kind);
            if (found < 0 || list[found].Template is not { } template)
                continue;
            MainGame.RefreshOneMaterial(template);
            templatePools.Add(
                new TemplatePool
                {
                    Template = template,
                    PreloadAmount = total,
                    LimitOption = PoolLimitOption.ForceExtend,
                }
            );
            if (droneBulletTypeIndexInPool.TryAdd(kind, counter))
                counter++;
        }
        Init();
    }
}
