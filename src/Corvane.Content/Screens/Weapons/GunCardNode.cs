using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// The gun card of the weapon screen: the gun rendered from its model on a ground that is gold for a gold gun and
/// steel for the others, its name on a dark band, its kind and region, and the owned, equipped, discount, upgrade
/// and focus marks that <see cref="WeaponGunCard"/> switches.
/// </summary>
public sealed class GunCardNode : UiNode
{
    static readonly Vector4 Steel = Theme.Rgb(0x3D6E9E);

    protected override string DefaultName => "GunCard";

    /// <summary>
    /// Also shows the gun's level and loadout power at the card's top right, as the region-cleared popup's cards do;
    /// the weapon screen's panel shows both for the gun in view.
    /// </summary>
    public bool ShowPower { get; init; }

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
        var card = self.AddComponent<WeaponGunCard>();
        self.AddComponent<Button>();
        card.GoBackNormal = Ground(self, "BackNormal", Steel);
        card.GoBackGold = Ground(self, "BackGold", Theme.Gold);

        var glow = Layer(self, "EffectUpgrade", -6);
        var g = Sliced(glow, KitSprites.Glow, Theme.WithAlpha(Theme.Accent, 0.85f));
        g.RaycastTarget = false;
        glow.AddComponent<UpgradeFlash>();
        card.GoEffectUpgrade = glow;

        var picture = Layer(self, "Picture", 4);
        RectTransform.Of(picture).OffsetMin = new Vector2(6, 40);
        RectTransform.Of(picture).OffsetMax = new Vector2(-6, -24);
        var live = Layer(picture, "Live").AddComponent<RawImage>();
        live.RaycastTarget = false;
        card.ImgGunLive = live;
        var icon = Layer(picture, "Icon", 18).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        card.ImgGun = icon;
        card.GunUIEffectImpression = self.AddComponent<GunUIEffectImpression>();

        var band = Layer(self, "Band", 3);
        var bandRt = RectTransform.Of(band);
        bandRt.AnchorMax = new Vector2(1, 0);
        bandRt.OffsetMax = new Vector2(-3, 40);
        var bi = band.AddComponent<Image>();
        bi.Color = new Vector4(0.02f, 0.03f, 0.04f, 0.82f);
        bi.RaycastTarget = false;
        card.NameTxt = Text(
            band,
            "Name",
            TextStyle.Heading,
            new Vector2(10, 2),
            new Vector2(-8, 0),
            UiAlignment.MiddleLeft
        );
        card.NameTxt.AutoSize = true;
        card.NameTxt.MaxSize = Theme.Size.Heading - 2;
        card.NameTxt.MinSize = Theme.Size.Small;

        var top = KindStrip(self, card, new Vector2(8, -26), new Vector2(-8, -4));
        if (ShowPower)
            LevelAndPower(top, card);

        card.WeaponGunAbility = Ability(self);

        card.GoOwner = Tag(self, "Owner", "UI_Weapon_Owned", Theme.Cash, Theme.TextDark);
        card.GoEquipped = Tag(self, "Equipped", "UI_Weapon_Equipped", Theme.Accent, Theme.TextDark);
        card.GoDiscount = Tag(self, "Discount", "", Theme.Danger, Theme.Text);
        card.TxtDiscount = card.GoDiscount.GetComponentInChildren<Text>(includeInactive: true);

        var veil = Layer(self, "Dim", 3);
        var v = veil.AddComponent<Image>();
        v.Color = new Vector4(0, 0, 0, 0.6f);
        v.RaycastTarget = false;
        veil.SetActive(false);
        card.ArrGoFocus.Add(veil);

        // A dimmed card loses its edge with its light.
        var edge = Layer(self, "Edge");
        Sliced(edge, KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.9f));
        card.ArrGoNotFocus.Add(edge);
    }

    /// <summary>
    /// Gives a loadout slot's card (its gun picture beside its texts) the marks of a gun card: a steel or gold ground
    /// and kind chip, the kind icon and region over the picture's top, the ability along its foot, the owned,
    /// equipped and discount tags in the slot's top right corner, the upgrade glow, the dimming veil and the edge.
    /// </summary>
    public static void DressSlot(WeaponGunCard card, SceneObject picture)
    {
        var self = card.SceneObject;
        card.GoBackNormal = Ground(picture, "BackNormal", Steel);
        card.GoBackGold = Ground(picture, "BackGold", Theme.Gold);
        // Behind the picture's glow and the gun itself.
        card.GoBackGold.Transform.SetSiblingIndex(0);
        card.GoBackNormal.Transform.SetSiblingIndex(0);
        card.GunUIEffectImpression = self.AddComponent<GunUIEffectImpression>();

        var top = KindStrip(picture, card, new Vector2(6, -24), new Vector2(-4, -3));

        card.WeaponGunAbility = Ability(picture, new Vector2(0.5f, 0), new Vector2(0, 3));

        var corner = new Vector2(1, 1);
        var at = new Vector2(-6, -6);
        card.GoOwner = Tag(self, "Owner", "UI_Weapon_Owned", Theme.Cash, Theme.TextDark, corner, at);
        card.GoEquipped = Tag(self, "Equipped", "UI_Weapon_Equipped", Theme.Accent, Theme.TextDark, corner, at);
        card.GoDiscount = Tag(self, "Discount", "", Theme.Danger, Theme.Text, corner, at);
        card.TxtDiscount = card.GoDiscount.GetComponentInChildren<Text>(includeInactive: true);

        var glow = Layer(self, "EffectUpgrade", -6);
        var g = Sliced(glow, KitSprites.Glow, Theme.WithAlpha(Theme.Accent, 0.85f));
        g.RaycastTarget = false;
        glow.AddComponent<UpgradeFlash>();
        glow.Transform.SetSiblingIndex(0);
        card.GoEffectUpgrade = glow;
        glow.SetActive(false);

        var veil = Layer(self, "Dim", 3);
        var v = veil.AddComponent<Image>();
        v.Color = new Vector4(0, 0, 0, 0.6f);
        v.RaycastTarget = false;
        veil.SetActive(false);
        card.ArrGoFocus.Add(veil);
        var edge = Layer(self, "Edge");
        Sliced(edge, KitSprites.PanelEdge, Theme.WithAlpha(Theme.PanelEdge, 0.9f));
        card.ArrGoNotFocus.Add(edge);
    }

    /// <summary>The chip behind the kind icon: steel for a cash gun, gold for a gold gun.</summary>
    /// <summary>
    /// The strip along a card's top edge: the kind's steel or gold back, the kind icon and the region.
    /// </summary>
    static SceneObject KindStrip(SceneObject parent, WeaponGunCard card, Vector2 offsetMin, Vector2 offsetMax)
    {
        var top = Layer(parent, "Top");
        var topRt = RectTransform.Of(top);
        topRt.AnchorMin = new Vector2(0, 1);
        topRt.OffsetMin = offsetMin;
        topRt.OffsetMax = offsetMax;
        card.GoBackTypeNormal = KindBack(top, "KindBackNormal", Steel);
        card.GoBackTypeGold = KindBack(top, "KindBackGold", Theme.Gold);
        var kind = Layer(top, "Kind");
        var kindRt = RectTransform.Of(kind);
        kindRt.AnchorMax = new Vector2(0, 1);
        kindRt.OffsetMin = new Vector2(1, 2);
        kindRt.OffsetMax = new Vector2(21, -2);
        var kindImage = kind.AddComponent<Image>();
        kindImage.PreserveAspect = true;
        kindImage.Color = Theme.TextDim;
        kindImage.RaycastTarget = false;
        card.ImgGunType = kindImage;
        card.TxtRegion = Text(top, "Region", TextStyle.Small, new Vector2(28, 0), Vector2.Zero, UiAlignment.MiddleLeft);
        return top;
    }

    static SceneObject KindBack(SceneObject top, string name, Vector4 tone)
    {
        var back = Layer(top, name);
        var rt = RectTransform.Of(back);
        rt.AnchorMax = new Vector2(0, 1);
        rt.OffsetMin = new Vector2(-3, -1);
        rt.OffsetMax = new Vector2(25, 1);
        Sliced(back, KitSprites.Chip, Theme.WithAlpha(tone, 0.45f));
        return back;
    }

    /// <summary>"Lv 3" and the bolt with the gun's loadout power, right-aligned on the kind and region line.</summary>
    static void LevelAndPower(SceneObject top, WeaponGunCard card)
    {
        var power = Text(
            top,
            "Power",
            TextStyle.Number,
            new Vector2(0, -2),
            new Vector2(0, 2),
            UiAlignment.MiddleRight
        );
        card.TxtPower = power;
        var bolt = Layer(top, "Bolt");
        var brt = RectTransform.Of(bolt);
        brt.AnchorMin = new Vector2(1, 0);
        brt.OffsetMin = new Vector2(-66, 3);
        brt.OffsetMax = new Vector2(-50, -3);
        var b = bolt.AddComponent<Image>();
        b.Sprite = IconSet.Get(IconId.Skill);
        b.PreserveAspect = true;
        b.Color = Theme.Accent;
        b.RaycastTarget = false;
        card.TxtLevel = Text(top, "Level", TextStyle.Small, Vector2.Zero, new Vector2(-70, 0), UiAlignment.MiddleRight);
        card.TxtLevel.RichText = true; // the overdrive colour
        var word = Text(top, "LevelWord", TextStyle.Small, Vector2.Zero, new Vector2(-84, 0), UiAlignment.MiddleRight);
        word.Value = Dialogs.ViewTemplate.Words("UI_Loadout_Level");
        word.Color = Theme.TextDim;
    }

    static SceneObject Ground(SceneObject self, string name, Vector4 tone)
    {
        var ground = Layer(self, name, 3);
        var g = ground.AddComponent<Image>();
        g.Sprite = KitSprites.Shade;
        g.Color = Theme.WithAlpha(tone, 0.5f);
        g.RaycastTarget = false;
        var stripe = Layer(ground, "Stripe");
        var srt = RectTransform.Of(stripe);
        srt.AnchorMax = new Vector2(1, 0);
        srt.OffsetMax = new Vector2(0, 4);
        var si = stripe.AddComponent<Image>();
        si.Color = tone;
        si.RaycastTarget = false;
        return ground;
    }

    /// <summary>A small coloured tag in the card's top right corner.</summary>
    static SceneObject Tag(SceneObject self, string name, string key, Vector4 colour, Vector4 ink) =>
        Tag(self, name, key, colour, ink, new Vector2(1, 0), new Vector2(-6, 46));

    static SceneObject Tag(
        SceneObject self,
        string name,
        string key,
        Vector4 colour,
        Vector4 ink,
        Vector2 corner,
        Vector2 position
    )
    {
        var tag = Layer(self, name);
        var rt = RectTransform.Of(tag);
        rt.AnchorMin = rt.AnchorMax = corner;
        rt.Pivot = corner;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(92, 22);
        Sliced(tag, KitSprites.Chip, colour);
        var t = Text(tag, "Text", TextStyle.Small, Vector2.Zero, Vector2.Zero, UiAlignment.MiddleCenter);
        t.Value = key.Length > 0 ? Dialogs.ViewTemplate.Words(key) : "";
        t.Color = ink;
        tag.SetActive(false);
        return tag;
    }

    /// <summary>The gun's special ability at the top right of its picture: its icon and name on a dark chip.</summary>
    static WeaponGunAbility Ability(SceneObject self) => Ability(self, Vector2.One, new Vector2(-6, -29)); // under the kind and region line

    static WeaponGunAbility Ability(SceneObject self, Vector2 corner, Vector2 position)
    {
        var chip = Layer(self, "Ability");
        var rt = RectTransform.Of(chip);
        rt.AnchorMin = rt.AnchorMax = corner;
        rt.Pivot = corner;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(124, 20);
        Sliced(chip, KitSprites.Chip, Theme.WithAlpha(Theme.Inset, 0.88f));
        var ability = chip.AddComponent<WeaponGunAbility>();
        var icon = Layer(chip, "Icon");
        var irt = RectTransform.Of(icon);
        irt.AnchorMax = new Vector2(0, 1);
        irt.OffsetMin = new Vector2(5, 3);
        irt.OffsetMax = new Vector2(21, -3);
        var image = icon.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Color = Theme.Gold;
        image.RaycastTarget = false;
        ability.imgAbilityIcon = image;
        var name = Text(chip, "Name", TextStyle.Small, new Vector2(24, 0), new Vector2(-6, 0), UiAlignment.MiddleLeft);
        name.AutoSize = true;
        name.MaxSize = Theme.Size.Small;
        name.MinSize = Theme.Size.Small - 4;
        name.Color = Theme.Gold;
        ability.txtAbilityName = name;
        chip.SetActive(false); // until a gun with an ability is shown
        return ability;
    }

    static Text Text(SceneObject parent, string name, TextStyle style, Vector2 min, Vector2 max, UiAlignment align)
    {
        var o = Layer(parent, name);
        RectTransform.Of(o).OffsetMin = min;
        RectTransform.Of(o).OffsetMax = max;
        var label = new LabelNode("", style, literal: true) { Alignment = align }.Build(o.Transform);
        var lrt = RectTransform.Of(label);
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.OffsetMin = lrt.OffsetMax = Vector2.Zero;
        var text = label.GetComponentInChildren<Text>(includeInactive: true)!;
        text.RaycastTarget = false;
        return text;
    }
}
