/*
 * Builds one reward card as a tree of scene objects and stores its parts in the fields of a
 * ShopCrateItemMono. Compose works from top to bottom; the private helpers make or place its
 * children and hand back the object or component that a field keeps. Order matters near the end:
 * taps are switched off for the graphics built so far, and only then is the drone's icon added, so
 * that it keeps its own. Coloured stands apart from the layout: it makes tinted icon sprites,
 * keeps them by name in the shared KitSprites atlas, and also serves the rewards dialog.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shop;
using SkiaSharp;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// The reward card that every reward list copies: a name on top, the reward's picture on a ground of its kind, the
/// count or part count below, and the rarity along the top edge. Built once as a list's hidden template, with the
/// card component wired to its parts; a tap shows the reward's tooltip.
/// </summary>
public sealed class RewardCardNode : UiNode
{
    /// <summary>
    /// RewardStrip sizes its row from Height, while the offsets in Compose are fixed numbers that
    /// do not scale, so a change of either size means checking them too.
    /// </summary>
    public const float Width = 168;
    public const float Height = 196;

    /// <summary>
    /// The tint that Ground gives every kind of ground at first; its alpha of 0.55 lets the plate
    /// behind show through.
    /// </summary>
    static readonly Vector4 Neutral = Theme.Rgb(0x2E3B4A, 0.55f);

    /// <summary>
    /// RewardDialogLayouts looks the card up by this very name, so the two strings must change
    /// together.
    /// </summary>
    protected override string DefaultName => "CardTemplate";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        // A layout element already on the object is reused, so that one component alone states the
        // card's size.
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        e.PreferredWidth = Width;
        e.PreferredHeight = Height;
        var card = self.AddComponent<ShopCrateItemMono>();
        card.SpriteHero = Coloured(IconId.Hero, Theme.Text);
        var plate = Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
        var button = self.AddComponent<EngineButton>();
        button.TargetGraphic = plate;
        // The card travels as the call's target and the lambda is static, so the handler captures
        // nothing and acts on whichever target it is given.
        button.OnClick.AddCall(card, static (target, _) => ((ShopCrateItemMono)target).OnClickHint(), null);

        // Grounds by kind: only the one of the card's kind shows.
        card.GOBGGroupItem = Ground(self, "GOBGGroupItem", out var item);
        item.Color = Neutral;
        // The gun's ground carries strips on both edges, the hero's only one on top and the item's
        // none. The strips are children of their ground and the glow is its own image, so
        // switching a ground off hides them with it.
        card.GOBGGroupGun = Ground(self, "GOBGGroupGun", out var gunGlow);
        card.RarityEffectGlowGun = gunGlow;
        card.RarityImgUpperGun = Edge(card.GOBGGroupGun, "RarityImgUpperGun", top: true);
        card.RarityEffectRegionGun = Edge(card.GOBGGroupGun, "RarityEffectRegionGun", top: false);
        card.GOBGGroupHero = Ground(self, "GOBGGroupHero", out var heroGlow);
        card.RarityEffectGlowHero = heroGlow;
        card.RarityImgUpperHero = Edge(card.GOBGGroupHero, "RarityImgUpperHero", top: true);

        var picture = Layer(self, "ImageResource");
        var prt = RectTransform.Of(picture);
        // The insets leave room for the texts: title and description together take the top 8 to 56
        // units, so 58 clears them, and 48 at the bottom clears the line at 40.
        prt.OffsetMin = new Vector2(22, 48);
        prt.OffsetMax = new Vector2(-22, -58);
        card.ImageResource = picture.AddComponent<Image>();
        card.ImageResource.PreserveAspect = true;
        card.ImageResource.RaycastTarget = false;
        Shop.LivePictures.Add(card.ImageResource, 8);

        card.TextTitle = Label(self, "TextTitle", TextStyle.Heading, top: 8, height: 26);
        card.TextDescription = Label(self, "TextDescription", TextStyle.Small, top: 34, height: 22);

        card.ImgLine = Band(self, "ImgLine", bottom: 40, height: 1, Theme.WithAlpha(Theme.PanelEdge, 0.9f));
        // Zero alpha makes Band leave out the image, so this is a bare holder; it spans 4 to 40
        // from the bottom and ends right under the line.
        card.GOValueQuantityOnly = Band(self, "GOValueQuantityOnly", bottom: 4, height: 36, Vector4.Zero);
        card.TextTypeValueQuantityOnly = Fill(
            new LabelNode("", TextStyle.Number, literal: true) { Alignment = UiAlignment.MiddleCenter },
            card.GOValueQuantityOnly
        );

        // The two badges share a height on opposite sides: this one covers 10 to 74 across the
        // card, the percent badge 84 to 158 of its 168.
        card.GOValueFragment = Badge(self, "GOValueFragment", new Vector2(0, 0), new Vector2(10, 8), 64);
        var part = new IconNode(IconId.Plus) { Colour = Theme.Gold }.Build(card.GOValueFragment.Transform);
        Place(part, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(18, 18));
        var count = new LabelNode("", TextStyle.Heading, literal: true) { Alignment = UiAlignment.MiddleLeft }.Build(
            card.GOValueFragment.Transform
        );
        // The plus sign covers 4 to 22 and the count 24 to 62, which just fits the badge's width
        // of 64.
        Place(count, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(38, 26));
        card.TextTypeValueFragment = count.GetComponent<Text>();

        card.GOPercent = Badge(self, "GOPercent", new Vector2(1, 0), new Vector2(-10, 8), 74);
        var percent = new LabelNode("", TextStyle.Small, literal: true) { Alignment = UiAlignment.MiddleCenter }.Build(
            card.GOPercent.Transform
        );
        Stretch(percent);
        card.TextPercentValue = percent.GetComponent<Text>();

        card.GODroneInfo = Band(self, "GODroneInfo", bottom: 10, height: 22, Vector4.Zero);
        card.DroneStarController = Stars(card.GODroneInfo);

        // A hero card's foot: the four perk slots of its skin, dim, each with the mark a perk would light.
        card.GOHeroInfo = Band(self, "GOHeroInfo", bottom: 8, height: 26, Vector4.Zero);
        // Perks returns the row and also fills ArrPerk, so the list must exist before this call.
        card.GoArrPerk = Perks(card.GOHeroInfo, card.ArrPerk);

        card.RarityEffect = Sliced(Layer(self, "RarityEffect"), KitSprites.PanelEdge, Theme.PanelEdge);
        // The plate alone keeps taking taps, so a touch on a text or picture reaches the card's
        // button. Inactive children are included, since they may be shown later. Graphics added
        // after this loop are not touched by it.
        foreach (var graphic in self.GetComponentsInChildren<Graphic>(includeInactive: true))
            if (!ReferenceEquals(graphic, plate))
                graphic.RaycastTarget = false;
        // Must stay after the loop above, which would otherwise switch off the icon's taps and
        // leave them to the card.
        card.UIGunEffectControllerFirst = DroneKind(card.GODroneInfo);
    }

    /// <summary>
    /// A drone's kind at the left of its stars; a tap on it tells what the kind does. The icon takes taps of its own,
    /// over the card's hint.
    /// </summary>
    static UIGunEffectController DroneKind(SceneObject band)
    {
        var o = new SceneObject(band.World, "DroneKind");
        o.Transform.SetParent(band.Transform, false);
        // Added before Place, which reads the object's layout element without a null check.
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        Place(o, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(20, 20));
        var kind = o.AddComponent<UIGunEffectController>();
        var image = o.AddComponent<Image>();
        image.Color = Theme.Ticket;
        image.PreserveAspect = true;
        kind.imgFireMode = image;
        o.AddComponent<EngineButton>()
            .OnClick.AddCall(kind, static (t, _) => ((UIGunEffectController)t).OnClickHintFireModeDefault(), null);
        o.SetActive(false); // until a drone is shown
        return kind;
    }

    /// <summary>A white kit icon filled with one colour, for pictures that a card shows untinted.</summary>
    public static Sprite Coloured(IconId icon, Vector4 colour)
    {
        // The name is the cache key: icon plus colour to three decimals, so 0.5001 and 0.5004
        // share one sprite. The invariant culture keeps the key the same whatever decimal sign the
        // player's language uses.
        string name = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "icon_{0}_{1:0.000}_{2:0.000}_{3:0.000}_{4:0.000}",
            icon,
            colour.X,
            colour.Y,
            colour.Z,
            colour.W
        );
        if (KitSprites.Atlas.Find(name) is { } made)
            return made;
        // Channels are expected from 0 to 1 and are cut, not rounded: 0.5 gives 127 and 1 gives
        // 255. A value above 1 would not fit in a byte.
        var tone = new SKColor(
            (byte)(colour.X * 255),
            (byte)(colour.Y * 255),
            (byte)(colour.Z * 255),
            (byte)(colour.W * 255)
        );
        return KitSprites.Atlas.Add(
            name,
            IconSet.Pixels,
            IconSet.Pixels,
            c =>
            {
                // The icon must be drawn first: SrcIn then keeps the rectangle's colour only where
                // the icon has coverage, scaled by its alpha, which preserves soft edges. The
                // icon's own colour is lost.
                IconShapes.Draw(c, icon, IconSet.Pixels);
                using var paint = new SKPaint { Color = tone, BlendMode = SKBlendMode.SrcIn };
                c.DrawRect(0, 0, IconSet.Pixels, IconSet.Pixels, paint);
            }
        );
    }

    static SceneObject Ground(SceneObject card, string name, out Image glow)
    {
        var o = Layer(card, name, 3);
        glow = o.AddComponent<Image>();
        glow.Sprite = KitSprites.Shade;
        glow.Color = Neutral;
        return o;
    }

    // A rarity strip along the top or bottom edge of a ground.
    static Image Edge(SceneObject ground, string name, bool top)
    {
        var o = Layer(ground, name);
        var rt = RectTransform.Of(o);
        // Both anchors sit on one edge and the offsets reach 4 units inwards: -4 to 0 at the top,
        // 0 to 4 at the bottom.
        rt.AnchorMin = new Vector2(0, top ? 1 : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0);
        rt.OffsetMin = new Vector2(0, top ? -4 : 0);
        rt.OffsetMax = new Vector2(0, top ? 0 : 4);
        var image = o.AddComponent<Image>();
        image.Color = Theme.PanelEdge;
        return image;
    }

    static Text Label(SceneObject card, string name, TextStyle style, float top, float height)
    {
        var o = new LabelNode("", style, literal: true) { Alignment = UiAlignment.MiddleCenter }.Build(card.Transform);
        o.Name = name;
        var rt = RectTransform.Of(o);
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 1);
        // Offsets count down from the top edge, hence the minus signs: top 8 and height 26 give
        // -34 to -8.
        rt.OffsetMin = new Vector2(10, -top - height);
        rt.OffsetMax = new Vector2(-10, -top);
        o.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var text = o.GetComponent<Text>()!;
        // A long name or sentence shrinks to stay on the card.
        text.HorizontalWrap = HorizontalWrap.Wrap;
        // The style's own size is the ceiling, so automatic sizing can only shrink the text, down
        // to three quarters of the small size.
        text.MaxSize = text.FontSize;
        text.MinSize = Theme.Size.Small * 0.75f;
        text.AutoSize = true;
        return text;
    }

    static SceneObject Band(SceneObject card, string name, float bottom, float height, Vector4 colour)
    {
        var o = Layer(card, name);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.OffsetMin = new Vector2(8, bottom);
        rt.OffsetMax = new Vector2(-8, bottom + height);
        // A colour with no alpha means a holder only, without a graphic to draw.
        if (colour.W > 0)
            o.AddComponent<Image>().Color = colour;
        return o;
    }

    static SceneObject Badge(SceneObject card, string name, Vector2 corner, Vector2 offset, float width)
    {
        var o = Layer(card, name);
        var rt = RectTransform.Of(o);
        // The badge hangs from the top edge, on the side that corner.X picks. Its offset counts
        // down from 56, where the description ends: 8 puts its top 64 below the card's.
        var anchor = new Vector2(corner.X, 1);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = new Vector2(offset.X, -offset.Y - 56);
        rt.SizeDelta = new Vector2(width, 28);
        Sliced(o, KitSprites.Chip, Theme.Inset);
        return o;
    }

    static StarController Stars(SceneObject band)
    {
        var row = Layer(band, "DroneStarController");
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 2;
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.ChildForceExpandWidth = false;
        var stars = row.AddComponent<StarController>();
        stars.StarOn = Coloured(IconId.Star, Theme.Gold);
        for (int i = 0; i < 5; i++)
        {
            var star = new IconNode(IconId.Star) { Colour = Vector4.One }
                .Sized(20, 20)
                .Build(row.Transform);
            var image = star.GetComponent<Image>()!;
            // The gold is already in the sprite, so the star's tint stays white. StarList keeps
            // the stars in row order.
            image.Sprite = stars.StarOn;
            stars.StarList.Add(image);
        }
        return stars;
    }

    static SceneObject Perks(SceneObject band, List<SceneObject> marks)
    {
        var row = Layer(band, "GoArrPerk");
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 6;
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.ChildForceExpandWidth = false;
        for (int i = 0; i < 4; i++)
        {
            var slot = new IconNode(IconId.Skill) { Colour = Theme.WithAlpha(Theme.TextDim, 0.45f) }
                .Sized(22, 22)
                .Build(row.Transform);
            slot.Name = "Perk" + (i + 1);
            var mark = new IconNode(IconId.Skill) { Colour = Theme.Gold }.Build(slot.Transform);
            mark.Name = "Mark";
            Stretch(mark);
            // Marks are appended in slot order, so index 0 of an empty list belongs to Perk1. Each
            // covers its slot fully and hides the dim icon when shown.
            marks.Add(mark);
        }
        return row;
    }

    static Text Fill(LabelNode label, SceneObject parent)
    {
        var o = label.Build(parent.Transform);
        Stretch(o);
        return o.GetComponent<Text>()!;
    }

    static void Stretch(SceneObject o)
    {
        var rt = RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        // Keeps a parent's layout group from moving the object; the node must have come with a
        // layout element.
        o.GetComponent<LayoutElement>()!.IgnoreLayout = true;
    }

    static void Place(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Of(o);
        // With the pivot on the anchor, position runs from the same point of parent and child:
        // anchor (0, 0.5) and x 24 put the left edge 24 units in, centred in height.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        o.GetComponent<LayoutElement>()!.IgnoreLayout = true;
    }
}
