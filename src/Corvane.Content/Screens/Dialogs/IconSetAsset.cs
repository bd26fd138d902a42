using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// The hub's one picture catalogue of rewards, prices and currencies, drawn from the kit's vector icons. Every
/// content set that needs it registers it through here, so no second catalogue can take its path first.
/// </summary>
public static class IconSetAsset
{
    public static void Register()
    {
        if (!Assets.IsRegistered(IconResourceAllManager.ResourcePath))
            Assets.Register(IconResourceAllManager.ResourcePath, Build);
    }

    static IconResourceAllManager Build() =>
        new()
        {
            // The currencies in their own colours, as the top bar and the prices show them: a reward card leaves its
            // picture untinted, and a white coin there reads as another currency.
            ResourceSpriteList =
            [
                new(RESOURCE_TYPE.GOLD, IconSet.Coloured(IconId.Gold, Theme.Gold)),
                new(RESOURCE_TYPE.CASH, IconSet.Coloured(IconId.Cash, Theme.Cash)),
                new(RESOURCE_TYPE.SKIP_ADS, IconSet.Coloured(IconId.Ticket, Theme.Ticket)),
                new(RESOURCE_TYPE.GRENADE, IconSet.Get(IconId.Grenade)),
                new(RESOURCE_TYPE.MACHETE, IconSet.Get(IconId.Melee)),
                // The other blades and grenades the hero can carry (the battle's blade chooser lists them).
                new(RESOURCE_TYPE.MACHETE_KATANA, IconSet.Get(IconId.Melee)),
                new(RESOURCE_TYPE.MACHETE_TOMAHAWK, IconSet.Get(IconId.SkillAxe)),
                new(RESOURCE_TYPE.MACHETE_KATANA_PURPLE, IconSet.Get(IconId.Melee)),
                new(RESOURCE_TYPE.GRENADE_ICE, IconSet.Get(IconId.Frost)),
                new(RESOURCE_TYPE.GRENADE_FIRE, IconSet.Get(IconId.SkillFlame)),
                new(RESOURCE_TYPE.GRENADE_SONIC, IconSet.Get(IconId.SkillSonic)),
            ],
            // Entry 0 stands in for any kind without a picture of its own.
            MissingIconList =
            [
                new(GAME_TYPE.UNKNOWN, IconSet.Get(IconId.Star)),
                new(GAME_TYPE.GUN_NAME, IconSet.Get(IconId.Gun)),
                new(GAME_TYPE.HERO_NAME, IconSet.Get(IconId.Hero)),
                new(GAME_TYPE.DRONE, IconSet.Get(IconId.Drone)),
            ],
            StringSpriteList =
            [
                new("ICON_GOLD_MEDIUM", IconSet.Coloured(IconId.Gold, Theme.Gold)),
                new("ICON_CASH_MEDIUM", IconSet.Coloured(IconId.Cash, Theme.Cash)),
                // The power tip shows the star of the top bar's power read-out.
                new("icon_power", IconSet.Get(IconId.Star)),
                // The guns' special abilities (the icons of GunAbilityConfig).
                new("icon_ability_semi_auto", IconSet.Get(IconId.Zoom)),
                new("icon_ability_double_shot", IconSet.Get(IconId.Ammo)),
                new("icon_ability_fire_power", IconSet.Get(IconId.SkillFlame)),
                new("icon_ability_more_cash", IconSet.Get(IconId.Cash)),
            ],
            RedStar = IconSet.Get(IconId.Star),
        };
}
