/*
 * Picks and draws the mission behind one campaign map button, and starts it when pressed.
 * RefreshUI filters the region's rows by the button's mission types, takes the first unfinished
 * one or, for looping kinds, the saved loop position, then works out cash and power and draws
 * either the mission or the completed state. OnBtnClick relies on what the last refresh stored, so
 * a refresh must come first. A press refused for want of a weapon may leave its kind in the static
 * dicSession, which a later refresh of that kind's button uses to press by itself. Update pulses
 * the low-power mark on its own timers.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Progression;

/// <summary>
/// A mission button of the campaign map, for one kind of mission of the shown region: the next mission of the kind,
/// the progress through the kind, the power it asks for against the loadout's, and its cash. Main and special
/// operations end in a completed state; farm and premium kinds loop.
/// </summary>
public sealed class CampaignMissionItem : Behaviour
{
    public MissionUIType MissionUIType;
    /// <summary>
    /// The mission types this button covers; rows of other types are left out of its list and
    /// progress.
    /// </summary>
    public List<MissionType> ListMissionType = [];
    /// <summary>
    /// Runs parallel to ListMissionType: the loadout at an index is the one whose gun is measured
    /// for the mission type at that index. A type with no partner here is drawn with power 0.
    /// </summary>
    public List<LoadoutMissionType> LoadoutMissionType = [];
    /// <summary>
    /// Indexed by the number of MissionUIType, as is ArrNameType; reordering either one, or the
    /// enum, changes what the button shows.
    /// </summary>
    public SceneObject[] ArrGoType = [];
    public string[] ArrNameType = [];
    public Text? TxtName;
    public Text? TxtProgress;
    public Text? TxtPower;
    public Text? TxtCash;
    public Text? TxtGold;
    public Text? TxtFragDrone;
    public Text? TxtMissionName;
    public Image? ImgIcon;

    [MayBeEmpty("not driven: nothing of the button sets or shows it")]
    public Image? IconDrone;
    public SceneObject? GoEnoughPower;
    public SceneObject? GoNotEnoughPower;
    public SceneObject? GoNotEnoughPowerBlocked;
    public SceneObject? GoNotEnoughPowerWarning;

    /// <summary>The low-power mark's two words: a gun too weak, or no gun at all in the mission's loadout.</summary>
    public SceneObject? GoLowPowerWord;
    public SceneObject? GoNoGunWord;
    public SceneObject? GoResourceGroup;
    public Graphic[] ArrCompleteGray = [];
    public SceneObject? GoComplete;
    public SceneObject? GoFreeTrial;
    public EngineButton? MyButton;
    public CampaignMissionsView? CampaignMissionsView;
    public SceneObject[] ArrGoCheat = [];

    /// <summary>
    /// The region's rows for this button, in table order. indexMission and the saved loop position
    /// are indexes into this list.
    /// </summary>
    [NotCopied]
    public List<ConfigMissionData> listConfigMissionData = [];

    /// <summary>
    /// The mission to play. Id 0, the default value, means there is none, which draws the completed
    /// state and makes a press do nothing but sound.
    /// </summary>
    [NotCopied]
    public ConfigMissionData cfMissionData;

    /// <summary>
    /// Counted from 0; it equals the row count when all are finished and the kind does not loop.
    /// </summary>
    [NotCopied]
    public int indexMission;

    /// <summary>
    /// During a refresh, 0 means no loop cash was set, and the trial's or the mission's own cash is
    /// used.
    /// </summary>
    [NotCopied]
    public int cashMissionReward;

    [NotCopied]
    public bool isFreeTrial;

    /// <summary>
    /// Missions in the loops already counted: 2 loops over 10 rows give 20.
    /// </summary>
    [NotCopied]
    public int missionNumAddByLoop;

    /// <summary>
    /// Stops new pulses from starting. When Update sets it, a pulse already playing still runs to
    /// its end; PauseNotEnoughPowerAnimator cuts it short.
    /// </summary>
    [NotCopied]
    public bool pauseAnimator;

    /// <summary>
    /// Seconds before the first pulse after a reset, and from the end of one pulse to the start of
    /// the next.
    /// </summary>
    [NotCopied]
    public float notEnoughPowerDelayFirstTime = 1,
        notEnoughPowerDelay = 1;

    [NotCopied]
    public float notEnoughPowerDelayLeft = 1;

    // The power mark's pulse: seconds left of the one that plays, 0 when none does.
    [NotCopied]
    float pulseLeft;

    /// <summary>
    /// Length of one pulse in seconds.
    /// </summary>
    const float PulseLength = 0.45f;

    /// <summary>Kinds remembered for an automatic press at the next refresh, with the frame they were remembered in.</summary>
    static readonly Dictionary<MissionUIType, int> dicSession = [];

    protected override void Awake()
    {
        if (ConfigSingleParams.Instance?.Index_Type.GetValueOrDefault("CampaignPowerIconDelay") is { } row)
        {
            // The value is "first;gap": "0.5;2" waits half a second before the first pulse and two
            // seconds between pulses. Unless both parts read as numbers, both delays keep their
            // default of 1.
            var parts = (row.ValueString ?? "").Split(';');
            if (
                parts.Length >= 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float first)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float gap)
            )
            {
                notEnoughPowerDelayFirstTime = first;
                notEnoughPowerDelay = gap;
            }
        }
    }

    protected override void OnEnable() => ResetNotEnoughPowerAnimator();

    protected override void Start()
    {
        bool cheat = MainGame.Instance?.UseCheat == true;
        foreach (var o in ArrGoCheat)
            o?.SetActive(cheat);
        int kind = (int)MissionUIType;
        if (TxtName is not null && kind >= 0 && kind < ArrNameType.Length)
            TxtName.Value = Localize(ArrNameType[kind]);
        // Shows the object of this button's kind and hides the others; a kind outside the array
        // hides them all.
        for (int i = 0; i < ArrGoType.Length; i++)
            ArrGoType[i]?.SetActive(i == kind);
    }

    /// <summary>Recomputes and redraws the button from the shown region's rows, in table order.</summary>
    public void RefreshUI(ConfigMissionData[] rows)
    {
        listConfigMissionData.Clear();
        foreach (var row in rows)
            if (ListMissionType.Contains(row.MissionType))
                listConfigMissionData.Add(row);
        // Each refresh starts from nothing, or a finished list would keep the mission of the
        // refresh before.
        cfMissionData = default;
        indexMission = 0;
        cashMissionReward = 0;

        // Counts the finished rows ahead of the first unfinished one. With the first 3 of 10
        // finished, the index is 3 and the text reads "4/10". When all are finished, the mission
        // stays at Id 0.
        foreach (var row in listConfigMissionData)
        {
            if (!MainGameMission.IsMissionFinished(row.Id))
            {
                cfMissionData = row;
                break;
            }
            indexMission++;
        }

        isFreeTrial = false;
        GoFreeTrial?.SetActive(false);
        int trialCash = 0;
        // The "or" is part of the type pattern, so the id test guards both premium types. The
        // trial is looked up in all rows, not in this button's filtered list, and before a loop
        // position is chosen, so a looped mission is not offered as a trial.
        if (cfMissionData.Id >= 1 && cfMissionData.MissionType is MissionType.Premium_MG or MissionType.Premium_SR)
            isFreeTrial = CheckFreeTrial(rows, cfMissionData.MissionType, out trialCash);
        if (isFreeTrial)
            GoFreeTrial?.SetActive(true);

        bool loops = MissionUIType is MissionUIType.Farm or MissionUIType.Premium_SR or MissionUIType.Premium_MG;
        // Only a looping kind with every row finished replays its list; other kinds keep Id 0 and
        // show as completed.
        if (cfMissionData.Id == 0 && listConfigMissionData.Count > 0 && loops)
        {
            int region = listConfigMissionData[0].Region;
            int position = GunManager.GetIndexLoopMissionIndexByUIType(region, MissionUIType);
            // The saved position can have run past the end: with 10 rows, position 10 goes back to
            // 0, here and in the saved state alike.
            if (position >= listConfigMissionData.Count)
            {
                position = 0;
                GunManager.ResetIndexLoopMissionIndexByUIType(region, MissionUIType);
            }
            indexMission = position;
            cfMissionData = listConfigMissionData[position];
            // Looped premium missions pay a share of the farm cash; a looped farm mission keeps
            // the cash of its own row.
            if (MissionUIType is MissionUIType.Premium_SR or MissionUIType.Premium_MG)
                cashMissionReward = LoopPremiumCash(rows, MissionUIType);
        }

        // The region is read from the first row, so an empty list has none to ask for and counts
        // 0.
        missionNumAddByLoop =
            listConfigMissionData.Count == 0
                ? 0
                : GunManager.GetLoopCountMissionIndexByUIType(listConfigMissionData[0].Region, MissionUIType)
                    * listConfigMissionData.Count;

        // Loop cash that came out as 0 also ends here and falls back to the mission's own reward.
        if (cashMissionReward == 0)
            cashMissionReward = isFreeTrial ? trialCash : cfMissionData.RewardCash;

        double power = 0;
        // Stays true when the mission type has no loadout partner, so the mark then says low power
        // and not a missing gun.
        bool armed = true;
        int at = ListMissionType.IndexOf(cfMissionData.MissionType);
        if (at >= 0 && at < LoadoutMissionType.Count)
        {
            List<string>? names = null;
            var gun = LoadoutUIView.GetCurGunBASEDPS(LoadoutMissionType[at], cfMissionData.Region, ref names);
            power = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
            armed = gun is not null;
        }

        int count = listConfigMissionData.Count;
        // When all is finished the index equals the count and the text is capped at "10/10"; an
        // empty list gives "0/0".
        if (TxtProgress is not null)
            TxtProgress.Value = ProgressText(indexMission, count);
        if (TxtMissionName is not null)
            TxtMissionName.Value = cfMissionData.Id != 0 ? Localize(cfMissionData.InfoNameLoc) : "";

        if (cfMissionData.Id != 0)
            ShowMission(power, armed);
        else
            ShowCompleted();

        // Comes after the drawing, because an automatic press uses the mission, cash, loop count
        // and name text set up by then.
        CheckAutoClickBySessionPlay();
        ResetNotEnoughPowerAnimator();
    }

    /// <summary>"3/10": the shown position, counted from 1 and never past the count.</summary>
    public static string ProgressText(int indexMission, int count) =>
        Math.Min(indexMission + 1, count).ToString(CultureInfo.InvariantCulture)
        + "/"
        + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The mission's card; <paramref name="armed"/> is false when its loadout holds no gun, so that the low-power mark
    /// says the gun is missing rather than weak: a bought shotgun left out of the shotgun loadout is not too weak.
    /// </summary>
    void ShowMission(double power, bool armed)
    {
        // Undoes what ShowCompleted leaves behind, as the same button can go from one state to the
        // other between refreshes. A setting added to one method needs its opposite in the other.
        foreach (var g in ArrCompleteGray)
            if (g is not null)
                g.Grey = false;
        if (MyButton is not null)
            MyButton.Interactable = true;
        GoComplete?.SetActive(false);
        GoResourceGroup?.SetActive(true);
        if (TxtPower is not null)
            TxtPower.Value = DoubleExtensions.DoubleToString(cfMissionData.RequiredPower);
        if (LoadoutUIView.IsPowerEnough(power, cfMissionData.RequiredPower))
        {
            GoEnoughPower?.SetActive(true);
            GoNotEnoughPower?.SetActive(false);
        }
        else
        {
            GoEnoughPower?.SetActive(false);
            // Too little power warns on main missions and marks special operations as blocked.
            // Other types show neither mark, since the whole group is then hidden. The button
            // stays pressable in all these cases.
            bool main = cfMissionData.MissionType is MissionType.Main_AR or MissionType.Main_SG;
            bool spec = cfMissionData.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG;
            GoNotEnoughPowerWarning?.SetActive(main);
            GoNotEnoughPowerBlocked?.SetActive(spec);
            GoNotEnoughPower?.SetActive(main || spec);
            GoLowPowerWord?.SetActive(armed);
            GoNoGunWord?.SetActive(!armed);
        }
        if (TxtCash is not null)
        {
            TxtCash.Value = DoubleExtensions.IntToString(cashMissionReward);
            // A mission with no cash hides the text instead of showing 0.
            TxtCash.SceneObject.SetActive(cashMissionReward != 0);
        }
        // The mission card does not use these two texts, so they are emptied and hidden.
        foreach (var text in (ReadOnlySpan<Text?>)[TxtGold, TxtFragDrone])
            if (text is not null)
            {
                text.Value = "";
                text.SceneObject.SetActive(false);
            }
    }

    void ShowCompleted()
    {
        GoResourceGroup?.SetActive(false);
        foreach (var g in ArrCompleteGray)
            if (g is not null)
                g.Grey = true;
        if (MyButton is not null)
            MyButton.Interactable = false;
        GoComplete?.SetActive(true);
        GoNotEnoughPower?.SetActive(false);
        GoEnoughPower?.SetActive(false);
    }

    /// <summary>
    /// Decides whether a premium mission is offered as a free trial. The region's first trial row
    /// of the matching weapon must exist and be unfinished, no gun may be equipped for it, the
    /// loadout must not already hold a suggested gun, and the region's gun must not be among those
    /// tried. The cash stays 0 unless all of this holds.
    /// </summary>
    static bool CheckFreeTrial(ConfigMissionData[] rows, MissionType premium, out int trialCash)
    {
        trialCash = 0;
        var trialType = premium == MissionType.Premium_MG ? MissionType.Trial_MG : MissionType.Trial_SR;
        ConfigMissionData trial = default;
        bool found = false;
        foreach (var row in rows)
            if (row.MissionType == trialType)
            {
                trial = row;
                found = true;
                break;
            }
        if (!found || trial.Id < 1 || MainGameMission.IsMissionFinished(trial.Id))
            return false;
        var kind = trialType == MissionType.Trial_MG ? Utils.LoadoutMissionType.MG : Utils.LoadoutMissionType.SR;
        if (GunManager.CheckHaveGunEquipped(trial.Region, kind, 1))
            return false;
        var loadout = GunManager.GetGunUserEquippedByMissionData(trial.Region, kind);
        if (loadout.IsSuggestGun)
            return false;
        var gunType = trialType == MissionType.Trial_MG ? GUN_TYPE.MACHINE_GUN : GUN_TYPE.SNIPER_RIFLE;
        string gunName = CampaignMissionsView.FindRegionGun(trial.Region, gunType)?.GunName ?? "";
        if (loadout.ListGunTry.Contains(gunName))
            return false;
        trialCash = trial.RewardCash;
        return true;
    }

    /// <summary>
    /// Takes the first assault rifle farm mission's cash times a configured factor, with the
    /// fraction cut off: 1.5 × 333 gives 499. A missing or unreadable factor, or no such mission,
    /// gives 0, and the caller falls back to the mission's own cash.
    /// </summary>
    static int LoopPremiumCash(ConfigMissionData[] rows, MissionUIType kind)
    {
        string key = kind == MissionUIType.Premium_SR ? "SpecFarmSRLoopBiasCash" : "SpecFarmMGLoopBiasCash";
        float bias = 0;
        if (ConfigSingleParams.Instance?.Index_Type.GetValueOrDefault(key) is { } row)
            float.TryParse(row.ValueString, NumberStyles.Float, CultureInfo.InvariantCulture, out bias);
        foreach (var mission in rows)
            if (mission.MissionType == MissionType.Farm_AR)
                return (int)(bias * mission.RewardCash);
        return 0;
    }

    /// <summary>
    /// Presses the button for the player if its kind was remembered and a gun is now equipped in
    /// either of the two places asked about. Only premium kinds are pressed; any other kind is just
    /// forgotten.
    /// </summary>
    void CheckAutoClickBySessionPlay()
    {
        if (!dicSession.ContainsKey(MissionUIType))
            return;
        if (MissionUIType is MissionUIType.Premium_SR or MissionUIType.Premium_MG)
        {
            var kind = GUtils.GetLoadoutMissionType(cfMissionData.MissionType);
            if (
                !GunManager.CheckHaveGunEquipped(cfMissionData.Region, kind, 1)
                && !GunManager.CheckHaveGunEquipped(cfMissionData.Region, kind, 2)
            )
            {
                RemoveSession(MissionUIType);
                return;
            }
            if (cfMissionData.Id != 0)
                OnBtnClick(true);
        }
        // Removed after the press, so that if the press is refused and remembers this kind again,
        // the next refresh does not repeat it.
        RemoveSession(MissionUIType);
    }

    /// <summary>The button's press; the map's navigation presses with no sound.</summary>
    public void OnBtnClick(bool playSfx)
    {
        // No mission to start: the press ends here and leaves MissionInformation as it was.
        if (cfMissionData.Id == 0)
        {
            if (playSfx)
                SoundManager.Instance?.PlaySFX2D(SoundsID.ui_button_disabled, false, 1, -1);
            return;
        }
        if (playSfx)
            SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        var kind = GUtils.GetLoadoutMissionType(cfMissionData.MissionType);
        // The map assigned to this button comes first, and the shared instance stands in when
        // there is none. With neither, the press is refused.
        var map = CampaignMissionsView ?? CampaignMissionsView.Instance;
        bool may = map is not null && map.CheckRequireWeaponSpecialFarm(cfMissionData, kind);
        if (may)
        {
            // Mode, region and mission are set before the view changes, so that they are in place
            // when the loadout view opens.
            var session = UISystem.Instance?.GetSession();
            session?.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE), kind);
            TotalMaxPowerAll.CurRegionSelect = cfMissionData.Region;
            session?.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION), cfMissionData.Id);
            QlTutorialManager.HideSuggest();
            if (cfMissionData.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG && map?.SpecOpsWelcome)
                map!.ShowSpecOpsWelcome(cfMissionData, goCaption: true);
            else
                ViewManager.GetInstance()?.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation);
        }
        // A press that lacked its sniper rifle or machine gun is tried again once the gun is there; one that asked
        // for another kind (a shotgun mission's) leaves the premium operations alone.
        else if (CampaignMissionsView.PremiumKindFor(CampaignMissionsView.RequiredGunType(kind)) is { } premium)
            AddSession(premium);

        // Filled in whether or not the press was allowed. The number counts from 1, the loop total
        // is kept apart from it, and the battle counters go back to zero.
        MissionInformation.MissionType = TxtName?.Value ?? "";
        MissionInformation.MissionNum = indexMission + 1;
        MissionInformation.MissionNumAddByLoop = missionNumAddByLoop;
        MissionInformation.CashMissionReward = cashMissionReward;
        MissionInformation.CountEnemiesKill = 0;
        MissionInformation.CountHeadShot = 0;
        MissionInformation.Accuracy = 0;
        MissionInformation.MissionUIType = MissionUIType;
    }

    public void OnBtnPowerUpHint() { }

    /// <summary>
    /// Starts the wait over with the first delay. The scale is set back because a pulse cut off
    /// halfway would leave the mark enlarged.
    /// </summary>
    public void ResetNotEnoughPowerAnimator()
    {
        pauseAnimator = false;
        notEnoughPowerDelayLeft = notEnoughPowerDelayFirstTime;
        pulseLeft = 0;
        if (GoNotEnoughPower is not null)
            GoNotEnoughPower.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Pausing ends a running pulse at normal size. Resuming only lifts the flag, so the wait goes
    /// on from where it stopped.
    /// </summary>
    public void PauseNotEnoughPowerAnimator(bool pause)
    {
        pauseAnimator = pause;
        if (pause)
        {
            pulseLeft = 0;
            if (GoNotEnoughPower is not null)
                GoNotEnoughPower.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void Update()
    {
        // While the mark is hidden both timers stand still.
        if (GoNotEnoughPower is not { ActiveSelf: true })
            return;
        // Unscaled time keeps the pulse running at its own speed when game time is slowed or
        // stopped.
        float dt = Time.UnscaledDeltaTime;
        if (pulseLeft > 0)
        {
            pulseLeft = Math.Max(0, pulseLeft - dt);
            // Runs from 0 to 1 over the pulse, and half a sine wave turns that into growth and
            // return: the scale is 1 at both ends and 1.18 in the middle, at 0.225 seconds left.
            float t = 1 - pulseLeft / PulseLength;
            float s = 1 + 0.18f * MathF.Sin(t * MathF.PI);
            GoNotEnoughPower.Transform.LocalScale = new Vector3(s, s, 1);
        }
        if (notEnoughPowerDelayLeft <= 0 || pauseAnimator)
            return;
        // Update does not lift this pause by itself; it lasts until a reset or a call that
        // resumes.
        if (QlTutorialManager.IsSuggestBlockedByAnyView())
        {
            pauseAnimator = true;
            return;
        }
        notEnoughPowerDelayLeft -= dt;
        if (notEnoughPowerDelayLeft <= 0)
        {
            // The pulse's own length is added because this timer runs during the pulse too: a gap
            // of 1 second puts 1.45 seconds between two starts.
            notEnoughPowerDelayLeft = PulseLength + notEnoughPowerDelay;
            pulseLeft = PulseLength;
        }
    }

    /// <summary>Remembers a kind for an automatic press at the next refresh.</summary>
    public static void AddSession(MissionUIType type) => dicSession[type] = Time.FrameCount;

    /// <summary>Forgets the remembered state of a kind of campaign button.</summary>
    public static void RemoveSession(MissionUIType type) => StaticUtil.TryRemove(dicSession, type);

    public void OnBtnCheatComplete() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    public void OnBtnCheatUnComplete() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    /// <summary>Developer grant of the mission's normal rewards; the mission is not marked as won.</summary>
    public void GiveGift()
    {
        if (MainGame.Instance?.UseCheat != true)
            return;
        const string act = "cheat_win_campaign";
        var unlocks = UnlockResourcePopUpController.Instance;
        // Drone fragments go in as a whole reward and are queued for the unlock pop-up. Everything
        // else is added to storage by amount, under the key its resource name resolves to, and is
        // not queued.
        foreach (var reward in ResultBattleRewardUIController.GetListRewardDataNormal(cfMissionData))
        {
            if (reward.GameType == GAME_TYPE.DRONE_FRAGMENT)
            {
                MainGame.AddGeneralResourceToUserData(reward, act, true, true, UserStorage.NoPurchase, false);
                unlocks?.AddNewUnlockResource(reward);
            }
            else
            {
                string kind = MainGame.GetResourceTypeFromString(reward.ResourceName).ToString();
                UserStorage.Add(kind, reward.Quantity, act, null, true, UserStorage.NoPurchase, false);
            }
        }
        // Called once after the loop, so that one showing covers all the queued unlocks.
        unlocks?.ShowUnlockResource(0.1f);
    }

    /// <summary>
    /// An empty key gives an empty text; a key with no translation, or no manager to ask, is shown
    /// as it is.
    /// </summary>
    static string Localize(string? key) =>
        string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
