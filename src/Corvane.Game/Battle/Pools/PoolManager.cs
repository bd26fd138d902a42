/*
 * Routes spawn and despawn requests to one pool per template. A spawn finds its pool by template
 * reference, may create one, then lets TemplatePool pick the instance; a despawn goes the other
 * way, from instance to pool through dicSceneObjectToPool. The pools also write to pooledObjs,
 * liveObjs and the dictionary, so a change to those belongs with a change to the pool's own lists.
 * Init gives the pools already in templatePools their owner, which they need before they can
 * spawn.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Pools;

/// <summary>Owns a set of template pools: finds the pool of a template and spawns and despawns through it.</summary>
public class PoolManager : Behaviour
{
    public List<TemplatePool>? templatePools = [];

    /// <summary>Instance to the pool it came from; entries stay when an instance is despawned.</summary>
    public readonly Dictionary<SceneObject, TemplatePool> dicSceneObjectToPool = new(
        ReferenceEqualityComparer.Instance
    );
    public readonly List<PoolData> pooledObjs = [];
    public readonly List<PoolData> liveObjs = [];

    public virtual void Init()
    {
        if (templatePools is null)
        {
            templatePools = [];
            return;
        }
        foreach (var pool in templatePools)
            pool.Init(this);
    }

    public virtual bool Despawn(SceneObject sceneObject)
    {
        // The result tells whether the object belongs to a pool here, not whether it was live:
        // despawning an idle instance changes nothing and still returns true.
        if (!dicSceneObjectToPool.TryGetValue(sceneObject, out var pool))
            return false;
        pool.DespawnInstance(sceneObject);
        return true;
    }

    public virtual void ClearAll(bool forceDestroyInstance)
    {
        if (templatePools is not null)
        {
            foreach (var pool in templatePools)
                pool.ClearAll(forceDestroyInstance);
            templatePools.Clear();
        }
        // Null counts as no pools: FindPoolIndex then returns -1, and Init or a forced pool
        // creation makes a new list.
        templatePools = null;
        pooledObjs.Clear();
        liveObjs.Clear();
        dicSceneObjectToPool.Clear();
    }

    public int FindPoolIndex(Template template)
    {
        if (templatePools is null)
            return -1;
        for (int i = 0; i < templatePools.Count; i++)
        {
            if (ReferenceEquals(templatePools[i].Template, template))
                return i;
        }
        return -1;
    }

    public int GetPoolIndex(Template template, bool forceExtend)
    {
        int index = FindPoolIndex(template);
        if (index >= 0 || !forceExtend)
            return index;
        templatePools ??= [];
        // Appending leaves the indexes already handed out valid.
        templatePools.Add(CreatePool(template, 1, PoolLimitOption.ForceExtend));
        return templatePools.Count - 1;
    }

    /// <summary>
    /// Fills the new pool but does not list it; the caller must add it to templatePools, or later
    /// lookups miss it.
    /// </summary>
    public TemplatePool CreatePool(Template template, int preloadAmount, PoolLimitOption option)
    {
        var pool = new TemplatePool
        {
            Template = template,
            PreloadAmount = preloadAmount,
            LimitOption = option,
        };
        pool.Init(this);
        return pool;
    }

    /// <summary>
    /// An unknown template first gets a pool with one idle instance, so an amount of 5 makes 1 and
    /// then 4 more.
    /// </summary>
    public void Preload(Template template, int amount) => Preload(GetPoolIndex(template, true), amount);

    public void Preload(int poolIndex, int amount) => templatePools![poolIndex].Preload(amount);

    public SceneObject? Spawn(Template template, Vector3 position, Quaternion rotation, bool forceCreatePool)
    {
        int index = FindPoolIndex(template);
        if (index < 0)
        {
            if (!forceCreatePool)
                return null;
            templatePools ??= [];
            templatePools.Add(CreatePool(template, 1, PoolLimitOption.ForceExtend));
            index = templatePools.Count - 1;
        }
        return Spawn(index, position, rotation, forceCreatePool);
    }

    public SceneObject? Spawn(int templateIndex, Vector3 position, Quaternion rotation, bool forceCreatePool)
    {
        var pool = templatePools![templateIndex];
        var instance = pool.SpawnInstance(position, rotation);
        // Preloaded instances were mapped when created; this maps one that a ForceExtend pool made
        // during the spawn, without which Despawn would not find its pool.
        if (instance is not null)
            dicSceneObjectToPool.TryAdd(instance, pool);
        return instance;
    }

    public bool IsLiving(SceneObject sceneObject)
    {
        foreach (var data in liveObjs)
        {
            if (data.sceneObject == sceneObject)
                return true;
        }
        return false;
    }
}
