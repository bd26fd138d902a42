/*
 * Lets a developer shift the game clock, override the frame rate, switch stored preferences, queue
 * popups, reset tutorials and unlock equipment from inside the settings screen. LoadCheatPanel
 * decides what is visible from two flags, the game's UseCheat and the static isShowCheatPanel, and
 * fills the panel only when both are true. Handlers that change something test UseCheat again
 * themselves, so hiding the buttons is not their only guard. The clock works in two steps: the
 * inputs are turned into tempCheatTime, and OnClickOk copies that to
 * TimeController.TimestampCheat. FillCheatTime must run first, so that both start out equal.
 */
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.NetworkTime;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Screens;

/// <summary>The developer panel of the settings screen, reachable only with the developer setting on.</summary>
public sealed partial class SettingMainMenuView
{
    /// <summary>
    /// In a .NET date format "/" and ":" stand for the culture's own separators. ShowCheatTime
    /// therefore passes the invariant culture, which prints them literally, as in 2024/01/05
    /// 09:07:03.
    /// </summary>
    public const string CheatTimeFormat = "yyyy/MM/dd HH:mm:ss";

    public Text? TxtCheatAutoDownload;

    /// <summary>Year, month, day, hour, minute and second of the developer clock.</summary>
    public InputField[] ArrInputCheatTime = [];
    public Text? TxtCheatTime;
    public InputField? InputFakeCdnVersion;
    public Slider? SliderFPS;
    public Text? TxtFPS;
    public InputField? InputPopupId;
    public SceneObject? GOBigNumberTest;

    /// <summary>The tutorial list: its template row and where the rows go.</summary>
    public SceneObject? GOTutorialTemplate;
    public Transform? TutorialListRoot;

    /// <summary>
    /// Kept per view instance, because each instance has its own list root to fill. It is set only
    /// once the template and the root are both present, so a call made without them can be repeated
    /// later.
    /// </summary>
    [NotCopied]
    public bool loadedTutorialCheat;

    /// <summary>
    /// The pattern is false when there is no MainGame instance as well as when its setting is off,
    /// so callers need no null check of their own.
    /// </summary>
    static bool UseCheat => MainGame.Instance is { UseCheat: true };

    Preferences? Prefs => SceneObject.World.GetService<Preferences>();

    /// <summary>Shows the developer objects while the panel is open; with the developer setting off, hides them all.</summary>
    void LoadCheatPanel()
    {
        bool cheat = UseCheat;
        SetActive(GOBtnCheat, cheat);
        // The developer button depends on the setting alone, while the other objects also need the
        // panel to be open. The button must stay visible when the panel is closed, or nothing on
        // screen could open it again.
        bool shown = cheat && isShowCheatPanel;
        foreach (var o in ArrGoCheat)
            SetActive(o, shown);
        if (!shown)
            return;
        // The text is set without notifying, so filling the field does not count as an edit by the
        // user.
        if (InputFakeCdnVersion && Prefs is { } prefs)
            InputFakeCdnVersion!.SetTextWithoutNotify(prefs.GetString(FakeCdnVersionSaveKey, ""));
        LoadTutorialCheat();
    }

    /// <summary>Puts the game clock's shifted time into the clock inputs and its label.</summary>
    void FillCheatTime()
    {
        // TimestampCheat is a shift in seconds on top of the unshifted clock. With the clock at
        // 10:00:00 and a shift of 3600, the inputs and the label show 11:00:00.
        var now = TimeController.Pri_GetDateTimeNow().AddSeconds(TimeController.TimestampCheat);
        int[] parts = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        // Stops at the shorter of the two arrays, so a layout with fewer than six inputs is filled
        // as far as it goes. The order of parts must match the order in which EnteredTime reads
        // them.
        for (int i = 0; i < ArrInputCheatTime.Length && i < parts.Length; i++)
            ArrInputCheatTime[i].SetTextWithoutNotify(parts[i].ToString(CultureInfo.InvariantCulture));
        ShowCheatTime(now);
        // Starting from the shift in force makes OnClickOk change nothing until an input has been
        // edited.
        tempCheatTime = TimeController.TimestampCheat;
    }

    void ShowCheatTime(DateTime time)
    {
        if (TxtCheatTime)
            TxtCheatTime!.Value = time.ToString(CheatTimeFormat, CultureInfo.InvariantCulture);
    }

    public void OnBtnShowCheatPanel()
    {
        if (!UseCheat)
            return;
        // The flag is static, so the panel's open state outlives this view and is picked up again
        // by the next instance's Awake.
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
        // The state is stored as the text "True" or "False" and compared exactly. An absent key
        // reads as "False", so the first press stores "True".
        string value = prefs.GetString(AutoDownloadOffKey, "False") == "True" ? "False" : "True";
        prefs.SetString(AutoDownloadOffKey, value);
        if (TxtCheatAutoDownload)
            TxtCheatAutoDownload!.Value = "Auto Data Off\n" + value;
    }

    public void OnTapFakeCdnVersionApply()
    {
        if (!UseCheat || Prefs is not { } prefs || InputFakeCdnVersion is null)
            return;
        prefs.SetString(FakeCdnVersionSaveKey, InputFakeCdnVersion.Text.Trim());
        // The version is flushed before the quit is requested, so that it is written out ahead of
        // the shutdown.
        prefs.Flush();
        MainGame.Instance?.PrepareApplicationQuit();
        SceneObject.World.RequestQuit();
    }

    public void OnBtnNotSyncTime()
    {
        if (!UseCheat || Prefs is not { } prefs)
            return;
        // The value stored is the new state of IsSyncTime, so despite the key's name 1 means that
        // syncing is on. With the key absent IsSyncTime is true, and the first press stores 0.
        bool on = !IsSyncTime;
        prefs.SetInt(CheatNotSyncTimeKey, on ? 1 : 0);
        Log.Info("IsSyncTime " + (on ? "True" : "False"));
        // Switching on also activates the clock's object at once. Switching off only stores the
        // preference here and leaves that object as it is.
        if (on && RealTimeController.Instance is { } clock)
            clock.SceneObject.SetActive(true);
    }

    /// <summary>With all six clock inputs filled, the whole seconds from the game clock to the entered date.</summary>
    public void OnInputCheatTimeChange()
    {
        if (!UseCheat || ArrInputCheatTime.Length < 6)
            return;
        // The inputs are parsed into a local array, so a field that is empty or half typed ends
        // the method with tempCheatTime still at its last valid value.
        var values = new int[6];
        for (int i = 0; i < 6; i++)
            if (
                !int.TryParse(
                    ArrInputCheatTime[i].Text,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out values[i]
                )
            )
                return;
        // The distance is taken from the unshifted clock, not from the time shown, because the
        // result replaces the current shift instead of adding to it. With the clock at 10:00:00
        // and a shift of 3600, entering 12:00:00 gives 7200.
        if (EnteredTime(values) is { } entered)
            tempCheatTime = CheatSecondsTo(entered, TimeController.Pri_GetDateTimeNow());
    }

    /// <summary>The entered date, or none when a part is out of range.</summary>
    public static DateTime? EnteredTime(int[] v)
    {
        // The DateTime constructor does the range check, including the length of the month: 30
        // February throws and becomes null. The array must hold at least six values, as a shorter
        // one raises a different exception that is not caught here.
        try
        {
            return new DateTime(v[0], v[1], v[2], v[3], v[4], v[5], DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="entered"/>.</summary>
    public static long CheatSecondsTo(DateTime entered, DateTime now) => (long)Math.Floor((entered - now).TotalSeconds);

    public void OnClickOk()
    {
        if (!UseCheat)
            return;
        SoundManager.PlaySFXUIClick();
        // Only a positive shift that differs from the current one is applied. It may be smaller
        // than the current one: going from 7200 to 3600 is accepted, as both count from the
        // unshifted clock. Zero matches neither branch and keeps the shift, and a negative value
        // is only logged.
        if (tempCheatTime > 0 && tempCheatTime != TimeController.TimestampCheat)
            TimeController.TimestampCheat = tempCheatTime;
        else if (tempCheatTime < 0)
            Log.Error("Khong the cheat time nguoc");
        // The label is rewritten from the shift in force, so after a refused entry it shows the
        // time that still applies and not the one typed.
        ShowCheatTime(TimeController.Pri_GetDateTimeNow().AddSeconds(TimeController.TimestampCheat));
    }

    public void OnSliderChange()
    {
        // The cast drops the fraction just as OnClickUseFPS does, so the label shows the number
        // that would be applied: 59.9 gives 59 in both.
        if (SliderFPS && TxtFPS)
            TxtFPS!.Value = ((int)SliderFPS!.Value).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickUseFPS()
    {
        if (!UseCheat || SliderFPS is null || !SliderFPS.SceneObject.ActiveInHierarchy)
            return;
        // The rate is kept in the static TargetFSP as well as set on the screen, so the override
        // is still known after this view is gone.
        TargetFSP = (int)SliderFPS.Value;
        Screen.Of(SceneObject.World).TargetFrameRate = TargetFSP;
    }

    public void OnBtnCheatAddPopupToQueue(bool isForceShow)
    {
        if (!UseCheat || InputPopupId is null)
            return;
        // Text that is not a whole number is ignored and nothing is queued.
        if (int.TryParse(InputPopupId.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            PopupManagerMono.Instance?.MirtAddPopupToQueue(id, isForceShow);
    }

    public void OnToggleCheatInstantPushNotification(bool isInstant)
    {
        if (MainGame.Instance is { UseCheat: true } game)
            game.CheatInstantPushNotification = isInstant;
    }

    public void OnTestNotyFy()
    {
        if (!UseCheat)
            return;
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        LocalNotificationController.Instance?.TestNoticeFy();
    }

    public void OnBtnTestBigNumber()
    {
        if (UseCheat && GOBigNumberTest)
            GOBigNumberTest!.SetActive(!GOBigNumberTest.ActiveSelf);
    }

    /// <summary>Opens the framework's rolling credits screen over the panel.</summary>
    public void OnBtnCheatHelpCredits()
    {
        if (UseCheat)
            Framework
                .Views.ViewManager.GetInstance()
                ?.PushView(Framework.Views.Help.CreditsView.CREDITS_VIEW, Framework.Views.ViewLayerType.Top);
    }

    /// <summary>Opens the framework's FAQ screen over the panel.</summary>
    public void OnBtnCheatHelpFaq()
    {
        if (UseCheat)
            Framework
                .Views.ViewManager.GetInstance()
                ?.PushView(Framework.Views.Help.FAQView.FAQ_VIEW, Framework.Views.ViewLayerType.Top);
    }

    public void OnBtnCheatResetPiggy()
    {
        if (UseCheat)
            PiggyBankSystem.CheatResetPiggyBank();
    }

    public void OnBtnShowISTestSuite()
    {
        if (UseCheat)
            MediationManager.Instance?.OpenTestSuite();
    }

    public void OnBtnMirtShowAllABTestVariants()
    {
        if (!UseCheat)
            return;
        var data = UserData.AB_TEST_USER_DATA.Value;
        var remote = new StringBuilder(">>> All A/B test variants (remote):\n");
        // Without A/B test data both loops are skipped and only the headings are logged.
        if (data is not null)
            foreach (var (key, variant) in data.DicInTestKey_VariantName)
            {
                ABTestWithVariant.TryGetValue(key, out string value);
                remote.Append("[Key: ").Append(key).Append(" - Variant: ").Append(variant);
                remote.Append(" - Value: ").Append(value).Append("]\n");
            }
        Log.Error(remote.ToString());
        var client = new StringBuilder();
        if (data is not null)
            foreach (var (key, variant) in data.DicInClientKey_VariantName)
            {
                // The null-conditional call may not run at all, so index needs a value beforehand.
                // It stays -1 when there is no ABTestClientNewUser instance; otherwise the call
                // assigns it.
                int index = -1;
                ABTestClientNewUser.Instance?.Pub_TryGetCachedConfigIndex(key, out index);
                client.AppendFormat(
                    CultureInfo.InvariantCulture,
                    "[Key: {0} - Variant: {1} - Index config: {2}]\n",
                    key,
                    variant,
                    index
                );
            }
        Log.Error(string.Format(CultureInfo.InvariantCulture, ">>> All A/B test variants (APK/client):\n{0}", client));
    }

    public void OnBtnMirtOwnAllEquipments()
    {
        if (!UseCheat)
            return;
        // OwnAllEquipments contains no save call, so the save has to follow it. Any other caller
        // must do the same.
        OwnAllEquipments();
        MainGame.SaveAllWrap(false);
    }

    /// <summary>Every drone, hero and skin of the tables becomes the player's.</summary>
    public static void OwnAllEquipments()
    {
        // Each table is handled on its own, so one that is not loaded is skipped and the others
        // are still granted.
        if (ConfigDrone.Instance is { } drones)
            foreach (var row in drones.dataArray)
                MainGameDrone.UnlockDroneByID(row.ID);
        if (ConfigHero.Instance is { } heroes)
            foreach (var row in heroes.dataArray)
                if (!HeroUserDataController.IsOwnedHero(row.HeroName))
                    HeroUserDataController.Pub_CreateHero(row.HeroName);
        if (ConfigHeroSkinGeneral.Instance is { } skins)
            foreach (var row in skins.dataArray)
                MainGameHeroSkin.CreateSkinHero(row.FragmentSkinHero);
    }

    public void OnBtnMirtABGoldSourceSwitchConfig() { }

    /// <summary>The flows the tutorial list offers: every flow but the first main one.</summary>
    public static IEnumerable<FlowTutorialCondition> CheatTutorialFlows()
    {
        // Relies on the enum's values running without gaps and on Count following the last flow.
        // Were Count 5, the values 1 to 4 would be returned; value 0 is the flow left out.
        for (int i = 1; i < (int)FlowTutorialCondition.Count; i++)
            yield return (FlowTutorialCondition)i;
    }

    /// <summary>Builds the tutorial list once, one row per flow copied from the template.</summary>
    void LoadTutorialCheat()
    {
        if (loadedTutorialCheat || GOTutorialTemplate is null || TutorialListRoot is null)
            return;
        loadedTutorialCheat = true;
        // The template is hidden before it is copied, so it never appears as a row of its own.
        // This is why each copy is activated explicitly.
        GOTutorialTemplate.SetActive(false);
        var tutorial = QlTutorialManager.Instance;
        foreach (var flow in CheatTutorialFlows())
        {
            var row = SceneObject.World.Instantiate(GOTutorialTemplate, TutorialListRoot);
            row.Name = "Tutorial" + flow;
            row.SetActive(true);
            if (row.Transform.Find("Name")?.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } name)
                name.Value = flow.ToString();
            var reset = row.Transform.Find("BtnReset")?.SceneObject.GetComponent<Button>();
            var condition = row.Transform.Find("BtnCondition")?.SceneObject.GetComponent<Button>();
            // The loop variable is new in each pass, so each listener keeps its own flow. The
            // manager is looked up at the click and not captured, so a row follows whichever
            // instance exists then.
            reset?.OnClick.AddListener(() => QlTutorialManager.Instance?.CheatResetTutorial(flow));
            // The reset button is already wired at this point, so a row without a condition button
            // still keeps a working reset.
            if (condition is null)
                continue;
            // Comparing with true makes a missing manager count as "not forced yet", which leaves
            // the button enabled. A flow already in the list starts out disabled, the same state a
            // click leaves behind.
            condition.Interactable = tutorial?.listForceTutorialCondition.Contains(flow) != true;
            condition.OnClick.AddListener(() =>
            {
                QlTutorialManager.Instance?.CheatTutorialCondition(flow);
                condition.Interactable = false;
            });
        }
    }
}
