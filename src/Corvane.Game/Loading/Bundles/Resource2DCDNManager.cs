using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Frames;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// Takes 2D art out of downloaded bundles, once per bundle version, spreads it into look-up maps by gun, hero, skin,
/// zombie and visual group, and answers the interface's look-ups with a fallback for every miss.
/// </summary>
public sealed class Resource2DCDNManager : Behaviour
{
    /// <summary>The kinds loaded when no list is given, in this order.</summary>
    public static readonly IReadOnlyList<string> DefaultGameTypes =
    [
        "EVENT_CINEMA",
        "2DCDN_RESOURCE",
        "PREFABUICDN_RESOURCE",
        "DRONEIMAGE",
        "AVATAR_FRAME",
        "AVATAR",
    ];

    /// <summary>The kinds of the internal 2D bundles the main base needs.</summary>
    public static readonly IReadOnlyList<string> InternalGameTypes = ["2DCDN_RESOURCE", "PREFABUICDN_RESOURCE"];

    /// <summary>The manager created last.</summary>
    public static Resource2DCDNManager? Instance { get; private set; }

    public LoadingDependencyBundle? LoadingDependencyBundle;
    public LoadingDependencyBundle? LoadingDependencyInternalBundle;

    /// <summary>The manager's empty sprite, returned where it has no art.</summary>
    public static Sprite? SpNull;
    public Sprite? SpDefaultAvatar;
    public Sprite? SpDefaultCard;
    public Sprite? SpDefaultFull;
    public Sprite? SpDefaultPlayerAvatar;

    /// <summary>The internal 2D loading of the main base has finished.</summary>
    public bool LoadingNeededBundleDone = true;

    readonly Dictionary<string, GunNameAndResourceCDN> dicGunNameResource = [];
    readonly Dictionary<string, ZombieNameAndResourceCDN> dicZombieNameResource = [];
    readonly Dictionary<string, HeroNameAndResourceCDN> dicHeroNameResource = [];
    readonly Dictionary<string, HeroNameAndResourceCDN> dicSkinHeroResource = [];
    readonly Dictionary<string, Dictionary<int, HeroNameAndResourceCDNEvolve>> dicSkinEvolveHeroResource = [];
    readonly Dictionary<int, Dictionary<GUN_EFFECT, Sprite?>> dicVisualGroupIconPerk = [];
    readonly Dictionary<string, Sprite?> dicForHeroSkin_IconActiveSkinPerk = [];
    readonly Dictionary<string, VideoClip?> dicForHeroSkin_VideoIntroActiveSkinPerk = [];

    /// <summary>Each atlas of the taken-over gun and zombie bundles with the resource names whose sprite lives in it; walked in order.</summary>
    readonly OrderedDictionary<SpriteAtlas, List<string>> dicAllSpriteAtlasNameResource = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Sprites already taken from each atlas, by resource name.</summary>
    readonly Dictionary<SpriteAtlas, Dictionary<string, Sprite?>> dicAllSpriteAtlasNameResourceSprites = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>The effect templates of the taken-over bundles: visual group, then effect id.</summary>
    public readonly Dictionary<int, Dictionary<EffectID, EffectTypeTemplate>> dicGroupVisualEffectTypeTemplate = [];

    /// <summary>Mission icons of the campaign by sprite name.</summary>
    public readonly Dictionary<string, Sprite?> DicIconMissionCDN = [];

    /// <summary>Backgrounds of the mission, loadout and coming-soon screens by region.</summary>
    public readonly Dictionary<byte, Sprite?> DicBGMission = [];
    public readonly Dictionary<byte, Sprite?> DicBGLoadout = [];
    public readonly Dictionary<byte, Sprite?> DicBGLockRegion = [];

    /// <summary>The campaign bundles already taken over.</summary>
    public readonly List<string> ListSpriteInBundleInited = [];

    readonly Dictionary<int, GunPerkBornInfor> dicVisualGroupGunPerkBornInfor = [];

    /// <summary>The campaign art is being prepared.</summary>
    public bool IsPrepareCampaign;

    /// <summary>The guns' 2D art is being prepared.</summary>
    public bool IsPrepare2DGun;

    /// <summary>The groups of the skins' 2D interface bundles.</summary>
    public static readonly IReadOnlyList<string> bundleGroup_heroskin_2d_ui = ["hero_skin_video", "2dcdn_resource"];

    readonly Dictionary<string, FrameCF> dicFrameCF = [];
    readonly Dictionary<string, AvatarExtentionCF> dicAvatarExtentionCF = [];
    readonly List<string> listInitedBundleName = [];
    readonly List<string> listInitedBundleInternalName = [];
    readonly List<string> listHashString = [];
    readonly List<string> listRefreshCalled = [];
    readonly FrameCF frameCF = new();
    readonly AvatarExtentionCF avatarExtentionCF = new();
    bool isLoaded;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Whether <see cref="Loading"/> has run in this process.</summary>
    public bool IsLoaded => isLoaded;

    /// <summary>Collects and loads the bundles of the 2D kinds; <paramref name="isQuickStart"/> is not used.</summary>
    public void Loading(bool isForce, bool isQuickStart, IReadOnlyList<string>? listGameType)
    {
        if (isLoaded && !isForce)
            return;
        var kinds = listGameType ?? DefaultGameTypes;
        isLoaded = true;
        if (LoadingDependencyBundle is not { } loader)
            return;
        if (isForce)
            loader.bundleList.Clear();
        AddBundlesOfKinds(loader.bundleList, ConfigDynamicBundles.Instance?.dataArray, kinds, null);
        AddBundlesOfKinds(loader.bundleList, ConfigBundles.Instance?.dataArray, kinds, null);
        if (loader.bundleList.Count == 0)
            return;
        if (isForce)
            foreach (var name in loader.bundleList)
                listInitedBundleName.Remove(name);
        loader.OnDownloadComplete -= OnDownloadComplete;
        loader.OnDownloadComplete += OnDownloadComplete;
        if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN)
        {
            loader.IsAllReady = false;
            loader.StartLoadingDependency();
        }
        else
        {
            foreach (var name in loader.bundleList.ToArray())
                CheckingInitBundle(name);
            loader.IsAllReady = true;
        }
    }

    /// <summary>Starts the internal 2D loading of the main base; <see cref="LoadingNeededBundleDone"/> tells its end.</summary>
    public void LoadingNeededInternalBundle()
    {
        LoadingNeededBundleDone = false;
        StartRoutine(LoadingNeededInternalBundleRoutine());
    }

    IEnumerator LoadingNeededInternalBundleRoutine()
    {
        if (LoadingDependencyInternalBundle is { } loader)
        {
            loader.bundleList.Clear();
            AddBundlesOfKinds(
                loader.bundleList,
                ConfigBundles.Instance?.dataArray,
                InternalGameTypes,
                listInitedBundleInternalName
            );
            if (loader.bundleList.Count > 0)
            {
                loader.OnDownloadComplete -= OnDownloadCompleteInternal;
                loader.OnDownloadComplete += OnDownloadCompleteInternal;
                if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.EDITOR_DIRECT_ACCESS)
                    foreach (var name in loader.bundleList.ToArray())
                        OnDownloadCompleteInternal(name);
                else
                {
                    loader.IsAllReady = false;
                    loader.StartLoadingDependency();
                    while (!loader.IsAllReady)
                        yield return null;
                }
            }
        }
        yield return PrepareCampaignSpriteInBundle();
        LoadingNeededBundleDone = true;
    }

    // Appends, in table order, every row's bundle whose kind is listed and which neither list holds yet.
    static void AddBundlesOfKinds(
        List<string> list,
        ConfigBundlesData[]? rows,
        IReadOnlyList<string> kinds,
        List<string>? skip
    )
    {
        foreach (var row in rows ?? [])
            if (
                row.BundleName is { Length: > 0 } name
                && kinds.Contains(row.GameType)
                && !list.Contains(name)
                && skip?.Contains(name) != true
            )
                list.Add(name);
    }

    static void AddBundlesOfKinds(
        List<string> list,
        ConfigDynamicBundlesData[]? rows,
        IReadOnlyList<string> kinds,
        List<string>? skip
    )
    {
        foreach (var row in rows ?? [])
            if (
                row.BundleName is { Length: > 0 } name
                && kinds.Contains(row.GameType)
                && !list.Contains(name)
                && skip?.Contains(name) != true
            )
                list.Add(name);
    }

    /// <summary>True when the kind loader's last run has finished.</summary>
    public bool IsLoadingDone() => LoadingDependencyBundle?.IsAllReady == true;

    public void OnDownloadComplete(string bundleName) => CheckingInitBundle(bundleName);

    public void OnDownloadCompleteInternal(string bundleName) =>
        CheckingInitBundle(bundleName, listInitedBundleInternalName);

    /// <summary>Takes the bundle over unless this version of it was taken over already.</summary>
    public void CheckingInitBundle(string bundleName) => CheckingInitBundle(bundleName, listInitedBundleName);

    void CheckingInitBundle(string bundleName, List<string> inited)
    {
        if ((inited.Contains(bundleName) && IsHaveHash(bundleName)) || ResourceBundleCachedCDN.Instance is null)
            return;
        InitDataBundle(bundleName);
        inited.Add(bundleName);
        AddHashByBundleName(bundleName);
    }

    public bool IsHaveHash(string bundleName)
    {
        string mark = GetHashString(bundleName);
        return mark.Length > 0 && listHashString.Contains(mark);
    }

    public void AddHashByBundleName(string bundleName)
    {
        string mark = GetHashString(bundleName);
        if (mark.Length > 0 && !listHashString.Contains(mark))
            listHashString.Add(mark);
    }

    /// <summary>Takes over the 2D data asset of one bundle; a bundle without one, or of another kind, changes nothing.</summary>
    public void InitDataBundle(string bundleName)
    {
        Log.Info("InitDataBundle " + bundleName);
        if (
            (listInitedBundleName.Contains(bundleName) || listInitedBundleInternalName.Contains(bundleName))
            && IsHaveHash(bundleName)
        )
            return;
        if (ResourceBundleCachedCDN.Instance?.GetResource2DCDNBundle(bundleName) is not { } asset)
            return;
        switch (asset)
        {
            case ResourceTimelineInScene scene:
                if (scene.GetTimeline(SceneObject.World) is { } timeline)
                    TimelineInSceneManager.RegisterTimeline(timeline.SceneObject.Name, timeline);
                break;
            case Resource2DGunBundle guns:
            {
                var inAtlas = AtlasList(guns.SpriteAtlas);
                foreach (var gun in guns.ListGunNameAndResourceCDN)
                    if (gun.Name is not null)
                    {
                        dicGunNameResource[gun.Name] = gun;
                        inAtlas?.Add(gun.Name);
                    }
                AddPerkIcons(guns.ListIconPerkInBundle);
                if (CheckIs2DUINeedRefresh(bundleName))
                {
                    Log.Info("GUN_VIEW_ACTION " + bundleName);
                    MainGame.PostUIEvent(UI_USER_EVENTS.GUN_VIEW_ACTION, "refresh_gun");
                    MainGameGun.ImageMissingRefresh();
                }
                break;
            }
            case Resource2DZombieBundle zombies:
            {
                var inAtlas = AtlasList(zombies.SpriteAtlas);
                foreach (var zombie in zombies.ListZombieNameAndResourceCDNs)
                    if (!string.IsNullOrEmpty(zombie.Name))
                    {
                        dicZombieNameResource[zombie.Name] = zombie;
                        inAtlas?.Add(zombie.Name);
                    }
                break;
            }
            case Resource2DHeroBundle heroes:
                TakeOverHeroes(heroes);
                break;
            case FrameCF frames:
                dicFrameCF[bundleName] = frames;
                break;
            case AvatarExtentionCF extensions:
                dicAvatarExtentionCF[bundleName] = extensions;
                break;
            case ResourceGunPerkEffectBundle perks:
                AddEffectTemplates(perks.ListEffectTypeTemplate);
                AddPerkIcons(perks.ListIconPerkInBundle);
                if (perks.GunPerkBornInfor is { } born)
                    dicVisualGroupGunPerkBornInfor[born.GroupVisual] = born;
                break;
            case ResourceSkinPerkEffectBundle skinPerks:
                AddEffectTemplates(skinPerks.ListEffectTypeTemplate);
                if (
                    skinPerks.SkinPerkAnimOnHeroMesh is { AnimationClip: { } clip } anim
                    && SkinPerkAnimController.Instance is { } anims
                )
                    anims.RegisterAnim(anim.GroupVisual, clip);
                if (SkinPerkVisualValuesController.Instance is { } visuals)
                    foreach (var value in skinPerks.ListSkinEffectValues)
                        if (value is not null)
                            visuals.RegisterSkinPerkVisualValue(value.GroupVisual, value);
                break;
            case ResourceEnvironmentObjectWithHeroBundle environment:
                AddEffectTemplates(environment.ListEffectTypeTemplate);
                break;
            case DataAssetWithTemplateUI links:
                Log.Info(nameof(DataAssetWithTemplateUI));
                foreach (var link in links.ListUILinkObjectData)
                    if (link is { GoUI: { } template })
                        ViewManager.DicUILinkObjectData[link.Name] = template;
                break;
            case Actors.Drones.DroneImageCF drones:
                if (ResourceBundleCachedCDN.Instance is { } cache)
                    cache.dicCacheDroneImageCF[bundleName] = drones;
                break;
        }
    }

    // The names list of the bundle's atlas, made empty on first sight; none for a bundle without an atlas.
    List<string>? AtlasList(SpriteAtlas? atlas)
    {
        if (atlas is null)
            return null;
        if (!dicAllSpriteAtlasNameResource.TryGetValue(atlas, out var names))
            dicAllSpriteAtlasNameResource[atlas] = names = [];
        return names;
    }

    /// <summary>
    /// The sprite of a resource name from the first atlas that lists it, taken from the atlas by
    /// <paramref name="nameSprite"/> once and kept; none when no atlas lists the name or its atlas is gone.
    /// </summary>
    public Sprite? GetSpriteOnCDN(string resourceName, string nameSprite)
    {
        SpriteAtlas? found = null;
        foreach (var (atlas, names) in dicAllSpriteAtlasNameResource)
            if (names.Contains(resourceName))
            {
                found = atlas;
                break;
            }
        if (found is null || found.IsReleased)
            return null;
        if (!dicAllSpriteAtlasNameResourceSprites.TryGetValue(found, out var taken))
            dicAllSpriteAtlasNameResourceSprites[found] = taken = new(StringComparer.Ordinal);
        if (!taken.TryGetValue(resourceName, out var sprite))
        {
            if (string.IsNullOrEmpty(nameSprite))
                return null;
            taken[resourceName] = sprite = found.GetSprite(nameSprite);
        }
        return sprite;
    }

    // A later template of the same group and effect id replaces the earlier.
    void AddEffectTemplates(List<EffectTypeTemplateInBundle> templates)
    {
        foreach (var template in templates)
        {
            if (template is null)
                continue;
            if (!dicGroupVisualEffectTypeTemplate.TryGetValue(template.GroupVisual, out var group))
                dicGroupVisualEffectTypeTemplate[template.GroupVisual] = group = [];
            group[template.EffectID] = template;
        }
    }

    /// <summary>The child effect that a gun perk of the group spawns; UNKNOWN when it spawns none.</summary>
    public GUN_EFFECT GetChildEffectInBundle(GUN_EFFECT gunEffect, int groupVisual)
    {
        if (dicVisualGroupGunPerkBornInfor.TryGetValue(groupVisual, out var born))
            foreach (var pair in born.ListGunPerkBorn)
                if (pair is not null && pair.GUN_EFFECT_FATHER == gunEffect && pair.GUN_EFFECT_SON != gunEffect)
                    return pair.GUN_EFFECT_SON;
        return GUN_EFFECT.UNKNOWN;
    }

    /// <summary>
    /// Takes over a campaign bundle once: its mission icons by sprite name and its backgrounds by region, a later
    /// entry replacing an earlier; entries of region 0 are unused.
    /// </summary>
    public void InitSpriteCampaignInBundle(string bundleName)
    {
        if (
            ListSpriteInBundleInited.Contains(bundleName)
            || ResourceBundleCachedCDN.Instance?.GetDataAssetFromAssetBundle<Resource2DCampaignMissionBundle>(
                bundleName,
                ""
            )
                is not { } campaign
        )
            return;
        ListSpriteInBundleInited.Add(bundleName);
        var atlas = campaign.SpriteAtlas;
        foreach (var icon in campaign.RegionListIconMission.ListIconMission ?? [])
        {
            if (icon is null)
                continue;
            if (atlas is null)
                DicIconMissionCDN[icon.Name] = icon;
            else if (!DicIconMissionCDN.ContainsKey(icon.Name))
                DicIconMissionCDN[icon.Name] = atlas.GetSprite(icon.Name);
        }
        AddRegionPictures(DicBGMission, campaign.ArrRegionBGMission, atlas);
        AddRegionPictures(DicBGLoadout, campaign.ArrRegionBGLoadout, atlas);
        AddLockPictures(DicBGLockRegion, campaign.ArrRegionBGLockRegion, atlas);
    }

    // With an atlas the first entry of a region stays, drawn from the atlas when it has the picture; otherwise the
    // entry's own picture replaces an earlier one.
    static void AddRegionPictures(Dictionary<byte, Sprite?> into, RegionAndResourceCDN[]? entries, SpriteAtlas? atlas)
    {
        foreach (var entry in entries ?? [])
        {
            if (entry.RegionNum == 0)
                continue;
            if (atlas is not null)
            {
                if (into.ContainsKey(entry.RegionNum))
                    continue;
                if (entry.Sprite2D is { } named && atlas.GetSprite(named.Name) is { } packed)
                {
                    into[entry.RegionNum] = packed;
                    continue;
                }
            }
            if (entry.Sprite2D is { } picture)
                into[entry.RegionNum] = picture;
        }
    }

    // The coming-soon pictures: with an atlas the first entry of a region is the atlas's picture of that name,
    // also when the atlas lacks it (the region then shows none).
    static void AddLockPictures(Dictionary<byte, Sprite?> into, RegionAndResourceCDN[]? entries, SpriteAtlas? atlas)
    {
        foreach (var entry in entries ?? [])
        {
            if (entry.RegionNum == 0)
                continue;
            if (atlas is null)
                into[entry.RegionNum] = entry.Sprite2D;
            else if (!into.ContainsKey(entry.RegionNum) && entry.Sprite2D is { } named)
                into[entry.RegionNum] = atlas.GetSprite(named.Name);
        }
    }

    void AddPerkIcons(List<IconPerkInBundle> icons)
    {
        foreach (var icon in icons)
        {
            if (icon is null)
                continue;
            if (!dicVisualGroupIconPerk.TryGetValue(icon.GroupVisual, out var group))
                dicVisualGroupIconPerk[icon.GroupVisual] = group = [];
            group[icon.ForGunEffect] = icon.IconPerk;
        }
    }

    void TakeOverHeroes(Resource2DHeroBundle heroes)
    {
        foreach (var hero in heroes.ListHeroNameAndResourceCDN)
        {
            if (!string.IsNullOrEmpty(hero.Name))
                dicHeroNameResource[hero.Name] = hero;
            if (string.IsNullOrEmpty(hero.FragmentSkinHero))
                continue;
            dicSkinHeroResource[hero.FragmentSkinHero] = hero;
            if (hero.EvolveData is { Count: > 0 } levels)
            {
                var byLevel = new Dictionary<int, HeroNameAndResourceCDNEvolve>();
                foreach (var level in levels)
                    byLevel[level.Evolve] = level;
                dicSkinEvolveHeroResource[hero.FragmentSkinHero] = byLevel;
            }
        }
        foreach (var icon in heroes.ListIconActivePerks)
            if (icon is { ForHeroSkin.Length: > 0 })
                dicForHeroSkin_IconActiveSkinPerk.TryAdd(icon.ForHeroSkin, icon.IconPerk);
        foreach (var video in heroes.ListSkinActivePerkVideoIntroCDNs)
            if (!string.IsNullOrEmpty(video.ForHeroSkin))
                dicForHeroSkin_VideoIntroActiveSkinPerk[video.ForHeroSkin] = video.VideoIntro; // the last one wins
    }

    /// <summary>True the first time a bundle of the gun or 2D interface groups is taken over in this process.</summary>
    public bool CheckIs2DUINeedRefresh(string bundleName)
    {
        if (listRefreshCalled.Contains(bundleName))
            return false;
        bool matches =
            (
                ConfigBundles.Instance?.Index_BundleName.TryGetValue(bundleName, out var row) == true
                && IsGunUiGroup(row.Groups)
            )
            || (
                ConfigDynamicBundles.Instance?.Index_BundleName.TryGetValue(bundleName, out var dynamicRow) == true
                && IsGunUiGroup(dynamicRow.Groups)
            );
        if (matches)
            listRefreshCalled.Add(bundleName);
        return matches;
    }

    static bool IsGunUiGroup(string? groups) =>
        groups is not null
        && (
            groups.Contains("gun_2d_ui", StringComparison.Ordinal)
            || groups.Contains("2dcdn_resource", StringComparison.Ordinal)
        );

    /// <summary>Loads the data assets of the listed "ui_cdn" bundles into the configuration cache.</summary>
    public void PrepareUICDNSprite(IReadOnlyList<string> listUnknownBundle)
    {
        var uiBundles = CDNController.GetAllBundlesInGroupFromBundleConfig(["ui_cdn"], null);
        foreach (var name in listUnknownBundle)
            if (uiBundles.Contains(name))
                ResourceBundleCachedCDN.Instance?.GetResource2DCDNBundle(name);
    }

    /// <summary>The effect templates by visual group and effect id.</summary>
    public Dictionary<int, Dictionary<EffectID, EffectTypeTemplate>> GetDicGroupVisualEffectTypeTemplate() =>
        dicGroupVisualEffectTypeTemplate;

    /// <summary>Starts the preparation of the campaign's, the guns' and the skins' 2D art.</summary>
    public void PrepareCampaignSprite() => StartRoutine(PrepareCampaignSpriteInBundle());

    IEnumerator PrepareCampaignSpriteInBundle()
    {
        while (ResourceBundleCachedCDN.Instance is null)
            yield return null;
        IsPrepareCampaign = true;
        IsPrepare2DGun = true;
        bool server = MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;
        var regions = new List<string>();
        foreach (var row in ConfigBundles.Instance?.dataArray ?? [])
            if (
                row.GameType == "SPRITE_2D_REGION"
                && row.BundleName is { Length: > 0 } name
                && (!server || BundleSystem.Instance?.IsBundleReady(name) == true)
            )
                regions.Add(name);
        if (server && regions.Count > 0)
            yield return CDNController.LoadBundlesFromCacheToMemory(regions);
        foreach (var name in regions)
            InitSpriteCampaignInBundle(name);
        yield return PrepareGroupInBundle(["gun_2d_ui"], server);
        yield return PrepareGroupInBundle(bundleGroup_heroskin_2d_ui, server);
        IsPrepareCampaign = false;
        IsPrepare2DGun = false;
    }

    // Brings the groups' bundles that are at hand into memory and takes each over.
    IEnumerator PrepareGroupInBundle(IReadOnlyList<string> groups, bool server)
    {
        var list = CDNController.GetAllBundlesInGroupFromBundleConfig(groups, null);
        if (server)
        {
            list.RemoveAll(static name => !CDNController.CheckBundlesCachedOrInternal(name));
            if (list.Count > 0)
                yield return CDNController.LoadBundlesFromCacheToMemory(list);
        }
        foreach (var name in list)
            InitDataBundle(name);
    }

    /// <summary>The gun's sprite from its bundle's atlas, else the record's own sprite; none without a record.</summary>
    public static Sprite? GetGunSpriteOnCDN(string gunName) =>
        Instance is { } manager && manager.dicGunNameResource.TryGetValue(gunName, out var gun)
            ? manager.GetSpriteOnCDN(gunName, gun.Sprite?.Name ?? "") ?? gun.Sprite
            : null;

    /// <summary>The template drawn above the gun's picture; none without a record.</summary>
    public static SceneObject? GetGunEffect2DOnCDN(string gunName) =>
        Instance is { } manager && manager.dicGunNameResource.TryGetValue(gunName, out var gun) ? gun.Effect : null;

    /// <summary>The template drawn below the gun's picture; none without a record.</summary>
    public static SceneObject? GetGunEffect2DBelowCDN(string gunName) =>
        Instance is { } manager && manager.dicGunNameResource.TryGetValue(gunName, out var gun)
            ? gun.EffectBelow
            : null;

    /// <summary>The perk icon of that effect and visual group, or <see cref="SpNull"/>.</summary>
    public static Sprite? GetIconPerk(GUN_EFFECT effect, int visualGroup) =>
        Instance is { } manager
        && manager.dicVisualGroupIconPerk.TryGetValue(visualGroup, out var group)
        && group.TryGetValue(effect, out var icon)
            ? icon
            : SpNull;

    /// <summary>The icon of the skin's active perk; none for an empty or unknown id.</summary>
    public static Sprite? GetIconActiveSkinPerkCDN(string skinId) =>
        !string.IsNullOrEmpty(skinId)
        && Instance is { } manager
        && manager.dicForHeroSkin_IconActiveSkinPerk.TryGetValue(skinId, out var icon)
            ? icon
            : null;

    /// <summary>The zombie's sprite from its bundle's atlas, else the record's own sprite; none for an empty name or no record.</summary>
    public static Sprite? GetZombieSpriteOnCDN(string zombieName) =>
        !string.IsNullOrEmpty(zombieName)
        && Instance is { } manager
        && manager.dicZombieNameResource.TryGetValue(zombieName, out var zombie)
            ? manager.GetSpriteOnCDN(zombieName, zombie.Sprite?.Name ?? "") ?? zombie.Sprite
            : null;

    /// <summary>The intro clip of the skin's active perk; none for an empty or unknown id.</summary>
    public static VideoClip? GetVideoIntroActiveSkinPerkCDN(string skinId) =>
        !string.IsNullOrEmpty(skinId)
        && Instance is { } manager
        && manager.dicForHeroSkin_VideoIntroActiveSkinPerk.TryGetValue(skinId, out var clip)
            ? clip
            : null;

    /// <summary>The version mark of a bundle: its name, "_" and its saved hash; empty without a bundle system.</summary>
    public static string GetHashString(string bundleName) =>
        BundleSystem.Instance is { } bundles ? bundleName + "_" + bundles.GetBundleData(bundleName).CachedHash : "";

    /// <summary>The hero's full picture or avatar from the loaded 2D bundles; none for other kinds or an unknown hero.</summary>
    public static Sprite? GetHeroSpriteCDN(HERO_SPRITE_TYPE type, string heroName) =>
        heroName is not null
        && Instance is { } manager
        && manager.dicHeroNameResource.TryGetValue(heroName, out var hero)
            ? PictureOf(type, hero.Sprite_Avatar, hero.Sprite_Full)
            : null;

    /// <summary>The skin's picture at that evolution (0: its current one) from the loaded 2D bundles; none without one.</summary>
    public static Sprite? GetSkinHeroSpriteByFrag(HERO_SPRITE_TYPE type, string skinId, int evolution)
    {
        if (skinId is null || Instance is not { } manager)
            return null;
        if (evolution == 0)
            evolution = MainGameHeroSkin.GetCurEvolveSkin(skinId);
        if (
            manager.dicSkinEvolveHeroResource.TryGetValue(skinId, out var levels)
            && levels.TryGetValue(evolution, out var level)
        )
            return PictureOf(type, level.Sprite_Avatar, level.Sprite_Full);
        return manager.dicSkinHeroResource.TryGetValue(skinId, out var skin)
            ? PictureOf(type, skin.Sprite_Avatar, skin.Sprite_Full)
            : null;
    }

    /// <summary>The default avatar or full picture; none for other kinds.</summary>
    public Sprite? GetHeroSpriteDefault(HERO_SPRITE_TYPE type) => PictureOf(type, SpDefaultAvatar, SpDefaultFull);

    static Sprite? PictureOf(HERO_SPRITE_TYPE type, Sprite? avatar, Sprite? full) =>
        type switch
        {
            HERO_SPRITE_TYPE.AVATAR => avatar,
            HERO_SPRITE_TYPE.FULL => full,
            _ => null,
        };

    /// <summary>The avatar frames of that bundle, or an empty set.</summary>
    public FrameCF GetFrameCF(string nameCF) => dicFrameCF.GetValueOrDefault(nameCF) ?? frameCF;

    /// <summary>The avatar extensions of that bundle, or an empty set.</summary>
    public AvatarExtentionCF GetAvatarExtentionCF(string nameCF) =>
        dicAvatarExtentionCF.GetValueOrDefault(nameCF) ?? avatarExtentionCF;
}
