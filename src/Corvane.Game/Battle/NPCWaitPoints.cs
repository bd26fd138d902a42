using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A scene marker holding an NPC's wait points, in order. No battle code looks it up.</summary>
public sealed class NPCWaitPoints : Behaviour
{
    public List<NPCWaitPoint> ListNPCWaitPoint = [];
}
