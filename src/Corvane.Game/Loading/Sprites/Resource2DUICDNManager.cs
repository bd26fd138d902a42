using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Loading.Sprites;

/// <summary>
/// Loads sprite bundles for screens whose art follows live content and keeps their sprites by the bundle's name,
/// so that any image can ask for a sprite by name.
/// </summary>
public sealed class Resource2DUICDNManager : Behaviour
{
    public static Resource2DUICDNManager? Instance { get; private set; }

    public LoadingDependencyBundle? LoadingDependencyBundle;

    /// <summary>Sprites by name, by the key (the bundle's name) they came under; walked in insertion order.</summary>
    public readonly OrderedDictionary<string, Dictionary<string, Sprite?>> DicNameDic2DUICDNSprite = new(
        StringComparer.Ordinal
    );

    protected override void Awake() => Instance = this;

    /// <summary>Starts loading a sprite bundle; answers the key its sprites will come under.</summary>
    public string Loading(string bundleName)
    {
        if (LoadingDependencyBundle is { } loader)
        {
            loader.bundleList.Clear();
            loader.bundleList.Add(bundleName);
            loader.OnDownloadComplete -= OnDownloadComplete;
            loader.OnDownloadComplete += OnDownloadComplete;
            if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN)
            {
                loader.IsAllReady = false;
                loader.StartLoadingDependency();
            }
            else
                OnDownloadComplete(bundleName);
        }
        return bundleName;
    }

    public void OnDownloadComplete(string bundleName)
    {
        if (ResourceBundleCachedCDN.Instance?.GetResource2DCDNBundle(bundleName) is not Resource2DSpriteCDNBundle asset)
            return;
        if (asset.SpriteAtlas is { } atlas)
            AtlasLoader.CacheAtlasCDN(atlas);
        if (!DicNameDic2DUICDNSprite.TryGetValue(bundleName, out var sprites))
            DicNameDic2DUICDNSprite[bundleName] = sprites = new(StringComparer.Ordinal);
        foreach (var entry in asset.ListNameAndSprite)
            sprites[entry.Name] = entry.Sprite;
    }

    public void ClearDataCache(string keyDataUISprite)
    {
        if (DicNameDic2DUICDNSprite.TryGetValue(keyDataUISprite, out var sprites))
            sprites.Clear();
    }

    /// <summary>The sprite of that name from the first key that has one; none when no key has it.</summary>
    public Sprite? GetSprite(string name)
    {
        foreach (var (_, sprites) in DicNameDic2DUICDNSprite)
            if (sprites.TryGetValue(name, out var sprite))
                return sprite;
        return null;
    }
}
