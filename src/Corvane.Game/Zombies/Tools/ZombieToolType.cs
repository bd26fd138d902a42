namespace Corvane.Game.Zombies.Tools;

/// <summary>What a zombie throws or sets off. Values are fixed; JackHead has no tool behaviour.</summary>
public enum ZombieToolType
{
    None = 0,
    Toxic = 1,
    OxygenExplosion = 2,
    ToxicViolet = 3,
    JackHead = 4,
    Pollen = 5,
    Rock = 6,
}
