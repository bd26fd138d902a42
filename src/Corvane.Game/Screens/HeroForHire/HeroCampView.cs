using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>
/// The hero camp: every hero of the campaign, one card each, with the region it fights in and whether it is hired. A
/// card opens the hero hiring screen for that hero's region.
/// </summary>
public class HeroCampView : BaseView
{
    public const string Path = "UI/HeroCamp/HeroCamp";

    [NotCopied]
    public HeroCampController HeroCampController;

    /// <summary>The card that is copied once per hero; it shows the first hero itself.</summary>
    public HeroCampCard? CardTemplate;

    [NotCopied]
    readonly List<HeroCampCard> cards = [];

    /// <summary>
    /// The region that was selected before a card chose its hero's region; the camp gives it back when the player
    /// returns, so that the campaign map opens where the player left it.
    /// </summary>
    static int? regionBeforeCard;

    public HeroCampView()
    {
        HeroCampController = new HeroCampController();
        Controller = HeroCampController;
    }

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
        if (regionBeforeCard is { } region)
        {
            TotalMaxPowerAll.CurRegionSelect = region;
            TopTotalPower.CallUpdate();
        }
        regionBeforeCard = null;
        Refresh();
    }

    void Refresh()
    {
        if (CardTemplate is null || ConfigHeroGeneral.Instance is not { } table)
            return;
        var rows = new List<ConfigHeroGeneralData>(table.dataArray);
        rows.Sort(static (a, b) => a.Region.CompareTo(b.Region));
        while (cards.Count < rows.Count)
            cards.Add(
                cards.Count == 0
                    ? CardTemplate
                    : SceneObject
                        .World.Instantiate(CardTemplate.SceneObject, CardTemplate.Transform.Parent)
                        .GetComponent<HeroCampCard>()!
            );
        for (int i = 0; i < cards.Count; i++)
        {
            bool used = i < rows.Count;
            cards[i].SceneObject.SetActive(used);
            if (used)
                cards[i].Init(rows[i]);
        }
    }

    /// <summary>Opens the hiring screen of the card's hero, as the campaign map's hero button does for its region.</summary>
    public void OnBtnCard(HeroCampCard card)
    {
        HeroScreenTexts.Click();
        regionBeforeCard ??= TotalMaxPowerAll.CurRegionSelect;
        TotalMaxPowerAll.CurRegionSelect = card.region;
        ViewManager.GetInstance()?.ChangeView(HeroForHireView.Path, ViewLayerType.Navigation);
    }
}
