/*
 * Builds the equip popup's objects and fills in the references held by a WeaponUIPopupEquip
 * component on the root. Compose lays out the veil and the panel, then looks up each slot's card
 * and empty frame by object name, so the names given to the slots, the card and the frame must
 * match those lookups. SlotFrame puts a GunCardNode and a hidden empty frame in one holder and
 * makes the whole slot the click target.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// The equip popup over the weapon screen: a veil, and a panel with the loadout's two slots ("Slot1", "Slot2"),
/// each showing the gun now in it or an empty frame, and a close button ("PopupClose").
/// </summary>
public sealed class PopupNode : UiNode
{
    protected override string DefaultName => "Popup";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        // Anchors from -1 to 2 make the veil three times the parent's width and height, centred on
        // it, so it reaches past the parent's edges: a parent 400 wide gets a veil 1200 wide.
        rect.AnchorMin = new Vector2(-1, -1);
        rect.AnchorMax = new Vector2(2, 2);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        // Keeps a layout group on the parent from overriding the anchors set above. The
        // LayoutElement must already be on the object, since nothing here adds it.
        self.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var veil = self.AddComponent<Image>();
        veil.Color = Theme.Backdrop;
        veil.RaycastTarget = true;
        var popup = self.AddComponent<WeaponUIPopupEquip>();

        var panel = Panel(
                Column(
                    Spacing.L,
                    Row(
                        Spacing.M,
                        new LabelNode(
                            ViewTemplate.Words("UI_Weapon_ChooseSlot"),
                            TextStyle.Title,
                            literal: true
                        ).Fill(),
                        IconButton(IconId.Close).Named("PopupClose").Sized(48, 48)
                    ),
                    Row(Spacing.Xl, Spacer(), SlotNode("Slot1", "1"), SlotNode("Slot2", "2"), Spacer())
                )
            )
            .Padded(new UiPadding(Spacing.Xl))
            .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 400))
            .Build(self.Transform);
        _ = panel;
        // The search goes through the slot first because both slots contain a "GunCard" and an
        // "Empty"; searching from the root by those names could not tell them apart. The panel
        // must be built before this.
        popup.weaponGunCard1 = self
            .Transform.FindDeep("Slot1")!
            .FindDeep("GunCard")!
            .SceneObject.GetComponent<WeaponGunCard>();
        popup.goEmptyCard1 = self.Transform.FindDeep("Slot1")!.FindDeep("Empty")!.SceneObject;
        popup.weaponGunCard2 = self
            .Transform.FindDeep("Slot2")!
            .FindDeep("GunCard")!
            .SceneObject.GetComponent<WeaponGunCard>();
        popup.goEmptyCard2 = self.Transform.FindDeep("Slot2")!.FindDeep("Empty")!.SceneObject;
    }

    static UiNode SlotNode(string name, string number) => new SlotFrame(number).Named(name).Sized(200, 240);

    /// <summary>One slot: its number, the gun card or the empty frame, and the whole of it a button.</summary>
    sealed class SlotFrame(string number) : UiNode
    {
        protected override string DefaultName => "Slot";

        protected override void Compose(SceneObject self, RectTransform rect)
        {
            Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
            self.AddComponent<Button>();
            var head = Layer(self, "Head");
            var hrt = RectTransform.Of(head);
            hrt.AnchorMin = new Vector2(0, 1);
            hrt.OffsetMin = new Vector2(0, -40);
            new LabelNode(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    ViewTemplate.Words("UI_Weapon_Slot"),
                    number
                ),
                TextStyle.Heading,
                literal: true
            )
            {
                Alignment = UiAlignment.MiddleCenter,
            }
                .Build(head.Transform)
                .Let(Fill);
            var cardHolder = Layer(self, "Holder");
            RectTransform.Of(cardHolder).OffsetMin = new Vector2(12, 12);
            // The top inset of 44 clears the 40-high head by 4; a slot of 200 by 240 leaves 176 by
            // 184 for the card.
            RectTransform.Of(cardHolder).OffsetMax = new Vector2(-12, -44);
            var card = new GunCardNode().Build(cardHolder.Transform);
            Fill(card);
            // The card brings its own button and a panel that catches the pointer; with raycasts
            // off here, a click on the card lands on the slot's button instead.
            foreach (var g in card.GetComponentsInChildren<Graphic>())
                g.RaycastTarget = false;
            var empty = Layer(cardHolder, "Empty");
            Sliced(empty, KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.7f));
            new LabelNode(ViewTemplate.Words("UI_Weapon_EmptySlot"), TextStyle.Dim, literal: true)
            {
                Alignment = UiAlignment.MiddleCenter,
            }
                .Build(empty.Transform)
                .Let(Fill);
            // Starts hidden because it fills the same holder as the card and would be drawn over
            // it.
            empty.SetActive(false);
            Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(Theme.Accent, 0.9f));
        }
    }

    static void Fill(SceneObject o)
    {
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
    }
}
