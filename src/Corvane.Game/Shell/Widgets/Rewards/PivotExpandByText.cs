/*
 * Each Update sets the target's local X to the text's local X plus its preferred width and the
 * offset, for example 20 + 150 + 10 = 180. Both local positions must therefore be measured in the
 * same parent space.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Rewards;

/// <summary>Keeps an element just right of the end of a text.</summary>
public sealed class PivotExpandByText : Behaviour
{
    public enum DIRECTION
    {
        RIGHT = 0,
        LEFT = 1,
        TOP = 2,
        BOTTOM = 3,
    }

    public DIRECTION Direction;
    public Text? text;
    public Transform? target;
    public float offset = 10;

    protected override void Update()
    {
        if (Direction != DIRECTION.RIGHT || text is null || target is null)
            return;
        var p = target.LocalPosition;
        target.LocalPosition = new Vector3(text.Transform.LocalPosition.X + text.PreferredWidth + offset, p.Y, p.Z);
    }
}
