using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>An item box that an NPC carries out of the battle.</summary>
public class NPCItemBox : Behaviour
{
    public int ID;

    /// <summary>The wave in which the box must leave the battle.</summary>
    public int ItemExitWave;

    /// <summary>The kind of NPC meant to carry it.</summary>
    public Tables.Missions.NPCType CarryingNPCType;

    /// <summary>Delivered.</summary>
    public bool IsDone;
}
