using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>An item box that an NPC carries out of the battle.</summary>
public class NPCItemBox : Behaviour
{
    public int ID;
}
