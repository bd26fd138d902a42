using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens;

/// <summary>The developer panel of the settings screen, reachable only with the developer setting on.</summary>
public sealed partial class SettingMainMenuView
{
    public Text? TxtCheatAutoDownload;

    static bool UseCheat => MainGame.Instance is { UseCheat: true };

    Preferences? Prefs => SceneObject.World.GetService<Preferences>();

    /// <summary>Shows the developer objects while the panel is open; with the developer setting off, hides them all.</summary>
    void LoadCheatPanel()
    {
        bool cheat = UseCheat;
        SetActive(GOBtnCheat, cheat);
        foreach (var o in ArrGoCheat)
            SetActive(o, cheat && isShowCheatPanel);
    }

    public void OnBtnShowCheatPanel()
    {
        if (!UseCheat)
            return;
        isShowCheatPanel = !isShowCheatPanel;
        LoadCheatPanel();
    }

    public void OnBtnShowCheatUI()
    {
        if (MainGame.Instance is not { UseCheat: true } game)
            return;
        game.ShowUICheat = !game.ShowUICheat;
        LoadCheatPanel();
    }

    public void OnBtnCheatAutoDownLoadDataOff()
    {
        if (!UseCheat || Prefs is not { } prefs)
            return;
        string value = prefs.GetString(AutoDownloadOffKey, "False") == "True" ? "False" : "True";
        prefs.SetString(AutoDownloadOffKey, value);
        if (TxtCheatAutoDownload)
            TxtCheatAutoDownload!.Value = "Auto Data Off\n" + value;
    }

    public void OnBtnNotSyncTime()
    {
        if (!UseCheat || Prefs is not { } prefs)
            return;
        bool on = !IsSyncTime;
        prefs.SetInt(CheatNotSyncTimeKey, on ? 1 : 0);
        Log.Info("IsSyncTime " + (on ? "True" : "False"));
    }
}
