/*
 * Builds the two reward dialogs as templates, one for a new hero and one for a new skin. Each
 * method passes ViewTemplate.Build two functions: the first lays out named nodes, the second looks
 * those names up and puts the results into the view's fields and click handlers. The names are
 * plain strings, so a node renamed in the layout must be renamed in the wiring as well. The skin
 * dialog adds the hero's name and a panel for the skin's own perk.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Shell.Widgets.Visibility;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>The dialogs that announce a hero or a hero skin given as a reward.</summary>
public static class UnlockDialogLayouts
{
    /// <summary>
    /// The texts start empty because the name is known only when the dialog is shown; the view
    /// fills them through the fields wired below. Enter belongs to the button that leads to the
    /// hero, not to OK.
    /// </summary>
    public static Template HeroComplete() =>
        ViewTemplate.Build<DialogUnlockHeroCompleteView>(
            "DialogUnlockHeroComplete",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Heroes_Unlock_Title"),
                    Column(
                        Spacing.L,
                        new PictureNode().Named("IconHero").Sized(300, 380),
                        Slot("TxtName", "", TextStyle.Title, UiAlignment.MiddleCenter),
                        Footer(
                            Secondary("UI_OK").Named("BtnOk").Width(160),
                            Primary("UI_Heroes_See", IconId.Hero).Named("BtnGoHero").Width(260).Key("Enter")
                        )
                    ),
                    width: 560
                ),
            static w =>
            {
                // The wiring looks up objects by the names given in the layout above, so it
                // depends on those nodes having been built.
                var v = w.View;
                v.TxtName = w.Text("TxtName");
                // Asks for the turning picture, the model swaying on its stand, where a still
                // portrait would stop its camera after a few draws.
                v.IconHero = HeroForHireLayout.HeroPictureOf(w, "IconHero", turning: true);
                // The handlers are static and receive the view as their argument, so they capture
                // nothing from the wiring.
                w.Click("BtnOk", static v => v.OnBtnClose());
                w.Click("BtnGoHero", static v => v.OnBtnGoHero());
                // The corner close and the device back key both run the view's back-key handling, which closes.
                w.BackKey("Close");
            }
        );

    /// <summary>
    /// Same frame and footer as the hero dialog, with the picture 20 shorter and the gaps smaller
    /// to make room for the hero line and the perk panel. The lock and the star are both laid out
    /// side by side in the panel; the perk component is given both.
    /// </summary>
    public static Template HeroSkin() =>
        ViewTemplate.Build<DialogUnlockHeroSkinView>(
            "DialogUnlockHeroSkin",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_Heroes_UnlockSkin_Title"),
                    Column(
                        Spacing.M,
                        new PictureNode().Named("IconHero").Sized(300, 360),
                        Slot("TxtName", "", TextStyle.Title, UiAlignment.MiddleCenter),
                        Slot("TxtHero", "", TextStyle.Dim, UiAlignment.MiddleCenter),
                        Panel(
                                Row(
                                    Spacing.S,
                                    Icon(IconId.Lock, 26, Theme.TextDim).Named("GoLockOwnPerk").Sized(26, 26),
                                    Icon(IconId.Star, 26, Theme.Cash).Named("GoCheckOwnPerk").Sized(26, 26),
                                    Column(
                                            Spacing.Xs,
                                            Slot("TxtOwnPerkName", "", TextStyle.Heading),
                                            Slot("TxtOwnPerkDes", "", TextStyle.Body)
                                        )
                                        .Fill()
                                )
                            )
                            .Named("GoOwnPerk")
                            .Height(80),
                        Footer(
                            Secondary("UI_OK").Named("BtnOk").Width(160),
                            Primary("UI_Heroes_See", IconId.Hero).Named("BtnGoHero").Width(260).Key("Enter")
                        )
                    ),
                    width: 560
                ),
            static w =>
            {
                // The view's own fields come first; the perk panel's parts go to a separate
                // component below.
                var v = w.View;
                v.TxtName = w.Text("TxtName");
                v.TxtHero = w.Text("TxtHero");
                v.IconHero = HeroForHireLayout.HeroPictureOf(w, "IconHero", turning: true);
                // The component sits on the same panel object that it receives as goOwnPerk, so
                // the panel and its logic live and go together.
                var perk = w.Obj("GoOwnPerk").AddComponent<UIHeroSkinOwnEffect>();
                perk.goOwnPerk = w.Obj("GoOwnPerk");
                // This is the panel's own background image, the one the two colours below are
                // meant for.
                perk.imgBGOwnPerk = w.Obj("GoOwnPerk").GetComponent<Image>();
                perk.txtOwnPerkName = w.Text("TxtOwnPerkName");
                perk.txtOwnPerkDescription = w.Text("TxtOwnPerkDes");
                perk.goLockOwnPerk = w.Obj("GoLockOwnPerk");
                perk.goCheckOwnPerk = w.Obj("GoCheckOwnPerk");
                // An inactive perk keeps the ordinary panel colour, so only an active one stands
                // out from the rest of the dialog.
                perk.colorPerkDeactive = Theme.Panel;
                // A dark green at 0.94 alpha, which lets a little of what lies behind show
                // through.
                perk.colorPerkActive = Theme.WithAlpha(Theme.Rgb(0x1E3A24), 0.94f);
                // Handed to the view only after its references and colours are set, so the view
                // never holds a half-filled component.
                v.UIHeroSkinOwnEffect = perk;
                // Skin perks are shown from the campaign's point where they open; before it the dialog shows the skin.
                w.Obj("GoOwnPerk").AddComponent<UIHideFeatureNotUnlock>().unlockFeature = Game.Tables
                    .Common
                    .UnlockFeature
                    .HeroSkinPerk;
                // The same two view methods as in the hero dialog, here on the skin view's own
                // type.
                w.Click("BtnOk", static v => v.OnBtnClose());
                w.Click("BtnGoHero", static v => v.OnBtnGoHero());
                // The corner close and the device back key both run the view's back-key handling, which closes.
                w.BackKey("Close");
            }
        );
}
