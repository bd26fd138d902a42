/*
 * Drives the weapon screen through its registered layout with two guns of two levels each. The
 * constructor installs three overdrive rows and selects region 1; Open then writes the session
 * values, changes to the view and runs frames until a card shows. Each test calls the screen's
 * button handlers directly and reads cash, gun levels and widgets back. Cash, the selected region
 * and the name of the showing gun are static state, so the order of set-up, Open and Dispose
 * matters.
 */
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Weapons;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Screens.WeaponScreen;

/// <summary>The weapon screen through its real layout: the region's upgrade, overdrive and equipping.</summary>
public sealed class WeaponScreenTests : IDisposable
{
    readonly DialogWorld world = new();
    /// <summary>
    /// Both guns stop at level 2, so a single upgrade for 300 reaches the top level. The rifle is
    /// owned from the start and the shotgun is not, which lets a test tell an effect on the whole
    /// region from one on owned guns.
    /// </summary>
    readonly GunTables tables = new(
        [
            GunTables.Row(1, "Carbine", GUN_TYPE.ASSAULT_RIFLE, owner: true) with
            {
                LevelMax = 2,
            },
            GunTables.Row(2, "Scattergun", GUN_TYPE.SHOTGUN) with
            {
                LevelMax = 2,
                Buy_Cash = 500,
            },
        ],
        [
            GunTables.Stat("Carbine", 1),
            GunTables.Stat("Carbine", 2, 20) with
            {
                Upgrade_Require_Cash = 300,
            },
            GunTables.Stat("Scattergun", 1),
            GunTables.Stat("Scattergun", 2, 20) with
            {
                Upgrade_Require_Cash = 300,
            },
        ]
    );

    public WeaponScreenTests()
    {
        // The rows price overdrive levels 1 to 3 at 10, 20 and 30. A fourth purchase has no row of
        // its own.
        GunOverdriveConfig.FromRows([Over(1, 1, 10), Over(2, 2, 20), Over(3, 3, 30)]).Singleton();
        TotalMaxPowerAll.CurRegionSelect = 1;
        Assets.Unload(WeaponUIView.Path);
        WeaponUILayout.Register();
    }

    public void Dispose()
    {
        // The storage and the showing gun's name outlast the world, so left alone they would hand
        // this test's cash and selection to the next one.
        LiveResourceStore.Instance.Storage.Clear();
        WeaponUIView.curShowingNameStt = "";
        world.Dispose();
        tables.Dispose();
        Assets.Unload(WeaponUIView.Path);
    }

    /// <summary>
    /// Region and multiplier are the same in all rows, so they differ just in index, level and
    /// price.
    /// </summary>
    static GunOverdriveConfigData Over(int index, int level, int cash) =>
        new()
        {
            index = index,
            Region = 1,
            Level = level,
            Cash_Require = cash,
            Power_Multiplier = 0.1f,
        };

    /// <summary>
    /// The session is written before ChangeView so that the view finds the values when it is
    /// created. Null kinds means rifles only. Four frames are needed because after one frame the
    /// screen still has no showing card.
    /// </summary>
    WeaponUIView Open(List<GUN_TYPE>? kinds = null, int slot = 1)
    {
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE), LoadoutMissionType.AR_Double);
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_TYPE), kinds ?? [GUN_TYPE.ASSAULT_RIFLE]);
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM), slot);
        var view = world.Manager.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation) as WeaponUIView;
        Assert.NotNull(view);
        world.Frames(4);
        return view!;
    }

    static int Level(string gun) => GunManager.GetCurGunLevelByName(gun);

    [Fact]
    public void The_screen_stays_unseen_until_its_cards_are_filled()
    {
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE), LoadoutMissionType.AR_Double);
        // The list of kinds is empty, yet a card is showing after four frames, so an empty list
        // does not leave the screen blank.
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_TYPE), new List<GUN_TYPE>());
        var view = (WeaponUIView)world.Manager.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation)!;
        // After a single frame the view exists but has no card, and an alpha of 0 keeps the
        // unfilled screen from being seen.
        world.Frames(1);
        Assert.Null(view.ShowingCard);
        Assert.Equal(0, view.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        world.Frames(3);
        Assert.NotNull(view.ShowingCard);
        Assert.Equal(1, view.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(300, 0, 2)] // exactly the cost: paid, every gun of the region a level up
    [InlineData(299, 299, 1)] // one short: nothing spent, no level changes
    public void One_upgrade_raises_every_gun_of_the_region_when_the_cash_covers_it(
        long cash,
        long cashAfter,
        int levelAfter
    )
    {
        LiveResourceStore.Instance.Storage["CASH"] = cash;
        var view = Open();
        Assert.Equal("Carbine", view.ShowingCard?.GunConfigData.GunName);
        // The level 2 rows of both guns ask 300 and the cost is 300, not 600: the region pays once
        // for the two guns together.
        Assert.Equal(300, view.UpgradeCost);

        view.OnBtnUpgrade();
        world.Frames(2);

        Assert.Equal(cashAfter, UserStorage.Get(RESOURCE_TYPE.CASH));
        Assert.Equal(levelAfter, Level("Carbine"));
        Assert.Equal(levelAfter, Level("Scattergun")); // not owned, raised all the same
    }

    [Fact]
    public void At_the_top_level_overdrive_costs_each_row_and_then_the_last_row_again()
    {
        // Cash goes from 1000 to 700 with the upgrade, then to 690, 670, 640 and 610 with the four
        // overdrives.
        LiveResourceStore.Instance.Storage["CASH"] = 1000;
        var view = Open();
        view.OnBtnUpgrade(); // 300, now at the top level
        world.Frames(2);
        // The two buttons swap at the top level: the ordinary upgrade disappears and overdrive
        // takes over.
        Assert.False(view.GoBtnUpgrade!.ActiveSelf);
        Assert.True(view.GoBtnUpgradeOver!.ActiveSelf);

        foreach (int cost in (int[])[10, 20, 30, 30])
        {
            long before = UserStorage.Get(RESOURCE_TYPE.CASH);
            view.OnBtnUpgradeOver();
            world.Frames(2);
            Assert.Equal(before - cost, UserStorage.Get(RESOURCE_TYPE.CASH));
        }
        // Four purchases give level 4, one past the last row, and the button stays active, so the
        // end of the table does not end overdrive.
        Assert.Equal(4, UserData.GUN.Value!.DicOverdriveLevel[1]);
        Assert.True(view.GoBtnUpgradeOver.ActiveSelf);
        world.Frames(60); // the level counts up to its new value
        // Shown level: gun level plus overdrive, in the overdrive colour, over the top level.
        Assert.Equal("<color=#FF00EA>6</color>/2", view.LevelTxt!.Value);
    }

    [Fact]
    public void A_slot_of_one_kind_equips_at_once_and_a_gun_of_another_kind_offers_no_equip()
    {
        var view = Open(slot: 2);
        Assert.True(view.GoBtnEquipped!.ActiveSelf); // the default rifle is already in the loadout
        Assert.True(view.GoGunTypeRequire!.ActiveSelf);

        // Unlocking the shotgun rules out ownership as the reason for the missing button. What
        // remains is its kind, which this rifle slot does not take.
        GunManager.AddGunCanUse("Scattergun");
        var shotgun = view.Cards.First(c => c.GunConfigData.GunName == "Scattergun");
        view.OnBtnCardClickNoSound(shotgun);
        Assert.False(view.GoBtnEquip!.ActiveSelf);
        Assert.False(view.GoBtnEquipped.ActiveSelf);
    }

    [Fact]
    public void The_next_gun_slides_in_from_the_side_of_the_list_it_was_picked_on_and_settles()
    {
        var view = Open([GUN_TYPE.ASSAULT_RIFLE, GUN_TYPE.SHOTGUN]);
        var cards = view.Cards.ToList();
        Assert.Equal(cards[1], view.ShowingCard); // the rifle is in the loadout: the shotgun opens
        var icon = view.ImgGun!.Transform;
        // Thirty frames let the opening entrance finish, so this is the settled position that the
        // later checks compare with.
        world.Frames(30);
        var rest = icon.LocalPosition;

        // Card 0 comes before card 1 in the list, so picking it plays the entrance from above and
        // going back plays the one from below. No frame passes between the two picks, so the
        // second entrance replaces a running one.
        view.OnBtnCardClickNoSound(cards[0]);
        Assert.True(view.AnimMainGun!.IsPlayingClip(WeaponUIView.ClipGunFromAbove));
        view.OnBtnCardClickNoSound(cards[1]);
        Assert.True(view.AnimMainGun.IsPlayingClip(WeaponUIView.ClipGunFromBelow));
        // Two frames catch the icon under way; thirty more must bring it back to exactly the
        // earlier position, with full alpha.
        world.Frames(2);
        Assert.True(icon.LocalPosition.Y < rest.Y); // on its way up from below
        world.Frames(30);
        Assert.Equal(rest, icon.LocalPosition);
        Assert.Equal(1, view.ImgGun.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        view.OnBtnCardClickNoSound(cards[1]); // the same gun again: no entrance
        Assert.False(view.AnimMainGun.IsPlaying);
    }

    [Fact]
    public void Buying_without_the_price_opens_no_purchase()
    {
        // One short of the shotgun's price of 500.
        LiveResourceStore.Instance.Storage["CASH"] = 499;
        var view = Open([GUN_TYPE.SHOTGUN]);
        Assert.Equal("Scattergun", view.ShowingCard?.GunConfigData.GunName);
        view.OnBtnBuy();
        world.Frames(2);
        // The cash alone would prove little, as it would also be untouched with a confirmation
        // dialog open and unanswered.
        Assert.Equal(499, UserStorage.Get(RESOURCE_TYPE.CASH));
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v.GetViewName() == "DialogConfirmBuyWeapon");
    }
}
