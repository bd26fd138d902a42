/*
 * Builds one of three offer buttons as a scene subtree, chosen by the kind given to the
 * constructor. Compose lays the layers all kinds share, adds the Button, then runs one kind's
 * builder. Each builder adds that offer's game component, makes pictures through Picture and
 * Corner and texts through Label, stores the live parts in the component's fields, and routes the
 * click to it. After that this code keeps no reference to what it built, so a part the component
 * must change later has to be handed over during the build.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shop;

namespace Corvane.Content.Screens.Shop;

/// <summary>The kinds of offer button that the main base and the campaign map carry.</summary>
public enum OfferTile
{
    /// <summary>
    /// The order here does not set the order on screen: OfferTiles.Column names each kind itself.
    /// </summary>
    StarterPack,
    PiggyBank,
    RegionPack,
}

/// <summary>
/// An offer button of the menus: a raised plate with a warm edge, the offer's picture at the left, its title and one
/// live line (a countdown or the gold inside) at the right. It carries the offer's own button component.
/// </summary>
public sealed class OfferTileNode(OfferTile kind) : UiNode
{
    /// <summary>
    /// OfferTiles sizes each tile and the whole column from these. Labels are anchored to the tile
    /// and follow a new size, but Corner takes fixed units: the region tile's drone ends at 210 +
    /// 30 = 240, ten short of the right edge, so a narrower tile needs new positions.
    /// </summary>
    public const float Width = 250,
        Height = 84;

    static readonly Vector4 Pink = Theme.Rgb(0xFF8FB1);

    /// <summary>
    /// The discard arm takes every other value, as the default case in Compose does. A new kind
    /// therefore comes out as a region pack until both switches know it.
    /// </summary>
    protected override string DefaultName =>
        kind switch
        {
            OfferTile.StarterPack => "BtnStarterPack",
            OfferTile.PiggyBank => "BtnPiggyBank",
            _ => "BtnRegionPack",
        };

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var glow = Sliced(Layer(self, "Glow", -10), KitSprites.Glow, Theme.WithAlpha(Theme.Accent, 0.22f));
        // The plate goes on the tile's own object, beside the Button, and takes the pointer for
        // the tile; the pictures and labels turn their raycast off.
        Sliced(self, KitSprites.Panel, Theme.PanelRaised, raycast: true);
        Sliced(Layer(self, "Edge"), KitSprites.PanelEdge, Theme.WithAlpha(Theme.Accent, 0.75f));
        var button = self.AddComponent<Button>();
        var feel = self.AddComponent<ButtonFeel>();
        feel.Control = button;
        feel.Glow = glow;

        switch (kind)
        {
            case OfferTile.StarterPack:
                ComposeStarter(self, button);
                break;
            case OfferTile.PiggyBank:
                ComposePiggy(self, button);
                break;
            default:
                ComposeRegion(self, button);
                break;
        }
    }

    static void ComposeStarter(SceneObject self, Button button)
    {
        var tile = self.AddComponent<BtnStarterPack>();
        Picture(self, "Icon", IconId.Gift, Theme.Accent);
        Label(self, "Title", "OFFER_STARTER_PACK_TITLE", TextStyle.Heading, Theme.Text, top: true);
        // An empty key gives a blank text. The component gets the Text itself, so it can write the
        // countdown without searching the tree.
        tile.TxtExpiredIn = Label(self, "TxtExpiredIn", "", TextStyle.Small, Theme.Gold, top: false);
        // The component travels as the call's target and comes back as t, which lets the lambda be
        // static and capture nothing.
        button.OnClick.AddCall(tile, static (t, _) => ((BtnStarterPack)t).OnBtnStarterPack(), null);
    }

    static void ComposePiggy(SceneObject self, Button button)
    {
        var tile = self.AddComponent<PiggyBankBtn>();
        var piggy = Picture(self, "Piggy", IconId.Piggy, Pink);
        // Rig comes before the other PiggyFigure calls: it creates the frame that Sparks looks up
        // by name, and recentres the holder. It also makes the original picture transparent, so
        // piggyImages below must take the returned figure, not piggy's own image.
        var (animator, figure) = PiggyFigure.Rig(piggy);
        var anim = piggy.SceneObject.AddComponent<PiggyBankAddGoldAnim>();
        anim.animatorAddGold = animator;
        anim.piggyImages.Add(figure);
        anim.arrGOReceiveGold.Add(PiggyFigure.ReceiveGlow(piggy.SceneObject));
        anim.psReceiveGold.Add(PiggyFigure.Sparks(piggy.SceneObject));
        tile.PiggyBankAddGoldAnim = anim;
        tile.piggyBankAnimController = piggy.SceneObject.AddComponent<PiggyBankAnimController>();
        // Both piggy components drive the same animator: its one graph holds the PiggyState float
        // for the resting pose and the triggers for taking or refusing a coin.
        tile.piggyBankAnimController.animatorPiggy = animator;

        // The lock sits on the piggy while the bank cannot be bought; a gold ring lights up once it can.
        var locked = Corner(self, "Locked", new Vector2(50, 10), 26);
        var lockImage = locked.AddComponent<Image>();
        lockImage.Sprite = IconSet.Get(IconId.Lock);
        lockImage.Color = Theme.Text;
        lockImage.RaycastTarget = false;
        tile.GoLocked.Add(locked);
        var ready = Layer(self, "Unlocked", -4);
        Sliced(ready, KitSprites.PanelEdge, Theme.Gold);
        tile.GoUnlocked.Add(ready);

        Label(self, "Title", "OFFER_PIGGY_BANK_TITLE", TextStyle.Heading, Theme.Text, top: true);
        // The coin covers 84 to 104 across and 22 to 42 up, inside the amount's band of 20 to 44.
        // The amount starts at 110, which leaves a gap of 6.
        var coin = Corner(self, "Coin", new Vector2(84, 22), 20);
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = IconSet.Get(IconId.Gold);
        coinImage.Color = Theme.Gold;
        coinImage.RaycastTarget = false;
        tile.TxtPiggyBankStackedCount = Label(
            self,
            "TxtStacked",
            "0",
            TextStyle.Heading,
            Theme.Gold,
            top: false,
            left: 110
        );
        // The time left once full sits on its own line under the gold, so that neither runs into the other.
        tile.TxtPiggyBankExpiredAt = Label(self, "TxtExpiredAt", "", TextStyle.Small, Theme.Gold, top: false, left: 84);
        // Band finds the labels by name, so both must exist by now. It replaces the lower half
        // that Label gave each of them, where they would overlap.
        Band(self, "TxtExpiredAt", 2, 20);
        Band(self, "TxtStacked", 20, 44);
        tile.FakeGoldController = FakeCoins(self, anim);
        button.OnClick.AddCall(tile, static (t, _) => ((PiggyBankBtn)t).OnClickBtnPiggyBank(), null);
    }

    static void ComposeRegion(SceneObject self, Button button)
    {
        var tile = self.AddComponent<BtnRegionPack_MainBaseUI>();
        var hero = Picture(self, "Hero", IconId.Gift, Theme.Gold);
        tile.imgHero = hero;
        // The live picture is a child that starts inactive, so the plain icon shows at first. The
        // hero and the guns get one; the drone keeps its icon.
        LivePictures.Add(hero);
        tile.txtTitle = Label(self, "Title", "OFFER_REGION_PACK_1_TITLE", TextStyle.Heading, Theme.Text, top: true);
        for (int i = 0; i < 2; i++)
        {
            // The guns span 84 to 140 and 146 to 202, clear of the drone at 210. The side of 0 is
            // unused because a size is given.
            var gun = Corner(self, "Gun" + i, new Vector2(84 + i * 62, 8), 0, new Vector2(56, 30));
            var image = gun.AddComponent<Image>();
            image.Sprite = IconSet.Get(IconId.Gun);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            tile.listImgGuns.Add(image);
            LivePictures.Add(image);
        }
        var drone = Corner(self, "Drone", new Vector2(210, 8), 30);
        var droneImage = drone.AddComponent<Image>();
        droneImage.Sprite = IconSet.Get(IconId.Drone);
        droneImage.Color = Theme.Ticket;
        droneImage.PreserveAspect = true;
        droneImage.RaycastTarget = false;
        tile.imgDrone = droneImage;
        button.OnClick.AddCall(tile, static (t, _) => ((BtnRegionPack_MainBaseUI)t).OnBtnShowDialog(), null);
    }

    // The offer's picture, 64 units square at the left on a soft pool of light.
    static Image Picture(SceneObject self, string name, IconId icon, Vector4 colour)
    {
        // The pool spans 2 to 82 and the picture 10 to 74, so both centre on 42, half the tile's
        // height. The pool is made first to lie behind the picture.
        var pool = Corner(self, name + "Pool", new Vector2(2, 2), 80);
        var p = pool.AddComponent<Image>();
        p.Sprite = KitSprites.Glow;
        p.Color = Theme.WithAlpha(colour, 0.25f);
        p.RaycastTarget = false;
        var o = Corner(self, name, new Vector2(10, 10), 64);
        var image = o.AddComponent<Image>();
        image.Sprite = IconSet.Get(icon);
        image.Color = colour;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    // A fixed square (or sized) element, placed from the bottom-left corner of the tile.
    static SceneObject Corner(SceneObject self, string name, Vector2 at, float side, Vector2? size = null)
    {
        var o = new SceneObject(self.World, name);
        o.Transform.SetParent(self.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        // With anchors and pivot all at zero, the position is the element's own bottom-left
        // corner.
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = at;
        rt.SizeDelta = size ?? new Vector2(side, side);
        // Keeps a layout group on the parent from moving the element off its fixed place.
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    // Moves a label of the tile to a band of its own, in units from the tile's bottom.
    static void Band(SceneObject self, string name, float bottom, float top)
    {
        var rt = RectTransform.Of(self.Transform.Find(name)!.SceneObject);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        // Only the vertical offsets change; the left and right edges stay as Label set them.
        rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);
        rt.OffsetMax = new Vector2(rt.OffsetMax.X, top);
    }

    // A text in the right part of the tile: the upper half or the lower half.
    static Text Label(
        SceneObject self,
        string name,
        string key,
        TextStyle style,
        Vector4 colour,
        bool top,
        float left = 84,
        float right = -10
    )
    {
        var o = new SceneObject(self.World, name);
        o.Transform.SetParent(self.Transform, worldPositionStays: false);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = new Vector2(0, top ? 0.5f : 0);
        rt.AnchorMax = new Vector2(1, top ? 1 : 0.5f);
        // In a tile 84 high, the upper text runs from 42 - 2 = 40 to 84 - 8 = 76 and the lower
        // from 6 to 42 + 2 = 44.
        rt.OffsetMin = new Vector2(left, top ? -2 : 6);
        rt.OffsetMax = new Vector2(right, top ? -8 : 2);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        string words = key.Length > 0 ? ViewTemplate.Words(key).ToUpperInvariant() : "";
        // The words are already looked up, so literal stops the label from treating them as a key.
        var label = new LabelNode(words, style, literal: true) { Alignment = UiAlignment.MiddleLeft }.Build(
            o.Transform
        );
        var lrt = RectTransform.Of(label);
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.OffsetMin = lrt.OffsetMax = Vector2.Zero;
        var text = label.GetComponentInChildren<Text>(includeInactive: true)!;
        text.RaycastTarget = false;
        // A long translation shrinks to fit the box, from the style's own size down to just under
        // the small size.
        text.AutoSize = true;
        text.MaxSize = LabelNode.SizeOf(style);
        text.MinSize = Theme.Size.Small - 2;
        text.Color = colour;
        return text;
    }

    // The coins that bounce off a full piggy: a pool of gold icons that fly to the piggy and are thrown off it.
    static PiggyBankFakeGoldController FakeCoins(SceneObject self, PiggyBankAddGoldAnim piggy)
    {
        var spawner = Layer(self, "FakeGold");
        var controller = spawner.AddComponent<PiggyBankFakeGoldController>();
        controller.radiusSpawn = 40;
        var coin = new SceneObject(self.World, "Coin");
        coin.Transform.SetParent(spawner.Transform, worldPositionStays: false);
        var crt = RectTransform.Of(coin);
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 0.5f);
        crt.SizeDelta = new Vector2(28, 28);
        // The picture is a child so that it can sway inside the coin: both motions sit on the
        // coin, while the swing curve goes to the collision component along with this image.
        var picture = new SceneObject(self.World, "Picture");
        picture.Transform.SetParent(coin.Transform, worldPositionStays: false);
        var prt = RectTransform.Of(picture);
        prt.SizeDelta = new Vector2(28, 28);
        var image = picture.AddComponent<Image>();
        image.Sprite = IconSet.Get(IconId.Gold);
        image.Color = Theme.Gold;
        image.RaycastTarget = false;
        var gold = coin.AddComponent<PiggyBankGoldCollision>();
        gold.imgGold = image;
        gold.curveImgX = PiggyFigure.CoinSwing();
        gold.piggyBankAddGoldAnim = piggy;
        var move = coin.AddComponent<Corvane.Game.Shell.Widgets.Motions.RectTransformMoveToMotion>();
        // Unscaled time, as for the piggy's animator, keeps the coins flying while the game's time
        // is stopped.
        move.isUnscaledTime = true;
        move.totalTime = 0.6f;
        // The add-gold component sits on the piggy picture's object, so this is the picture's rect
        // and the coins head for its centre.
        move.rtTo = piggy.GetComponent<RectTransform>();
        gold.utilMove = move;
        var throwOff = coin.AddComponent<Corvane.Game.Shell.Widgets.Motions.RectTransformProjectileMotion>();
        throwOff.rectTransform = RectTransform.Of(coin);
        throwOff.IsUnscaledTime = true;
        throwOff.v0 = 4;
        gold.utilProjectile = throwOff;
        // The finished coin is only a template, so it is hidden before the controller gets it.
        coin.SetActive(false);
        controller.template = coin;
        return controller;
    }
}
