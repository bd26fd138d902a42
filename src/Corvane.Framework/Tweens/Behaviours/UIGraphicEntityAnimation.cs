using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Collects every marked object at or below its own, in hierarchy order, as UIGraphicEntity records.</summary>
public class UIGraphicEntityAnimation : Behaviour
{
    public int MaxEntity = -1; // no limit when 0 or less
    public UIGraphicAnimationType AnimationTemplate;
    public Vector4 GraphicColor = Vector4.One;

    public virtual List<UIGraphicEntity> GetUIGraphicEntities()
    {
        var found = new List<UIGraphicEntity>();
        foreach (var marker in SceneObject.GetComponentsInChildren<GraphicAnimationEntity>())
        {
            if (MaxEntity > 0 && found.Count >= MaxEntity)
                break;
            found.Add(
                new UIGraphicEntity
                {
                    UIGraphic = marker.SceneObject,
                    AnimationTemplate = AnimationTemplate,
                    GraphicColor = GraphicColor,
                }
            );
        }
        return found;
    }
}
