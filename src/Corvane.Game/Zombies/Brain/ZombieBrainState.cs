namespace Corvane.Game.Zombies.Brain;

/// <summary>The last action a zombie brain started.</summary>
public enum ZombieBrainState
{
    Attack = 0,
    MoveToHero = 1,
    RunToHero = 2,
    Idle = 3,
    BeHit = 4,
    Dead = 5,
}
