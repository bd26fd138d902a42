/*
 * Drives the SpecOps welcome popup on a headless host, with a popup wired by hand, a chain of
 * three operations in region 1 and fresh user data. RefreshUI picks what to play (welcome,
 * unlocking, region ending or nothing) from the finished missions and the lists of what has
 * already played, and it adds to those lists as soon as it starts. The outcome of an animation
 * shows after further frames, so the tests alternate RefreshUI with Frames. User data and the
 * mission table are shared by the process, hence the reset before set-up and again in Dispose.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Systems;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.Campaign;

public sealed class SpecOpsWelcomeTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    readonly SpecOpsWelcome popup;
    /// <summary>
    /// Three consecutive operations of one region. Their order here is the order of the cards, and
    /// tests pass a row of this chain to say which mission is current.
    /// </summary>
    readonly ConfigMissionData[] chain =
    [
        Row(1003001, MissionType.SpecOps_AR),
        Row(1003002, MissionType.SpecOps_AR),
        Row(1003003, MissionType.SpecOps_AR),
    ];

    /// <summary>
    /// Region 1 is what the welcome records as played, and the required power of 50 is the
    /// right-hand number in the popup's power text.
    /// </summary>
    static ConfigMissionData Row(int id, MissionType type) =>
        new()
        {
            Id = id,
            Region = 1,
            MissionType = type,
            InfoNameLoc = "MISSION_" + id,
            RequiredPower = 50,
        };

    public SpecOpsWelcomeTests()
    {
        // The reset must come before the host starts and the user data is assigned, or leftovers
        // of an earlier test could decide which animation plays.
        FrameworkProcess.Reset();
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        UserData.MISSION.Value = new MissionUserData();
        UserData.GUN.Value = new GunUserData();
        // The main-campaign row shares region 1 with the chain but is of another mission type. The
        // popup must leave it out, which the count of three cards confirms.
        ConfigMission.FromRows([Row(1002001, MissionType.Main_AR), .. chain]).Singleton();

        var root = new SceneObject(world, "SpecOpsWelcome");
        // The popup stays inactive until its references are set, so that it first becomes active
        // fully wired.
        root.SetActive(false);
        popup = root.AddComponent<SpecOpsWelcome>();
        var cards = new SceneObject(world, "Cards");
        cards.Transform.SetParent(root.Transform, worldPositionStays: false);
        var card = new SceneObject(world, "Card");
        card.Transform.SetParent(cards.Transform, worldPositionStays: false);
        // One card is built here, yet the tests find three in the list: the popup makes the others
        // itself, one per operation of the chain.
        var item = card.AddComponent<SpecOpsWelcomeItem>();
        item.TxtName = card.AddComponent<Text>();
        item.TfScale = card.Transform;
        popup.SpecOpsWelcomeItem = item;
        popup.GoNextRegion = new SceneObject(world, "NextRegion");
        popup.GoNextRegion.Transform.SetParent(cards.Transform, worldPositionStays: false);
        popup.GoOverAll = new SceneObject(world, "OverAll");
        popup.TxtPower = new SceneObject(world, "Power").AddComponent<Text>();
        root.SetActive(true);
    }

    public void Dispose() => FrameworkProcess.Reset();

    /// <summary>
    /// Sixty steps make a second: the scroll test relies on 30 frames being half of a one-second
    /// clip.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            host.Step();
    }

    [Fact]
    public void The_welcome_plays_once_per_region_then_the_first_card_is_selected_and_Go_leads_on()
    {
        popup.RefreshUI(chain[0]);
        Assert.True(popup.IsPlayAnimImpression);
        Assert.True(popup.GoOverAll!.ActiveSelf);
        // The region is recorded when the welcome starts, not when it ends, so a welcome cut short
        // is not played again.
        Assert.Equal([1], UserData.MISSION.Value.ListPlayImpressionRegion);
        // Three cards, then the next-region marker, always last.
        Assert.Equal(4, popup.listGO.Count);
        Assert.Same(popup.GoNextRegion, popup.listGO[^1]);
        // No animation player is wired in this test, so the welcome has no clip to wait for and is
        // over within two frames.
        Frames(2);
        Assert.True(popup._isPlayAnimImpression);
        Assert.False(popup.GoOverAll.ActiveSelf);

        // Region 1 is now in the played list, so the same call goes straight to the resting state
        // with the first card enlarged.
        popup.RefreshUI(chain[0]);
        Assert.True(popup._isNotPlay);
        Assert.False(popup.IsPlayAnimImpression);
        Assert.Equal(
            SpecOpsWelcomeItem.SizeBig / SpecOpsWelcomeItem.SizeNormal,
            popup.listSpecOpsWelcomeItem[0]!.scaleTarget
        );
        Assert.Equal(1, popup.listSpecOpsWelcomeItem[1]!.scaleTarget);
        Assert.Equal(3 + 1, popup.listSpecOpsWelcomeItem.Count); // the pool keeps its cards, plus one empty entry
        // The gun data is empty, so the power is 0 against the 50 required and the number is
        // marked red.
        Assert.Equal("<color=red>0</color>/50", popup.TxtPower!.Value); // no loadout gun: not enough

        bool closed = false;
        popup.OnClose += () => closed = true;
        popup.OnBtnGoClick(); // to the loadout: the popup stays
        Assert.False(closed);
    }

    [Fact]
    public void A_newly_unlocked_operation_plays_its_unlocking_once_and_Go_then_closes_the_popup()
    {
        // With region 1 marked as welcomed, the welcome cannot take the place of the unlocking
        // under test.
        UserData.MISSION.Value.ListPlayImpressionRegion.Add(1);
        UserData.MISSION.Value.MissionFinished.AddRange([1003001, 1003002]);
        // The copy is equal to the chain's row but is another object, so the popup has to find its
        // place in the chain by content, not by reference. It arrives at index 2.
        popup.RefreshUI(chain[2] with { });
        // The third of three, not yet won: the unlocking of card 2 plays, not the region's ending.
        Assert.Equal(2, popup.indexCurPlayMission);
        Assert.True(popup.IsPlayCompleteMission);
        // The list takes the id of the operation being unlocked, 1003003, not those of the
        // finished ones before it.
        Assert.Equal([1003003], UserData.MISSION.Value.ListPlayCurPlayMission);
        Frames(2);
        Assert.True(popup._isPlayCompleteMission);

        bool closed = false;
        popup.OnClose += () => closed = true;
        // The last refresh played an unlocking here, while in the first test it played nothing;
        // after an unlocking, Go closes the popup and deactivates its object.
        popup.OnBtnGoClick();
        Assert.True(closed);
        Assert.False(popup.SceneObject.ActiveSelf);

        // Go left the popup inactive, so it has to be shown again before the refresh that must
        // find the unlocking already played.
        popup.SceneObject.SetActive(true);
        popup.RefreshUI(chain[2]);
        Assert.True(popup._isNotPlay); // once per operation
    }

    // A strip four times as wide as its view, and a welcome that sweeps the scroll position from 0 to 1 in a second.
    ScrollRect Strip()
    {
        // The view is 200 wide and the content 800, which leaves 600 units to scroll. Content no
        // wider than the view would leave no range for the normalized position to move over.
        var world = popup.SceneObject.World;
        var strip = new SceneObject(world, "Strip");
        strip.Transform.SetParent(popup.SceneObject.Transform, worldPositionStays: false);
        RectTransform.Of(strip).SizeDelta = new Vector2(200, 100);
        var content = new SceneObject(world, "Content");
        content.Transform.SetParent(strip.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(content);
        rect.SizeDelta = new Vector2(800, 100);
        var scroll = strip.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Vertical = false;
        popup.ScrollView = scroll;

        var player = popup.SceneObject.AddComponent<ClipPlayer>();
        // The popup itself must start the clip; playing automatically would move the strip without
        // any refresh.
        player.PlayAutomatically = false;
        var welcome = new AnimationClip(SpecOpsWelcome.AnimWelcome);
        welcome.Floats.Add(
            new Track<float>(CurveTarget.AtPath(""), "SpecOpsWelcome.ProgressContent")
                .Add(new Key<float>(0, 0))
                .Add(new Key<float>(1, 1))
        );
        welcome.Refresh();
        player.AddClip(welcome, SpecOpsWelcome.AnimWelcome);
        popup.AnimImpression = player;
        return scroll;
    }

    [Fact]
    public void The_welcome_scrolls_the_chain_from_its_start_as_it_plays_and_the_region_ending_shows_its_end()
    {
        var scroll = Strip();
        // Starting from the far end makes the next check meaningful: a reading of 0 can then come
        // only from the refresh rewinding the strip.
        scroll.HorizontalNormalizedPosition = 1; // where an earlier visit left it
        popup.RefreshUI(chain[0]);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 2);
        // Thirty frames are 0.5 s of the one-second sweep. The wide range of 0.3 to 0.7 leaves
        // room for a frame of offset and for the curve's shape.
        Frames(30); // half the sweep
        Assert.True(popup.IsPlayAnimImpression);
        Assert.InRange(scroll.HorizontalNormalizedPosition, 0.3f, 0.7f);
        // That makes 75 frames, 1.25 s, which is past the end of the clip.
        Frames(45);
        Assert.False(popup.IsPlayAnimImpression);
        Assert.True(popup._isPlayAnimImpression);

        // Unlike the unlocking test, the last operation is won too, so the region's ending plays
        // instead of a card's unlocking.
        UserData.MISSION.Value.MissionFinished.AddRange([1003001, 1003002, 1003003]);
        // Put back to the start so that the final reading of 1 shows that the ending moved the
        // strip.
        scroll.HorizontalNormalizedPosition = 0;
        popup.RefreshUI(chain[2]);
        Assert.True(popup.IsPlayCompleteRegion);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 2);
    }
}
