namespace Corvane.Game.Screens;

/// <summary>The settings screen.</summary>
public sealed partial class SettingMainMenuView
{
    /// <summary>The developer frame-rate override; 0 means none, else it replaces the device tier's frame rate.</summary>
    public static int TargetFSP;
}
