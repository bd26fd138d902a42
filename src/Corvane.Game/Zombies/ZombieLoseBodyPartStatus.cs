namespace Corvane.Game.Zombies;

/// <summary>Body parts a zombie has lost in its life, as bits.</summary>
[Flags]
public enum ZombieLoseBodyPartStatus : long
{
    FullBody = 0,
    LoseLeg = 1,
    LoseLeftArm = 2,
    LoseRightArm = 4,
}
