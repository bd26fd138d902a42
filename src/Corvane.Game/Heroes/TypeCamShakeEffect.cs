/*
 * Numbers three camera shake levels from zero, with Count closing them.
 */
namespace Corvane.Game.Heroes;

/// <summary>Camera shake levels.</summary>
public enum TypeCamShakeEffect
{
    Level1 = 0,
    Level2 = 1,
    Level3 = 2,
    Count = 3,
}
