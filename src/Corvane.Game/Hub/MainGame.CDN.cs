using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The content-delivery mode; the content controller sets it to the network mode when it is created.</summary>
    public static CDN_DEBUG_TYPE CDNDebugType = CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;
}
