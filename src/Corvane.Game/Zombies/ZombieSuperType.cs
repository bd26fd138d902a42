namespace Corvane.Game.Zombies;

/// <summary>The spawn class of a zombie.</summary>
public enum ZombieSuperType
{
    Normal = 0,
    MiniBoss = 1,
    RaidBoss = 2,
}
