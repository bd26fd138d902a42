/*
 * Chooses whether UIGraphicAnimation starts or ends at the entity colour.
 */
namespace Corvane.Framework.Tweens.Behaviours;

public enum UIGraphicAnimationType
{
    FromGraphic = 0,
    ToGraphic = 1,
}
