using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>An object whose graphics fade from or to <see cref="GraphicColor"/>.</summary>
public sealed class UIGraphicEntity
{
    public SceneObject? UIGraphic;
    public UIGraphicAnimationType AnimationTemplate;
    public Vector4 GraphicColor = Vector4.One;
}
