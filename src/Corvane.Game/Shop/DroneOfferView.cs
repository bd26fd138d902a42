/*
 * Runs a region's step ladder from saved progress to paid reward. StartView has SetUp choose the
 * region, the ladder and its rows, and Refresh then draws from those fields, so SetUp has to come
 * first. A finished rewarded video reaches GrantStep through OnVideoDone; it raises the saved
 * step, pays that step's row, saves, and redraws if the dialog is still up. Step n sits at index n
 * - 1 of listConfig, whose last row is the drone's, and the cards cover only the rows before it.
 * ItemDroneOffer draws one card from the step numbers handed to it and keeps no progress of its
 * own.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;

namespace Corvane.Game.Shop;

/// <summary>
/// The drone offer of a region: a ladder of steps, each paid by one rewarded video, whose last step is the drone
/// itself. The normal ladder comes first; once it is climbed the premium ladder of the region takes its place.
/// </summary>
public class DroneOfferView : BaseView
{
    public const string Path = "UI/DroneOffer/DroneOffer";

    /// <summary>The session value of the loadout's drone slot: 0 opens the normal ladder, 1 the premium one.</summary>
    public const string SlotSessionKey = nameof(UI_SESSION_NAME.LOADOUT_UI_REGION_INDEX_DRONE_CLICK);

    public Text? TxtTittle;
    public Text? TxtNameDrone;
    public Image? IconDrone;

    /// <summary>Plays the drone's intro clip onto <see cref="RawImageVideo"/>.</summary>
    public VideoPlayer? VideoPlayer;

    /// <summary>The clip's surface, shown once the clip is prepared.</summary>
    public RawImage? RawImageVideo;

    /// <summary>A short cover over the clip, played each time the clip comes round to its start.</summary>
    public ClipPlayer? AnimCoverVideo;

    /// <summary>The intro's frame, hidden for a drone without an intro clip.</summary>
    public SceneObject? GoVideo;
    /// <summary>
    /// The card of step 1 and also the template that NewCard copies for the later steps.
    /// </summary>
    public ItemDroneOffer? ItemDroneOffer;
    public Image? IconStepLast;
    public Text? TxtStepLast;
    public SceneObject? GoDroneLast;
    /// <summary>
    /// UpdateView puts GoDroneLast on this marker or on GoPosMaxDroneLast, whichever has the
    /// smaller X.
    /// </summary>
    public SceneObject? GoPosMinDroneLast;
    public SceneObject? GoPosMaxDroneLast;
    /// <summary>
    /// Shown while the drone step is still ahead of the current step and the drone is not owned.
    /// </summary>
    public SceneObject? GoGiven;
    public SceneObject? GoCur;

    /// <summary>The drone step's passed mark (the view's own navigation step of the same name is not used here).</summary>
    public new SceneObject? GoNext;
    public Text? TxtValueSkipAds;
    public Text? TxtPowerIncrease;
    public Text? TxtDescription;
    public SceneObject? GoBtnWatchAds;
    public List<SceneObject> ArrGoNormalDrone = [];
    public List<SceneObject> ArrGoPremiumDrone = [];
    public AutoMoveListHoz? AutoMoveListHoz;

    [NotCopied]
    public int weaponRegion;

    /// <summary>
    /// Which ladder is open; it selects the rows, the saved counter, the ad placement and the power
    /// comparison.
    /// </summary>
    [NotCopied]
    public bool isPremium;

    /// <summary>
    /// The open ladder's rows in the order of the region's table group; that order is the step
    /// order.
    /// </summary>
    [NotCopied]
    public readonly List<ConfigDroneOfferRegionData> listConfig = [];

    /// <summary>
    /// Index i is the card of step i + 1. It runs parallel to listGoDroneOffer, so a card has to be
    /// added to both lists together.
    /// </summary>
    [NotCopied]
    public readonly List<ItemDroneOffer> listItemDroneOffer = [];

    [NotCopied]
    public readonly List<SceneObject> listGoDroneOffer = [];

    /// <summary>
    /// The region's entry inside the player's drone data, not a copy: raising its step counters
    /// changes what gets saved. It stays null when SetUp leaves before reaching it, and Refresh and
    /// GrantStep then do nothing.
    /// </summary>
    [NotCopied]
    public DroneOfferRegionData? droneOfferRegionData;

    /// <summary>
    /// Kept across redraws so that each Refresh does not put another effect on the icon.
    /// </summary>
    [NotCopied]
    SceneObject? goEffect1;

    [NotCopied]
    SceneObject? goEffect2;

    /// <summary>The step the next video pays, 1-based; the count plus one once every step is passed.</summary>
    [NotCopied]
    public int stepGift;

    public DroneOfferView() => Controller = new DroneOfferController();

    public override void StartView()
    {
        base.StartView();
        SetUp();
    }

    /// <summary>
    /// Settles region, progress entry, ladder and rows, in that order, since each depends on the
    /// one before, then draws.
    /// </summary>
    void SetUp()
    {
        weaponRegion = TotalMaxPowerAll.CurRegionSelect;
        // Regions count from 1; a smaller value means none is selected, so the dialog closes at
        // once.
        if (weaponRegion < 1)
        {
            GoBackHistory();
            return;
        }
        if (UserData.DRONE.Value is not { } drones)
            return;
        // A region without an entry gets a fresh one, stored in the dictionary straight away so
        // that later steps are counted on the object that belongs to the player's data.
        if (
            !drones.DroneOfferRegion.TryGetValue(weaponRegion, out droneOfferRegionData) || droneOfferRegionData is null
        )
            drones.DroneOfferRegion[weaponRegion] = droneOfferRegionData = new DroneOfferRegionData();

        // The default is the normal ladder until all its steps are done. A slot number left in the
        // session overrides it: 1 opens the premium ladder, -1 keeps the default, and another
        // number opens the normal one.
        isPremium = MainGameDrone.IsCompletedAllNormalDroneSteps(weaponRegion);
        var session = UISystem.GetSession();
        if (session.GetSession(SlotSessionKey) is int slot && slot != -1)
            isPremium = slot == 1;
        // Cleared after reading, so a slot clicked once does not decide the ladder the next time
        // the dialog opens.
        session.ClearSession(SlotSessionKey);

        listConfig.Clear();
        // A region without rows leaves the list empty, and Refresh then returns before drawing.
        foreach (var row in ConfigDroneOfferRegion.Instance?.Group_Region.GetValueOrDefault(weaponRegion) ?? [])
            if (row.IsPremium == isPremium)
                listConfig.Add(row);

        listItemDroneOffer.Clear();
        listGoDroneOffer.Clear();
        // The template goes in first: NewCard places each copy after the last listed card and
        // needs the list not to be empty.
        if (ItemDroneOffer is not null)
        {
            listItemDroneOffer.Add(ItemDroneOffer);
            listGoDroneOffer.Add(ItemDroneOffer.SceneObject);
        }
        Refresh();
    }

    /// <summary>Redraws the ladder, the drone and the watch button from the saved progress.</summary>
    public void Refresh()
    {
        int count = listConfig.Count;
        if (count == 0 || droneOfferRegionData is null)
            return;
        // A one-step ladder has only the drone step, so the template card has nothing to show.
        ItemDroneOffer?.SceneObject.SetActive(count != 1);

        // The saved counter is the number of steps already granted, which is also the index of the
        // next row. Rows whose resource is already full are skipped for display: with 5 rows, 2
        // granted and the third full, at goes from 2 to 3 and stepGift becomes 4.
        int saved = isPremium ? droneOfferRegionData.PremiumStep : droneOfferRegionData.NormalStep;
        int at = Math.Max(0, saved);
        while (at < count && MainGame.IsResourceFull(listConfig[at].GameType, listConfig[at].ResourceType ?? ""))
            at++;
        stepGift = at + 1;

        FillCards(count);
        // Runs after FillCards, which creates the cards it moves over. The index is capped because
        // there are fewer cards than steps: with 5 steps all passed, stepGift is 6 but the 4 cards
        // end at index 3.
        if (AutoMoveListHoz is not null && listGoDroneOffer.Count > 0)
            AutoMoveListHoz.InitMove(listGoDroneOffer, Math.Min(listGoDroneOffer.Count - 1, stepGift - 1));

        int droneId = ParseId(listConfig[count - 1].ResourceType);
        bool owned = MainGameDrone.IsOwnedDrone(droneId);
        string droneName = MainGameDrone.GetNameFromID(droneId);
        var image = ShowDrone(droneId, droneName);
        WriteTexts(droneName);

        // Exactly one of these three marks shows. Owning the drone counts as passed, even when
        // earlier steps of the ladder are still open.
        GoGiven?.SetActive(stepGift < count && !owned);
        GoCur?.SetActive(stepGift == count && !owned);
        GoNext?.SetActive(owned || count < stepGift);
        if (TxtStepLast is not null)
            TxtStepLast.Value = owned || count < stepGift ? "" : count.ToString(CultureInfo.InvariantCulture);

        GoBtnWatchAds?.SetActive(CanWatch(count));
        foreach (var o in ArrGoPremiumDrone)
            o?.SetActive(isPremium);
        foreach (var o in ArrGoNormalDrone)
            o?.SetActive(!isPremium);
        WritePower(droneId);
        ShowIntro(image.VideoIntro);
        StartRoutine(CheckSuggestHand());
    }

    // One card for every step but the last, which is the drone's own.
    void FillCards(int count)
    {
        // Cards are reused from earlier draws and created only when the list runs short; a card
        // that cannot be made ends the filling.
        for (int k = 1; k < count; k++)
        {
            ItemDroneOffer? card = k - 1 < listItemDroneOffer.Count ? listItemDroneOffer[k - 1] : NewCard();
            if (card is null)
                break;
            var row = listConfig[k - 1];
            card.InitUI(row.GameType, row.ResourceType ?? "", row.Amount, stepGift, k);
        }
        // Hides cards past the last one needed: with 4 steps, indexes 0 to 2 are used and 3
        // onwards are hidden. Index 0 is left out because Refresh already decides whether the
        // template shows.
        for (int i = count - 1; i < listItemDroneOffer.Count; i++)
            if (i > 0)
                listItemDroneOffer[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Copies the template under the same parent and adds the copy to both lists; null when there
    /// is no template or the copy lacks the card component.
    /// </summary>
    ItemDroneOffer? NewCard()
    {
        if (ItemDroneOffer is null)
            return null;
        var previous = listGoDroneOffer[^1];
        var copy = SceneObject.World.Instantiate(ItemDroneOffer.SceneObject, ItemDroneOffer.Transform.Parent);
        copy.Transform.SetSiblingIndex(previous.Transform.GetSiblingIndex() + 1); // the cards stay in step order
        copy.SetActive(true);
        var card = copy.GetComponent<ItemDroneOffer>();
        if (card is null)
            return null;
        listItemDroneOffer.Add(card);
        listGoDroneOffer.Add(copy);
        return card;
    }

    /// <summary>
    /// False once the ladder is passed, or when the current step is a drone the player already
    /// owns. A drone row whose ID is not a number still allows the video.
    /// </summary>
    bool CanWatch(int count)
    {
        if (count < stepGift)
            return false;
        // After the check above, stepGift is at most count, so the remainder leaves the index
        // unchanged.
        var row = listConfig[(stepGift - 1) % count];
        return row.GameType != GAME_TYPE.DRONE
            || !int.TryParse(row.ResourceType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            || !MainGameDrone.IsOwnedDrone(id);
    }

    /// <summary>
    /// Draws the icon and name and returns the image record, whose intro clip Refresh hands to
    /// ShowIntro. Without a table row for the drone the record stays default, and the icons are
    /// left as they were.
    /// </summary>
    DroneImageCFStruct ShowDrone(int droneId, string droneName)
    {
        DroneImageCFStruct record = default;
        if (MainGameDrone.TryGetConfigDroneData(droneId, out var row))
        {
            record = Loading
                .Bundles.ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF ?? "")
                .GetDroneImageCFStructByID(droneId);
            if (IconDrone is not null)
            {
                ImagePicture.Show(IconDrone, record.Image);
                if (!goEffect1)
                    goEffect1 = MainGame.CreateNormalDrone2DEffect(record, IconDrone.Transform);
                // Only an awakened drone gets this second effect, on top of the normal one.
                if (MainGameDrone.IsAwaken(row) && !goEffect2)
                    goEffect2 = MainGame.CreateAwakenDrone2DEffect(record, IconDrone.Transform);
            }
            ImagePicture.Show(IconStepLast, record.Image);
        }
        if (TxtNameDrone is not null)
            TxtNameDrone.Value = droneName;
        return record;
    }

    // The drone's intro clip in its frame: the surface comes up once the clip is prepared, and the cover plays each
    // time the clip comes round. A drone without a clip shows no frame.
    void ShowIntro(VideoClip? clip)
    {
        if (VideoPlayer is null)
            return;
        // Each redraw comes through here, so the old handlers go first; otherwise they would pile
        // up and run several times per clip.
        VideoPlayer.ClearHandlers();
        VideoPlayer.Prepared += OnVideoPrepared;
        VideoPlayer.LoopPointReached += OnVideoLoopPoint;
        VideoPlayer.Stop();
        if (clip is null)
        {
            GoVideo?.SetActive(false);
            return;
        }
        GoVideo?.SetActive(true);
        // Hidden until OnVideoPrepared brings it back, so no stale or empty picture shows while
        // the clip loads.
        RawImageVideo?.SceneObject.SetActive(false);
        VideoPlayer.Clip = clip;
        VideoPlayer.TargetImage = RawImageVideo;
        VideoPlayer.Prepare();
    }

    void OnVideoPrepared(VideoPlayer player)
    {
        if (!player.IsPlaying)
            player.Play();
        RawImageVideo?.SceneObject.SetActive(true);
    }

    void OnVideoLoopPoint(VideoPlayer player) => AnimCoverVideo?.Play();

    /// <summary>
    /// The description and the premium title take the drone's name as {0} and the region as {1};
    /// the normal title has no values to fill.
    /// </summary>
    void WriteTexts(string droneName)
    {
        if (TxtDescription is not null)
            TxtDescription.Value = Format(Localize("UI_drone_offer_des_2"), droneName, weaponRegion);
        if (TxtTittle is not null)
            TxtTittle.Value = isPremium
                ? Format(Localize("UI_drone_offer_des_3"), droneName, weaponRegion)
                : Localize("UI_drone_offer_des_1");
        if (TxtValueSkipAds is not null)
            TxtValueSkipAds.Value = UserStorage
                .Get(nameof(RESOURCE_TYPE.SKIP_ADS))
                .ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the drone's buff as a percentage and the total power it adds. The normal ladder
    /// compares against the default power, the premium one against the power with the region's
    /// normal drone, so only the premium drone's share counts. A buff of 1.25 gives 1.25 * 100 -
    /// 100 = 25, shown as +25% with the power gain in brackets.
    /// </summary>
    void WritePower(int droneId)
    {
        if (TxtPowerIncrease is null)
            return;
        int normal = droneOfferRegionData?.NormalDrone ?? 0;
        var (before, with) = isPremium
            ? (
                TotalMaxPowerAll.TotalMaxPowerWithDrone(normal),
                TotalMaxPowerAll.TotalMaxPowerWithDrone(normal, droneId)
            )
            : (TotalMaxPowerAll.TotalMaxPowerDefault(), TotalMaxPowerAll.TotalMaxPowerWithDrone(droneId));
        float buff = TotalMaxPowerAll.GetDroneBuff(droneId);
        TxtPowerIncrease.Value =
            "+"
            + DoubleExtensions.FloatToString(buff * 100 - 100)
            + "%("
            + DoubleExtensions.ConvertNumericOutBattleWithoutDot(with.PowerAll - before.PowerAll)
            + ")";
    }

    // After five frames, the suggestion hand points at the watch button while the player lacks region 1's first drone.
    IEnumerator CheckSuggestHand()
    {
        for (int i = 0; i < 5; i++)
            yield return Engine.Scenes.Wait.EndOfFrame;
        // The view may have been destroyed during the wait, so it is checked again before its
        // objects are touched.
        if (!this || GoBtnWatchAds is null)
            yield break;
        var target = GoBtnWatchAds.GetComponent<RectTransform>();
        if (weaponRegion == 1 && !isPremium && !MainGameDrone.IsOwnedDroneTechInRegion(1, false))
        {
            if (target is not null)
                QlTutorialManager.ShowSuggest(
                    target,
                    "",
                    Framework.Tutorial.MessagePosition.RightBottom,
                    Framework.Tutorial.ArrowPosition.Down,
                    -1,
                    false,
                    -1
                );
        }
        else
            HideHandOn(target);
    }

    /// <summary>
    /// Hides the hand only if it was last pointed at this target, which leaves a suggestion shown
    /// by another screen alone.
    /// </summary>
    static void HideHandOn(RectTransform? target)
    {
        if (target is not null && ReferenceEquals(QlTutorialManager.Instance?.LastShowSuggestTarget, target))
            QlTutorialManager.HideSuggest();
    }

    /// <summary>
    /// Needs a connection with server time and then a ready video. The placement follows the open
    /// ladder, and the reward is paid only in OnVideoDone.
    /// </summary>
    public void OnBtnWatchAds()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (!MainGame.IsOnlineAndServerTime)
        {
            DialogNetWorkErrorView.ShowFromAnywhere("", "UI_Error_Offline");
            return;
        }
        if (MediationManager.Instance is { } ads && ads.CheckCanShowRewardVideo(true))
            ads.ShowRewardedVideoButtonClicked(
                isPremium ? AdPlacement.Reward_PopupDronePremium : AdPlacement.Reward_PopupDroneFree,
                OnVideoDone,
                false
            );
    }

    void OnVideoDone(AdPlacement placement, bool success)
    {
        // The pattern covers both placements as a whole, so success is required for either one.
        if (success && placement is AdPlacement.Reward_PopupDroneFree or AdPlacement.Reward_PopupDronePremium)
            GrantStep();
    }

    /// <summary>Developer: the current step without a video.</summary>
    public void OnBtnCheatGrantStep()
    {
        if (MainGame.Instance is { UseCheat: true })
            GrantStep();
    }

    /// <summary>Counts the step as granted, pays it, and redraws; the drone step closes the dialog and shows the drone.</summary>
    public void GrantStep()
    {
        if (droneOfferRegionData is null)
            return;
        // The counter is raised first and its new value names the step to pay: a NormalStep of 2
        // becomes 3, which pays listConfig[2].
        int s;
        if (isPremium)
            s = ++droneOfferRegionData.PremiumStep;
        else
            s = ++droneOfferRegionData.NormalStep;
        // A step beyond the last row has nothing to pay.
        if (s >= 1 && s <= listConfig.Count)
        {
            var row = listConfig[s - 1];
            if (row.GameType == GAME_TYPE.DRONE)
            {
                // The unlock is queued and the loadout refreshed before the dialog closes; the
                // popup is shown last, so it does not open under this view.
                var popups = UnlockResourcePopUpController.Instance;
                popups?.AddNewUnlockResource(new GeneralResourceData(row.GameType, row.ResourceType ?? "", row.Amount));
                ViewManager
                    .GetInstance()
                    ?.GetViewLayer(ViewLayerType.Navigation)
                    ?.GetView<LoadoutUIView>()
                    ?.RefreshByEquipDrone();
                GoBackHistory();
                popups?.ShowUnlockResource(0.1f);
            }
            else
                UserStorage.Add(
                    row.ResourceType ?? "",
                    row.Amount,
                    "Give_gift_drone_offer",
                    null,
                    true,
                    UserStorage.NoPurchase,
                    true
                );
        }
        // Saved after both the counter and the reward have changed, so the two are stored
        // together.
        MainGame.SaveAllBeforeShown();
        // The drone step has just closed this view, so it redraws only if it still exists and is
        // active.
        if (this && SceneObject.ActiveInHierarchy)
            Refresh();
        ViewManager
            .GetInstance()
            ?.GetViewLayer(ViewLayerType.Navigation)
            ?.GetView<CampaignMissionsView>()
            ?.RefreshUICurRegion();
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        GoBackHistory();
    }

    /// <summary>
    /// Closes the offer before opening the store from the top view, with skip_ads as the argument;
    /// without a top view it only closes.
    /// </summary>
    public void OnBtnSkipAds()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        GoBackHistory();
        FindTopView()?.OnBtnOpenIAPStore("skip_ads");
    }

    static TopView? FindTopView() => ViewManager.GetInstance()?.GetViewLayer(ViewLayerType.Top)?.GetView<TopView>();

    /// <summary>
    /// Steps back on the Top layer; false when the view has no manager.
    /// </summary>
    public override bool GoBackHistory() => Manager?.GoBackHistory(ViewLayerType.Top) ?? false;

    /// <summary>
    /// User events also go to the view behind, which this dialog covers, before the base class
    /// handles them.
    /// </summary>
    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            ForwardEventToBehindView(sender, eventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    /// <summary>
    /// Keeps the drone at the marker further left, read anew on each update: with X at 3 and 5 it
    /// stands at 3, and if the first moves to 8 it stands at 5. Equal values give the max marker.
    /// </summary>
    public override void UpdateView()
    {
        base.UpdateView();
        if (GoDroneLast is null || GoPosMinDroneLast is null || GoPosMaxDroneLast is null)
            return;
        var min = GoPosMinDroneLast.Transform.Position;
        var max = GoPosMaxDroneLast.Transform.Position;
        GoDroneLast.Transform.Position = min.X < max.X ? min : max;
    }

    public override void OnDispose()
    {
        base.OnDispose();
        // The hand points at this view's button, so it must go when the view does.
        HideHandOn(GoBtnWatchAds?.GetComponent<RectTransform>());
    }

    /// <summary>
    /// Zero for null or for text that is not a whole number.
    /// </summary>
    static int ParseId(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    /// <summary>
    /// Falls back to the key itself, so a missing text shows as its key rather than as nothing.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    /// <summary>
    /// A template that is malformed or asks for a value not passed, such as {2} with two values, is
    /// shown unfilled instead of breaking the redraw.
    /// </summary>
    static string Format(string template, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, values);
        }
        catch (FormatException)
        {
            return template;
        }
    }
}

/// <summary>One step card of the drone ladder: what the step gives, and whether it is passed, the current one or to come.</summary>
public sealed class ItemDroneOffer : Behaviour
{
    public Text? TxtValue;
    public Image? IconValue;
    public Text? TxtStep;
    public SceneObject? GoGiven;
    public SceneObject? GoCur;
    public SceneObject? GoNext;
    public SceneObject? GoLine;

    /// <summary>The graphics drawn grey once the step is passed (the interface's grey shading).</summary>
    public List<Graphic> ArrMaskableGraphicColorChange = [];

    /// <summary>Fills the card; <paramref name="step"/> is the ladder's current step, <paramref name="myStep"/> the card's.</summary>
    public void InitUI(GAME_TYPE gameType, string resourceName, int amount, int step, int myStep)
    {
        // With the current step at 3, cards 1 and 2 are passed, card 3 is current and card 4 is
        // still to come. GoGiven marks the ones to come and GoNext the passed ones.
        bool passed = myStep < step;
        GoGiven?.SetActive(myStep > step);
        GoCur?.SetActive(myStep == step);
        GoNext?.SetActive(passed);
        GoLine?.SetActive(passed);
        // A passed card drops its number, since GoNext is shown in its place.
        if (TxtStep is not null)
            TxtStep.Value = passed ? "" : myStep.ToString(CultureInfo.InvariantCulture);
        foreach (var graphic in ArrMaskableGraphicColorChange)
            if (graphic is not null)
                graphic.Grey = passed;
        if (TxtValue is not null)
            TxtValue.Value = DoubleExtensions.IntToString(amount);
        if (IconValue is not null)
            IconValue.Sprite = MainGame.GetResourceSpriteGeneral(gameType, resourceName);
    }
}
