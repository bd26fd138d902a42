/*
 * Builds a table pairing skin names with icon ids and registers a bundle made from it under one
 * asset path. Registering only stores a factory; the bundle object and its icon lookups come into
 * being when the asset system runs that factory.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Assets;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Content.Heroes;

/// <summary>
/// The icon of each skin's skill, carried in a hero picture bundle that the main base takes over; the battle's E
/// button and the skin cards show it.
/// </summary>
public static class SkinSkillIcons
{
    public const string Bundle = "ui_skin_skill_icons";
    public const string Path = "UI/SkinSkills/" + Bundle;

    /// <summary>
    /// Each pair becomes one bundle entry, in this order. Skins may share an icon, as the three
    /// with SkillShield do, so the skin name is what tells entries apart.
    /// </summary>
    public static readonly IReadOnlyList<(string Skin, IconId Icon)> Icons =
    [
        ("Marlow_Ranger", IconId.Grenade),
        ("Marlow_Nightwatch", IconId.SkillShield),
        ("Marlow_Demolition", IconId.SkillRockets),
        ("Marlow_Inferno", IconId.SkillFlame),
        ("Marlow_Woodsman", IconId.SkillAxe),
        ("Marlow_Prism", IconId.SkillBeam),
        ("Hale_Frostline", IconId.SkillShield),
        ("Hale_Echo", IconId.SkillSonic),
        ("Hale_Medic", IconId.Heal),
        ("Hale_Stormcall", IconId.SkillChain),
        ("Brandt_Whiteout", IconId.SkillShield),
        ("Brandt_Ironclad", IconId.SkillRockets),
        ("Sable_Ember", IconId.SkillFlame),
        ("Sable_Forgeguard", IconId.SkillAxe),
        ("Reyes_Tidebreaker", IconId.SkillChain),
        ("Reyes_Stormfront", IconId.SkillBeam),
    ];

    public static void Register()
    {
        // Makes repeated calls harmless: once the path is taken, a later call leaves the existing
        // registration alone.
        if (Assets.IsRegistered(Path))
            return;
        Assets.Register(
            Path,
            static () =>
            {
                var bundle = new Resource2DHeroBundle();
                foreach (var (skin, icon) in Icons)
                    bundle.ListIconActivePerks.Add(
                        new IconActiveSkinPerkInBundle { ForHeroSkin = skin, IconPerk = IconSet.Get(icon) }
                    );
                return bundle;
            }
        );
    }
}
