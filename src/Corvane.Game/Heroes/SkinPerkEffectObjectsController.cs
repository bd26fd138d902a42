using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub.Rules;

namespace Corvane.Game.Heroes;

/// <summary>The pooled spawner of the skin skills' effect objects, one template per kind.</summary>
public sealed class SkinPerkEffectObjectsController : Behaviour
{
    static SkinPerkEffectObjectsController? instance;

    /// <summary>The live controller: one that still exists in the running world.</summary>
    public static SkinPerkEffectObjectsController? Instance => IsLive(instance) ? instance : null;

    static bool IsLive(SkinPerkEffectObjectsController? controller) =>
        controller is not null
        && controller
        && (World.CurrentOrNull is not { } running || controller.SceneObject.World == running);

    /// <summary>The templates, one per kind.</summary>
    public readonly List<SkinEffectObject> listGo = [];

    readonly Dictionary<SkinEffectObjectType, SkinEffectObject> dicSkinEffectObjectType = [];
    readonly Dictionary<SkinEffectObjectType, List<SkinEffectObject>> dicListSkinEffectObjectType = [];

    protected override void Awake()
    {
        if (!IsLive(instance))
            instance = this;
        foreach (var template in listGo)
        {
            if (!template)
                continue;
            dicSkinEffectObjectType[template.SkinEffectObjectType] = template;
            template.SceneObject.SetActive(false);
        }
    }

    /// <summary>A free object of the kind, moved to the position and active; none when the kind has no template.</summary>
    public SkinEffectObject? SpawnEffectObject(
        SkinEffectObjectType kind,
        Vector3 position,
        SkinEffectPerkData? parameters,
        Hero? hero
    )
    {
        if (!dicListSkinEffectObjectType.TryGetValue(kind, out var pool))
            dicListSkinEffectObjectType[kind] = pool = [];
        SkinEffectObject? picked = null;
        foreach (var o in pool)
            if (o && !o.SceneObject.ActiveSelf)
            {
                picked = o;
                break;
            }
        if (picked is null && dicSkinEffectObjectType.TryGetValue(kind, out var template) && template)
        {
            var copy = SceneObject.World.Instantiate(template.SceneObject);
            copy.Transform.SetParent(Transform, false);
            picked = copy.GetComponent<SkinEffectObject>();
            if (picked is not null)
                pool.Add(picked);
        }
        if (picked is null)
            return null;
        picked.SetDataAndActive(parameters, hero);
        picked.Transform.Position = position;
        picked.SceneObject.SetActive(true);
        return picked;
    }

    /// <summary>The battle ended: every object ends, then the perk animations are forgotten.</summary>
    public void OnEndBattle()
    {
        foreach (var pool in dicListSkinEffectObjectType.Values)
        foreach (var o in pool)
            if (o)
                o.OnEndBattle();
        SkinPerkAnimController.Instance?.OnEndBattle();
    }

    /// <summary>A hero event that the skin effect objects answer; every pooled object hears it.</summary>
    public void OnActionEvent(ActionEvent actionEvent, Hero hero)
    {
        foreach (var pool in dicListSkinEffectObjectType.Values)
        foreach (var o in pool)
            if (o)
                o.OnActionEvent(actionEvent, hero);
    }

    /// <summary>Hero events of the skin effect objects.</summary>
    public enum ActionEvent
    {
        OnHeroBeforeSwitchGun = 0,
        OnHeroAfterSwitchGun = 1,
        OnHeroBeforeBehit = 2,
        OnHeroAfterBehit = 3,
    }
}
