namespace Corvane.Game.Screens;

/// <summary>The run-time settings, applied from the saved settings map.</summary>
public static class SettingDataStatic
{
    /// <summary>Slide sensitivity of the aim, in the settings screen's units.</summary>
    public static int SlideSensitivity = 50;

    /// <summary>Applies the whole saved settings map of the settings record.</summary>
    public static void SetDataStatic(Player.SettingUserData settings) => Pending.Work();
}
