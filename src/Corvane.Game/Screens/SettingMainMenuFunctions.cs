using Corvane.Framework.Actions;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The game functions that the settings screen's procedures call.</summary>
public static class SettingMainMenuFunctions
{
    public const string Type = "Corvane.Game.Screens.SettingMainMenuFunctions";

    public static void Register()
    {
        BaseGraphFunction.Register(Type, nameof(ResetAccount), ResetAccount);
        BaseGraphFunction.Register(Type, nameof(ResumeMusic), ResumeMusic);
    }

    /// <summary>Replaces the player's data by that of a new game, applies its settings and reloads the main base.</summary>
    public static void ResetAccount()
    {
        MainGame.ResetData();
        if (Player.UserData.SETTING.Value is { } settings)
            SettingDataStatic.SetDataStatic(settings);
        MainGame.RestartGame();
    }

    /// <summary>The reset was declined: the music stopped by the reset button plays on.</summary>
    public static void ResumeMusic()
    {
        if (SettingDataStatic.IsSoundMusicOn)
            SoundManager.Instance?.ResumeBGM();
    }
}
