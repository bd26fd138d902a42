using System.Collections;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Game.Zombies;

/// <summary>
/// The battle scene's owner of cut-off pieces. While the battle starts it cuts every part of one idle zombie per
/// content record, so that every piece a cut needs in play is already built.
/// </summary>
public sealed class ZombieDismembermentManager : Behaviour
{
    static ZombieDismembermentManager? instance;

    public static ZombieDismembermentManager? Instance => instance ? instance : null;

    /// <summary>Editor: the pool owner for pieces.</summary>
    public PoolManager? PoolManager;

    [MayBeEmpty("filled while the battle starts with the records it has cut")]
    public readonly List<ZombieConfigs> listPooledZombieConfigs = [];

    protected override void Awake() => instance = this;

    /// <summary>One step a frame; the battle start waits for it.</summary>
    public IEnumerator PoolData()
    {
        var pool = GameStateGraphScript.Instance?.ZombiePoolManager;
        if (pool is null)
            yield break;
        var idle = new List<SceneObject>();
        foreach (var entry in pool.pooledObjs)
            if (entry.sceneObject is { } o && o)
                idle.Add(o);
        foreach (var o in idle)
        {
            var zombie = o.GetComponentInChildren<Zombie>(includeInactive: true);
            var record = zombie?.RuntimeZombieConfigs;
            if (zombie is null || record is null || listPooledZombieConfigs.Contains(record))
                continue;
            var controller = o.GetComponentInChildren<ZombieQXDismembermentController>(includeInactive: true);
            var dropper = controller?.DismembermentAllowDropPart;
            if (controller is null || dropper is null)
                continue;
            // The idle zombie is switched off in its pool: its parts are found with inactive objects included.
            var parts = new List<DismembermentPart>();
            foreach (var part in o.GetComponentsInChildren<DismembermentPart>(includeInactive: true))
                if (part.SceneObject.ActiveSelf)
                    parts.Add(part);
            controller.Init(record);
            foreach (var part in parts)
            {
                if (part)
                    dropper.DismemberPart(part, Vector3.Zero, Vector3.Zero, out _, false, true);
                yield return null;
            }
            dropper.HandleDestroyData();
            listPooledZombieConfigs.Add(record);
            yield return null;
        }
        yield return null;
    }
}
