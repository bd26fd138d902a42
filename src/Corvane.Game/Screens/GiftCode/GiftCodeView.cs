using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Game.Screens.GiftCode;

/// <summary>
/// The gift-code entry: the player types a code and redeems it with the game server; the rewards are granted and
/// shown, or the dialog says why the code paid nothing.
/// </summary>
public sealed class GiftCodeView : BaseView
{
    public const string Path = "UI/GiftCode/GiftCode";
    public const string GrantSource = "Receive_GiftCode";

    public InputField? InputCode;
    public Text? TxtStatus;
    public Button? BtnRedeem;

    /// <summary>The text key the dialog shows now: the hint, the wait or the last answer.</summary>
    public string StatusKey { get; private set; } = "";

    bool waiting;
    bool closed;
    string redeeming = ""; // the code whose answer is awaited, as the server spells it

    public static void Open() => ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top);

    /// <summary>The settings' gift-code button: opens the entry when online (offline, the panel has said why not).</summary>
    public static void OpenWhenOnline()
    {
        if (MainGame.IsOnlineAndServerTime)
            Open();
    }

    public override void StartView()
    {
        base.StartView();
        SetStatus("UI_GiftCode_Hint");
        // The hint asks for the keyboard: the field takes it at once, with no click on it first.
        InputCode?.Focus();
    }

    public void OnBtnRedeem()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        string code = (InputCode?.Text ?? "").Trim();
        if (waiting || code.Length == 0)
            return;
        // Refused here too: the server's own list of claims may have been lost.
        if (UserData.INBOX_USER_DATA.Value?.IsGiftCodeClaimed(CanonicalCode(code)) == true)
        {
            SetStatus("UI_GiftCode_Refused");
            return;
        }
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogMessage("Event_Check_Internet_Title", "Event_Check_Internet_Download");
            return;
        }
        waiting = true;
        if (BtnRedeem is not null)
            BtnRedeem.Interactable = false;
        SetStatus("UI_GiftCode_Checking");
        redeeming = CanonicalCode(code);
        ImpGiftcodes.GetCodeData(code, OnResult);
    }

    /// <summary>A code as the game server compares it: trimmed and in upper case.</summary>
    public static string CanonicalCode(string code) => code.Trim().ToUpperInvariant();

    void OnResult(CodeDataResult result)
    {
        waiting = false;
        if (closed || IsDestroyed)
            return;
        if (BtnRedeem is not null)
            BtnRedeem.Interactable = true;
        if (result.Error)
        {
            SetStatus(
                result.Reason switch
                {
                    ImpGiftcodes.ReasonRewardEmpty => "UI_GiftCode_Empty",
                    ImpGiftcodes.ReasonConnection => "UI_GiftCode_Connection",
                    _ => "UI_GiftCode_Refused",
                }
            );
            return;
        }
        // Recorded in the frame of its grant, so that the save that holds the rewards also holds the claim.
        UserData.INBOX_USER_DATA.Value?.ClaimGiftCode(redeeming);
        var granted = Grant(result.Rewards);
        Close();
        DialogRewardsReceivedView.ShowDialog(granted, Localize("UI_GiftCode_Received"));
    }

    /// <summary>Grants each reward whose code names a game type, and answers what was granted.</summary>
    static List<GeneralResourceData> Grant(DbItemData[] rewards)
    {
        var granted = new List<GeneralResourceData>();
        foreach (var item in rewards)
        {
            var data = InboxManagerHelper.ParseIntoGeneralResourceData(
                new DbInboxReward
                {
                    name = item.name,
                    code = item.code,
                    value = item.value,
                }
            );
            if (data is null || data.Quantity <= 0)
                continue;
            MainGame.AddGeneralResourceToUserData(data, GrantSource, true, true, UserStorage.NoPurchase, false);
            granted.Add(data);
        }
        return granted;
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        Close();
    }

    void Close()
    {
        if (closed)
            return;
        closed = true;
        Manager?.PopView(this, layerType);
    }

    void SetStatus(string key)
    {
        StatusKey = key;
        if (TxtStatus is not null)
            TxtStatus.Value = Localize(key);
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
