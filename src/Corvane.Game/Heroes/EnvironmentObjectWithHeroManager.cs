using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Heroes;

/// <summary>Keeps the weather effects that follow the hero's view, by kind, and tells them about cutscenes.</summary>
public sealed class EnvironmentObjectWithHeroManager : Behaviour
{
    public const string PREFIX_BUNDLE = "resourceenvironmentobjectwithherobundle_r";

    static EnvironmentObjectWithHeroManager? instance;

    public static EnvironmentObjectWithHeroManager? Instance => instance ? instance : null;

    /// <summary>Kind to object; the last registration of a kind wins.</summary>
    public readonly Dictionary<
        ENVIRONMENT_OBJECT_WITH_HERO_TYPE,
        EnvironmentObjectWithHero
    > DicType_EnvironmentObjectWithHero = [];

    readonly Dictionary<string, ResourceEnvironmentObjectWithHeroBundle> dicCachedBundle = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        // The first manager of the running battle; one left by an earlier battle scene is gone and does not count.
        if (!instance)
            instance = this;
    }

    /// <summary>
    /// A battle scene made after the loading screen pooled its data still gets its region's effects: the bundle is
    /// cached now and its effects handed to the effects pool, which skips those it holds already.
    /// </summary>
    protected override void Start()
    {
        LoadBundleByRegion(Progression.CampaignMissionsView.IntRegion);
        if (EffectsManager.Instance is not { } effects)
            return;
        foreach (var bundle in dicCachedBundle.Values)
            effects.LoadEffectsInBundle(bundle.ListEffectTypeTemplate, 0);
    }

    public void Register(EnvironmentObjectWithHero environmentObject) =>
        DicType_EnvironmentObjectWithHero[environmentObject.Type] = environmentObject;

    public void SetActiveObjectByType(ENVIRONMENT_OBJECT_WITH_HERO_TYPE type, bool active)
    {
        if (DicType_EnvironmentObjectWithHero.TryGetValue(type, out var environmentObject) && environmentObject)
            environmentObject.SetActive(active);
    }

    public void OnPlayCutscene(EndBattle endBattle)
    {
        foreach (var environmentObject in ActiveObjects())
            environmentObject.OnPlayCutscene(endBattle);
    }

    public void OnPlayCutscene(CutsceneAction cutsceneAction)
    {
        foreach (var environmentObject in ActiveObjects())
            environmentObject.OnPlayCutscene(cutsceneAction);
    }

    public void OnCompleteCutscene()
    {
        foreach (var environmentObject in ActiveObjects())
            environmentObject.OnCompleteCutscene();
    }

    /// <summary>Ends what the last battle left running.</summary>
    public void OnEndBattle()
    {
        foreach (var environmentObject in ActiveObjects())
            environmentObject.OnEndBattle();
    }

    /// <summary>The registered objects that exist and are switched on; a copy, so a hook may change the map.</summary>
    List<EnvironmentObjectWithHero> ActiveObjects()
    {
        var list = new List<EnvironmentObjectWithHero>();
        foreach (var environmentObject in DicType_EnvironmentObjectWithHero.Values)
            if (environmentObject && environmentObject.IsActive)
                list.Add(environmentObject);
        return list;
    }

    /// <summary>Caches the region's environment bundle and hands its effects to the 2D resources; a miss is tried again later.</summary>
    public void LoadBundleByRegion(int regionId)
    {
        string name = PREFIX_BUNDLE + regionId;
        if (dicCachedBundle.ContainsKey(name))
            return;
        if (ResourceBundleCachedCDN.GetEnvironmentObjectWithHeroBundle(name) is { } bundle)
        {
            Log.Info("[EnvironmentObjectWithHero] - Cache bundle " + name);
            dicCachedBundle[name] = bundle;
            Resource2DCDNManager.Instance?.InitDataBundle(name);
        }
        else
            Log.Info("[EnvironmentObjectWithHero] - Get Resource " + name + " Failed!");
    }

    /// <summary>True when one of the cached environment bundles holds an effect of that id.</summary>
    public bool IsEffectIDLoaded(EffectID effectId)
    {
        foreach (var bundle in dicCachedBundle.Values)
        foreach (var row in bundle.ListEffectTypeTemplate)
            if (row.EffectID == effectId)
                return true;
        return false;
    }
}
