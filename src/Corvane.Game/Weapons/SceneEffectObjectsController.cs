using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Weapons;

/// <summary>
/// The battle scene's effect objects: one template per kind, a pool of instances per kind that grows to the largest
/// number alive at once, and the damage that effects, grenades, swings and projectiles deal to explosive scene
/// objects.
/// </summary>
public sealed class SceneEffectObjectsController : Behaviour
{
    static SceneEffectObjectsController? instance;

    /// <summary>The controller in use: the first one created in the running world (one an earlier world left
    /// behind does not count).</summary>
    public static SceneEffectObjectsController? Instance =>
        instance && ReferenceEquals(instance!.SceneObject.World, World.CurrentOrNull) ? instance : null;

    /// <summary>Seconds between chained explosive scene objects.</summary>
    public float TimeDelayExplose = 0.1f;

    /// <summary>The templates, one per kind, set in the scene.</summary>
    public readonly List<EffectObject> listGo = [];

    public readonly Dictionary<ExplosivesObjectType, EffectObject> dicGrenadeEffectObjectType = [];

    /// <summary>The pools, filled on demand; an inactive instance is free.</summary>
    public readonly Dictionary<ExplosivesObjectType, List<EffectObject>> dicListGrenadeEffectObjectType = [];

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
        foreach (var template in listGo)
        {
            if (!template)
                continue;
            dicGrenadeEffectObjectType[template.GrenadeEffectObjectType] = template;
            template.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>
    /// Starts an effect of a kind at a point with its data: the first free instance, else a new copy of the kind's
    /// template. Null when the kind has no template. <paramref name="zb"/> is not used.
    /// </summary>
    public EffectObject? SpawnEffectObject(
        ExplosivesObjectType kind,
        Vector3 pos,
        ExplosivesObjectData? data,
        Zombie? zb = null
    )
    {
        if (!dicListGrenadeEffectObjectType.TryGetValue(kind, out var list))
            dicListGrenadeEffectObjectType[kind] = list = [];
        EffectObject? effect = null;
        foreach (var candidate in list)
        {
            if (candidate && !candidate.SceneObject.ActiveSelf)
            {
                effect = candidate;
                break;
            }
        }
        if (effect is null && dicGrenadeEffectObjectType.TryGetValue(kind, out var template) && template)
        {
            var copy = SceneObject.World.Instantiate(template.SceneObject, Transform);
            effect = copy.GetComponent<EffectObject>();
            if (effect is not null)
                list.Add(effect);
        }
        if (effect is null)
            return null;
        effect.SetDataAndActive(data);
        effect.Transform.Position = pos;
        effect.SceneObject.SetActive(true);
        return effect;
    }

    /// <summary>
    /// Damages the explosive scene object that owns the collider. With a list it is damaged once per list (and
    /// recorded there); without one, once per call.
    /// </summary>
    public static void CalculorInteractiveObject(Collider? collider, double damage, List<InteractiveObject>? listIgnore)
    {
        if (collider is null || !collider)
            return;
        var target = collider.GetComponentInParent<InteractiveObject>();
        if (target is null || !target)
            return;
        if (listIgnore is null)
        {
            target.Behit(damage);
            return;
        }
        if (listIgnore.Contains(target))
            return;
        target.Behit(damage);
        listIgnore.Add(target);
    }

    /// <summary>The same for the first <paramref name="count"/> colliders of an overlap query, in order.</summary>
    public static void CalculorInteractiveObjectByEffect(
        Collider[] colliders,
        int count,
        double damage,
        List<InteractiveObject>? listIgnore
    )
    {
        count = Math.Min(count, colliders.Length);
        for (int i = 0; i < count; i++)
            CalculorInteractiveObject(colliders[i], damage, listIgnore);
    }

    /// <summary>The same for the first <paramref name="count"/> hits of a cast query, in order.</summary>
    public static void CalculorInteractiveObjectByEffect(
        RaycastHit[] hits,
        int count,
        double damage,
        List<InteractiveObject>? listIgnore
    )
    {
        count = Math.Min(count, hits.Length);
        for (int i = 0; i < count; i++)
            CalculorInteractiveObject(hits[i].Collider, damage, listIgnore);
    }

    /// <summary>Ends every pooled effect, free ones too, and forgets the explosive scene objects of the battle.</summary>
    public void OnEndBattle()
    {
        foreach (var list in dicListGrenadeEffectObjectType.Values)
        foreach (var effect in list)
            if (effect)
                effect.OnEndBattle();
        InteractiveObject.ListExplosives.Clear();
        InteractiveObject.ListExplosivesWaitActive.Clear();
    }
}
