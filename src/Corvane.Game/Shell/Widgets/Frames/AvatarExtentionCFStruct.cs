using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>One avatar extension: its picture, and the effect made over it at a sibling offset. Compares by value.</summary>
public readonly record struct AvatarExtentionCFStruct(string? ID, Sprite? Image, int SiblingIndex, SceneObject? Effect);
