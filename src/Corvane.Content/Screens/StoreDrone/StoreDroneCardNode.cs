using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens;

namespace Corvane.Content.Screens.StoreDrone;

/// <summary>
/// A drone card: the drone drawn large over a pool of light, its kind in the corner, the awakened star, its name
/// on a dark band with its region and level, and the owned, equipped and locked marks that
/// <see cref="StoreDroneItem"/> switches.
/// </summary>
public sealed class StoreDroneCardNode : UiNode
{
    protected override string DefaultName => "DroneCard";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
        var item = self.AddComponent<StoreDroneItem>();
        self.AddComponent<Button>();

        // The selection frame, drawn over the card's edge.
        var glow = Layer(self, "Glow", -5);
        item.GoEffect = Sliced(glow, KitSprites.PanelEdge, Theme.Accent);

        var golden = Layer(self, "Golden", 3);
        var gi = golden.AddComponent<Image>();
        gi.Sprite = KitSprites.Shade;
        gi.Color = Theme.WithAlpha(Theme.Gold, 0.35f);
        gi.RaycastTarget = false;
        item.GoldenUIs.Add(golden);
        // The top rarity's golden frame, on the card's edge inside the selection glow.
        var goldenFrame = Layer(self, "GoldenFrame", -1);
        Sliced(goldenFrame, KitSprites.PanelEdge, Theme.Gold);
        item.GoldenUIs.Add(goldenFrame);

        var pool = Layer(self, "Pool", 20);
        var p = pool.AddComponent<Image>();
        p.Sprite = KitSprites.Glow;
        p.Color = Theme.WithAlpha(Theme.Ticket, 0.18f);
        p.RaycastTarget = false;

        var icon = Layer(self, "Icon", 0);
        var irt = RectTransform.Of(icon);
        // The drawn drone until the drone's picture comes; the picture fills the card above the name band.
        irt.OffsetMin = new Vector2(8, 74);
        irt.OffsetMax = new Vector2(-8, -22);
        item.Icon = icon.AddComponent<Image>();
        item.Icon.Sprite = IconSet.Get(IconId.Drone);
        item.Icon.Color = Theme.Ticket;
        item.Icon.PreserveAspect = true;
        item.Icon.RaycastTarget = false;

        var kind = Corner(self, "Kind", new Vector2(0, 1), new Vector2(8, -8), new Vector2(22, 22));
        item.IconDroneType = kind.AddComponent<Image>();
        item.IconDroneType.Color = Theme.TextDim;
        item.IconDroneType.PreserveAspect = true;
        item.IconDroneType.RaycastTarget = false;
        item.SpDroneTypeAR = IconSet.Get(IconId.Gun);
        item.SpDroneTypeSG = IconSet.Get(IconId.Gun);
        item.SpDroneTypeMG = IconSet.Get(IconId.Ammo);
        item.SpDroneTypeSR = IconSet.Get(IconId.Zoom);
        item.SpDroneTypePro = IconSet.Get(IconId.Skill);
        item.SpDroneTypeLaser = IconSet.Get(IconId.Star);

        var awakened = Corner(self, "Awakened", new Vector2(1, 1), new Vector2(-8, -8), new Vector2(24, 24));
        var ai = awakened.AddComponent<Image>();
        ai.Sprite = IconSet.Get(IconId.Star);
        ai.Color = Theme.Gold;
        ai.RaycastTarget = false;
        item.GoIconAwakened = awakened;

        // The band: the name across the top, then region and level on a line of their own, so that neither runs into
        // the name on a narrow card.
        var band = Layer(self, "Band", 3);
        var brt = RectTransform.Of(band);
        brt.AnchorMax = new Vector2(1, 0);
        brt.OffsetMax = new Vector2(-3, 58);
        var bi = band.AddComponent<Image>();
        bi.Color = new Vector4(0.02f, 0.03f, 0.04f, 0.82f);
        bi.RaycastTarget = false;
        item.TxtName = Label(band, "TxtName", TextStyle.Heading, new Vector2(8, 28), new Vector2(-8, 54));
        item.TxtName.Alignment = UiAlignment.MiddleCenter;
        // One size for every card's name where it fits, so that a short name does not stand out larger than the rest.
        item.TxtName.MaxSize = NameSize;
        item.TxtRegion = Label(band, "TxtRegion", TextStyle.Small, new Vector2(8, 6), new Vector2(-8, 27));
        item.TxtRegion.Color = Theme.TextDim;
        // The right-hand figures keep clear of the frame's cut lower corner, which ran through the last digits.
        item.TxtLevel = Label(band, "TxtLevel", TextStyle.Small, new Vector2(8, 6), new Vector2(-CornerClear, 27));
        item.TxtLevel.Alignment = UiAlignment.MiddleRight;
        // The parts held stay off the card: no reward hands out drone parts and a drone has one level, so the count
        // would stand at 0 for good. A drone comes whole, from the Drone Offer or its region's pack.
        item.GoPart = Layer(band, "PartRow");
        item.TxtPart = Label(item.GoPart, "TxtPart", TextStyle.Small, new Vector2(8, 6), new Vector2(-CornerClear, 27));
        item.GoPart.SetActive(false);

        item.GoOwned = Tag(self, "Owned", "UI_Weapon_Owned", Theme.Cash, Theme.TextDark);
        // Dark, so that the slot number keeps its copper or brass.
        item.GoEquipped = Tag(self, "Equipped", "", Theme.Panel, Theme.Text);
        item.TxtEquipped = item.GoEquipped.GetComponentInChildren<Text>(includeInactive: true);
        item.GoEquipped.Transform.SetAsLastSibling();

        var locked = Layer(self, "Locked", 3);
        var li = locked.AddComponent<Image>();
        li.Color = new Vector4(0, 0, 0, 0.55f);
        li.RaycastTarget = false;
        var lockIcon = Corner(locked, "LockIcon", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(44, 44));
        var lki = lockIcon.AddComponent<Image>();
        lki.Sprite = IconSet.Get(IconId.Lock);
        lki.Color = Theme.Text;
        lki.RaycastTarget = false;
        locked.SetActive(false);
        item.GoLocked.Add(locked);

        Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.9f));
        glow.Transform.SetAsLastSibling();
        glow.SetActive(false);
    }

    /// <summary>
    /// Makes a loadout drone slot's picture a drone card's: the drone over a pool of light in a frame that turns gold
    /// for the top rarity, its kind in the top left corner, the awakened star in the top right, the owned chip along
    /// its foot and the selection glow. The slot's own texts are the card's.
    /// </summary>
    public static void DressPicture(StoreDroneItem item, SceneObject picture)
    {
        var back = Layer(picture, "Back");
        Sliced(back, KitSprites.Panel, Theme.Inset);
        back.Transform.SetSiblingIndex(0);
        var pool = Layer(picture, "Pool", 4);
        var p = pool.AddComponent<Image>();
        p.Sprite = KitSprites.Glow;
        p.Color = Theme.WithAlpha(Theme.Ticket, 0.22f);
        p.RaycastTarget = false;
        pool.Transform.SetSiblingIndex(1);
        // The slot's own image would draw under its children, the panel and the pool among them: the drone is shown
        // in a layer of its own above them, and the slot's image stands aside.
        var drone = Layer(picture, "Drone", 4);
        var di = drone.AddComponent<Image>();
        if (item.Icon is { } slotImage)
        {
            di.Sprite = slotImage.Sprite;
            di.Color = slotImage.Color;
            slotImage.Enabled = false;
        }
        di.PreserveAspect = true;
        di.RaycastTarget = false;
        drone.Transform.SetSiblingIndex(2);
        item.Icon = di;
        var golden = Layer(picture, "GoldenFrame", -1);
        Sliced(golden, KitSprites.PanelEdge, Theme.Gold);
        golden.SetActive(false);
        item.GoldenUIs.Add(golden);

        var kind = Corner(picture, "Kind", new Vector2(0, 1), new Vector2(3, -3), new Vector2(16, 16));
        item.IconDroneType = kind.AddComponent<Image>();
        item.IconDroneType.Color = Theme.TextDim;
        item.IconDroneType.PreserveAspect = true;
        item.IconDroneType.RaycastTarget = false;
        (item.SpDroneTypeAR, item.SpDroneTypeSG, item.SpDroneTypeMG) = (
            IconSet.Get(IconId.Gun),
            IconSet.Get(IconId.Gun),
            IconSet.Get(IconId.Ammo)
        );
        (item.SpDroneTypeSR, item.SpDroneTypePro, item.SpDroneTypeLaser) = (
            IconSet.Get(IconId.Zoom),
            IconSet.Get(IconId.Skill),
            IconSet.Get(IconId.Star)
        );

        var awakened = Corner(picture, "Awakened", new Vector2(1, 1), new Vector2(-3, -3), new Vector2(16, 16));
        var ai = awakened.AddComponent<Image>();
        ai.Sprite = IconSet.Get(IconId.Star);
        ai.Color = Theme.Gold;
        ai.RaycastTarget = false;
        awakened.SetActive(false);
        item.GoIconAwakened = awakened;

        var owned = Layer(picture, "Owned");
        var ort = RectTransform.Of(owned);
        ort.AnchorMax = new Vector2(1, 0);
        ort.OffsetMin = new Vector2(4, 3);
        ort.OffsetMax = new Vector2(-4, 17);
        Sliced(owned, KitSprites.Chip, Theme.Cash);
        var ot = Label(owned, "Text", TextStyle.Small, Vector2.Zero, new Vector2(0, 14));
        ot.Alignment = UiAlignment.MiddleCenter;
        ot.Value = ViewTemplate.Words("UI_Weapon_Owned");
        ot.Color = Theme.TextDark;
        ot.MinSize = 8;
        owned.SetActive(false);
        item.GoOwned = owned;

        var glow = Layer(picture, "Glow", -3);
        item.GoEffect = Sliced(glow, KitSprites.PanelEdge, Theme.Accent);
        glow.SetActive(false);
    }

    static SceneObject Corner(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var o = Layer(parent, name);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return o;
    }

    /// <summary>A chip across the card just above its band.</summary>
    static SceneObject Tag(SceneObject self, string name, string key, Vector4 colour, Vector4 ink)
    {
        var tag = Layer(self, name);
        var rt = RectTransform.Of(tag);
        rt.AnchorMax = new Vector2(1, 0);
        rt.OffsetMin = new Vector2(8, 62);
        rt.OffsetMax = new Vector2(-8, 84);
        Sliced(tag, KitSprites.Chip, colour);
        var t = Label(tag, "Text", TextStyle.Small, new Vector2(4, 0), new Vector2(-4, 22));
        t.Alignment = UiAlignment.MiddleCenter;
        t.Value = key.Length > 0 ? ViewTemplate.Words(key) : "";
        t.Color = ink;
        tag.SetActive(false);
        return tag;
    }

    const float NameSize = 18;

    const float CornerClear = 18; // the cut corner is about 12 units across

    /// <summary>A text across its parent, from <paramref name="min"/> (left, bottom) to <paramref name="max"/> (right inset as a negative x, top).</summary>
    static Text Label(SceneObject parent, string name, TextStyle style, Vector2 min, Vector2 max)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.OffsetMin = min;
        rt.OffsetMax = max;
        var label = new LabelNode("", style, literal: true).Build(o.Transform);
        var lrt = RectTransform.Of(label);
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.OffsetMin = lrt.OffsetMax = Vector2.Zero;
        var text = label.GetComponentInChildren<Text>(includeInactive: true)!;
        text.RaycastTarget = false;
        text.AutoSize = true;
        text.MaxSize = LabelNode.SizeOf(style);
        text.MinSize = Theme.Size.Small - 2;
        return text;
    }
}
