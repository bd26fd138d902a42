using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>
/// The starter pack's button on the main base and the campaign map, with its countdown. It shows from the second
/// check after the offer started, and hides when the time is up or the pack is bought out.
/// </summary>
public sealed class BtnStarterPack : Behaviour
{
    public Text? TxtExpiredIn;

    [NotCopied]
    public DateTime ExpiredIn;

    // At creation, and each time a screen shows the button again, it decides afresh.
    protected override void OnEnable() => RefreshUI();

    public void RefreshUI()
    {
        bool started = OfferController.FindOfferStatusUserDataByName(MainGame.StarterPackOffer) is not null;
        bool available = OfferController.CheckAvailableOffer(MainGame.StarterPackOffer, out long seconds);
        // The store's card shows the pack from its start, before this button does.
        if (available && seconds > 0)
            WarmGunPictures();
        if (!(started && seconds > 0 && available))
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        ExpiredIn = Now().AddSeconds(seconds);
        WriteCountdown(seconds);
    }

    /// <summary>
    /// Asks for the pack's gun pictures while the pack is on sale. A picture is rendered from the gun's model over a few
    /// frames; asked for only when the store's card opened, the card showed empty gun slots for a second or more.
    /// </summary>
    static void WarmGunPictures()
    {
        foreach (var item in DialogStarterPackView.ReadContent(out _)?.Items ?? [])
            if (item is { GameType: GAME_TYPE.GUN_NAME, ResourceName: { Length: > 0 } name })
                MainGameGun.GetGunSpriteFromGunName(name, out _);
    }

    protected override void Update()
    {
        if (ExpiredIn == default)
            return;
        double left = (ExpiredIn - Now()).TotalSeconds;
        WriteCountdown((long)left);
        if (left <= 0)
            SetVisible(false);
    }

    void WriteCountdown(long seconds)
    {
        if (TxtExpiredIn is not null)
            TxtExpiredIn.Value = PiggyBankBtn.ExpiresInText(seconds);
    }

    void SetVisible(bool on)
    {
        if (SceneObject.ActiveSelf != on)
            SceneObject.SetActive(on);
    }

    public void OnBtnStarterPack()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        ViewManager.GetInstance()?.PushView(DialogStarterPackView.Path, ViewLayerType.Top);
    }

    static DateTime Now() => TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();
}
