using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens;

/// <summary>What a colour tween recolours.</summary>
public interface IGraphic
{
    IColor GetColor();

    void SetColor(IColor color);
}
