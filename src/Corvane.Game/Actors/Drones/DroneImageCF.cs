using Corvane.Engine.Assets;

namespace Corvane.Game.Actors.Drones;

/// <summary>The image asset of one drone.</summary>
public sealed class DroneImageCF : DataAsset
{
    public DroneImageCFStruct Record;

    /// <summary>The record when it is that drone's, else the empty record.</summary>
    public DroneImageCFStruct GetDroneImageCFStructByID(int id) => Record.ID == id ? Record : default;

    /// <summary>The picture of that drone; none when the record is another drone's.</summary>
    public Engine.UI.Sprite? GetSpriteByID(int id) => GetDroneImageCFStructByID(id).Image;
}
