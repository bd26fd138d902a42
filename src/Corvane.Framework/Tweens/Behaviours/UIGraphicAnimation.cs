/*
 * Turns each graphic entity into colour tweens whenever the base class calls SetAnimation on play.
 * Stagger walks the listed entities, then those the optional plugin collects, and gives each one
 * delay. The entity's object is searched for graphics, and each one found gets its own tween on
 * the control, wrapped as an EngineGraphic.
 */
using Corvane.Engine.UI;
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Fades every graphic of its entities from, or to, the entity colour; one entity's graphics share a delay.</summary>
public sealed class UIGraphicAnimation : AnimationBehavior
{
    public UIGraphicEntity[] entities = [];
    public UIGraphicEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim) =>
        Stagger(
            anim,
            entities,
            entitiesPlugin?.GetUIGraphicEntities(),
            (control, entity, delay) =>
            {
                if (entity.UIGraphic is not { } o)
                    return false;
                bool from = entity.AnimationTemplate == UIGraphicAnimationType.FromGraphic;
                if (from || entity.AnimationTemplate == UIGraphicAnimationType.ToGraphic)
                {
                    foreach (var graphic in o.GetComponentsInChildren<Graphic>())
                    {
                        var target = new EngineGraphic(graphic);
                        // Read before the graphic is recoloured below; in the other order the fade
                        // would end on the entity colour instead of the graphic's own.
                        IColor end = from ? target.GetColor() : new Color(entity.GraphicColor);
                        if (from)
                            graphic.Color = entity.GraphicColor;
                        control.Add(
                            GraphicAnimation.Color(
                                target,
                                end,
                                animationDuration,
                                GetAnimationFunction(),
                                delay,
                                endDelay
                            ),
                            false
                        );
                    }
                }
                // Reached even when the object holds no graphics, so such an entity still uses up
                // one step of the stagger.
                return true;
            }
        );
}
