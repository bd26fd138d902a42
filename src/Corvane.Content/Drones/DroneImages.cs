using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Tables.Drones;

namespace Corvane.Content.Drones;

/// <summary>
/// Each drone kind's image asset, one bundle each: the drone's picture for offers, dialogs, rewards and cards,
/// rendered from its battle model. The record belongs to the drone whose table row names the bundle.
/// </summary>
public static class DroneImages
{
    /// <summary>
    /// Pixels of a picture: of a drone card's picture's shape, and at its own size inside the received dialog's
    /// frame.
    /// </summary>
    public const int Width = 256,
        Height = 150;

    public static string BundleOf(DroneLook look) => "droneimage_" + look.Clip.ToLowerInvariant();

    public static string PathOf(DroneLook look) => "UI/Drones/" + BundleOf(look);

    /// <summary>Registers each kind's image asset by path; a second call does nothing.</summary>
    public static void Register()
    {
        foreach (var look in DroneAssets.Kinds)
            if (!Assets.IsRegistered(PathOf(look)))
                Assets.Register(PathOf(look), () => Build(look));
    }

    static DroneImageCF Build(DroneLook look)
    {
        string bundle = BundleOf(look);
        int id = 0;
        foreach (var row in ConfigDrone.Instance?.dataArray ?? [])
            if (row.DroneImageCF == bundle)
            {
                id = row.ID;
                break;
            }
        var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))?.DroneTemplate;
        var world = World.CurrentOrNull;
        var picture =
            template is not null && world is not null
                ? ModelPortrait.DronePicture(world, template, bundle, Width, Height)
                : null;
        return new DroneImageCF { Record = new DroneImageCFStruct(id, picture, 1, null, null, 1) };
    }
}
