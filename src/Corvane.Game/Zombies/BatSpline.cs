using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A bat's flight path.</summary>
public sealed class BatSpline : Behaviour
{
    public SplinePath? SplineRef;

    /// <summary>The bat's speed factor along the path, over its length from 0 to 1.</summary>
    public AnimationCurve SpeedModifyCurve = AnimationCurve.Constant(0, 1, 1);
}
