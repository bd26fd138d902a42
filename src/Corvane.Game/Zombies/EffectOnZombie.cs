namespace Corvane.Game.Zombies;

/// <summary>A status effect that a weapon's effect object puts on a zombie.</summary>
public enum EffectOnZombie
{
    Unknow = 0,
    Shockwave = 1,
    Freeze = 2,
    Slow = 3,
    IsEffectPosition = 4,
}
