using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Game.Hub;

public static partial class MainGameDrone
{
    /// <summary>The drone's picture record from the image asset its table row names; empty when any part is missing.</summary>
    static DroneImageCFStruct GetImageRecord(int id) =>
        TryGetConfigDroneData(id, out var row)
            ? ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF ?? "").GetDroneImageCFStructByID(id)
            : default;

    /// <summary>
    /// Replaces <paramref name="effect"/> by a new animated effect of the drone's picture over <paramref name="image"/>.
    /// Nothing changes for a drone the table does not hold.
    /// </summary>
    public static void CreateNormal2DEffect(int id, Image? image, ref SceneObject? effect)
    {
        if (!TryGetConfigDroneData(id, out _))
            return;
        if (effect is not null && !effect.IsDestroyed)
            effect.World.Destroy(effect);
        effect = null;
        if (image is not null && !image.IsDestroyed)
            effect = MainGame.CreateNormalDrone2DEffect(GetImageRecord(id), image.SceneObject.Transform);
    }
}
