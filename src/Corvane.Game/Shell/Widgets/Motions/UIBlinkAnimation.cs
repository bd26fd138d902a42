/*
 * Each Update writes the curve's value into the image's alpha, leaves the other colour components
 * alone, then advances the clock.
 */
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Loops an image's transparency along a curve.</summary>
public sealed class UIBlinkAnimation : Behaviour
{
    public Image? Image;
    public AnimationCurve? AnimationCurveBlink = AnimationCurve.EaseInOut(0, 0, 1, 1);

    [NotCopied]
    float elapsedTime;

    protected override void Awake() => Image ??= GetComponent<Image>();

    protected override void Update()
    {
        if (Image is null || AnimationCurveBlink is not { Length: > 0 } curve)
            return;
        float period = curve.EndTime;
        // A long frame can leave the clock beyond one period: 1.5 with a period of 1 samples at
        // 0.5. A period of zero or less samples at 0.
        float at = period > 0 ? elapsedTime % period : 0;
        Image.Color = Image.Color with { W = curve.Evaluate(at) };
        elapsedTime += Time.DeltaTime;
        if (period > 0 && elapsedTime > period)
            elapsedTime -= period;
    }
}
