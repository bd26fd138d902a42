namespace Corvane.Game.Zombies.States;

/// <summary>Marks the state where a leap is about to leave the ground.</summary>
public sealed class JumperOnBeginJump : ZombieStateBehaviour { }
