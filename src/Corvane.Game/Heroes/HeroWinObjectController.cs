/*
 * Builds a skin's victory props ahead of time and switches them on and off with the victory state.
 * HeroUpdateSkinRealTime passes in the props of the matching evolution level, and
 * SetHeroSkinBundleWinObject instantiates them hidden into listGO. WinOnStateEnter and
 * WinOnStateExit then only toggle those instances, so props have to be set before the state is
 * entered to appear in it.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>Shows a skin's victory props while the victory animation plays.</summary>
public class HeroWinObjectController : Behaviour
{
    public MeleeWeaponController? MeleeWeaponController;
    public HeroInBattleViewController? HeroInBattleViewController;

    readonly List<SceneObject> listGO = [];

    /// <summary>
    /// Each call adds to listGO and keeps the earlier instances. Without a hero, or when the named
    /// parent is not found under him, the prop is skipped.
    /// </summary>
    public void SetHeroSkinBundleWinObject(HeroSkinBundleWinObject[] props)
    {
        var hero = HeroInGameInputRef.Instance?.Hero;
        int layer = Layers.NameToLayer("Hero");
        foreach (var prop in props)
        {
            if (prop.Go is null)
                continue;
            Transform? parent =
                hero is null ? null
                : prop.NameParent.Length == 0 ? hero.Transform
                : hero.Transform.Find(prop.NameParent);
            if (parent is null)
                continue;
            var o = prop.Go.Instantiate(SceneObject.World, parent);
            o.Transform.LocalPosition = default;
            o.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            o.Transform.LocalScale = System.Numerics.Vector3.One;
            o.SetActive(false);
            if (layer >= 0)
                HeroUpdateSkinRealTime.SetLayer(o.Transform, layer);
            listGO.Add(o);
        }
    }

    void WinOnStateEnter()
    {
        float speed = HeroInBattleViewController?.SpeedWin ?? 1;
        foreach (var o in listGO)
        {
            if (!o)
                continue;
            o.SetActive(true);
            // An animator on the prop itself is preferred to one in its children. A prop with
            // neither is still shown, only without a speed set.
            var animator = o.GetComponent<Animator>() ?? o.GetComponentInChildren<Animator>();
            if (animator)
                animator!.Speed = speed;
        }
    }

    void WinOnStateExit()
    {
        foreach (var o in listGO)
            if (o)
                o.SetActive(false);
        MeleeWeaponController?.ResetForceShowItem();
    }

    /// <summary>An animation event of the victory clip names the melee weapon to show in the hand.</summary>
    public void OnWinShowItem(string itemName)
    {
        // Names match exactly, case included: "MACHETE" forces that weapon, while "machete" falls
        // through to UNKNOWN and leaves the shown item as it was.
        var kind = itemName switch
        {
            nameof(RESOURCE_TYPE.MACHETE_KATANA_PURPLE) => RESOURCE_TYPE.MACHETE_KATANA_PURPLE,
            nameof(RESOURCE_TYPE.MACHETE_TOMAHAWK) => RESOURCE_TYPE.MACHETE_TOMAHAWK,
            nameof(RESOURCE_TYPE.MACHETE_KATANA) => RESOURCE_TYPE.MACHETE_KATANA,
            nameof(RESOURCE_TYPE.MACHETE) => RESOURCE_TYPE.MACHETE,
            _ => RESOURCE_TYPE.UNKNOWN,
        };
        if (kind != RESOURCE_TYPE.UNKNOWN)
            MeleeWeaponController?.ForceShowItem(kind);
    }
}
