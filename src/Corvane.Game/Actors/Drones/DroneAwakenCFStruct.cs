using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors.Drones;

/// <summary>An awakened drone's picture and the effect drawn over its icon; the default record is the empty one.</summary>
public record struct DroneAwakenCFStruct(int ID, Sprite? Image, int SiblingIndex, SceneObject? AwakenEffect);
