namespace Corvane.Game.Zombies.States;

/// <summary>The hunter's death: the body goes to a ragdoll carrying the leap's speed.</summary>
public sealed class HunterOnDead : LeapRagdollDeath { }
