using Corvane.Engine;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// Swaps the worn skin onto the hero's model when a battle starts: the mesh with its bones remapped by name, the
/// materials, the clip overrides, extra parts, a third arm and the victory props.
/// </summary>
public class HeroUpdateSkinRealTime : Behaviour
{
    public Hero? Hero;
    public bool IsResetSkin = true;

    /// <summary>The hero model's skinned mesh.</summary>
    public SkinnedMeshRenderer? CurSkin;

    public HeroAnimController? HeroAnimController;
    public MeleeWeaponController? MeleeWeaponController;
    public HeroWinObjectController? HeroWinObjectController;

    /// <summary>Lays the skin skills' materials over the skin; told of every skin set.</summary>
    public SkinPerkMaterialController? SkinPerkMaterialController;

    /// <summary>Where each hero carries its melee weapons on its back.</summary>
    public PosMeleeByHero[] ArrPosMeleeByHero = [];

    string curNameSkinBundle = "";

    // The server profile of an opposing player, whose hero's skin a versus battle's opponent wears. This game has no
    // versus battle, so nothing sets it and the hero always wears the player's own skin; the choice is kept for it.
    [NotCopied]
    Online.UserProfile? userVSProfile;

    public void SetUserVSProfile(Online.UserProfile? profile) => userVSProfile = profile;

    public string CurNameSkinBundle => curNameSkinBundle;

    /// <summary>The hero's current skin bundle, then its skin-perk bundle when it has one.</summary>
    public static List<string> GetBundleSkinByHero(string heroName)
    {
        var names = new List<string>(2) { MainGameHeroSkin.GetCurBundleSkinHero(heroName) };
        if (MainGameHeroSkin.GetCurSkinPerkBundleByHero(heroName) is { Length: > 0 } perk)
            names.Add(perk);
        return names;
    }

    /// <summary>Chooses the skin bundle of the hero (or takes the given one) and loads it.</summary>
    public void ResetSkinned(string heroName, string bundleName)
    {
        bool fromServer = MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;
        if (string.IsNullOrEmpty(bundleName) && userVSProfile is { } opponent)
            bundleName = VersusBundle(opponent);
        else if (string.IsNullOrEmpty(bundleName))
        {
            var names = GetBundleSkinByHero(heroName);
            if (names.Count == 0)
                return;
            bundleName = names[0];
            // The skin-perk bundle comes along so that the perk's objects are ready when it fires.
            if (fromServer && names.Count > 1 && names[1].Length > 0)
                CDNController.Download(names[1], null, "");
        }
        if (string.IsNullOrEmpty(bundleName))
            return;
        curNameSkinBundle = bundleName;
        if (fromServer)
            CDNController.Download(bundleName, CallBackDownloadDone, "");
        else
            CallBackDownloadDone("", bundleName);
    }

    /// <summary>
    /// The bundle of the skin an opponent's profile hero wears (its hero's default skin when it names none): the
    /// last skin row of that skin that names a bundle; empty when none does.
    /// </summary>
    public static string VersusBundle(Online.UserProfile profile)
    {
        var hero = profile.profileHero;
        string skin = hero?.SkinHero is { Length: > 0 } worn
            ? worn
            : MainGameHeroSkin.GetDefaultFragmentSkinHero(hero?.NameHero);
        string bundle = "";
        foreach (var row in ConfigHeroSkinGeneral.Instance?.dataArray ?? [])
            if (row.FragmentSkinHero == skin && !string.IsNullOrEmpty(row.ResourceNameSkin))
                bundle = row.ResourceNameSkin;
        return bundle;
    }

    public void CallBackDownloadDone(string note, string bundleName)
    {
        if (!this)
            return;
        SetSkinForHero(ResourceBundleCachedCDN.GetHeroSkinBundle(curNameSkinBundle));
    }

    public void SetSkinForHero(HeroSkinBundle? bundle)
    {
        if (bundle is null)
        {
            Log.Info("SetSkinForHero NULL");
            return;
        }
        var source = bundle.SkinnedHero;
        var materials = bundle.Materials;
        string skin = MainGameHeroSkin.GetCurFragmentSkinHero(Hero?.CurHeroName);
        int evolution = MainGameHeroSkin.GetCurEvolveSkin(skin);
        int heroLayer = Layers.NameToLayer("Hero");
        foreach (var evolve in bundle.EvolveData)
        {
            if (evolve.Evolve != evolution)
                continue;
            if (evolve.SkinnedHero is not null)
                source = evolve.SkinnedHero;
            if (evolve.Materials.Length > 0)
                materials = evolve.Materials;
            foreach (var part in evolve.ArrHeroSkinBundleObject)
            {
                if (string.IsNullOrEmpty(part.NameParent) || part.Go is null)
                    continue;
                var parent = Transform.Find(part.NameParent);
                if (parent is null)
                    continue;
                var o = part.Go.Instantiate(SceneObject.World, parent);
                o.Transform.LocalPosition = default;
                o.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                o.Transform.LocalScale = System.Numerics.Vector3.One;
                if (heroLayer >= 0)
                    SetLayer(o.Transform, heroLayer);
            }
            HeroWinObjectController?.SetHeroSkinBundleWinObject(evolve.ArrHeroSkinBundleWinObject);
        }
        if (CurSkin is not null && source is not null)
        {
            CurSkin.SharedMesh = source.SharedMesh;
            UpdateSkinnedNow(source, CurSkin);
            CurSkin.Materials = materials;
        }
        SkinPerkMaterialController?.SetOriginalHeroSkin(CurSkin);
        var anim = HeroAnimController;
        if (anim is not null && anim.AnimHeroController && bundle.ArrOverrideHeroAnimManual.Length > 0)
            anim.AnimHeroController!.Controller = Override(
                anim.AnimHeroController.Controller,
                bundle.ArrOverrideHeroAnimManual
            );
        if (anim is not null && anim.CamHeroControllerCopy && bundle.ArrOverrideCamAnimManual.Length > 0)
            anim.CamHeroControllerCopy!.Controller = Override(
                anim.CamHeroControllerCopy.Controller,
                bundle.ArrOverrideCamAnimManual
            );
        if (anim is not null && bundle.Animator3rdArm is not null && anim.TfAttachThirdArm)
        {
            var arm = bundle.Animator3rdArm.Instantiate(SceneObject.World, anim.TfAttachThirdArm);
            arm.Transform.LocalPosition = default;
            arm.Transform.LocalScale = System.Numerics.Vector3.One;
            anim.ThirdArmController = arm.GetComponentInChildren<Engine.Animation.Animator>();
        }
        if (anim is not null && anim.AnimHeroController && bundle.Avatar is not null)
            anim.AnimHeroController!.Avatar = bundle.Avatar;
        if (HeroInGameInputRef.Instance is { } hub)
        {
            if (hub.Hero is { } hero)
                hero.GenderRef = bundle.Gender;
            // The gun in hand was posed for the template's body; it takes the skin's.
            if (hub.RangedWeaponController)
                hub.RangedWeaponController!.SetPosGunInHand(bundle.Gender, null);
        }
    }

    static AnimatorControllerBase? Override(AnimatorControllerBase? controller, OverrideAnimManual[] overrides)
    {
        if (controller is null)
            return null;
        var result = new AnimatorOverrideController(controller);
        foreach (var entry in overrides)
            if (entry.AnimationOverride is not null)
                result[entry.NameAnim] = entry.AnimationOverride;
        return result;
    }

    /// <summary>Puts an object and everything under it on a layer.</summary>
    internal static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
            SetLayer(t.GetChild(i), layer);
    }

    /// <summary>
    /// The target's bones become, for each source bone in order, every target bone of the same name; source bones
    /// with no namesake contribute nothing.
    /// </summary>
    public static void UpdateSkinnedNow(SkinnedMeshRenderer source, SkinnedMeshRenderer target)
    {
        var sourceBones = source.Bones;
        var targetBones = target.Bones;
        var bones = new List<Transform>(sourceBones.Length);
        foreach (var s in sourceBones)
        foreach (var t in targetBones)
            if (t is not null && s is not null && t.Name == s.Name)
                bones.Add(t);
        target.Bones = [.. bones];
    }
}
