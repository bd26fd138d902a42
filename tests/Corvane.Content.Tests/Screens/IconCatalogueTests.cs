using Corvane.Content.Kit.Icons;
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
        (RESOURCE_TYPE Type, IconId Icon)[] expected =
        [
            (RESOURCE_TYPE.GOLD, IconId.Gold),
            (RESOURCE_TYPE.CASH, IconId.Cash),
            (RESOURCE_TYPE.SKIP_ADS, IconId.Ticket),
            (RESOURCE_TYPE.GRENADE, IconId.Grenade),
        ];
        foreach (var (type, icon) in expected)
        {
            var entry = catalogue.ResourceSpriteList.FindLast(e => e.ResourceType == type);
            Assert.True(entry.Sprite is not null, $"{type} has no picture");
            Assert.Same(IconSet.Get(icon), entry.Sprite);
        }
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
        Assert.NotEmpty(abilities.dataArray);
        foreach (var ability in abilities.dataArray)
            Assert.Contains(catalogue.StringSpriteList, e => e.ResourceName == ability.Icon && e.Sprite is not null);
    }
}
