using Corvane.Engine.Assets;

namespace Corvane.Game.Actors.Drones;

/// <summary>The awakening asset of one drone: its awakened picture and icon effect.</summary>
public sealed class DroneAwakenCF : DataAsset
{
    public DroneAwakenCFStruct Record;

    /// <summary>The record when it is that drone's, else the empty record.</summary>
    public DroneAwakenCFStruct GetDroneAwakenCFStructByID(int id) => Record.ID == id ? Record : default;

    /// <summary>The awakened picture of that drone; none when the record is another drone's or empty.</summary>
    public Engine.UI.Sprite? GetSpriteByID(int id) =>
        GetDroneAwakenCFStructByID(id) is var record && record != default ? record.Image : null;
}
