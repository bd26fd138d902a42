using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>One drone picture with the animated effects drawn over its icon; equal when every field is.</summary>
public record struct DroneImageCFStruct(
    int ID,
    Sprite? Image,
    int SiblingIndex,
    Template? Effect,
    Template? AwakenEffect,
    int SiblingAwakenIndex
);
