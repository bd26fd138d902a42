/*
 * Builds and runs the special operations popup for one campaign mission. RefreshUI does the setup
 * in a fixed order: it resets the outcome flags, draws backgrounds and power, gathers the region's
 * operations, fills cards from a reusable pool, and lets DecideWhatToPlay pick one of three
 * animations or none. Update watches for the end of that animation and turns its IsPlay flag into
 * the matching underscore flag. OnBtnGoClick reads the underscore flags to choose between opening
 * the loadout and closing the popup. The card helpers rely on listMission and listGO sharing the
 * same positions.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;

namespace Corvane.Game.Progression;

/// <summary>
/// The special operations popup inside the campaign map: the region's chain of special operations as cards, the
/// loadout's power against the chosen one's requirement, and Go. It plays the region's welcome once, the unlocking
/// of the next operation once per operation, and the region-completed ending.
/// </summary>
public sealed class SpecOpsWelcome : Behaviour
{
    public const string AnimWelcome = "AnimImpressionSpecOps";
    public const string AnimCompleteRegion = "AnimImpressionSpecOpsCompleteRegion";
    public const string AnimComplete = "AnimImpressionSpecOpsComplete";
    public const string AnimNewMission = "AnimImpressionSpecOpsNewMission";

    public SpecOpsWelcomeItem? SpecOpsWelcomeItem;
    public SceneObject? GoNextRegion;
    public AutoMoveListHoz? AutoMoveListHoz;

    /// <summary>The horizontal scroll view of the cards.</summary>
    public ScrollRect? ScrollView;
    public SceneObject? GoSelect;
    public SceneObject? GOBtnGo;
    public SceneObject? GOBtnGoCompleteRegion;
    public SceneObject? GoTextOK;
    public SceneObject? GoTextGO;
    public ClipPlayer? AnimImpression;
    public SceneObject? GoOverAll;
    public CampaignMissionsView? CampaignMissionsView;
    public SceneObject? GoCompleteRegion;
    public Image? ImgBackCampaign;
    public Image? ImgBackScene1;
    public Image? ImgBackScene2;
    public Image? ImgBackScene2_2;
    public Image? ImgShowScene2;
    public Image? ImgShowScene2_2;
    public SceneObject? GoIconCheckPower;
    public Text? TxtPower;
    public Text? TxtPowerSugguest;
    public Text? TxtMissionName;
    public float TimeSpanPlayAnimMove = 0.1f; // s between the cards' entry animations

    /// <summary>Driven by the welcome animation: the cards' scroll position (0 first card, 1 last) while it plays.</summary>
    public float ProgressContent;

    /// <summary>Developer aid: forgets which welcome and unlock animations have played.</summary>
    public bool ClearData;

    /// <summary>
    /// These three mark an animation still running: DecideWhatToPlay raises one and Update lowers
    /// it when the animation has ended.
    /// </summary>
    public bool IsPlayCompleteMission;
    public bool IsPlayAnimImpression;
    public bool IsPlayCompleteRegion;

    /// <summary>
    /// The region's special operations in table order; position i here is the card at position i in
    /// listGO.
    /// </summary>
    [NotCopied]
    public readonly List<ConfigMissionData> listMission = [];

    /// <summary>
    /// The cards in use, in chain order, then GoNextRegion when it is assigned, so it can hold one
    /// entry more than listMission.
    /// </summary>
    [NotCopied]
    public readonly List<SceneObject> listGO = [];

    /// <summary>Every card ever made, in creation order, then one empty entry.</summary>
    [NotCopied]
    public readonly List<SpecOpsWelcomeItem?> listSpecOpsWelcomeItem = [];

    [NotCopied]
    public int indexCurPlayMission = -1;

    /// <summary>
    /// How the last refresh ended: one of the three animations has finished, or none was needed.
    /// Go's action depends on these, and they stay false while an animation runs.
    /// </summary>
    [NotCopied]
    public bool _isPlayCompleteMission,
        _isPlayAnimImpression,
        _isPlayCompleteRegion,
        _isNotPlay;

    /// <summary>
    /// Set by RefreshUI and left alone by card selection: tapping another card moves the frame and
    /// the scroll, while Go still opens the loadout for this mission.
    /// </summary>
    [NotCopied]
    public ConfigMissionData configMissionData;

    /// <summary>Raised when Go closes the popup.</summary>
    public event Action? OnClose;

    /// <summary>True while the popup is enabled.</summary>
    public static bool isActive;

    static bool IsSpecOps(ConfigMissionData row) => row.MissionType is MissionType.SpecOps_AR or MissionType.SpecOps_SG;

    protected override void OnEnable()
    {
        // CheckShowSuggest does nothing unless this is set, so it must be true before the hand can
        // be shown.
        isActive = true;
        MainGame.PostUIEventTop(UI_USER_EVENTS.CHANGE_TOP_TITLE, "CampaignMissions_SpecOp");
    }

    protected override void OnDisable()
    {
        isActive = false;
        QlTutorialManager.HideSuggest();
    }

    public void RefreshUI(ConfigMissionData mission)
    {
        configMissionData = mission;
        // Clearing all four keeps an earlier refresh from deciding what Go does for this mission.
        _isPlayCompleteMission = _isPlayAnimImpression = _isPlayCompleteRegion = _isNotPlay = false;
        GoCompleteRegion?.SetActive(false);
        byte region = mission.Region;
        RefreshBackgrounds(region);
        RefreshPower(mission);
        if (TxtMissionName is not null)
            TxtMissionName.Value =
                LocalizationManager.Instance?.GetLocalizedValue(mission.InfoNameLoc) ?? mission.InfoNameLoc;

        listMission.Clear();
        // A region without rows, or a table that is not loaded, gives an empty chain; the popup
        // then shows no operation cards.
        foreach (var row in ConfigMission.Instance?.Group_Region.GetValueOrDefault(region) ?? [])
            if (IsSpecOps(row))
                listMission.Add(row);
        // Must come after listMission is filled and before DecideWhatToPlay, which needs the cards
        // and indexCurPlayMission.
        FillCards(mission);
        // Runs before the animation is chosen because the welcome and the region ending take the
        // hand down again.
        CheckShowSuggest();
        DecideWhatToPlay(mission, region);
    }

    void RefreshBackgrounds(byte region)
    {
        if (Resource2DCDNManager.Instance is not { } pictures)
            return;
        // Only the campaign background falls back to region 1; the other images keep their
        // previous picture when the region has none.
        Set(
            ImgBackCampaign,
            pictures.DicBGMission.GetValueOrDefault(region) ?? pictures.DicBGMission.GetValueOrDefault((byte)1)
        );
        Set(ImgBackScene1, pictures.DicBGLoadout.GetValueOrDefault(region));
        // The second scene previews the region after this one: for region 3 it takes the loadout
        // and lock pictures of region 4.
        var next = (byte)(region + 1);
        Set(ImgBackScene2, pictures.DicBGLoadout.GetValueOrDefault(next));
        Set(ImgBackScene2_2, pictures.DicBGLoadout.GetValueOrDefault(next));
        Set(ImgShowScene2, pictures.DicBGLockRegion.GetValueOrDefault(next));
        Set(ImgShowScene2_2, pictures.DicBGLockRegion.GetValueOrDefault(next));
    }

    // A missing picture leaves the image as it was; an image shows once it has a picture.
    static void Set(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        if (sprite is not null)
            image.Sprite = sprite;
        image.SceneObject.SetActive(image.Sprite is not null);
    }

    /// <summary>
    /// Compares the power of the loadout's current gun for this mission type and region with the
    /// mission's requirement; with no gun the power counts as 0.
    /// </summary>
    void RefreshPower(ConfigMissionData mission)
    {
        List<string>? names = null;
        var gun = LoadoutUIView.GetCurGunBASEDPS(
            GUtils.GetLoadoutMissionType(mission.MissionType),
            mission.Region,
            ref names
        );
        double power = gun is null ? 0 : TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        // Half a point of tolerance: a requirement of 100 is met by a power of 99.5 but not by
        // 99.4.
        bool enough = mission.RequiredPower <= power + 0.5;
        GoIconCheckPower?.SetActive(!enough);
        string tag = enough ? "<color=#ADFF00>" : "<color=red>";
        if (TxtPowerSugguest is not null)
        {
            string key = enough
                ? "CampaignMissions_SpecOps_Welcome_Enough_Power"
                : "CampaignMissions_SpecOps_Welcome_Not_Enough_Power";
            TxtPowerSugguest.Value = (LocalizationManager.Instance?.GetLocalizedValue(key) ?? key).ToUpperInvariant();
        }
        if (TxtPower is not null)
            TxtPower.Value =
                tag
                + DoubleExtensions.ConvertNumericOutBattleWithoutDot(power)
                + "</color>/"
                + DoubleExtensions.DoubleToString(mission.RequiredPower);
    }

    void FillCards(ConfigMissionData mission)
    {
        listGO.Clear();
        // The template itself serves as the first card. The Contains test keeps later refreshes
        // from adding it to the pool twice.
        if (SpecOpsWelcomeItem is { } template && !listSpecOpsWelcomeItem.Contains(template))
            listSpecOpsWelcomeItem.Insert(0, template);
        // Switching every card off returns it to the pool, since TakeCard treats an inactive card
        // as free.
        foreach (var card in listSpecOpsWelcomeItem)
            card?.SceneObject.SetActive(false);
        // The empty entry from the last refresh goes before new cards are appended, so a single
        // one is left, at the end, when this method returns.
        if (listSpecOpsWelcomeItem.Count > 0 && listSpecOpsWelcomeItem[^1] is null)
            listSpecOpsWelcomeItem.RemoveAt(listSpecOpsWelcomeItem.Count - 1);

        indexCurPlayMission = 0; // a mission not in the chain counts as the first
        for (int i = 0; i < listMission.Count; i++)
        {
            var card = TakeCard();
            // Without a template there is nothing to copy, so the chain stops short and Card
            // returns null for the missing positions.
            if (card is null)
                break;
            card.RefreshUI(listMission[i]);
            card.SceneObject.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            listGO.Add(card.SceneObject);
            if (listMission[i].Id == mission.Id)
                indexCurPlayMission = i;
        }
        if (GoNextRegion is not null)
        {
            // Copies made above are added to the template's parent after the existing children, so
            // this element has to be moved behind them again.
            GoNextRegion.Transform.SetAsLastSibling();
            listGO.Add(GoNextRegion);
        }
        listSpecOpsWelcomeItem.Add(null);
    }

    /// <summary>
    /// Returns the first inactive card in the pool, switched on so that the next call passes over
    /// it, or copies the template when all are in use. With 3 cards pooled and 5 operations, the
    /// fourth and fifth calls make copies.
    /// </summary>
    SpecOpsWelcomeItem? TakeCard()
    {
        foreach (var card in listSpecOpsWelcomeItem)
            if (card is not null && !card.SceneObject.ActiveSelf)
            {
                card.SceneObject.SetActive(true);
                return card;
            }
        if (SpecOpsWelcomeItem is not { } template)
            return null;
        // The selection frame stays out of the copy: it is moved onto one card at a time.
        GoSelect?.Transform.SetParent(Transform, worldPositionStays: false);
        var copy = SceneObject.World.Instantiate(template.SceneObject, template.Transform.Parent);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
        var item = copy.GetComponent<SpecOpsWelcomeItem>();
        listSpecOpsWelcomeItem.Add(item);
        return item;
    }

    /// <summary>
    /// Tests the cases in order: region complete, newly unlocked operation, first visit to the
    /// region, nothing to play. The first match wins. Without a mission record the middle two are
    /// skipped.
    /// </summary>
    void DecideWhatToPlay(ConfigMissionData mission, byte region)
    {
        int k = indexCurPlayMission;
        var record = UserData.MISSION.Value;
        // The region is complete when its last operation is won: compared with the chain's own length, since the
        // pool keeps the cards of a region with more operations.
        if (k > 0 && k == listMission.Count - 1 && MainGameMission.IsMissionFinished(mission.Id))
        {
            // Nothing is recorded for this ending, so it plays again on each refresh with the
            // finished last operation. A chain of one operation never gets here, because k must be
            // above 0.
            IsPlayCompleteRegion = true;
            ScrollTo(1);
            QlTutorialManager.HideSuggest();
            PlayOrSkip(AnimImpression, AnimCompleteRegion);
            SelectMission(k);
            GoOverAll?.SetActive(true);
            return;
        }
        if (k > 0 && record is not null && !record.ListPlayCurPlayMission.Contains(mission.Id))
        {
            // For k = 2 the view starts on card 1, which plays its completion while card 2 plays
            // its unlocking; Update then selects card 2.
            IsPlayCompleteMission = true;
            MoveToMission(k - 1);
            Card(k - 1)?.PlayAnim(AnimComplete);
            Card(k)?.PlayAnim(AnimNewMission);
            GoOverAll?.SetActive(true);
            // Recorded when the animation starts, not when it ends, so closing the popup halfway
            // does not bring it back next time.
            record.ListPlayCurPlayMission.Add(mission.Id);
            return;
        }
        if (k == 0 && record is not null && !record.ListPlayImpressionRegion.Contains(region))
        {
            // While this is set, Update copies ProgressContent into the scroll position every
            // frame, letting the clip drive the scrolling.
            IsPlayAnimImpression = true;
            ScrollTo(0);
            QlTutorialManager.HideSuggest();
            PlayOrSkip(AnimImpression, AnimWelcome);
            GoOverAll?.SetActive(true);
            record.ListPlayImpressionRegion.Add(region);
            for (int i = 0; i < listSpecOpsWelcomeItem.Count; i++)
                if (listSpecOpsWelcomeItem[i] is { } card)
                {
                    if (card.CanvasGroup is not null)
                        card.CanvasGroup.Alpha = 0;
                    // Cards start invisible and enter one after another by pool position: with a
                    // step of 0.1 s the third card waits 0.2 s. The empty last entry is skipped.
                    card.TimePlayAnimMove = TimeSpanPlayAnimMove * i;
                }
            return;
        }
        // With no animation to wait for, the card is selected at once and Go opens the loadout.
        _isNotPlay = true;
        SelectMission(k);
    }

    void ScrollTo(float normalized)
    {
        if (ScrollView is not null)
            ScrollView.HorizontalNormalizedPosition = normalized;
    }

    /// <summary>
    /// A missing player or clip is passed over without an error; Update then sees nothing playing
    /// and finishes the step on its next run, so the popup does not stay stuck.
    /// </summary>
    static void PlayOrSkip(ClipPlayer? player, string clip)
    {
        if (player is not null && player[clip] is not null)
            player.Play(clip);
    }

    /// <summary>
    /// Gives null for a position outside listGO and for an object without a SpecOpsWelcomeItem, so
    /// callers must check the result.
    /// </summary>
    SpecOpsWelcomeItem? Card(int index) =>
        index >= 0 && index < listGO.Count ? listGO[index].GetComponent<SpecOpsWelcomeItem>() : null;

    /// <summary>
    /// Brings the card into view, moves the one selection frame onto it and has the pooled cards
    /// refresh their scale against it. A negative index is ignored.
    /// </summary>
    public void SelectMission(int index)
    {
        if (index < 0)
            return;
        MoveToMission(index);
        var selected = Card(index);
        if (selected is not null && GoSelect is not null)
        {
            // The frame becomes a child of the card, so its local position and scale are reset to
            // fit the new parent.
            GoSelect.Transform.SetParent(selected.TfScale ?? selected.Transform, worldPositionStays: false);
            GoSelect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            GoSelect.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        foreach (var card in listSpecOpsWelcomeItem)
            card?.RefeshUIScale(selected);
    }

    /// <summary>Scrolls the chain so that the card comes into view.</summary>
    public void MoveToMission(int index)
    {
        if (index >= 0)
            AutoMoveListHoz?.InitMove(listGO, index);
    }

    public void OnBtnItemSelect(SpecOpsWelcomeItem specOpsWelcomeItem)
    {
        // A card whose mission is not in the current chain gives -1, which is raised to 0 and
        // selects the first card.
        int index = listMission.FindIndex(r => r.Id == specOpsWelcomeItem.ConfigMissionData.Id);
        SelectMission(Math.Max(0, index));
    }

    protected override void Update()
    {
        // The unlocking card's own animation sets the end of this step; a missing card counts as
        // finished.
        if (IsPlayCompleteMission && Card(indexCurPlayMission) is not { IsAnimPlaying: true })
        {
            _isPlayCompleteMission = true;
            IsPlayCompleteMission = false;
            SelectMission(indexCurPlayMission);
            GoOverAll?.SetActive(false);
        }
        // Applied before the end check below, so the clip's last scroll value is written before
        // SelectMission(0) takes over.
        if (IsPlayAnimImpression)
            ScrollTo(ProgressContent);
        if (IsPlayAnimImpression && AnimImpression is not { IsPlaying: true })
        {
            _isPlayAnimImpression = true;
            IsPlayAnimImpression = false;
            SelectMission(0);
            GoOverAll?.SetActive(false);
            CheckShowSuggest(); // the welcome took the hand down; its Go now opens the loadout
        }
        if (IsPlayCompleteRegion && AnimImpression is not { IsPlaying: true })
        {
            // The completed-region panel appears only after the clip, and from then on Go takes
            // the closing path that also asks the campaign view to unlock.
            _isPlayCompleteRegion = true;
            IsPlayCompleteRegion = false;
            GoOverAll?.SetActive(false);
            GoCompleteRegion?.SetActive(true);
        }
        // Acts once and then resets itself; if the mission record is not there yet, the flag stays
        // set until it is.
        if (ClearData && UserData.MISSION.Value is { } record)
        {
            ClearData = false;
            record.ListPlayCurPlayMission.Clear();
            record.ListPlayImpressionRegion.Clear();
            record.ListNewMissionWin.Clear();
        }
    }

    public void OnBtnGoClick()
    {
        QlTutorialManager.HideSuggest();
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // After the welcome, or when nothing played, Go leads to the loadout. After an unlocking
        // or a completed region it closes the popup and returns to the campaign map.
        if (_isPlayAnimImpression || _isNotPlay)
        {
            var session = UISystem.Instance?.GetSession();
            // The mode, mission and region are stored before the view changes, so they are in
            // place when the loadout opens.
            session?.SetSession(
                BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE),
                GUtils.GetLoadoutMissionType(configMissionData.MissionType)
            );
            session?.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION), configMissionData.Id);
            TotalMaxPowerAll.CurRegionSelect = configMissionData.Region;
            ViewManager.GetInstance()?.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation);
        }
        else
        {
            // The assigned campaign view is preferred, with the shared instance as the fallback;
            // if neither exists the unlock check is skipped.
            if (_isPlayCompleteRegion)
                (CampaignMissionsView ?? CampaignMissionsView.Instance)?.CheckUnlockNewRegion();
            // Switching the object off runs OnDisable, which clears isActive and hides the hand.
            // OnClose is raised after that, so its listeners find the popup already closed.
            SceneObject.SetActive(false);
            MainGame.PostUIEventTop(UI_USER_EVENTS.CHANGE_TOP_TITLE, "FeaturesName_1");
            OnClose?.Invoke();
        }
        QlTutorialManager.Instance?.CheckAndStartFTUETutorialsFromCampaign();
    }

    public void OnBtnBackClick() => (CampaignMissionsView ?? CampaignMissionsView.Instance)?.OnBtnCloseSpecialOps();

    /// <summary>Points the hand at Go when the suggested battle is one of this region's special operations.</summary>
    public void CheckShowSuggest()
    {
        // Either Go button will do, but it must be visible in the hierarchy, since the hand is
        // attached to it.
        bool goShown = GOBtnGo is { ActiveInHierarchy: true } || GOBtnGoCompleteRegion is { ActiveInHierarchy: true };
        if (!isActive || !SceneObject.ActiveInHierarchy || !goShown)
            return;
        if (QlTutorialManager.Instance is not { } tutorial || !tutorial.CheckCanShowSuggest())
            return;
        // An older hand is removed before the new suggestion is examined, so it does not linger
        // when that suggestion is for another kind of battle.
        QlTutorialManager.HideSuggest();
        var suggest = tutorial.GetSuggestBattle(CampaignMissionsView.CurIDRegion);
        // An id below 1 means there is no battle to suggest. The type is matched by name, so any
        // mission type containing "SpecOps" qualifies, not just the two that IsSpecOps accepts.
        if (suggest.ConfigMissionData.Id < 1 || !suggest.ConfigMissionData.MissionType.ToString().Contains("SpecOps"))
            return;
        var target = GOBtnGo is { ActiveInHierarchy: true } ? GOBtnGo : GOBtnGoCompleteRegion;
        // The hand points up at Go from under it: the line beside Go stays readable.
        QlTutorialManager.ShowSuggest(
            RectTransform.Of(target!),
            "",
            MessagePosition.RightBottom,
            ArrowPosition.Up,
            -1,
            false,
            -1
        );
    }

    public void OnPopView(IView view) => CheckSuggestNextFrame(view);

    public void OnRemoveView(IView view) => CheckSuggestNextFrame(view);

    public void OnPushView(IView view) { }

    public void OnChangeView(IView view) { }

    /// <summary>
    /// Closing a view above the popup can make the hand due again; views on the Navigation layer
    /// are ignored.
    /// </summary>
    void CheckSuggestNextFrame(IView view)
    {
        if (view.GetLayerType() != ViewLayerType.Navigation)
            MonoUtils.DelayAction(() =>
            {
                // The popup may have been destroyed by the time the delayed action runs, so it is
                // tested before use.
                if (this)
                    CheckShowSuggest();
            });
    }
}
