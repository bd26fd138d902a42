/*
 * Maps each gun look to an asset path and registers a factory for its model there, skipping paths
 * already registered so that Register can be called again.
 */
using Corvane.Content.Kit.Guns;
using Corvane.Engine.Assets;

namespace Corvane.Content.Guns;

/// <summary>Registers the gun models by path: "Guns/Rifle", "Guns/Shotgun", "Guns/MachineGun", "Guns/SniperRifle".</summary>
public static class GunAssets
{
    public const string Folder = "Guns/";

    public static string PathOf(GunLook look) => Folder + look.Name;

    public static void Register()
    {
        foreach (var look in GunLooks.All)
            if (!Assets.IsRegistered(PathOf(look)))
                Assets.Register(PathOf(look), () => new GunModel(look));
    }
}
