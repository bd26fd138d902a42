namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>The cuttable parts of a body, as bits.</summary>
[Flags]
public enum DismembermentPartType
{
    None = 0,
    Head = 1,
    BodyUpper = 2,
    BodyBelow = 4,
    LeftArmUpper = 8,
    LeftArmBelow = 16,
    RightArmUpper = 32,
    RightArmBelow = 64,
    LeftLegUpper = 128,
    LeftLegBelow = 256,
    RightLegUpper = 512,
    RightLegBelow = 1024,
}
