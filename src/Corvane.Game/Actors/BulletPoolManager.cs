using Corvane.Game.Battle.Pools;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors;

/// <summary>The pools of drone and soldier-gun bullets.</summary>
public sealed class BulletPoolManager : PoolManager
{
    static BulletPoolManager? instance;

    public static BulletPoolManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void Create(List<Drone> drones) => Pending.Work();

    public void PreparePoolGunnersGunBullet(List<DroneBulletType> keys, List<int> counts) => Pending.Work();
}
