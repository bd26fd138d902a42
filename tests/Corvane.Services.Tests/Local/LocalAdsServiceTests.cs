/*
 * Drives the local ads service through loading, showing and consent with an event loop turned by
 * hand. The service posts its work through loop.Enqueue, so nothing is delivered until a test
 * calls Run, and events then lists what arrived, in order. The tests play the user's part through
 * CurrentClip and CurrentForm. xUnit makes a new instance for each test, so queue, events and
 * preferences folder are never shared.
 */
using Corvane.Engine.Device;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Services.Tests.Local;

public sealed class LocalAdsServiceTests : IDisposable
{
    readonly Queue<Action> loop = new();
    readonly List<AdEvent> events = [];
    readonly string folder = Path.Combine(Path.GetTempPath(), "local-ads-" + Guid.NewGuid().ToString("N"));
    readonly Preferences preferences;
    readonly LocalAdsService ads;

    public LocalAdsServiceTests()
    {
        Directory.CreateDirectory(folder);
        preferences = Preferences.Load(folder);
        // The clip length of 5 seconds is what the 4.9 and 5 second advances below are measured
        // against.
        ads = new LocalAdsService(loop.Enqueue, preferences, new LocalAdsOptions { ClipSeconds = 5 });
        ads.AdEvent += events.Add;
    }

    /// <summary>
    /// Also runs actions queued by the actions it runs, and returns once the queue is empty.
    /// </summary>
    void Run()
    {
        while (loop.TryDequeue(out var next))
            next();
    }

    /// <summary>
    /// Evaluated anew at each use, so after events.Clear it shows later events only.
    /// </summary>
    IEnumerable<AdEventType> Types => events.Select(e => e.Type);

    [Fact]
    public void Events_arrive_on_a_later_turn_of_the_loop_never_inside_the_call()
    {
        ads.Load(AdKind.Rewarded, "rv");
        Assert.Empty(events);
        Assert.False(ads.IsReady(AdKind.Rewarded, "rv"));
        Run();
        Assert.Equal([AdEventType.Loaded], Types);
        Assert.True(ads.IsReady(AdKind.Rewarded, "rv"));
    }

    [Fact]
    public void A_rewarded_clip_closed_early_sends_no_reward_and_one_watched_through_does()
    {
        ads.Load(AdKind.Rewarded, "rv");
        Run();
        ads.Show(AdKind.Rewarded, "rv", "Reward_DailyQuest");
        ads.CurrentClip!.Advance(4.9f);
        ads.CurrentClip!.Close();
        Run();
        Assert.DoesNotContain(AdEventType.RewardReceived, Types);
        Assert.Equal(AdEventType.Hidden, events[^1].Type);
        Assert.Null(ads.CurrentClip);

        // Cleared so that the second round can be compared as a whole list, order included.
        events.Clear();
        ads.Load(AdKind.Rewarded, "rv");
        Run();
        ads.Show(AdKind.Rewarded, "rv", null);
        ads.CurrentClip!.Advance(5);
        ads.CurrentClip!.Close();
        Run();
        Assert.Equal(
            [
                AdEventType.Loaded,
                AdEventType.Displayed,
                AdEventType.RevenuePaid,
                AdEventType.RewardReceived,
                AdEventType.Hidden,
            ],
            Types
        );
    }

    [Fact]
    public void Showing_an_ad_that_was_not_loaded_fails_on_display_and_a_failed_load_says_so()
    {
        ads.Show(AdKind.Interstitial, "iv", null);
        // Makes the one load that follows fail. The expected events keep the order of the calls,
        // the show before the load.
        ads.Options.FailLoads = 1;
        ads.Load(AdKind.Interstitial, "iv");
        Run();
        Assert.Equal([AdEventType.DisplayFailed, AdEventType.LoadFailed], Types);
        Assert.Null(ads.CurrentClip);
    }

    [Fact]
    public void The_consent_answer_is_kept_and_the_form_asks_only_once()
    {
        Assert.False(ads.IsPrivacyOptionsRequired); // no consent asked, no privacy options to change it
        ads.Options.ConsentRequired = true;
        Assert.True(ads.IsPrivacyOptionsRequired);
        Assert.False(ads.CanRequestAds);
        // Starts as text so that null afterwards proves the callback ran and reported no error.
        string? dismissed = "not yet";
        ads.LoadAndShowConsentFormIfRequired(e => dismissed = e);
        ads.CurrentForm!.Answer(false);
        Run();
        Assert.Null(dismissed);
        Assert.False(ads.CanRequestAds);

        ads.LoadAndShowConsentFormIfRequired(_ => { });
        Assert.Null(ads.CurrentForm); // answered before: no form
        ads.ShowPrivacyOptionsForm(_ => { });
        ads.CurrentForm!.Answer(true);
        // The answer counts as soon as it is given; no Run is needed first.
        Assert.True(ads.CanRequestAds);
        Assert.Equal("1", preferences.GetString(LocalAdsService.ConsentKey));
    }

    public void Dispose()
    {
        try
        {
            // A folder that cannot be deleted is left behind and does not fail the test.
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
