using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Where an interactive object of the mission stands.</summary>
public sealed class InteractiveObjectPos : Behaviour { }
