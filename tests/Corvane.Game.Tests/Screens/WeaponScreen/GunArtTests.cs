/*
 * Covers how gun art is looked up and shown: entry names are parsed into enum members, MainGameGun
 * searches the installed art for a sprite, and cards use the results for overlays, hints and
 * ability labels. The art is installed through the static MainGameGun.Initiation, which Dispose
 * clears again. Timed behaviour is driven by stepping frames in a DialogWorld, at 60 frames to the
 * second. The last two tests run against shipped content instead of hand-made records.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;

namespace Corvane.Game.Tests.Screens.WeaponScreen;

/// <summary>The gun-art records' names, the perk overlay on a placeholder, and the advertised card's hint.</summary>
public sealed class GunArtTests : IDisposable
{
    readonly DialogWorld world = new();

    /// <summary>
    /// Passing null removes the art a test installed, so the next test does not find these sprites
    /// in the static state.
    /// </summary>
    public void Dispose()
    {
        MainGameGun.Initiation(null);
        world.Dispose();
    }

    [Theory]
    [InlineData("BURST", GUN_FIRE_MODE.BURST)]
    [InlineData("SEMI_AUTO_SR", GUN_FIRE_MODE.SEMI_AUTO_SR)]
    [InlineData("1", GUN_FIRE_MODE.BURST)] // a member's decimal value counts as that member
    public void An_entry_name_is_a_member_by_its_spelling_or_its_value(string name, GUN_FIRE_MODE mode) =>
        Assert.Equal(mode, new GunFireModeSpriteData { Name = name }.ItemName);

    /// <summary>
    /// Names are matched with regard to case, a number must belong to a defined member, and a
    /// comma-separated list is refused, although Enum.Parse on its own would accept both "99" and
    /// the list when its names are valid. The error is raised when ItemName is read, not when the
    /// record is created.
    /// </summary>
    [Theory]
    [InlineData("burst")] // spelled otherwise
    [InlineData("99")] // no member has that value
    [InlineData("")]
    [InlineData("BURST,RAPID")]
    public void Any_other_entry_name_is_an_asset_error(string name) =>
        Assert.Throws<InvalidDataException>(() => new GunFireModeSpriteData { Name = name }.ItemName);

    /// <summary>
    /// Entries are parsed one by one during the search. RAPID matches the first entry and returns
    /// before "Rapid!" is reached; BURST, whose value is 1, matches neither of the first two and so
    /// runs into the broken name and throws. The statistic list holds only "MAGENTA", which is no
    /// statistic, so that search fails on its first entry.
    /// </summary>
    [Fact]
    public void Look_ups_take_the_first_matching_entry_and_stop_at_a_broken_one()
    {
        var first = Sprite("first");
        var data = new GunResourceData
        {
            GunFireModeSpriteList =
            [
                new() { Name = "RAPID", Sprite = first },
                new() { Name = "2", Sprite = Sprite("second") },
                new() { Name = "Rapid!", Sprite = Sprite("broken") },
            ],
            GunStatSpriteList = [new() { Name = "MAGENTA", Sprite = Sprite("stat") }],
        };
        MainGameGun.Initiation(data);
        Assert.Same(first, MainGameGun.GetGunFireModeSprite(GUN_FIRE_MODE.RAPID));
        Assert.Throws<InvalidDataException>(() => MainGameGun.GetGunFireModeSprite(GUN_FIRE_MODE.BURST));
        Assert.Throws<InvalidDataException>(() => MainGameGun.GetGunStatSprite(GUN_STAT_NAME.DAMAGE));
        Assert.Equal(RARITY_TYPE.MAGENTA_RARITY, new GunTitleRarity { Name = "MAGENTA_RARITY" }.ItemName);
    }

    /// <summary>
    /// The picture shows the same sprite that is installed as the default AR art, which marks it as
    /// a placeholder. With IsAlwaysRemoveEffectFirst on, the old overlay is removed even though no
    /// new one takes its place, and curGunName stays empty.
    /// </summary>
    [Fact]
    public void A_placeholder_picture_gets_no_overlay_and_always_remove_clears_the_old_one()
    {
        var placeholder = Sprite("placeholder");
        MainGameGun.Initiation(new GunResourceData { SpGunDefaultAR = placeholder });
        var card = new SceneObject(world.World, "Carbine");
        var image = new SceneObject(world.World, "Gun");
        image.Transform.SetParent(card.Transform, false);
        var picture = image.AddComponent<Image>();
        picture.Sprite = placeholder;
        var overlay = card.AddComponent<GunUIEffectImpression>();
        var old = new SceneObject(world.World, "OldOverlay");
        overlay.uIEffect = old;
        overlay.IsAlwaysRemoveEffectFirst = true;

        overlay.SetGunEffect(new GunConfigData { GunName = "Carbine" }, picture);
        // The frame is run before the old overlay is checked for destruction.
        world.Frames(1);

        Assert.True(old.IsDestroyed);
        Assert.Null(overlay.uIEffect);
        Assert.Equal("", overlay.curGunName); // nothing was placed on the placeholder
    }

    /// <summary>
    /// The wait is counted in frames: the hint is hidden at first, visible after 66 frames (1.1 s)
    /// and hidden again after a further 180 (3 s). A tap stores the gun's name in the user data,
    /// and a later refresh for that gun shows no hint.
    /// </summary>
    [Fact]
    public void The_advertised_hint_shows_after_its_delay_goes_away_and_never_returns_once_tapped()
    {
        TutorialDone.Mark(); // the hint never shows during the tutorial
        UserData.GUN.Value = new GunUserData();
        var o = new SceneObject(world.World, "Advertised");
        var card = o.AddComponent<AdvertisedPremiumWeaponCard>();
        var hint = new SceneObject(world.World, "Tap");
        hint.Transform.SetParent(o.Transform, false);
        card.goTapToCheckItOut = hint;
        var gold = new GunConfigData { GunName = "Gilded", Buy_Gold = 400 };

        card.RefreshUI(gold, 1, LoadoutMissionType.AR_Double);
        Assert.False(hint.ActiveSelf);
        world.Frames(66); // 1.1 s
        Assert.True(hint.ActiveSelf);
        world.Frames(180); // 3 s more
        Assert.False(hint.ActiveSelf);

        // Two taps must record the name once only.
        card.OnWeaponGunCardClick();
        card.OnWeaponGunCardClick();
        Assert.Equal(["Gilded"], UserData.GUN.Value.listAdvertiseGunsClicked);
        card.RefreshUI(gold, 1, LoadoutMissionType.AR_Double);
        // 90 frames are 1.5 s, longer than the delay after which the hint appeared above, so a
        // hint that was still due would be visible by now.
        world.Frames(90);
        Assert.False(hint.ActiveSelf);

        // A card destroyed while its hint waits leaves the routine nothing to do.
        card.RefreshUI(gold with { GunName = "Other" }, 1, LoadoutMissionType.AR_Double);
        world.World.Destroy(o);
        world.Frames(90);
        Assert.False(hint.ActiveSelf);
    }

    static Sprite Sprite(string name) => new(new Texture2D(2, 2), new(0, 0, 2, 2), default, name);

    /// <summary>
    /// Both tables are installed as singletons before the card is built and refreshed. The two guns
    /// are picked by whether they have an ability, not by name, so the shipped table can change as
    /// long as it keeps one of each.
    /// </summary>
    [Fact]
    public void The_shipped_gun_card_shows_the_ability_of_a_gun_that_has_one_and_hides_it_otherwise()
    {
        var tables = Tables.ShippedContent.Load();
        tables.Get<GunConfig>().Singleton();
        tables.Get<GunAbilityConfig>().Singleton();
        var screen = world.World.FindObjectsOfType<Canvas>().First().SceneObject;
        var card = new Content.Screens.Weapons.GunCardNode().Build(screen.Transform).GetComponent<WeaponGunCard>()!;
        var ability = card.WeaponGunAbility;
        Assert.NotNull(ability);
        Assert.True(ability!.Transform.IsChildOf(card.Transform));
        var guns = tables.Get<GunConfig>().dataArray;
        var gifted = guns.First(g => g.GunAbility != GUN_ABILITY.NONE);
        var row = tables.Get<GunAbilityConfig>().Index_Ability[gifted.GunAbility];

        // The second argument is the card's own setting, so the label is shown or hidden under the
        // same permission the shipped card gives it.
        ability.RefreshUI(gifted, card.AllowGunAbilityAutoSetActive);
        Assert.True(ability.SceneObject.ActiveSelf);
        Assert.NotEqual("", ability.txtAbilityName!.Value);
        Assert.Equal(row.Name, ability.txtAbilityName.Value); // the key, as no language is loaded here

        ability.RefreshUI(guns.First(g => g.GunAbility == GUN_ABILITY.NONE), card.AllowGunAbilityAutoSetActive);
        Assert.False(ability.SceneObject.ActiveSelf);
    }
}

/// <summary>The shipped gun art against the shipped drone table: every drone kind has its card icon.</summary>
public sealed class ShippedGunArtTests
{
    /// <summary>
    /// The art is registered before it is loaded by its path, and the local reference is still used
    /// after the path is unloaded. The check that the table has rows matters, as the loop would
    /// pass on an empty one.
    /// </summary>
    [Fact]
    public void Every_drone_kind_of_the_drone_table_has_its_icon_in_the_gun_art()
    {
        var drones = Corvane.Game.Tests.Tables.ShippedContent.Load().Get<Corvane.Game.Tables.Drones.ConfigDrone>();
        Content.Screens.Dialogs.GunPicturesAsset.Register();
        var art = Engine.Assets.Assets.Load<GunResourceData>(GunResourceData.ResourcePath);
        Engine.Assets.Assets.Unload(GunResourceData.ResourcePath);
        Assert.NotNull(art);
        Assert.NotEmpty(drones.dataArray);
        // A row passes if at least one art entry has its drone type together with a sprite; an
        // entry without a sprite does not count.
        foreach (var row in drones.dataArray)
            Assert.Contains(art!.DroneTypeSpriteDatas, e => e.DroneType == row.DroneType && e.Sprite is not null);
    }
}
