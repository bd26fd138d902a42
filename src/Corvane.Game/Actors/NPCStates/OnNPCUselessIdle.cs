namespace Corvane.Game.Actors.NPCStates;

/// <summary>Marks an idle that no order leaves from.</summary>
public sealed class OnNPCUselessIdle : NPCStateBehaviour { }
