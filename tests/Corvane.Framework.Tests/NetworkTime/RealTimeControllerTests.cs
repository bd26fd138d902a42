/*
 * Tests the clock that takes its time from the Date header of web answers. An in-process transport
 * replaces the network, and the asked list records the addresses that reach handlers made by
 * Answer. Clock builds the controller, and ticking the test world then drives its requests,
 * time-outs and running time. The static IsSyncTime switch outlives a test, so it is cleared both
 * before and after.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.NetworkTime;

namespace Corvane.Framework.Tests.NetworkTime;

public sealed class RealTimeControllerTests : IDisposable
{
    readonly TestWorld test = new();
    readonly InProcessWebTransport web = new();
    readonly List<string> asked = [];

    public RealTimeControllerTests()
    {
        test.World.SetService<IWebTransport>(web);
        RealTimeController.IsSyncTime = null;
    }

    public void Dispose()
    {
        RealTimeController.IsSyncTime = null;
        test.Dispose();
    }

    /// <summary>
    /// Registers a fixed answer for one address; a null date leaves the header out altogether.
    /// </summary>
    void Answer(string url, int status, string? date)
    {
        web.Register(
            url,
            request =>
            {
                asked.Add(request.Url);
                return new WebResponse { Status = status, Headers = date is null ? [] : [new("Date", date)] };
            }
        );
    }

    /// <summary>
    /// The holder is inactive while the component is added, so the controller has its addresses
    /// before it is activated.
    /// </summary>
    RealTimeController Clock(params string[] urls)
    {
        var holder = new SceneObject(test.World, "clock");
        holder.SetActive(false);
        var clock = holder.AddComponent<RealTimeController>();
        clock.urls = urls;
        holder.SetActive(true);
        return clock;
    }

    [Fact]
    public void A_failed_address_is_counted_and_the_next_one_verifies()
    {
        // The date is valid but the status is 404, so the status alone must send the clock on to
        // the next address.
        Answer("http://a/", 404, "Tue, 05 Mar 2024 10:00:00 GMT");
        Answer("http://b/", 200, "Tue, 05 Mar 2024 10:00:00 GMT");
        var clock = Clock("http://a/", "http://b/");
        Assert.False(clock.Verified());
        test.Tick(4);
        Assert.True(clock.Verified());
        Assert.Equal(["http://a/", "http://b/"], asked);
        // Unix seconds for 10:00:00 UTC on 5 March 2024. RealTimeTicks counts the same moment in
        // units of 100 ns, hence the factor of 10,000,000 in the next check.
        Assert.Equal(1709632800, clock.Timestamp);
        Assert.InRange(clock.RealTimeTicks - 17096328000000000, 0, 2 * 166_667); // a frame may have run since
        Assert.Equal(
            new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Utc),
            clock.RealTimeLocalDateTime.ToUniversalTime()
        );
        Assert.Same(clock, RealTimeController.Instance);

        long before = clock.RealTimeTicks;
        test.Tick(25, 0.1); // 2.5 s of real time
        // The timestamp drops the fraction: 2.5 s, plus at most two frames already run, adds 2
        // whole seconds. The tick check below allows 10 ms either way.
        Assert.Equal(1709632802, clock.Timestamp);
        Assert.InRange(clock.RealTimeTicks - before, 24_900_000, 25_100_000);
    }

    [Fact]
    public void A_stalled_address_times_out_and_the_next_one_is_asked()
    {
        // The task never completes by itself; it ends only when the caller cancels it. This
        // handler does not write to the asked list, so only the second address appears there.
        web.Register("http://stalled/", (_, cancel) => new TaskCompletionSource<WebResponse>().Task.WaitAsync(cancel));
        Answer("http://b/", 200, "Tue, 05 Mar 2024 10:00:00 GMT");
        var clock = Clock("http://stalled/", "http://b/");
        test.Tick(30, 0.5); // 15 s, past the time-out of one request
        Assert.True(clock.Verified());
        Assert.Equal(["http://b/"], asked);
    }

    [Fact]
    public void The_local_time_service_dates_its_answers_in_the_form_the_clock_reads()
    {
        // A host clock fixed at a known time, so the service's answer can be compared with an
        // exact header and timestamp.
        var host = new ManualHostClock(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Utc));
        LocalNetworkTime.Install(web, "http://time/", host);
        var clock = Clock("http://time/");
        test.Tick(3);
        Assert.True(clock.Verified());
        Assert.Equal(1709632800, clock.Timestamp);
        Assert.Equal(
            "Tue, 05 Mar 2024 10:00:00 GMT",
            LocalNetworkTime.Answer(new WebRequest { Url = "http://time/" }, host.UtcNow).GetHeader("date")
        );
        Assert.Equal(
            405,
            LocalNetworkTime.Answer(new WebRequest { Url = "http://time/", Method = "POST" }, host.UtcNow).Status
        );
    }

    [Fact]
    public void A_time_after_2038_keeps_its_seconds()
    {
        Answer("http://b/", 200, "Wed, 01 Jan 2070 00:00:00 GMT");
        var clock = Clock("http://b/");
        test.Tick(3);
        Assert.True(clock.Verified());
        // This exceeds 2,147,483,647, the largest signed 32-bit value, so the seconds need a
        // 64-bit type throughout.
        Assert.Equal(3155760000, clock.Timestamp);
        Assert.Equal(2070, clock.RealTimeLocalDateTime.ToUniversalTime().Year);
    }

    [Fact]
    public void When_every_address_fails_one_error_line_is_written_and_a_new_pass_follows()
    {
        // Both answers have status 200, so it is the missing or unreadable date that makes them
        // fail.
        Answer("http://a/", 200, null); // no date header
        Answer("http://b/", 200, "not a date");
        using var log = new LogCapture();
        var clock = Clock("http://a/", "http://b/");
        test.Tick(4);
        Assert.False(clock.Verified());
        Assert.Contains(
            log.Lines,
            l => l.Level == LogLevel.Error && l.Text.StartsWith("CoroutineGetDateTime ", StringComparison.Ordinal)
        );
        // One pass asks two addresses, so a third request proves that another pass has begun.
        Assert.True(asked.Count > 2); // asked again
    }

    [Fact]
    public void Switched_off_the_clock_is_inactive_and_never_verified()
    {
        Answer("http://b/", 200, "Tue, 05 Mar 2024 10:00:00 GMT");
        // Set before the clock is created, because the switch has to be in place when the
        // component is activated.
        RealTimeController.IsSyncTime = static () => false;
        var clock = Clock("http://b/");
        test.Tick(5);
        Assert.False(clock.SceneObject.ActiveSelf);
        Assert.False(clock.Verified());
        // A switched-off clock still registers as the instance, so callers can find it and see
        // that it is not verified.
        Assert.Same(clock, RealTimeController.Instance);
        Assert.Empty(asked);
    }

    [Fact]
    public void An_empty_list_ends_its_first_pass_at_once_and_asks_no_more()
    {
        using var log = new LogCapture();
        // No arguments give an empty address array, not null.
        var clock = Clock();
        test.Tick(5);
        Assert.Equal(RealTimeController.MyState.Waiting, clock.MyStateRef);
        // Exactly one error after five ticks shows that the empty pass is not repeated.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }
}
