using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Game.Shop;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shop;

/// <summary>The column of offer buttons that the main base and the campaign map place in a corner.</summary>
public static class OfferTiles
{
    public static readonly Vector2 ColumnSize = new(OfferTileNode.Width, 3 * OfferTileNode.Height + 2 * Spacing.M);

    /// <summary>Starter pack, piggy bank and region pack, top down; a hidden one leaves no gap.</summary>
    public static StackNode Column() =>
        Ui.Column(
            Spacing.M,
            Tile(OfferTile.StarterPack),
            Tile(OfferTile.PiggyBank),
            Tile(OfferTile.RegionPack),
            Spacer()
        );

    static OfferTileNode Tile(OfferTile kind) =>
        new OfferTileNode(kind).Sized(OfferTileNode.Width, OfferTileNode.Height);

    /// <summary>The three buttons of a column built under <paramref name="root"/>.</summary>
    public static (BtnStarterPack?, PiggyBankBtn?, BtnRegionPack_MainBaseUI?) Find(SceneObject root) =>
        (
            root.GetComponentInChildren<BtnStarterPack>(includeInactive: true),
            root.GetComponentInChildren<PiggyBankBtn>(includeInactive: true),
            root.GetComponentInChildren<BtnRegionPack_MainBaseUI>(includeInactive: true)
        );
}

/// <summary>The live model picture that an offer image carries for guns, heroes and skins.</summary>
static class LivePictures
{
    /// <summary>Adds a rendered picture over <paramref name="image"/>, as its child, so that it follows the image's place.</summary>
    public static void Add(Corvane.Engine.UI.Image? image, float outset = 0)
    {
        if (image is null)
            return;
        var o = new SceneObject(image.SceneObject.World, "Live");
        o.Transform.SetParent(image.Transform, worldPositionStays: false);
        var rt = Corvane.Engine.UI.RectTransform.Of(o);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(-outset, -outset);
        rt.OffsetMax = new Vector2(outset, outset);
        o.AddComponent<Corvane.Engine.UI.LayoutElement>().IgnoreLayout = true;
        var raw = o.AddComponent<Corvane.Engine.UI.RawImage>();
        raw.RaycastTarget = false;
        o.SetActive(false);
        image.SceneObject.AddComponent<OfferLivePicture>().Live = raw;
    }
}
