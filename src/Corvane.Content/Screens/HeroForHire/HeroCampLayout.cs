/*
 * Builds the hero camp: a title, a hint and a row that starts with a single card. Register stores
 * the factory; when it runs, Describe gives the tree, and Wire then finds the named parts, gathers
 * them in a HeroCampCard and hands that to the view as CardTemplate. Captions and hero pictures
 * come from HeroForHireLayout, so a change there shows here too. Names in Card must match the
 * look-ups in Wire, which throw when an object is missing.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens.HeroForHire;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>
/// The hero camp under the top bar: one card per hero of the campaign, in region order, each a button that opens
/// that hero's hiring screen. The first card is the template the view copies for the others.
/// </summary>
public static class HeroCampLayout
{
    public const string ViewName = "HeroCamp";

    /// <summary>
    /// The 1280 reference width less a margin of Spacing.Xl at each side; the title and the row of
    /// cards share it, so their left edges line up.
    /// </summary>
    const float CardsWidth = 1280 - 2 * Spacing.Xl;

    public static void Register()
    {
        string path = ShellTemplates.PathOf(ViewName);
        if (!Assets.IsRegistered(path))
            Assets.Register(
                path,
                static () => ViewTemplate.Build<HeroCampView>(ViewName, static _ => Describe(), Wire)
            );
    }

    static UiNode Describe() =>
        Column(
                Column(
                        Spacing.Xs,
                        HeroForHireLayout.Caption("UI_HeroCamp_Title", TextStyle.Display).Height(56),
                        HeroForHireLayout.Caption("UI_HeroCamp_Hint", TextStyle.Body).Named("TxtHint").Height(30)
                    )
                    .Pinned(new Vector2(0.5f, 1), new Vector2(0, -88), new Vector2(CardsWidth, 90)),
                // Centred, with the title over their left edge: a wider screen adds room at both sides.
                Row(Spacing.L, Card())
                    .Named("Cards")
                    .Pinned(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(CardsWidth, 520))
            )
            .Stretched();

    /// <summary>
    /// The hired badge and the price row are both 44 high, so the card keeps its proportions when
    /// one gives way to the other. The picture takes the height the fixed rows leave.
    /// </summary>
    static UiNode Card() =>
        Panel(
                Column(
                    Spacing.S,
                    Slot("TxtName", "", TextStyle.Heading, UiAlignment.MiddleCenter).Height(32),
                    Slot("TxtRegion", "", TextStyle.Dim, UiAlignment.MiddleCenter).Height(24),
                    new PictureNode().Named("IconHero").Fill(),
                    Panel(Words("UI_HeroCamp_Hired", TextStyle.Heading, UiAlignment.MiddleCenter))
                        .Named("GoHired")
                        .Height(44),
                    Row(
                            Spacing.S,
                            Spacer(),
                            Icon(IconId.Gold, 28, Theme.Gold).Sized(28, 28),
                            Slot("TxtPrice", "0", TextStyle.Number),
                            Spacer()
                        )
                        .Named("GoPrice")
                        .Height(44),
                    Primary("UI_HeroCamp_Open", IconId.Hero).Named("BtnOpen").Height(60)
                )
            )
            .Opaque()
            .Named("HeroCard")
            .Sized(300, 520);

    static void Wire(Wiring<HeroCampView> w)
    {
        var card = w.Obj("HeroCard").AddComponent<HeroCampCard>();
        card.TxtName = w.Text("TxtName");
        card.TxtRegion = w.Text("TxtRegion");
        card.TxtPrice = w.Text("TxtPrice");
        card.GoHired = w.Obj("GoHired");
        card.GoPrice = w.Obj("GoPrice");
        card.IconHero = HeroForHireLayout.HeroPictureOf(w, "IconHero", turning: false);
        w.View.CardTemplate = card;
        card.BtnOpen = w.Obj("BtnOpen");
        // The call is aimed at the card and not at the view. Each copy then reports itself and
        // finds the view through its parents; outside a HeroCampView the press does nothing.
        card.BtnOpen.GetComponent<Button>()!
            .OnClick.AddCall(
                card,
                static (t, _) =>
                {
                    var c = (HeroCampCard)t;
                    c.GetComponentInParent<HeroCampView>()?.OnBtnCard(c);
                }
            );
    }
}
