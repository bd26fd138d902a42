/*
 * Moves one value through time: Reset puts it at its start, and each UpdateAnim adds the elapsed
 * time and maps the progress through Function until the track finishes or loops.
 */
namespace Corvane.Framework.Tweens;

public sealed partial class AnimationEffect
{
    /// <summary>One track: holds its start value for <see cref="Delay"/>, changes over <see cref="Duration"/>,
    /// then holds the end value for <see cref="EndDelay"/> before it finishes. Times in unscaled seconds.</summary>
    public sealed class ValueAnimation
    {
        /// <summary>
        /// Must be set before the first UpdateAnim, which calls it without a null check.
        /// </summary>
        public IFunctionAnimation Function = null!;
        public int ID;
        public float Value;
        public float Time;
        public float Delay;
        public float EndDelay;
        public float ValueFrom;
        public float ValueTo;
        public float Duration;
        public bool IsFinishAnim;

        public void UpdateAnim(bool isInverse, bool isLoop) =>
            UpdateAnim(isInverse, isLoop, Corvane.Engine.Scenes.Time.UnscaledDeltaTime);

        public void UpdateAnim(bool isInverse, bool isLoop, float dt)
        {
            if (IsFinishAnim)
                return;
            Time += dt;
            float p = 0;
            // With Delay 1 and Duration 2, Time 1.5 gives p 0.25, or 0.75 when inverted.
            if (Time >= Delay && Duration > 0)
                p = Math.Clamp((Time - Delay) / Duration, 0, 1);
            Value = Function.GetValue(ValueFrom, ValueTo, isInverse ? 1 - p : p);
            if (Time >= Delay + Duration + EndDelay)
            {
                // A loop restarts from zero, so it repeats Delay as well and drops any time past
                // the end.
                if (isLoop)
                    Time = 0;
                else
                    IsFinishAnim = true;
            }
        }

        public void Reset(bool isInverse)
        {
            // A finished track ignores UpdateAnim until this clears the flag.
            Time = 0;
            IsFinishAnim = false;
            Value = isInverse ? ValueTo : ValueFrom;
        }
    }
}
