namespace Corvane.Game.Zombies.States;

/// <summary>The jumper's death: the body goes to a ragdoll carrying the leap's speed.</summary>
public sealed class JumperOnDead : LeapRagdollDeath { }
