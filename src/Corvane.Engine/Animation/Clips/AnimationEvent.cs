namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// A call at a point of a clip: the function name is sent as a message to the animated object, with the argument,
/// and the event itself reaches any <see cref="IAnimationEventReceiver"/> there.
/// </summary>
public sealed class AnimationEvent(float time, string functionName, object? argument = null)
{
    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; } = time;

    public string FunctionName { get; } = functionName;

    /// <summary>The message's one argument (boxed once, when the clip is authored).</summary>
    public object? Argument { get; } = argument;

    public float FloatParameter =>
        Argument is float f ? f
        : Argument is int i ? i
        : 0;

    public int IntParameter => Argument is int i ? i : 0;

    public string? StringParameter => Argument as string;
}
