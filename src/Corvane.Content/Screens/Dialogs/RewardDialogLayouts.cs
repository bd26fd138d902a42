/*
 * Describes the rewards dialog in two steps: the first delegate returns the node tree, the second
 * finds the built objects by name and wires them to the view and to the card list's controller.
 * The names in both must match. The pass banners sit in the same strip as the card template and
 * start hidden, and both OK and Close end in the view's OnOK.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The rewards-received dialog: a row of reward cards, the pass banners, and OK.</summary>
static class RewardDialogLayouts
{
    public static Template RewardsReceived() =>
        ViewTemplate.Build<DialogRewardsReceivedView>(
            "DialogRewardsReceived",
            static _ =>
                Frame(
                    ViewTemplate.Words("YOU_HAVE_RECEIVED"),
                    Column(
                        Spacing.Xl,
                        RewardStrip.Node(
                            "Cards",
                            new RewardCardNode(),
                            Banner("GOQuestPass", "Reward_QuestPass", IconId.Quests, Rarity.Rare),
                            Banner("GOQuestPassPlus", "Reward_QuestPassPlus", IconId.Quests, Rarity.Legendary),
                            Banner("GOHeroPass", "Reward_HeroPass", IconId.Hero, Rarity.Epic),
                            Banner("GODronePass", "Reward_DronePass", IconId.Drone, Rarity.Epic)
                        ),
                        Footer(Main("UI_OK").Named("BtnOK").Width(220).Key("Enter"))
                    ),
                    width: Width
                ),
            static w =>
            {
                var v = w.View;
                v.TxtTitle = w.Title();
                var strip = w.Obj("Cards");
                var cards = strip.AddComponent<ShopCrateItemController>();
                // The controller gets the card built by RewardCardNode, found by that node's
                // default name.
                cards.GOItemTemplate = w.Obj("CardTemplate");
                // Takes the same width as the frame, since Glide derives the row's least width
                // from it; a different number would put a short list off centre.
                cards.ScrollRectRef = RewardStrip.Glide(strip, Width);
                // Gold and cash show as coloured coins and notes, as the top bar has them.
                cards.showSpriteCashGoldMuch = true;
                cards.SpriteGoldMuch = RewardCardNode.Coloured(IconId.Gold, Theme.Gold);
                cards.SpriteCashMuch = RewardCardNode.Coloured(IconId.Cash, Theme.Cash);
                var card = cards.GOItemTemplate.GetComponent<ShopCrateItemMono>()!;
                // Compose has already made the hero sprite, so it is shared here, while the gold
                // and cash sprites go the other way, from controller to card.
                cards.SpriteHero = card.SpriteHero;
                card.SpriteGoldMuch = cards.SpriteGoldMuch;
                card.SpriteCashMuch = cards.SpriteCashMuch;
                v.ShopCrateItemController = cards;
                v.GOQuestPass = Hidden(w.Obj("GOQuestPass"));
                v.GOQuestPassPlus = Hidden(w.Obj("GOQuestPassPlus"));
                v.GOHeroPass = Hidden(w.Obj("GOHeroPass"));
                v.GODronePass = Hidden(w.Obj("GODronePass"));
                // The back key is bound to OK alone; binding it to Close as well would give one
                // key two handlers.
                w.Click("BtnOK", static v => v.OnOK(), backKey: true);
                w.Click("Close", static v => v.OnOK());
            }
        );

    const float Width = 980;

    /// <summary>
    /// Returns the object it hides, so that a lookup, the hiding and the assignment fit in one
    /// expression.
    /// </summary>
    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The name is what the wiring step searches for, and the rarity only picks the icon's colour.
    /// At 190 high a banner stays within the strip, which is sized for cards of 196.
    /// </summary>
    static UiNode Banner(string name, string key, IconId icon, Rarity rarity) =>
        Panel(
                Column(
                    Spacing.S,
                    Icon(icon, 72, Theme.RarityColour(rarity)).Sized(72, 72),
                    Words(key, TextStyle.Heading, UiAlignment.MiddleCenter)
                )
            )
            .Named(name)
            .Sized(200, 190);
}
