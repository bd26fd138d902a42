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
        if (!(started && seconds > 0 && available))
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        ExpiredIn = Now().AddSeconds(seconds);
        WriteCountdown(seconds);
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
