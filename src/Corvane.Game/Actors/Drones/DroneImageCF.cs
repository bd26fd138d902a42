using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Actors.Drones;

/// <summary>The image asset of one drone.</summary>
public sealed class DroneImageCF : DataAsset
{
    public DroneImageCFStruct Record;

    /// <summary>The record when it is that drone's, else the empty record.</summary>
    public DroneImageCFStruct GetDroneImageCFStructByID(int id) => Record.ID == id ? Record : default;

    /// <summary>The picture of that drone; none when the record is another drone's or the empty one.</summary>
    public Engine.UI.Sprite? GetSpriteByID(int id) => ById(id) is { } record ? record.Image : null;

    /// <summary>The intro clip of that drone, under the same rule as its picture.</summary>
    public VideoClip? GetVideoByID(int id) => ById(id) is { } record ? record.VideoIntro : null;

    DroneImageCFStruct? ById(int id)
    {
        var record = GetDroneImageCFStructByID(id);
        return record == default ? null : record;
    }
}
