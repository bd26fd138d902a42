namespace Corvane.Game.Screens;

/// <summary>The run-time settings, applied from the saved settings map.</summary>
public static class SettingDataStatic
{
    /// <summary>Slide sensitivity of the aim, in the settings screen's units.</summary>
    public static int SlideSensitivity = 50;

    /// <summary>The battle HUD is mirrored left to right.</summary>
    public static bool IsFlipVUIInGame;

    /// <summary>The player's sound-effects switch.</summary>
    public static bool IsSoundEffectOn = true;

    /// <summary>The player's music switch.</summary>
    public static bool IsSoundMusicOn = true;

    /// <summary>Blood is red; off, it is green.</summary>
    public static bool IsRedBlood = true;

    /// <summary>Applies the whole saved settings map of the settings record.</summary>
    public static void SetDataStatic(Player.SettingUserData settings) => Pending.Work();

    /// <summary>The device vibrates on the hero's shots.</summary>
    public static bool IsVibrateOn = true;
}
