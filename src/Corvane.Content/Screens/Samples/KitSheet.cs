namespace Corvane.Content.Screens.Samples;

/// <summary>The pages of the interface kit's sample: every control, a dialog over them, and the icons with the logo.</summary>
public enum KitSheet
{
    Controls,
    Dialog,
    Icons,
}
