/*
 * Keeps the instances of one template in an idle and a live list. Init sets the owner and fills
 * the idle list through CreateInstance; SpawnInstance takes from its front and DespawnInstance
 * appends to its back, and both make the same change in the owning PoolManager's lists. Objects
 * are told through CallSpawn and CallDespawn, either by their IPoolable component or by a message.
 * ClearAll drops the lists, the template and the owner, so spawning ends there.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Pools;

/// <summary>
/// Ready-made instances of one template, so that a battle spawns without creating scene objects. Spawns take the
/// instance idle longest; what happens with none idle is the pool's <see cref="LimitOption"/>.
/// </summary>
public sealed class TemplatePool
{
    public Template? Template;
    public int PreloadAmount = 1;
    public bool CreateTransform;
    public PoolLimitOption LimitOption = PoolLimitOption.ForceExtend;
    public List<PoolData>? PooledObjs = [];
    public List<PoolData>? LiveObjs = [];
    public PoolManager? owner;
    public Transform? pooledObjContainer;
    public Transform? liveObjContainer;
    /// <summary>
    /// Position in LiveObjs of the instance last recycled. It is advanced before use, so with three
    /// live instances and a start at 0 the order is 1, 2, 0.
    /// </summary>
    public int indexRecycle;

    public TemplatePool() { }

    /// <summary>A pool with another's settings and owner and empty lists.</summary>
    public TemplatePool(TemplatePool other)
    {
        Template = other.Template;
        PreloadAmount = other.PreloadAmount;
        CreateTransform = other.CreateTransform;
        LimitOption = other.LimitOption;
        owner = other.owner;
    }

    public int TotalCount => (PooledObjs?.Count ?? 0) + (LiveObjs?.Count ?? 0);

    World World => owner!.SceneObject.World;

    public void Init(PoolManager spawnPool)
    {
        // The owner comes first because containers and instances are created in its world and
        // parented under it. Calling Init again adds another PreloadAmount instances.
        owner = spawnPool;
        if (CreateTransform)
        {
            pooledObjContainer = Container("Pooled");
            liveObjContainer = Container("Live");
        }
        for (int i = 0; i < PreloadAmount; i++)
            CreateInstance();
    }

    Transform Container(string prefix)
    {
        var container = new SceneObject(World, prefix + Template!.Name);
        container.Transform.SetParent(owner!.Transform, worldPositionStays: false);
        return container.Transform;
    }

    public void CreateInstance()
    {
        var instance = Template!.Instantiate(World);
        var data = new PoolData(instance, instance.GetComponent<IPoolable>());
        instance.Transform.SetParent(pooledObjContainer ?? owner!.Transform, worldPositionStays: true);
        PooledObjs!.Add(data);
        owner!.pooledObjs.Add(data);
        owner.dicSceneObjectToPool[instance] = this;
        instance.SendMessage("OnCreateInstance");
        // The new instance starts out idle, so it gets a despawn call with the preloaded flag set,
        // which lets a handler tell this from a real return.
        CallDespawn(data, true);
    }

    public SceneObject? SpawnInstance(Vector3 position, Quaternion rotation)
    {
        PoolData data;
        if (PooledObjs is { Count: > 0 })
        {
            data = PooledObjs[0];
            PooledObjs.RemoveAt(0);
            // PoolData is a record struct, so Remove finds the manager's copy by comparing its
            // fields.
            owner!.pooledObjs.Remove(data);
            // Placed before it is activated and told of the spawn, so OnSpawn already sees the
            // final position.
            data.sceneObject.Transform.Position = position;
            data.sceneObject.Transform.Rotation = rotation;
        }
        else
        {
            switch (LimitOption)
            {
                case PoolLimitOption.Recycle:
                    if (LiveObjs is not { Count: > 0 })
                        return null;
                    // Takes live instances in turn; the modulo keeps the index in range after
                    // despawns have shortened the list.
                    indexRecycle = (indexRecycle + 1) % LiveObjs.Count;
                    var reused = LiveObjs[indexRecycle];
                    reused.sceneObject.Transform.Position = position;
                    reused.sceneObject.Transform.Rotation = rotation;
                    // The object gets a despawn and then a spawn call, as if it had been returned,
                    // but it stays in LiveObjs and in the manager's live list throughout.
                    CallDespawn(reused, false);
                    CallSpawn(reused);
                    return reused.sceneObject;
                case PoolLimitOption.ForceExtend:
                    // The extra instance goes straight to the live list and becomes idle when
                    // despawned, so the pool grows to the largest number live at once.
                    var made = Template!.Instantiate(World, position, rotation);
                    made.Transform.SetParent(owner!.Transform, worldPositionStays: true);
                    data = new PoolData(made, made.GetComponent<IPoolable>());
                    break;
                default:
                    // Reject gives null, which callers must expect.
                    return null;
            }
        }
        if (liveObjContainer is not null)
            data.sceneObject.Transform.SetParent(liveObjContainer, worldPositionStays: true);
        // Activation must precede CallSpawn, whose message goes out only to objects active in the
        // hierarchy.
        data.sceneObject.SetActive(true);
        CallSpawn(data);
        LiveObjs!.Add(data);
        owner!.liveObjs.Add(data);
        return data.sceneObject;
    }

    public void DespawnInstance(SceneObject go)
    {
        if (PooledObjs is null || LiveObjs is null)
            return;
        // An object that is already idle is left alone; a second entry would let two spawns hand
        // out the same instance.
        foreach (var idle in PooledObjs)
        {
            if (idle.sceneObject == go)
                return;
        }
        // A plain search: a despawn happens for every number and effect of a hit, and a predicate would allocate.
        int at = -1;
        for (int i = 0; i < LiveObjs.Count && at < 0; i++)
            if (LiveObjs[i].sceneObject == go)
                at = i;
        if (at < 0)
            return;
        var data = LiveObjs[at];
        // The pool does not deactivate the object itself, so hiding it is up to whatever handles
        // OnDespawn.
        CallDespawn(data, false);
        PooledObjs.Add(data);
        owner!.pooledObjs.Add(data);
        LiveObjs.RemoveAt(at);
        owner.liveObjs.Remove(data);
        if (pooledObjContainer is not null)
            go.Transform.SetParent(pooledObjContainer, worldPositionStays: true);
    }

    /// <summary>
    /// Pass true for keepObjLists while looping over PooledObjs or LiveObjs, as ClearAll does:
    /// removing from a list inside its own foreach would make the loop throw. The manager's lists
    /// and dictionary are updated either way.
    /// </summary>
    public void DestroyInstance(PoolData inst, bool keepObjLists)
    {
        if (!keepObjLists)
        {
            PooledObjs?.Remove(inst);
            LiveObjs?.Remove(inst);
        }
        if (owner is not null)
        {
            owner.pooledObjs.Remove(inst);
            owner.liveObjs.Remove(inst);
            owner.dicSceneObjectToPool.Remove(inst.sceneObject);
        }
        inst.sceneObject.Transform.SetParent(null, worldPositionStays: true);
        inst.sceneObject.World.Destroy(inst.sceneObject);
    }

    public void Preload(int amount)
    {
        // The amount is a target for idle instances, and live ones do not count: with 2 idle and 4
        // live, an amount of 5 creates 3. With 5 idle and an amount of 3, d is -2 and the last two
        // entries are dropped.
        int d = amount - (PooledObjs?.Count ?? 0);
        for (int i = 0; i < d; i++)
            CreateInstance();
        if (d < 0)
            PooledObjs!.RemoveRange(PooledObjs.Count + d, -d); // the surplus stays in the scene, never handed out again
        PreloadAmount = amount;
    }

    /// <summary>
    /// Without forceDestroyInstance the objects stay in the scene and the pool merely forgets them.
    /// The lists end up null rather than empty, so TotalCount reads 0 and DespawnInstance returns
    /// at once.
    /// </summary>
    public void ClearAll(bool forceDestroyInstance)
    {
        if (LiveObjs is not null)
        {
            foreach (var inst in LiveObjs)
            {
                if (inst.sceneObject && forceDestroyInstance)
                {
                    CallDespawn(inst, false);
                    DestroyInstance(inst, true);
                }
            }
            LiveObjs.Clear();
            LiveObjs = null;
        }
        if (PooledObjs is not null)
        {
            foreach (var inst in PooledObjs)
            {
                if (inst.sceneObject && forceDestroyInstance)
                    DestroyInstance(inst, true);
            }
            PooledObjs.Clear();
            PooledObjs = null;
        }
        Template = null;
        owner = null;
    }

    public static void CallSpawn(PoolData inst)
    {
        // The component takes precedence, so an object that has one gets no message.
        if (inst.poolable is { } poolable)
            poolable.OnSpawn();
        else if (inst.sceneObject.ActiveInHierarchy)
            inst.sceneObject.SendMessage("OnSpawn");
    }

    public static void CallDespawn(PoolData inst, bool isPreloaded)
    {
        if (inst.poolable is { } poolable)
            poolable.OnDespawn(isPreloaded);
        else if (inst.sceneObject.ActiveInHierarchy)
            inst.sceneObject.SendMessage("OnDespawn", isPreloaded);
    }

    /// <summary>Shows the first idle instance in front of a camera so its meshes reach the graphics card early.</summary>
    public void ForceGPUUploadBegin(Transform camera)
    {
        if (PooledObjs is not { Count: > 0 })
            return;
        // The instance stays in the idle list while shown, so no spawn may happen before
        // ForceGPUUploadEnd, which looks up the first idle entry again and would hide a different
        // object.
        var first = PooledObjs[0].sceneObject;
        first.Transform.Position = camera.Position + camera.Forward * 10;
        first.SetActive(true);
    }

    public void ForceGPUUploadEnd()
    {
        if (PooledObjs is not { Count: > 0 })
            return;
        var first = PooledObjs[0].sceneObject;
        // Zero is relative to the parent, so this undoes the placement in front of the camera.
        first.Transform.LocalPosition = Vector3.Zero;
        first.SetActive(false);
    }
}
