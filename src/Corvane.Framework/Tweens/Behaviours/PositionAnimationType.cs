/*
 * Chooses whether PositionAnimation starts or ends at the offset position.
 */
namespace Corvane.Framework.Tweens.Behaviours;

public enum PositionAnimationType
{
    FromPos = 0,
    ToPos = 1,
}
