using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>One avatar frame: its picture, and the effect made over it at a sibling offset. Compares by value.</summary>
public readonly record struct FrameCFStruct(int ID, Sprite? Image, int SiblingIndex, SceneObject? Effect);
