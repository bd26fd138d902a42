namespace Corvane.Game.Loading.Bundles;

/// <summary>Where content comes from: straight from the game's own files (tools), or through the bundle system.</summary>
public enum CDN_DEBUG_TYPE
{
    EDITOR_DIRECT_ACCESS = 0,
    DOWNLOAD_FROM_SERVER_CDN = 1,
}
