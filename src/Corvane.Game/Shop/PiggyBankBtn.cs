using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using State = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Shop;

/// <summary>
/// The piggy-bank button on the main base, the campaign map and the battle result: the gold in the bank, locked or
/// unlocked, and the time left once it is full. It shows only while a bank is Locked, Unlocked or full.
/// </summary>
public sealed class PiggyBankBtn : Behaviour
{
    public PiggyBankAddGoldAnim? PiggyBankAddGoldAnim;
    public PiggyBankFakeGoldController? FakeGoldController;
    public Text? TxtPiggyBankExpiredAt;
    public Text? TxtPiggyBankStackedCount;
    public List<SceneObject> GoUnlocked = [];
    public List<SceneObject> GoLocked = [];
    public PiggyBankAnimController? piggyBankAnimController;

    Action? refresh;

    protected override void OnEnable()
    {
        var bank = PiggyBankSystem.instance;
        bank.UpdateState();
        RefreshUI();
        refresh ??= RefreshUI;
        // The refresh above may hide the button, and a hidden button stays subscribed so that it can show itself
        // again: subscribe once only, and let go when the button goes with its screen.
        bank.OnPiggyBankStateUpdate -= refresh;
        bank.OnPiggyBankStateUpdate += refresh;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (PiggyBankSystem.IsInstanceValid && refresh is not null)
            PiggyBankSystem.instance.OnPiggyBankStateUpdate -= refresh;
    }

    public void RefreshUI()
    {
        var single = UserData.SINGLE.Value;
        var bank = PiggyBankSystem.instance;
        bool show =
            single is not null
            && UnlockOnMissionProgress.CheckUnlock(UnlockFeature.PiggyBank)
            && single.PiggyBankId > 0
            && AllowedByScreen(bank);
        if (!show)
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        if (TxtPiggyBankStackedCount is not null)
            TxtPiggyBankStackedCount.Value = single!.PiggyBankGoldStacked.ToString(CultureInfo.InvariantCulture);
        bool unlocked = bank.IsUnlocked();
        foreach (var o in GoUnlocked)
            o?.SetActive(unlocked);
        foreach (var o in GoLocked)
            o?.SetActive(!unlocked);
        piggyBankAnimController?.SetAnimPiggy(unlocked);
        WriteExpiry(bank);
    }

    // The main base and the campaign map each have their own switch in the bank's row; other screens have none.
    bool AllowedByScreen(PiggyBankSystem bank)
    {
        var row = bank.CurConfigPiggyBank;
        if (GetComponentInParent<MainBaseUIView>(includeInactive: true) is not null)
            return row.IsShowInMainBase;
        if (GetComponentInParent<CampaignMissionsView>(includeInactive: true) is not null)
            return row.IsShowInCampaign;
        return true;
    }

    double WriteExpiry(PiggyBankSystem bank)
    {
        if (bank.State != State.FullFilled)
        {
            if (TxtPiggyBankExpiredAt is not null)
                TxtPiggyBankExpiredAt.Value = "";
            return 0;
        }
        double left = SecondsLeft(bank);
        if (TxtPiggyBankExpiredAt is not null)
            TxtPiggyBankExpiredAt.Value = ExpiresInText((long)left);
        return left;
    }

    /// <summary>Seconds from the game clock's now to the full bank's expiry.</summary>
    public static double SecondsLeft(PiggyBankSystem bank)
    {
        var end = bank.GetExpiredTime();
        if (end == DateTime.MaxValue)
            return double.MaxValue;
        return (end - TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC()).TotalSeconds;
    }

    /// <summary>"EXPIRES IN" and the clock of the remaining seconds ("--:--:--" without server time).</summary>
    public static string ExpiresInText(long seconds) =>
        (LocalizationManager.Instance?.GetLocalizedValue("EXPIRES_IN") ?? "EXPIRES_IN")
        + " "
        + MainGame.GetFormatClockFromSeconds(seconds, true);

    protected override void Update()
    {
        if (!PiggyBankSystem.IsInstanceValid)
            return;
        var bank = PiggyBankSystem.instance;
        if (bank.State == State.FullFilled)
        {
            if (WriteExpiry(bank) <= 0)
            {
                bank.UpdateState();
                SetVisible(false);
            }
            return;
        }
        if (TxtPiggyBankExpiredAt is not null && TxtPiggyBankExpiredAt.Value.Length > 0)
            TxtPiggyBankExpiredAt.Value = "";
        if (bank.State is State.Hide or State.Expired or State.Bought)
            SetVisible(false);
    }

    void SetVisible(bool on)
    {
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
    }

    public void OnClickBtnPiggyBank()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        ViewManager.GetInstance()?.PushView(DialogPiggyBankView.Path, ViewLayerType.Top);
    }

    /// <summary>
    /// The battle result's show of the gold that went into the bank: the gold flies in when the bank took it, fake coins
    /// bounce off a full bank.
    /// </summary>
    public void PlayEffectCollectGold(int goldAmount)
    {
        bool full = PiggyBankSystem.IsInstanceValid && PiggyBankSystem.instance.State == State.FullFilled;
        if (full)
        {
            if (FakeGoldController is not null)
            {
                var container = TopMostVfxView.Instance?.RTEffectContainer;
                var at = container is not null ? container.Transform.Position : System.Numerics.Vector3.Zero;
                FakeGoldController.RequestFakeGold(5, at);
            }
            return;
        }
        if (goldAmount < 1 || PiggyBankAddGoldAnim is null)
            return;
        var anim = PiggyBankAddGoldAnim;
        TopMostVfxView.PlayEffectCollectReward(
            GAME_TYPE.RESOURCE_TYPE,
            nameof(RESOURCE_TYPE.GOLD),
            goldAmount,
            null,
            anim.RTAddGold,
            _ => anim.OnGoldAdd(),
            _ => anim.OnGoldsAddComplete()
        );
    }
}
