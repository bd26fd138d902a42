namespace Corvane.Game.Heroes;

/// <summary>The kinds of skin effect object.</summary>
public enum SkinEffectObjectType
{
    Unknow = 0,
    DualRocketLaunchers = 6,
    StraightRocket = 7,
    Overheating = 8,
    EnergyShield = 9,
    SkinEffectObject_1000 = 1000,
    LaserBeam = 1001,
    ELECTRIC_BULLET = 1002,
}
