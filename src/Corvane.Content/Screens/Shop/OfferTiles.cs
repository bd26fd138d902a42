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
