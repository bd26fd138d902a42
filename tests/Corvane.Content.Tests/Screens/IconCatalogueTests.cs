/*
 * Checks the icon catalogue as the full content registration builds it: currencies are looked up
 * by resource type and by string name, and the icon names in the shipped gun ability table are
 * looked up among the string entries. Both tests reset the assets before registering, so nothing
 * an earlier test registered can answer for the catalogue.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;

namespace Corvane.Content.Tests.Screens;

public sealed class IconCatalogueTests : IDisposable
{
    // The catalogue's registrations are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    [Fact]
    public void The_shipped_catalogue_pictures_every_currency_and_the_skip_ticket_is_not_the_missing_star()
    {
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        var catalogue = Assets.Load<IconResourceAllManager>(IconResourceAllManager.ResourcePath)!;
        // The currencies come in their own colours, as the top bar shows them; the rest stay white for a tint.
        (RESOURCE_TYPE Type, Engine.UI.Sprite Picture)[] expected =
        [
            (RESOURCE_TYPE.GOLD, IconSet.Coloured(IconId.Gold, Theme.Gold)),
            (RESOURCE_TYPE.CASH, IconSet.Coloured(IconId.Cash, Theme.Cash)),
            (RESOURCE_TYPE.SKIP_ADS, IconSet.Coloured(IconId.Ticket, Theme.Ticket)),
            (RESOURCE_TYPE.GRENADE, IconSet.Get(IconId.Grenade)),
        ];
        // The comparison below is by reference, so it holds only while IconSet returns one and the
        // same sprite for a repeated icon and colour; a fresh but identical picture would fail.
        foreach (var (type, picture) in expected)
        {
            var entry = catalogue.ResourceSpriteList.FindLast(e => e.ResourceType == type);
            Assert.True(entry.Sprite is not null, $"{type} has no picture");
            Assert.Same(picture, entry.Sprite);
        }
        // Gold is reachable by two keys, its type and its string name, and both must lead to one
        // sprite.
        Assert.Same(
            catalogue.ResourceSpriteList.FindLast(e => e.ResourceType == RESOURCE_TYPE.GOLD).Sprite,
            catalogue.StringSpriteList.FindLast(e => e.ResourceName == "ICON_GOLD_MEDIUM").Sprite
        );
    }

    [Fact]
    public void Every_shipped_gun_ability_has_its_icon_in_the_catalogue()
    {
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        var catalogue = Assets.Load<IconResourceAllManager>(IconResourceAllManager.ResourcePath)!;
        var errors = new List<Framework.Tables.ConfigCellError>();
        var abilities = Game.Tables.Guns.GunAbilityConfig.FromCsv(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/GunAbilityConfig.csv")),
            "abilities",
            errors
        );
        Assert.Empty(errors);
        // With no rows the loop below would pass without checking a single icon, so an empty table
        // has to fail here.
        Assert.NotEmpty(abilities.dataArray);
        foreach (var ability in abilities.dataArray)
            Assert.Contains(catalogue.StringSpriteList, e => e.ResourceName == ability.Icon && e.Sprite is not null);
    }
}
