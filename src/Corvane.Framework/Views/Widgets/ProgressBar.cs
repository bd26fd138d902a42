using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Widgets;

/// <summary>A fill bar that eases towards its target, closing a quarter of the gap per scaled second times the frame.</summary>
public class ProgressBar : ViewPresenter
{
    const float SnapDistance = 0.01f;
    const float Rate = 4f; // share of the remaining gap closed per second

    public Image? ImageProgressBar;
    public float SliderValue;

    [NotCopied]
    protected float value;

    [NotCopied]
    protected bool progressAnim;

    public float Target => value;

    protected override void Start()
    {
        SliderValue = 0;
        if (ImageProgressBar is not null)
            ImageProgressBar.FillAmount = 0;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of easing over <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        if (progressAnim)
        {
            if (MathF.Abs(value - SliderValue) < SnapDistance)
            {
                SliderValue = value;
                progressAnim = false;
            }
            else
                SliderValue += (value - SliderValue) * dt * Rate;
        }
        if (ImageProgressBar is not null)
            ImageProgressBar.FillAmount = SliderValue;
    }

    public void SetSliderValue(float f, bool forceUpdateValue)
    {
        value = Math.Clamp(f, 0, 1);
        progressAnim = true;
        if (!forceUpdateValue)
            return;
        SliderValue = value;
        progressAnim = false;
        (
            ImageProgressBar ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no fill image.")
        ).FillAmount = value;
    }
}
