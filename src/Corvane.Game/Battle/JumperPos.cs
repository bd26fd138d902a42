using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A landing place of jumper zombies.</summary>
public sealed class JumperPos : Behaviour { }
