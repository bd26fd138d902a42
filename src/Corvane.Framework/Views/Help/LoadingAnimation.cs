/*
 * Counts down an unscaled timer and, when it drops below zero, steps frameIndex round the sprite
 * array and shows that sprite on the Image of the same scene object.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Help;

/// <summary>A frame-by-frame sprite animation, the FAQ's loading indicator; runs on unscaled time.</summary>
public sealed class LoadingAnimation : Behaviour
{
    public Sprite[] animations = [];
    public float fps = 24;

    [NotCopied]
    public int frameIndex;

    [NotCopied]
    float t;

    protected override void Awake()
    {
        frameIndex = 0;
        if (fps > 0)
            t = 1 / fps;
    }

    protected override void Update()
    {
        if (fps <= 0 || animations.Length == 0)
            return;
        t -= Time.UnscaledDeltaTime;
        if (t >= 0)
            return;
        // Restarts the full interval, so overshoot is dropped and a long update still advances one
        // frame.
        t = 1 / fps;
        frameIndex = (frameIndex + 1) % animations.Length;
        if (SceneObject.GetComponent<Image>() is { } image)
            image.Sprite = animations[frameIndex];
    }
}
