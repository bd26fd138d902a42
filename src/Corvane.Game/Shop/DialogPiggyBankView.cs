/*
 * Draws the state and gold of the shared PiggyBankSystem and the player's saved record, and
 * reports how the player left the dialog. InitUI draws first; StartView then updates the bank and
 * saves which notice has been seen, so the drawing still reflects the marks as they were before
 * this showing. After that UpdateView compares the bank with the state and gold last drawn and
 * redraws only on a difference. The dialog ends by a purchase event, a plain close or, for an
 * expired bank, a confirmation that hides it until the player answers, and each ending logs its
 * own decision.
 */
using System.Globalization;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Shop;
using State = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Shop;

/// <summary>
/// The piggy bank's dialog: how full the bank is against its unlock mark, what it holds, its time left once full, and
/// the buy button. Closing an expired bank asks first, since it is the last chance to buy it.
/// </summary>
public class DialogPiggyBankView : BaseView
{
    public const string Path = "UI/DialogPiggyBank/DialogPiggyBank";
    public const string FALLBACK_POPUP_ID = "Piggy Bank";
    /// <summary>
    /// Five seconds of particle time split into 50 steps makes 0.1 second a step.
    /// </summary>
    const int VfxWarmSteps = 50;

    /// <summary>Set by the popup scheduler just before it opens the dialog; read and cleared at start.</summary>
    public static bool ForcePopup;

    public DialogPiggyBankController DialogPiggyBankController;

    public Text? txtTitle;
    public Text? txtDesc;
    public List<ClipPlayer> animationControls = [];
    public List<SceneObject> lockedUI = [];
    public List<SceneObject> unLockedUI = [];
    public List<SceneObject> fullFilledUI = [];
    public List<SceneObject> unavailablePiggyUI = [];
    public Slider? sliderProgress;
    public Text? txtPiggyProgress;
    public RectTransform? transUnlock;
    public Text? txtPiggyStack;
    public IAPBuyPackage? iapBuyPackage;
    public UiParticles? vfxPiggy;
    public Text? txtPiggyBankExpiredAt;
    public SceneObject? GoTransluent;
    public SceneObject? GoBlack;
    public PiggyBankAnimController? PiggyBankAnimController;

    /// <summary>
    /// Id under which the player's decision is logged; 0 means no id was given, and
    /// FALLBACK_POPUP_ID is logged instead.
    /// </summary>
    public int PopupID { get; set; }

    /// <summary>
    /// Gold as last drawn. Together with piggyState it is the snapshot UpdateView compares with
    /// live data, so RefreshUI must write both or the dialog would redraw on each update.
    /// </summary>
    [NotCopied]
    public int curPiggyStack;

    [NotCopied]
    public State piggyState;

    /// <summary>
    /// Callbacks for the confirmation, created on first use and then reused by this view.
    /// </summary>
    Action? lookAgain;
    Action? missOut;

    public DialogPiggyBankView()
    {
        DialogPiggyBankController = new DialogPiggyBankController();
        Controller = DialogPiggyBankController;
    }

    protected override void Awake()
    {
        base.Awake();
        GoTransluent?.SetActive(!MainGame.IsBattle);
        // In a battle the plain dark backdrop stands in for the frosted one.
        GoBlack?.SetActive(MainGame.IsBattle);
    }

    public override void InitUI()
    {
        base.InitUI();
        RefreshUI();
    }

    /// <summary>
    /// Runs after InitUI has drawn the dialog. The state is updated first because the marks below
    /// depend on it; should it change here, the next UpdateView sees the difference and redraws.
    /// </summary>
    public override void StartView()
    {
        base.StartView();
        var bank = PiggyBankSystem.instance;
        bank.UpdateState();
        if (UserData.SINGLE.Value is { } single)
        {
            // At most one mark a showing, the first that applies; the popup scheduler reads them.
            if (!single.PiggyBankFirstNotified)
                single.PiggyBankFirstNotified = true;
            else if (bank.State == State.Unlocked && !single.PiggyBankUnlockNotified)
                single.PiggyBankUnlockNotified = true;
            else if (bank.State == State.FullFilled && !single.PiggyBankFullNotified)
                single.PiggyBankFullNotified = true;
            else if (bank.State == State.Expired && !single.PiggyBankLastChanceNotified)
                single.PiggyBankLastChanceNotified = true;
        }
        // ForcePopup has to be read before it is cleared below, or a forced showing would be
        // labelled as an ordinary one. Clearing it keeps the next opening from inheriting the
        // label.
        if (iapBuyPackage is not null)
            iapBuyPackage.placement = ForcePopup ? "ForcePopup" : "Popup";
        ForcePopup = false;
        // No refresh here: what InitUI showed is the showing these marks record, so a first showing keeps its
        // first-impression text and an expired bank its last-chance one.
    }

    /// <summary>
    /// Redraws everything from the saved record and the bank's state. All four groups are switched
    /// off first and the switch turns on the one that fits, so no group is left over from an
    /// earlier state. Without a saved record nothing is touched.
    /// </summary>
    public void RefreshUI()
    {
        var single = UserData.SINGLE.Value;
        if (single is null)
            return;
        var bank = PiggyBankSystem.instance;
        SetAll(lockedUI, false);
        SetAll(unLockedUI, false);
        SetAll(fullFilledUI, false);
        SetAll(unavailablePiggyUI, false);
        curPiggyStack = single.PiggyBankGoldStacked;
        piggyState = bank.State;

        float max = single.PiggyBankMaxGold;
        if (transUnlock is not null)
        {
            // The unlock marker is placed by anchors as a fraction of the bar: 400 gold to unlock
            // out of 1000 gives 0.4. Setting both X anchors to it and the X offset to 0 keeps the
            // marker there at whatever width the bar has.
            float mark = (float)single.PiggyBankGoldToUnlock / max;
            transUnlock.AnchorMin = new(mark, transUnlock.AnchorMin.Y);
            transUnlock.AnchorMax = new(mark, transUnlock.AnchorMax.Y);
            transUnlock.AnchoredPosition = new(0, transUnlock.AnchoredPosition.Y);
        }
        float ratio = (float)single.PiggyBankGoldStacked / max;
        if (txtPiggyProgress is not null)
            txtPiggyProgress.Value = ProgressText(single.PiggyBankGoldStacked, single.PiggyBankMaxGold);
        if (txtPiggyStack is not null)
            txtPiggyStack.Value = single.PiggyBankGoldStacked.ToString(CultureInfo.InvariantCulture);
        // Cleared for every state; only the full state writes it again below.
        if (txtPiggyBankExpiredAt is not null)
            txtPiggyBankExpiredAt.Value = "";

        SetBuyButton(single);

        switch (piggyState)
        {
            // The last-chance look lasts until its mark is saved. StartView saves it after the
            // first expired drawing, so that showing gets the full bank's group with last-chance
            // texts, and later drawings get the unavailable group, with the texts left as they
            // are.
            case State.Expired or State.Bought:
                if (single.PiggyBankLastChanceNotified)
                    SetAll(unavailablePiggyUI, true);
                else
                {
                    SetTexts("Piggy_Expires_Soon", "Piggy_Last_Chance");
                    SetAll(fullFilledUI, true);
                }
                break;
            case State.FullFilled:
                SetTexts("Piggy_Is_Missing_You_Title", "Piggy_Full");
                SetAll(fullFilledUI, true);
                WriteExpiry(bank);
                break;
            case State.Unlocked:
                SetTexts("Piggy_Unlocked", "Piggy_Ready");
                SetAll(unLockedUI, true);
                // The slider takes the fill as a fraction, 300 of 1000 being 0.3. Only the
                // unlocked and locked looks set it.
                SetProgress(ratio);
                break;
            // The locked look. The first-impression text shows only while the first-time mark is
            // unset, which is so when InitUI runs before StartView on the first showing.
            default:
                SetTexts(
                    "FeaturesName_23",
                    single.PiggyBankFirstNotified ? "Piggy_Not_Ready" : "Piggy_First_Impression"
                );
                SetAll(lockedUI, true);
                SetProgress(ratio);
                break;
        }

        // Only an effect that is visible now is stepped, so this has to come after the groups have
        // been switched.
        if (vfxPiggy is not null && vfxPiggy.SceneObject.ActiveInHierarchy)
        {
            // Five seconds ahead, so that it opens in full flow.
            for (int i = 0; i < VfxWarmSteps; i++)
                vfxPiggy.Step(5f / VfxWarmSteps);
            vfxPiggy.Playing = true;
        }
        foreach (var player in animationControls)
            if (player is not null && player.SceneObject.ActiveInHierarchy)
                player.Play();
        // The animation follows the bank's own unlock test and not piggyState.
        PiggyBankAnimController?.SetAnimPiggy(bank.IsUnlocked());
    }

    /// <summary>The fill as whole percent, ties to even: 37 of 100 is "37%", 1 of 8 is "12%".</summary>
    public static string ProgressText(int stacked, int max)
    {
        // The cast makes this a float division; with integers 37 / 100 would give 0.
        float ratio = (float)stacked / max;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            (int)Math.Round(ratio * 100f, MidpointRounding.ToEven)
        );
    }

    /// <summary>
    /// Points the buy button at the product of the player's current bank. With no table or an empty
    /// one the button keeps its present product, and the length test also protects the dataArray[0]
    /// fallback.
    /// </summary>
    void SetBuyButton(SingleUserData single)
    {
        if (PiggyBankConfig.Instance is not { } table || table.dataArray.Length == 0)
            return;
        // A saved bank id the table no longer holds falls back to the first row.
        var row = table.Index_index.TryGetValue(single.PiggyBankId, out var found) ? found : table.dataArray[0];
        // Offers are keyed by a common prefix followed by the bank row's index, so the price is
        // found by building that name. A missing offer gives an empty price, while the product id
        // is still set.
        string offerName = MainGame.PiggyBankOffer + row.index.ToString(CultureInfo.InvariantCulture);
        string price =
            OfferSettings.Instance?.Index_OfferName.TryGetValue(offerName, out var offer) == true
                ? offer.Price.ToString(CultureInfo.InvariantCulture)
                : "";
        iapBuyPackage?.SetNewProductID(row.IAPID_Android ?? "", price);
    }

    void SetTexts(string title, string description)
    {
        if (txtTitle is not null)
            txtTitle.Value = Localize(title);
        if (txtDesc is not null)
            txtDesc.Value = Localize(description);
    }

    void SetProgress(float ratio)
    {
        if (sliderProgress is not null)
            sliderProgress.Value = ratio;
    }

    static void SetAll(List<SceneObject> objects, bool on)
    {
        // Empty entries in a list are skipped.
        foreach (var o in objects)
            o?.SetActive(on);
    }

    /// <summary>
    /// Falls back to the key itself when there is no localisation manager or no text.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    void WriteExpiry(PiggyBankSystem bank)
    {
        if (txtPiggyBankExpiredAt is null)
            return;
        // Once no time is left, dashes replace the countdown. The cast drops the fraction, so 59.8
        // seconds shows as 59.
        double left = PiggyBankBtn.SecondsLeft(bank);
        txtPiggyBankExpiredAt.Value =
            left > 0 ? PiggyBankBtn.ExpiresInText((long)left) : Localize("EXPIRES_IN") + " " + "--:--:--";
    }

    /// <summary>
    /// Keeps the open dialog in step with the bank. The expiry is rewritten on each update while
    /// the bank is full and blanked once on leaving that state; the rest is redrawn only when state
    /// or gold differ from the snapshot.
    /// </summary>
    public override void UpdateView()
    {
        if (UserData.SINGLE.Value is { } single && PiggyBankSystem.IsInstanceValid)
        {
            var bank = PiggyBankSystem.instance;
            if (bank.State == State.FullFilled)
                WriteExpiry(bank);
            else if (txtPiggyBankExpiredAt is not null && txtPiggyBankExpiredAt.Value.Length > 0)
                txtPiggyBankExpiredAt.Value = "";
            if (bank.State != piggyState || single.PiggyBankGoldStacked != curPiggyStack)
                RefreshUI();
        }
        base.UpdateView();
    }

    /// <summary>
    /// A finished purchase logs the buy decision and closes the dialog here, without the
    /// missed-offer question. The event still goes on to the base class.
    /// </summary>
    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (
            eventType == UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.BUY_PIGGY_BANK_DONE
        )
        {
            OnBuySuccess();
            ForceCloseSelf(ViewLayerType.Top);
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public void OnBtnClose()
    {
        if (PiggyBankSystem.instance.State == State.Expired)
            ShowDialogConfirmMissout();
        else
            ClosePopup();
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public void OnBuySuccess() => TrackingPopupDecision(POPUP_DECISION.buy);

    public void ClosePopup()
    {
        ForceCloseSelf(ViewLayerType.Top);
        TrackingPopupDecision(POPUP_DECISION.close);
    }

    /// <summary>
    /// Asks whether to give up an expired bank. The dialog is hidden only if the question really
    /// opened; otherwise it stays visible, so the player is not left without either.
    /// </summary>
    public void ShowDialogConfirmMissout()
    {
        PlayButtonClickSfx();
        lookAgain ??= OnMissoutLookAgain;
        missOut ??= MissoutPopup;
        if (
            DialogMessageActionView.AskMissOut(
                "PIGGY_BANK_DIALOG_MISSOUT_TITLE",
                "PIGGY_BANK_DIALOG_MISSOUT_DES",
                lookAgain,
                missOut
            )
            is null
        )
            return;
        SceneObject.SetActive(false); // it stays on its layer, out of sight
    }

    /// <summary>
    /// The answer that returns to the offer: it undoes the hiding and logs nothing, since the
    /// player has not decided yet.
    /// </summary>
    public void OnMissoutLookAgain()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    /// <summary>
    /// The answer that gives the bank up; logged as miss_out to tell it from a plain close.
    /// </summary>
    public void MissoutPopup()
    {
        ForceCloseSelf(ViewLayerType.Top);
        TrackingPopupDecision(POPUP_DECISION.miss_out);
    }

    public void TrackingPopupDecision(POPUP_DECISION decision)
    {
        if (PopupID != 0)
            PopupManager.Tracking_PopupDecision(PopupID, decision);
        else
            PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, decision);
    }

    /// <summary>Developer control: adds gold to the bank.</summary>
    public void OnBtnCheatAddGold() => PiggyBankSystem.CheatAddGold(100);

    /// <summary>Developer control: moves the full time an hour closer to the expiry.</summary>
    public void OnBtnCheatMoveFullTime() => PiggyBankSystem.CheatMoveFullTime(3600);
}

/// <summary>The framework's default controller of the piggy bank dialog.</summary>
public sealed class DialogPiggyBankController : Controller { }
