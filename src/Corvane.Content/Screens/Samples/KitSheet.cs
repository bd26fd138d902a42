namespace Corvane.Content.Screens.Samples;

/// <summary>The pages of the interface kit's sample: every control, a dialog over them, the icons with the logo, and the battle HUD.</summary>
public enum KitSheet
{
    Controls,
    Dialog,
    Icons,
    Hud,
}
