namespace Corvane.Framework.Tweens;

/// <summary>The curve of a tween track: the value between start and end at progress t.</summary>
public interface IFunctionAnimation
{
    float GetValue(float start, float end, float t);
}
