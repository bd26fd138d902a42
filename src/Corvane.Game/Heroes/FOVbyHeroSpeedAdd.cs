using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The extra field of view that the hero's speed gives, by a curve over the speed fraction.</summary>
public class FOVbyHeroSpeedAdd : Behaviour
{
    public AnimationCurve AnimationCurveFOVbySpeed = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Degrees at full speed.</summary>
    public float MaxFOVAdd = 10;

    /// <summary>The camera's follow rate while moving.</summary>
    public float PerctRemainFolwPerFrame = 0.1f;

    /// <summary>Extra degrees the left aim limit gets at a destination.</summary>
    public float AngleAddLeft = -45;

    public float GetFOVChangeBySpeedAdd(float speed, float maxSpeed)
    {
        float ratio = speed / maxSpeed;
        if (ratio >= 1)
            return MaxFOVAdd;
        if (ratio < 0 || float.IsNaN(ratio))
            return 0;
        return MaxFOVAdd * AnimationCurveFOVbySpeed.Evaluate(ratio);
    }
}
