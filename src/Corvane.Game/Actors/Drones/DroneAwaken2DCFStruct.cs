using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Actors.Drones;

/// <summary>The awakening effect drawn over the icon of a drone of one gun kind; the default record is the empty one.</summary>
public record struct DroneAwaken2DCFStruct(GUN_TYPE GunType, SceneObject? AwakenEffect, int SiblingIndex);
