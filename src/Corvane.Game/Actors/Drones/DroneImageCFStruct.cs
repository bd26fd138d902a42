using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors.Drones;

/// <summary>A drone's picture and the effects drawn over its icon; the default record is the empty one.</summary>
public record struct DroneImageCFStruct(
    int ID,
    Sprite? Image,
    int SiblingIndex,
    SceneObject? Effect,
    SceneObject? AwakenEffect,
    int SiblingAwakenIndex
);
