using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Online;
using Corvane.Game.Progression;
using Corvane.Game.Shop;

namespace Corvane.Game.Loading;

/// <summary>
/// The objects that the first scene holds besides the installer: the scene-resident managers that start-up asks
/// for, content delivery, and the loading screen. Each is kept alive, so every later scene change keeps them.
/// </summary>
public static class FirstScene
{
    public static void AddResidents(World world, SceneObject hub)
    {
        hub.AddComponent<IAPManager>();
        hub.AddComponent<MediationManager>();
        hub.AddComponent<TolOpsController>();
        hub.AddComponent<AttributionInfoController>();
        hub.AddComponent<GooglePlayGameServicesController>();
        hub.AddComponent<QuestController>();
        hub.AddComponent<CDNController>();
        hub.AddComponent<CDNDownloadBundlesController>();
    }
}
