using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The live part of a bar: set <see cref="Value"/> (0..1) and the fill follows; a health bar's trail drains after it so
/// the damage just taken stays readable for a moment. A segmented bar lights whole cells.
/// </summary>
public sealed class KitBar : Behaviour
{
    const float TrailDelay = 0.35f, // s before the trail starts to drain
        TrailRate = 0.9f; // of the full bar per second

    float value = 1f;
    float trail = 1f;
    float trailWait;

    internal BarKind Kind;
    internal RectTransform? Fill;
    internal RectTransform? Trail;
    internal Image? FillImage;
    internal Image[] Cells = [];

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
            if (v < this.value)
                trailWait = TrailDelay;
            else
                trail = Math.Max(trail, v);
            this.value = v;
            Apply();
        }
    }

    /// <summary>Sets the value without the trail, as when a screen first shows.</summary>
    public void Snap(float v)
    {
        value = trail = Math.Clamp(float.IsFinite(v) ? v : 0, 0, 1);
        Apply();
    }

    void Apply()
    {
        if (Fill is not null)
            Fill.AnchorMax = new Vector2(value, 1);
        if (Trail is not null)
            Trail.AnchorMax = new Vector2(trail, 1);
        if (Kind == BarKind.Health && FillImage is not null)
            FillImage.Color = value <= 0.25f ? Theme.HealthLow : Theme.Health;
        for (int i = 0; i < Cells.Length; i++)
        {
            bool lit = (i + 0.5f) / Cells.Length <= value;
            Cells[i].Color = lit ? Theme.Gold : Theme.WithAlpha(Theme.Inset, 0.9f);
        }
    }

    protected override void Update()
    {
        if (trail <= value)
            return;
        if (trailWait > 0)
        {
            trailWait -= Time.UnscaledDeltaTime;
            return;
        }
        trail = Math.Max(value, trail - TrailRate * Time.UnscaledDeltaTime);
        if (Trail is not null)
            Trail.AnchorMax = new Vector2(trail, 1);
    }
}
