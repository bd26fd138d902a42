namespace Corvane.Game.Zombies;

/// <summary>The body parts that aim points name.</summary>
public enum ZombiePartType
{
    BodyUp = 2,
}
