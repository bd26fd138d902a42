using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Actors;

/// <summary>The picture asset of a drone, named by the drone table's row.</summary>
public sealed class DroneImageCF : DataAsset
{
    /// <summary>The drone's picture record of this asset.</summary>
    public DroneImageCFStruct Image;

    /// <summary>The asset's one image record when its id is <paramref name="id"/>, else an empty record.</summary>
    public DroneImageCFStruct GetDroneImageCFStructByID(int id) => Image.ID == id ? Image : default;

    /// <summary>The drone's sprite in this asset; none for another id.</summary>
    public Sprite? GetSpriteByID(int id) => GetDroneImageCFStructByID(id).Image;
}
