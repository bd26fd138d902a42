using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors.Drones;

/// <summary>A drone's picture, the effects drawn over its icon and its intro clip; the default record is the empty one.</summary>
public record struct DroneImageCFStruct(
    int ID,
    Sprite? Image,
    int SiblingIndex,
    SceneObject? Effect,
    SceneObject? AwakenEffect,
    int SiblingAwakenIndex,
    VideoClip? VideoIntro = null
);
