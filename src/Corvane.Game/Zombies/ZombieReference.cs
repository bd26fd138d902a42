using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Sits on a zombie's collider objects and names the zombie they belong to.</summary>
public class ZombieReference : Behaviour
{
    public Zombie? ZombieRef;
}
