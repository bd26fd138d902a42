using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A place hunter zombies strike from.</summary>
public sealed class HunterPos : Behaviour { }
