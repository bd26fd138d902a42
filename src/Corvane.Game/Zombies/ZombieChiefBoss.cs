using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>The chief boss: a heavy zombie with a baton, the only one that breaks its own kind of obstacle.</summary>
public class ZombieChiefBoss : Zombie
{
    /// <summary>Where the baton lands its blows; none until the boss's model sets it.</summary>
    public Transform? TFPosHitBaton;
}
