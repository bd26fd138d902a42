using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Makes a button answer the pointer: it swells a little and its glow brightens on hover, and it sinks on press. The
/// motion eases towards its target in real time, so a paused game still has live buttons.
/// </summary>
public sealed class ButtonFeel : Behaviour
{
    const float HoverScale = 1.04f,
        PressScale = 0.95f,
        Rate = 18f; // 1/s; reaches 95 % of a change in about 0.17 s

    float scale = 1f;
    float glow;

    public Selectable? Control { get; set; }

    /// <summary>Shown stronger on hover; may be null.</summary>
    public Image? Glow { get; set; }

    public float GlowAlpha { get; set; } = 0.35f;

    protected override void Update()
    {
        if (Control is null)
            return;
        var state = Control.CurrentState;
        float targetScale = state switch
        {
            SelectionState.Highlighted => HoverScale,
            SelectionState.Pressed => PressScale,
            _ => 1f,
        };
        float targetGlow = state switch
        {
            SelectionState.Highlighted => 1f,
            SelectionState.Pressed => 0.6f,
            SelectionState.Disabled => 0f,
            _ => 0.55f,
        };
        float k = 1f - MathF.Exp(-Rate * Time.UnscaledDeltaTime);
        scale += (targetScale - scale) * k;
        glow += (targetGlow - glow) * k;
        var s = new Vector3(scale, scale, 1);
        if (Transform.LocalScale != s)
            Transform.LocalScale = s;
        if (Glow is not null)
            Glow.Color = Glow.Color with { W = GlowAlpha * glow };
    }
}
