using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Matches a ragdoll skeleton to the pose of its zombie.</summary>
public sealed class RagdollSyncer : Behaviour
{
    public void SetupTemplate() => Pending.Work();
}
