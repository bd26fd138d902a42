/*
 * Tests dialogs at two levels: DialogRuleTests calls sorting, text and link methods directly,
 * while the other classes build a DialogWorld and push real views onto its layers. There a test
 * typically puts the dialog's input into the session, pushes the view, advances frames so that it
 * starts, then acts and checks the layers, session or log. Input has to be in the session before
 * the push, since a dialog reads it while starting and may remove the entry. The classes with a
 * world dispose it after the test.
 */
using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Online;
using Corvane.Game.Screens.Dialogs.Credits;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Screens.Dialogs.Rating;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Screens.Dialogs.Suggestion;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tests.Screens;

/// <summary>The rules of the dialogs that stand on their own: orders, texts, links, arrows, prices and events.</summary>
public sealed class DialogRuleTests
{
    static GeneralResourceData Reward(GAME_TYPE type, string name, long quantity = 1) =>
        new()
        {
            GameType = type,
            ResourceName = name,
            Quantity = quantity,
        };

    [Fact]
    public void A_reward_list_shows_currencies_guns_drones_and_parts_first_and_hides_empty_entries()
    {
        var hero = Reward(GAME_TYPE.HERO_NAME, "Marlow");
        var gun = Reward(GAME_TYPE.GUN_NAME, "RifleV01");
        var gold = Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 500);
        var drone = Reward(GAME_TYPE.DRONE, "1");
        var noCash = Reward(GAME_TYPE.RESOURCE_TYPE, "CASH", 0);
        var unknown = Reward(GAME_TYPE.UNKNOWN, "?");

        // Currencies move ahead of guns and drones, the hero follows, and the unknown entry goes
        // last although it came in before the gold. Within the currencies GOLD stays ahead of
        // CASH, as in the input.
        var sorted = DialogRewardsReceivedView.SortForDisplay([hero, gun, unknown, gold, drone, noCash]);

        Assert.Equal([gold, noCash, gun, drone, hero, unknown], sorted);
        // Sorting keeps all six entries; hiding is a separate test on the entry, which refuses a
        // quantity of 0 and the type UNKNOWN.
        Assert.Equal(
            [true, false, true, true, true, false],
            sorted.Select(DialogRewardsReceivedView.IsShownInList).ToArray()
        );
    }

    /// <summary>
    /// The first five entries are header and are skipped. Splitting at both CR and LF makes h1,
    /// empty, h2, empty, h3 the five, so the next line is shown. A line of two fields with an empty
    /// first one prints the second, where a written \n becomes a line break. A key in the first
    /// field prints a heading or, for Credit_version, a formatted line.
    /// </summary>
    [Theory]
    [InlineData("h1\nh2\nh3\nh4\n\tnot shown", "")] // five entries or fewer are all header
    [InlineData("h1\r\nh2\r\nh3\n\tshown", "shown\n")] // CR LF counts twice
    [InlineData("1\n2\n3\n4\n5\n\ta\\nb\nx\ty\tz\nno tab here", "a\nb\n")] // three fields, or none, are ignored
    [InlineData(
        "1\n2\n3\n4\n5\nCredit\t-\nCredit_Art\t-",
        "<b><size=50>CREDIT</size></b>\n<b><size=50>Credit_Art</size></b>\n"
    )]
    [InlineData("1\n2\n3\n4\n5\nCredit_version\t-", "Version 2.1\n")]
    public void The_credits_text_is_built_from_the_entries_after_the_header(string source, string expected)
    {
        // Keys other than Credit_version come back unchanged, which is why the headings show the
        // key itself.
        string Localize(string key) => key == "Credit_version" ? "Version {0}" : key;
        Assert.Equal(expected, DialogCreditView.BuildText(source, Localize, "2.1"));
    }

    [Fact]
    public void The_feedback_mail_escapes_every_space_as_percent_20()
    {
        var link = DialogRatingView.FeedbackMailLink(
            "help@studio.test",
            new AddRatingRequestData
            {
                Star = 3,
                FeedBack = "more maps & less fog",
                Country = "NZ",
            }
        );

        // The ampersand must become %26, or a mail program would end the body there and read the
        // rest as another field.
        Assert.StartsWith(
            "mailto:help@studio.test?subject=Feedback%20Fennick&body=more%20maps%20%26%20less%20fog%20...",
            link
        );
        Assert.Contains("Star%3A%203%0A", link);
        Assert.Contains("Country%3A%20NZ%0A", link);
        // Form encoding writes a space as +, which a mailto link would show literally.
        Assert.DoesNotContain("+", link);
        Assert.DoesNotContain(" ", link);
    }
}

/// <summary>The dialogs that need the view manager and their real templates.</summary>
public sealed class DialogBehaviourTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose()
    {
        // The balances live in a shared store, where a gold amount set by one test would otherwise
        // still be there for the next.
        LiveResourceStore.Instance.Storage.Clear();
        world.Dispose();
    }

    static ITutorial ArrowStep(bool arrow)
    {
        var node = new Corvane.Framework.Tutorial.NodeData.TutorialData { ID = "test" };
        node.SetData("ShowArrow", arrow ? "True" : "False");
        return new Corvane.Framework.Tutorial.Tutorial(null, node);
    }

    [Fact]
    public void Every_dialog_template_builds_with_its_view_wired()
    {
        foreach (var (path, _) in Corvane.Content.Screens.Dialogs.DialogAssets.All)
        {
            var view = world.Manager.PushView(path, ViewLayerType.Top) as View;
            Assert.True(view is not null, path);
            // The second part of the template path must equal the view's name.
            Assert.Equal(path.Split('/')[1], view!.ViewName);
            world.Frames(2);
            world.Manager.ClearAllView(ViewLayerType.Top);
            // Both layers are emptied so that no dialog is left over when the next template is
            // pushed.
            world.Manager.ClearAllView(ViewLayerType.Topmost);
        }
    }

    [Fact]
    public void The_suggestion_arrow_sits_on_the_targets_edge_and_moves_outwards()
    {
        var overlay = GameSuggestionView.Instance!;
        var target = new Corvane.Engine.Scenes.SceneObject(world.World, "Target");
        target.Transform.SetParent(world.Manager.GetViewLayer(ViewLayerType.Navigation)!.Transform, false);
        var rect = RectTransform.Of(target);
        // With both anchors on one point SizeDelta is the actual size, 200 by 100.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200, 100);
        var presenter = target.AddComponent<ViewPresenter>();
        world.Frames(1);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre and their Y
        // difference the height.
        var corners = rect.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        float height = corners[2].Y - corners[0].Y;

        // A step without ShowArrow shows none, but the surface still takes the sort order 5.
        overlay.ShowArrow(ArrowStep(false), presenter, default, ArrowPosition.Down, RenderMode.ScreenSpaceOverlay, 5);
        Assert.Null(overlay.ShownArrow);
        Assert.Equal(5, overlay.OverlaySurface!.SortOrder);

        overlay.ShowArrow(ArrowStep(true), presenter, default, ArrowPosition.Down, RenderMode.ScreenSpaceOverlay, 5);
        var arrow = overlay.ShownArrow!;
        Assert.Same(overlay.ArrowD, arrow);
        // ArrowPosition.Down picks ArrowD, which sits on the upper edge, half the height above the
        // centre. Its outward movement is therefore towards larger Y.
        float edge = centre.Y + height / 2;
        float start = arrow.Transform.Position.Y;
        Assert.InRange(start, edge - 0.01f, edge + overlay.ArrowAnimDistance); // on the edge, its bob under way
        world.Frames(14); // half way into the bob: the furthest out, away from the target
        Assert.InRange(arrow.Transform.Position.Y, start + 1, edge + overlay.ArrowAnimDistance + 0.01f);

        overlay.HideMessage();
        Assert.False(arrow.ActiveSelf);
        overlay.HideMessage(); // nothing shown: nothing to do
    }

    [Fact]
    public void A_finished_download_closes_the_progress_dialog_and_still_reaches_the_screen_behind()
    {
        world.Session.SetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN), "");
        var behind = world.Push<DialogGunBuyCompleteView>(DialogGunBuyCompleteView.Path, ViewLayerType.Top);
        world.Session.SetSession(
            nameof(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE),
            CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN
        );
        var progress = world.Push<DialogDownloadingCDNView>(DialogDownloadingCDNView.Path, ViewLayerType.Top);
        world.Frames(2);
        Assert.Equal(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN, progress.cdnDownloadType);
        // The dialog keeps the type in its field and removes the session entry, so a later dialog
        // cannot pick it up.
        Assert.False(world.Session.HaveSession(nameof(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE)));
        // Opened after the set-up frames, so the count below covers what follows the download
        // event.
        using var log = new EventLog();
        world.Frames(1);

        MainGame.PostUIEvent(UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE, DialogGunBuyCompleteView.DownloadTypeBuyGun);
        world.Frames(1);

        Assert.DoesNotContain(progress, world.Views(ViewLayerType.Top));
        // The gun-bought dialog heard it and closed: its closing posts the weapon screen's refresh.
        Assert.Equal(1, log.Count(UIEventType.UserEvent, nameof(UI_USER_EVENTS.REFRESH_WEAPON_UI)));
        _ = behind;
    }

    /// <summary>
    /// The price is 500, so 499 and 500 test both sides of the limit. A refusal leaves the gold as
    /// it was and writes no UNLOCK_NEW_GUN entry; a purchase leaves 500 - 500 = 0 and names the gun
    /// there.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Buying_the_required_gun_directly_charges_first_and_grants_only_what_was_paid(long gold, bool bought)
    {
        LiveResourceStore.Instance.Storage["GOLD"] = gold;
        world.Session.SetSession(nameof(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW), "");
        var dialog = world.Push<DialogGunRequiredView>(DialogGunRequiredView.Path, ViewLayerType.Top);
        // The session gave an empty gun name, so the gun and its price are put into the dialog by
        // hand after the push.
        dialog.requireWeapon = new GunConfigData { GunName = "TestSniper", Buy_Gold = 500 };
        dialog.requiredWeaponShowingPrice = 500;

        Assert.Equal(bought, dialog.BuyGunByGold());

        Assert.Equal(bought ? 0 : gold, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(bought ? "TestSniper" : null, world.Session.GetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN)));
    }

    // The purchase result closes from its cross by its own back-key handling: a tap or Escape must close it alone,
    // not the top bar beneath it as well (that left the screen behind without its back button).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_purchase_result_pops_it_alone(bool escape)
    {
        var flow = new Corvane.Framework.Views.NodeData.ViewFlowData();
        // The close action is resolved through the flow data, so the test supplies it: one pop on
        // the Top layer.
        flow.CreateGetView("IAPResult")
            .SetList(Corvane.Game.Shop.IAPResultView.CloseAction, ["ViewAction|target=Top;action=Pop"]);
        world.Manager.FlowData = flow;
        var below = world.Push<DialogMessageActionView>(DialogMessageActionView.Path, ViewLayerType.Top);
        var result = world.Push<Corvane.Game.Shop.IAPResultView>(
            Corvane.Game.Shop.IAPResultView.Path,
            ViewLayerType.Top
        );
        world.Frames(2);

        if (escape)
        {
            var input = world.World.RequireService<Corvane.Engine.Device.InputDevice>();
            input.SetKey(Corvane.Engine.Device.Key.Escape, true);
            world.Frames(1);
            input.SetKey(Corvane.Engine.Device.Key.Escape, false);
        }
        else
            result
                .SceneObject.GetComponentsInChildren<Corvane.Engine.UI.Controls.Button>(true)
                .Single(b => b.SceneObject.Name == "Close")
                .OnClick.Invoke();
        world.Frames(3);

        // A second pop would remove the dialog below as well, so its presence shows that the close
        // ran once.
        Assert.Equal([below], world.Views(ViewLayerType.Top));
    }

    [Fact]
    public void Escape_answers_only_the_top_dialog()
    {
        MainGame.ShowDialogMessage("UI_Notice", "first", needToTranslate: false);
        // Escape is pressed once with three dialogs open: this one and the network error on
        // Topmost, and an action message on Top. Just the network error, pushed last on Topmost,
        // may close.
        var first = world.Manager.GetCurrentView(ViewLayerType.Topmost)!;
        world.Push<DialogMessageActionView>(DialogMessageActionView.Path, ViewLayerType.Top);
        var second = world.Push<DialogNetWorkErrorView>(DialogNetWorkErrorView.Path, ViewLayerType.Topmost);
        world.Frames(2);

        var input = world.World.RequireService<Corvane.Engine.Device.InputDevice>();
        input.SetKey(Corvane.Engine.Device.Key.Escape, true);
        world.Frames(1);
        input.SetKey(Corvane.Engine.Device.Key.Escape, false);
        world.Frames(2);

        Assert.DoesNotContain(second, world.Views(ViewLayerType.Topmost));
        Assert.Contains(first, world.Views(ViewLayerType.Topmost));
        Assert.Single(world.Views(ViewLayerType.Top).OfType<DialogMessageActionView>());
    }
}

/// <summary>The drone part finder over a drone table, the string table and a cached drone picture.</summary>
public sealed class DronePartFinderTests : IDisposable
{
    /// <summary>
    /// Must agree with the ResourceName "7" that the finder is given; it also keys the table row
    /// and the cached picture's record.
    /// </summary>
    const int Drone = 7;
    readonly DialogWorld world = new();

    public DronePartFinderTests()
    {
        Corvane
            .Game.Tables.Drones.ConfigDrone.FromRows([
                new Corvane.Game.Tables.Drones.ConfigDroneData
                {
                    ID = Drone,
                    Region = 3,
                    DroneImageCF = "drone_image_7",
                    Name = "",
                },
            ])
            .Singleton();
        // The region text is nested: "Region {0}" with 3 gives "Region 3", which fills "Found in
        // {0}" and is shown in capitals as FOUND IN REGION 3.
        Corvane
            .Game.Tables.Common.ConfigResourceString.FromRows([
                new Corvane.Game.Tables.Common.ConfigResourceStringData
                {
                    KeyString = "Resource_found_go_ask",
                    EN = "Found in {0}",
                },
                new Corvane.Game.Tables.Common.ConfigResourceStringData
                {
                    KeyString = "UI_Campaign_1",
                    EN = "Region {0}",
                },
                new Corvane.Game.Tables.Common.ConfigResourceStringData
                {
                    KeyString = "Find_Part_Locate_Drone",
                    EN = "Find drone parts",
                },
            ])
            .Singleton();
        var services = new Corvane.Engine.Scenes.SceneObject(world.World, "Services");
        services.AddComponent<Corvane.Game.Localisation.LocalizationManager>();
        var cache = services.AddComponent<ResourceBundleCachedCDN>();
        // A frame passes so that the added services have started before the cache is filled.
        world.Frames(1);
        // Taken over from its bundle by the 2D manager, as a downloaded drone image is.
        cache.dicCacheDroneImageCF["drone_image_7"] = new Corvane.Game.Actors.Drones.DroneImageCF
        {
            Record = new(Drone, null, 0, null, null, 0),
        };
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_finder_names_the_region_of_the_drone_row()
    {
        // The reward names the drone by its id as text; the finder must turn that into the table
        // row to learn the region.
        world.Session.SetSession(
            nameof(UI_SESSION_NAME.GENERAL_RESOURCE_DATA),
            new GeneralResourceData
            {
                GameType = GAME_TYPE.DRONE_FRAGMENT,
                ResourceName = "7",
                Quantity = 1,
            }
        );
        var finder = world.Push<Corvane.Game.Screens.Dialogs.Small.DialogFindGeneralResourceView>(
            Corvane.Content.Screens.Dialogs.DialogAssets.FindPart,
            ViewLayerType.Top
        );
        world.Frames(1);

        Assert.Equal("FOUND IN REGION 3", finder.TxtDroneTechRegion!.Value);
        Assert.Equal("Find drone parts", finder.TxtTitle!.Value);
        // The finder removes its input, so an old reward is not shown again when it is next
        // opened.
        Assert.False(world.Session.HaveSession(nameof(UI_SESSION_NAME.GENERAL_RESOURCE_DATA)));
    }

    [Fact]
    public void The_finder_opened_without_a_reward_closes_itself_through_its_shipped_action()
    {
        Corvane.Engine.Assets.Assets.ContentRoot ??= AppContext.BaseDirectory;
        world.Manager.FlowData = Corvane.Content.Screens.Shell.ViewProcedures.AddTo(
            new Corvane.Framework.Views.NodeData.ViewFlowData()
        );
        // A second dialog on the same layer shows that the finder's closing pops the finder alone.
        var below = world.Push<DialogMessageActionView>(DialogMessageActionView.Path, ViewLayerType.Top);
        var finder = world.Push<Corvane.Game.Screens.Dialogs.Small.DialogFindGeneralResourceView>(
            Corvane.Content.Screens.Dialogs.DialogAssets.FindPart,
            ViewLayerType.Top
        );
        world.Frames(10);

        Assert.DoesNotContain(finder, world.Views(ViewLayerType.Top));
        Assert.Contains(below, world.Views(ViewLayerType.Top));
    }

    [Fact]
    public void The_finder_opened_without_a_reward_logs_and_starts_nothing()
    {
        var lines = new List<string>();
        void Sink(Corvane.Engine.LogLevel level, string text) => lines.Add(text);
        Corvane.Engine.Log.AddSink(Sink);
        try
        {
            var finder = world.Push<Corvane.Game.Screens.Dialogs.Small.DialogFindGeneralResourceView>(
                Corvane.Content.Screens.Dialogs.DialogAssets.FindPart,
                ViewLayerType.Top
            );
            // No reward is in the session, so start-up ends at the log line and the animation
            // state remains None.
            world.Frames(1);
            Assert.Contains("[DialogFindGeneralResourceView.Start] Don't have Session", lines);
            Assert.Equal(View.EAnimationState.None, finder.CurrentAnimationState); // no view start
        }
        finally
        {
            // The log is shared by the process, so the sink is removed even when a check fails.
            Corvane.Engine.Log.RemoveSink(Sink);
        }
    }
}

/// <summary>The rating and quit dialogs on their real templates.</summary>
public sealed class RatingAndQuitTests : IDisposable
{
    readonly DialogWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Three_stars_light_three_and_lead_to_the_feedback_panel()
    {
        var rating = world.Push<DialogRatingView>(DialogRatingView.Path, ViewLayerType.Top);
        world.Frames(1);
        Assert.False(rating.btnRate!.SceneObject.ActiveSelf); // nothing to rate yet

        // Three stars light the first three of five, make the rate button usable and lead to the
        // feedback panel when saved.
        rating.RatingGame(3);
        Assert.Equal("Average", rating.txtRate!.Value);
        Assert.Equal([true, true, true, false, false], rating.starObjects.Select(s => s.ActiveSelf).ToArray());
        Assert.True(rating.btnRate.Interactable);

        rating.SaveRating();
        Assert.False(rating.ratingPanel!.ActiveSelf);
        Assert.True(rating.feedBackPanel!.ActiveSelf);

        // Going back to 0 stars restores the guide text and makes the button unusable again.
        rating.RatingGame(0);
        Assert.Equal("Rating_Guide", rating.txtRate.Value);
        Assert.False(rating.btnRate.Interactable);
    }

    [Fact]
    public void Quitting_asks_the_host_to_close_on_the_fourth_frame_after_the_tap()
    {
        var quit = world.Push<DialogQuitGameView>(DialogQuitGameView.Path, ViewLayerType.Top);
        world.Frames(1);
        // The overlay appears in the call itself, while the request waits for the fourth frame.
        // IsQuitRequested is a flag on the world, so the test can read it and carry on.
        quit.QuitGame();
        Assert.True(quit.GOOverAll!.ActiveSelf);
        world.Frames(3);
        Assert.False(world.World.IsQuitRequested);
        world.Frames(1);
        Assert.True(world.World.IsQuitRequested);
    }
}
