namespace Corvane.Game.Actors.NPCStates;

/// <summary>Marks the cowering state.</summary>
public sealed class OnNPCFear : NPCStateBehaviour { }
