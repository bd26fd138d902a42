/*
 * Lets colour tweens read and write a graphic, converting between its colour vector and IColor
 * with components in red, green, blue, alpha order.
 */
using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens;

/// <summary>The colour of an interface graphic.</summary>
public sealed class EngineGraphic(Graphic target) : IGraphic
{
    readonly Graphic target = target;

    public IColor GetColor() => new Color(target.Color);

    public void SetColor(IColor color) =>
        target.Color = new Vector4(color.GetR(), color.GetG(), color.GetB(), color.GetA());
}
