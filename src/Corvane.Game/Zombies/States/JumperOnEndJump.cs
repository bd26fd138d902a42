namespace Corvane.Game.Zombies.States;

/// <summary>Marks the state where a leap comes down.</summary>
public sealed class JumperOnEndJump : ZombieStateBehaviour { }
