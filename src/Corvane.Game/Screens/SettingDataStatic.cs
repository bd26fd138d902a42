using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Screens;

/// <summary>The run-time settings, applied from the saved settings map; every sound, effect and input reads them.</summary>
public static class SettingDataStatic
{
    /// <summary>Slide sensitivity of the aim; the turn rate is multiplied by it / 50.</summary>
    public static int SlideSensitivity = 35;

    /// <summary>Kept for the sensitivity control.</summary>
    public static int IndexSensitivity = 1;

    /// <summary>The battle HUD is mirrored left to right.</summary>
    public static bool IsFlipVUIInGame;

    /// <summary>The player's sound-effects switch.</summary>
    public static bool IsSoundEffectOn = true;

    /// <summary>The player's music switch.</summary>
    public static bool IsSoundMusicOn = true;

    /// <summary>Blood is red; off, it is green.</summary>
    public static bool IsRedBlood = true;

    /// <summary>The device vibrates on the hero's shots.</summary>
    public static bool IsVibrateOn;

    /// <summary>Local notifications are scheduled.</summary>
    public static bool IsLocalNotification = true;

    /// <summary>Applies the whole saved settings map of the settings record, without feedback.</summary>
    public static void SetDataStatic(Player.SettingUserData settings) => SetDataStatic(settings.DicDataSetting);

    /// <summary>Applies every entry of a settings map, in its own order, without feedback.</summary>
    public static void SetDataStatic(Dictionary<SettingType, int> dicDataSetting)
    {
        foreach (var (type, data) in dicDataSetting)
            SetDataStatic(type, data, false);
    }

    /// <summary>Sets the run-time value of one setting from its saved value; a user's switch gets feedback.</summary>
    public static void SetDataStatic(SettingType settingType, int data, bool isUserSwitch)
    {
        var sound = isUserSwitch ? SoundManager.Instance : null;
        switch (settingType)
        {
            case SettingType.SoundEffect:
                IsSoundEffectOn = data == 0;
                if (sound is not null && IsSoundEffectOn)
                    sound.PlaySFXUI(SoundsID.ui_click, false, 1, 0);
                break;
            case SettingType.SoundMusic:
                IsSoundMusicOn = data == 0;
                if (sound is not null)
                    MusicSwitched(sound, IsSoundMusicOn);
                break;
            case SettingType.Sensitivity:
                IndexSensitivity = data;
                if (sound is not null && IsSoundEffectOn)
                    sound.PlaySFXUI(SoundsID.ui_click, false, 1, 0);
                break;
            case SettingType.Vibrate:
                IsVibrateOn = data == 0;
                if (isUserSwitch && data == 0)
                    Vibrate(200);
                break;
            case SettingType.LocalNotification:
                IsLocalNotification = data == 0;
                break;
            case SettingType.FlipVUIInGame:
                IsFlipVUIInGame = data == 0;
                break;
            case SettingType.SensitivitySlide:
                SlideSensitivity = data == 0 ? 1 : data;
                break;
            case SettingType.RedBlood:
                IsRedBlood = data == 0;
                break;
        }
    }

    /// <summary>Music switched on resumes the background music; off stops it.</summary>
    static void MusicSwitched(SoundManager sound, bool on)
    {
        if (on)
            sound.ResumeBGM();
        else
            sound.StopBGM();
    }

    static void Vibrate(int milliseconds) => World.CurrentOrNull?.GetService<IDeviceServices>()?.Vibrate(milliseconds);
}
