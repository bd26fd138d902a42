using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;

namespace Corvane.Game.Loading;

/// <summary>
/// Answers the interface's requests for sprite atlases that are not packed with it: from the atlas bundle among the
/// game's own files, or from the atlases that content delivery brought (a sprite bundle hands its atlas over when
/// it is taken over, before or after any request). Also closes the dialogs left on the Top layer once a battle has
/// begun (the hero's start animation playing), not when its load starts, so nothing opened in the base stays over
/// the fight.
/// </summary>
public sealed class AtlasLoader : Behaviour
{
    /// <summary>The file of the atlas bundle among the game's bundled files; empty for none.</summary>
    public string NameStreamingAssets = "";

    /// <summary>Atlas tags that only content delivery brings.</summary>
    public List<string> ListNameSpriteAtlasCDN = [];

    static AssetBundle? atlasAB;

    /// <summary>Atlases handed out so far, by tag; kept for the process.</summary>
    public static readonly Dictionary<string, SpriteAtlas?> DicAtlasLoaded = new(StringComparer.Ordinal);

    static Action<SpriteAtlas?>? atlasRequested;

    /// <summary>Content-delivery atlases that came before any request, handed over at the next one.</summary>
    public static readonly List<SpriteAtlas> ListAtlasWaitLoad = [];

    bool isBattle;

    protected override void OnEnable() => SpriteAtlasManager.AtlasRequested += RequestAtlas;

    protected override void OnDisable() => SpriteAtlasManager.AtlasRequested -= RequestAtlas;

    /// <summary>Forgets the atlases, the waiting list, the last request and the opened bundle (a new game in the process).</summary>
    public static void ResetStatics()
    {
        atlasAB = null;
        DicAtlasLoaded.Clear();
        atlasRequested = null;
        ListAtlasWaitLoad.Clear();
    }

    /// <summary>The interface asks for the atlas of <paramref name="tag"/>.</summary>
    public void RequestAtlas(string tag, Action<SpriteAtlas?>? callback)
    {
        atlasRequested = callback;
        if (!ListNameSpriteAtlasCDN.Contains(tag))
        {
            if (atlasAB is null && NameStreamingAssets.Length > 0)
                atlasAB = OpenStreamingBundle(NameStreamingAssets);
            if (atlasAB is { } bundle)
            {
                if (!DicAtlasLoaded.TryGetValue(tag, out var atlas) || atlas is null)
                {
                    atlas = LoadFrom(bundle, tag);
                    if (atlas is not null)
                        DicAtlasLoaded[tag] = atlas;
                }
                callback?.Invoke(atlas);
            }
        }
        // A tag that only content delivery brings is answered when its atlas arrives (CacheAtlasCDN).
        CheckWaitAtlasLoad();
    }

    /// <summary>Does nothing: a content-delivery atlas is never delivered at request time.</summary>
    public void RequestCacheAtlasCDN(string tag, Action<SpriteAtlas?>? callback) { }

    /// <summary>Hands over an atlas that content delivery brought; it waits when nothing has asked yet.</summary>
    public static void CacheAtlasCDN(SpriteAtlas? spriteAtlas)
    {
        if (spriteAtlas is null)
            return;
        string tag = spriteAtlas.Tag;
        if (atlasRequested is { } callback)
        {
            if (!DicAtlasLoaded.TryGetValue(tag, out var stored) || stored is null)
                DicAtlasLoaded[tag] = spriteAtlas;
            else
            {
                Log.Info("Duplicate Atlas Loaded : " + tag + " " + spriteAtlas.Name);
                if (!ReferenceEquals(stored, spriteAtlas))
                {
                    Log.Info("Duplicate Atlas Loaded Replace : " + tag + " " + spriteAtlas.Name);
                    stored.Release();
                    DicAtlasLoaded[tag] = spriteAtlas;
                }
            }
            callback(spriteAtlas);
            Log.Info("RequestAtlas " + tag);
        }
        else if (!ListAtlasWaitLoad.Contains(spriteAtlas))
            ListAtlasWaitLoad.Add(spriteAtlas);
    }

    /// <summary>Hands the waiting atlases to the last request's callback.</summary>
    public static void CheckWaitAtlasLoad()
    {
        if (atlasRequested is not { } callback)
            return;
        foreach (var atlas in ListAtlasWaitLoad)
        {
            if (atlas is null)
                continue;
            callback(atlas);
            Log.Info("RequestAtlas " + atlas.Tag);
            if (!DicAtlasLoaded.TryGetValue(atlas.Tag, out var stored) || stored is null)
                DicAtlasLoaded[atlas.Tag] = atlas;
            else
                Log.Info("Duplicate Atlas Loaded : " + atlas.Tag);
        }
        ListAtlasWaitLoad.Clear();
    }

    // The bundle file lists asset paths; none when the file is missing or does not read.
    static AssetBundle? OpenStreamingBundle(string file)
    {
        if (Assets.ReadText(BundleSystem.StreamingAssetsFolder + "/" + file) is not { } json)
            return null;
        try
        {
            return AssetBundle.FromJson(json);
        }
        catch (FormatException e)
        {
            Log.Warning("The atlas bundle " + file + " does not read: " + e.Message);
            return null;
        }
    }

    // The bundle's atlas asset named by the tag (the last segment of its path).
    static SpriteAtlas? LoadFrom(AssetBundle bundle, string tag)
    {
        foreach (var path in bundle.AssetPaths)
            if (path == tag || path.EndsWith("/" + tag, StringComparison.Ordinal))
                return Assets.Load<SpriteAtlas>(path);
        return null;
    }

    protected override void Update()
    {
        if (MainGame.IsBattle == isBattle)
            return;
        if (!MainGame.IsBattle)
        {
            isBattle = false;
            return;
        }
        if (HeroInGameInputRef.Instance?.HeroInBattleViewController is not { IsGameStarting: true })
            return; // asked again every frame until the battle has begun
        isBattle = true;
        if (ViewManager.GetInstance() is { } views && views.GetViewCount(ViewLayerType.Top) > 0)
            views.PopAllView(ViewLayerType.Top);
    }
}
