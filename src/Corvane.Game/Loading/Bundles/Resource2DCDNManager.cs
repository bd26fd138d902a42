using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Loading.Bundles;

/// <summary>Takes 2D art out of downloaded bundles, once per bundle version.</summary>
public sealed class Resource2DCDNManager : Behaviour
{
    /// <summary>The manager created last.</summary>
    public static Resource2DCDNManager? Instance { get; private set; }

    public LoadingDependencyBundle? LoadingDependencyBundle;
    public LoadingDependencyBundle? LoadingDependencyInternalBundle;

    /// <summary>The internal 2D loading of the main base has finished.</summary>
    public bool LoadingNeededBundleDone = true;

    protected override void Awake() => Instance = this;

    /// <summary>Collects and loads the bundles of the 2D kinds.</summary>
    public void Loading(bool isForce, bool isQuickStart, IReadOnlyList<string>? listGameType) => Pending.Work();

    /// <summary>Starts the internal 2D loading of the main base; <see cref="LoadingNeededBundleDone"/> tells its end.</summary>
    public void LoadingNeededInternalBundle()
    {
        LoadingNeededBundleDone = false;
        Pending.Work();
        LoadingNeededBundleDone = true;
    }

    /// <summary>Loads the data assets of the listed "ui_cdn" bundles into the configuration cache.</summary>
    public void PrepareUICDNSprite(IReadOnlyList<string> listUnknownBundle) => Pending.Work();

    /// <summary>Starts the preparation of the campaign's icons and backgrounds.</summary>
    public void PrepareCampaignSprite() => Pending.Work();

    /// <summary>Takes over the 2D data asset of one bundle.</summary>
    public void InitDataBundle(string bundleName) => Pending.Work();

    /// <summary>The manager's empty sprite, returned where it has no art.</summary>
    public static Sprite? SpNull;

    /// <summary>The gun's sprite from the loaded 2D bundles; none when there is none.</summary>
    public static Sprite? GetGunSpriteOnCDN(string gunName)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The perk icon of that effect and visual group, or <see cref="SpNull"/>.</summary>
    public static Sprite? GetIconPerk(GUN_EFFECT effect, int visualGroup)
    {
        Pending.Work();
        return SpNull;
    }

    /// <summary>The icon of the skin's active perk; none for an empty or unknown id.</summary>
    public static Sprite? GetIconActiveSkinPerkCDN(string skinId)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The zombie's sprite from the 2D bundles, else its fallback sprite; none for an empty name.</summary>
    public static Sprite? GetZombieSpriteOnCDN(string zombieName)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The version mark of a bundle: its name, "_" and its saved hash; empty without a bundle system.</summary>
    public static string GetHashString(string bundleName) =>
        BundleSystem.Instance is { } bundles ? bundleName + "_" + bundles.GetBundleData(bundleName).CachedHash : "";

    /// <summary>The hero's full picture or avatar from the loaded 2D bundles; none for other kinds or an unknown hero.</summary>
    public static Sprite? GetHeroSpriteCDN(HERO_SPRITE_TYPE type, string heroName)
    {
        Pending.Work();
        return null;
    }

    /// <summary>The skin's picture at that evolution (0: its current one) from the loaded 2D bundles; none without one.</summary>
    public static Sprite? GetSkinHeroSpriteByFrag(HERO_SPRITE_TYPE type, string skinId, int evolution)
    {
        Pending.Work();
        return null;
    }
}
