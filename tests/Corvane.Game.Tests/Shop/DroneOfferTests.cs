/*
 * Checks a region's drone offer, a ladder of rewarded steps that ends in a drone, in its normal
 * and premium forms. The constructor gives the player empty data, selects region 1 and loads a
 * four-step ladder; a test may replace that with Ladder and set the steps already taken with
 * Progress. Both must happen before Open, which pushes the view and lets it settle for two frames.
 * The tests then read the view's state, its cards' marks and positions, and what GrantStep pays
 * out.
 */
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tests.Screens;
using Corvane.Game.Utils;

namespace Corvane.Game.Tests.Shop;

/// <summary>The drone offer's ladder: where it stands, what each card shows, and the drone at the top.</summary>
public sealed class DroneOfferTests : IDisposable
{
    /// <summary>
    /// The ids serve twice: as numbers in the drone table and, turned into text, as the resource
    /// name of the ladder row that grants the drone.
    /// </summary>
    const int Drone = 7;
    const int Premium = 8;

    readonly DialogWorld world = new();

    public DroneOfferTests()
    {
        // User data is static, so each test begins from new objects: no drone, no gold, no step
        // taken.
        UserData.DRONE.Value = new DroneUserData();
        UserData.STORAGE.Value = new UserStorageData();
        UserData.SINGLE.Value = new SingleUserData();
        // Must match the Region of the rows below and the key that Progress writes; with another
        // region selected, the view would look for a ladder that is not loaded.
        TotalMaxPowerAll.CurRegionSelect = 1;
        ConfigDrone
            .FromRows([
                new()
                {
                    ID = Drone,
                    Region = 1,
                    Name = "DRONE_7",
                },
                new()
                {
                    ID = Premium,
                    Region = 1,
                    IsPremium = true,
                    Name = "DRONE_8",
                },
            ])
            .Singleton();
        Ladder(4);
    }

    public void Dispose() => world.Dispose();

    static ConfigDroneOfferRegionData Step(int index, bool premium, GAME_TYPE type, string name, int amount) =>
        new()
        {
            index = index,
            Region = 1,
            IsPremium = premium,
            GameType = type,
            ResourceType = name,
            Amount = amount,
        };

    // A normal ladder of the given length (gold steps, then the drone) and a premium one of two steps.
    static void Ladder(int normalSteps)
    {
        var rows = new List<ConfigDroneOfferRegionData>();
        // Ladder(4) gives gold steps 1 to 3 worth 10, 20 and 30, and the drone as step 4.
        // Ladder(1) skips the loop and leaves the drone alone.
        for (int i = 1; i < normalSteps; i++)
            rows.Add(Step(i, false, GAME_TYPE.RESOURCE_TYPE, "GOLD", 10 * i));
        rows.Add(Step(normalSteps, false, GAME_TYPE.DRONE, Drone.ToString(), 1));
        // The premium indexes start at 20, clear of the normal ones, which reach 12 at most in
        // these tests.
        rows.Add(Step(20, true, GAME_TYPE.RESOURCE_TYPE, "CASH", 500));
        rows.Add(Step(21, true, GAME_TYPE.DRONE, Premium.ToString(), 1));
        ConfigDroneOfferRegion.FromRows([.. rows]).Singleton();
    }

    /// <summary>
    /// NormalStep counts the steps already taken: with 1 stored, the view stands on step 2.
    /// </summary>
    static DroneOfferRegionData Progress(int normalStep) =>
        UserData.DRONE.Value.DroneOfferRegion[1] = new DroneOfferRegionData { NormalStep = normalStep };

    /// <summary>
    /// Without a slot the session key stays unset and the view picks the ladder itself. Slot 0 asks
    /// for the normal ladder and slot 1 for the premium one.
    /// </summary>
    DroneOfferView Open(int? slot = null)
    {
        if (slot is { } s)
            world.Session.SetSession(DroneOfferView.SlotSessionKey, s);
        var view = world.Push<DroneOfferView>(DroneOfferView.Path, ViewLayerType.Top);
        world.Frames(2);
        return view;
    }

    /// <summary>
    /// Puts a card's visible state into one string, so that a whole row of cards can be compared at
    /// once. Each active mark adds its word and a space, then come "|" and the step number: the
    /// current second step reads "cur |2".
    /// </summary>
    static string Marks(ItemDroneOffer card) =>
        (card.GoGiven!.ActiveSelf ? "given " : "")
        + (card.GoCur!.ActiveSelf ? "cur " : "")
        + (card.GoNext!.ActiveSelf ? "next " : "")
        + (card.IconValue!.Grey ? "grey" : "")
        + "|"
        + card.TxtStep!.Value;

    [Fact]
    public void The_shipped_ladder_is_a_strip_whose_glide_the_view_drives_and_the_drone_step_stays_last()
    {
        Progress(2);
        var view = Open();

        var glide = view.AutoMoveListHoz;
        Assert.NotNull(glide);
        Assert.True(glide!.Enabled, "the glide found its scroll view");
        var content = glide.SceneObject.GetComponent<Engine.UI.Controls.ScrollRect>()!.Content!;
        Assert.All(view.listGoDroneOffer, card => Assert.Same(content.Transform, card.Transform.Parent));
        // The drone step's place after the cards is the strip's last slot; the step itself stands on it.
        var slot = view.GoPosMinDroneLast!;
        Assert.Same(content.Transform, slot.Transform.Parent);
        Assert.Equal(content.Transform.ChildCount - 1, slot.Transform.GetSiblingIndex());
        // The step is not tested as a child of the strip, only as standing where the slot is, so
        // positions are compared, with a small tolerance for rounding.
        Assert.Equal(slot.Transform.Position.X, view.GoDroneLast!.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_ladder_longer_than_the_strip_keeps_its_drone_step_at_the_strip_end()
    {
        // Replaces the constructor's ladder. Eleven gold cards push the slot after them beyond the
        // strip's end, so the drone step has to stop at the end marker instead.
        Ladder(12);
        Progress(0);
        var view = Open();

        var end = view.GoPosMaxDroneLast!;
        // Confirms the set-up first: if the cards fitted, the position check below would prove
        // nothing about the limit.
        Assert.True(
            view.GoPosMinDroneLast!.Transform.Position.X > end.Transform.Position.X,
            "the cards overrun the strip"
        );
        Assert.Equal(end.Transform.Position.X, view.GoDroneLast!.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void After_one_step_the_second_is_current_and_the_drone_step_waits_with_its_number()
    {
        Progress(1);
        var view = Open();

        Assert.Equal(2, view.stepGift);
        // Mind the mark names: a step already taken shows GoNext with a grey icon and no number,
        // while a step still ahead shows GoGiven with its number.
        Assert.Equal(["next grey|", "cur |2", "given |3"], view.listItemDroneOffer.Select(Marks));
        Assert.Equal(
            (true, false, false, "4"),
            (view.GoGiven!.ActiveSelf, view.GoCur!.ActiveSelf, view.GoNext!.ActiveSelf, view.TxtStepLast!.Value)
        );
        Assert.True(view.GoBtnWatchAds!.ActiveSelf);
    }

    [Fact]
    public void An_owned_drone_is_skipped_and_the_watch_button_goes()
    {
        // Three steps taken would make the drone's step 4 current. As the drone is owned, the view
        // moves on to 5, past the end of the ladder, and there is nothing left to watch a video
        // for.
        Progress(3);
        UserData.DRONE.Value.AddDrone(Drone);
        var view = Open(slot: 0);

        Assert.Equal(5, view.stepGift);
        Assert.False(view.GoBtnWatchAds!.ActiveSelf);
        Assert.Equal((true, ""), (view.GoNext!.ActiveSelf, view.TxtStepLast!.Value));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_loadout_slot_picks_the_ladder_whatever_the_progress(int slot, bool premium)
    {
        var view = Open(slot);

        Assert.Equal(premium, view.isPremium);
        // The constructor's ladders differ in length, two premium rows against four normal ones,
        // so the count shows which was loaded.
        Assert.Equal(premium ? 2 : 4, view.listConfig.Count);
        Assert.Null(world.Session.GetSession(DroneOfferView.SlotSessionKey));
    }

    [Fact]
    public void A_ladder_of_the_drone_alone_hides_the_step_card()
    {
        Ladder(1);
        var view = Open();

        Assert.False(view.ItemDroneOffer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_step_pays_its_row_and_the_last_grants_the_drone_and_closes()
    {
        // The unlock popups' queue, which the top bar carries in the game.
        new Engine.Scenes.SceneObject(
            world.World,
            "Unlocks"
        ).AddComponent<Corvane.Game.Shell.Widgets.Unlock.UnlockResourcePopUpController>();
        var view = Open();
        view.GrantStep();
        view.GrantStep();
        view.GrantStep();
        // Storage began empty, so the total is exactly the three gold rows: 60.
        Assert.Equal(10 + 20 + 30, UserStorage.Get("GOLD"));
        Assert.Equal(4, view.stepGift);

        // The fourth grant reaches the drone row. It gives the drone, stores step 4 as taken and
        // closes the view within the next two frames.
        view.GrantStep();
        world.Frames(2);

        Assert.True(MainGameDrone.IsOwnedDrone(Drone));
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DroneOfferView);
        Assert.Equal(4, UserData.DRONE.Value.DroneOfferRegion[1].NormalStep);
    }
}
