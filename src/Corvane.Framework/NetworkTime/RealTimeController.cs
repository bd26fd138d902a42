using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.NetworkTime;

/// <summary>
/// Learns the true time once from the "date" header of the first web address that answers, then keeps it running on
/// the engine's real time. Readers refuse to act until <see cref="Verified"/>.
/// </summary>
public sealed class RealTimeController : Behaviour
{
    public enum MyState
    {
        Request = 0,
        Waiting = 1,
        Detected = 2,
    }

    public const long TicksPerSecond = 10_000_000;

    /// <summary>How long one address may take to answer before it counts as failed.</summary>
    public const float RequestTimeoutSeconds = 10f;

    const string HttpDatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Number of passes in which every address failed.</summary>
    static int countRequest;

    public static RealTimeController? Instance { get; private set; }

    /// <summary>
    /// The developer switch of network time, read once at creation; the game points it at its settings. Unset means on.
    /// </summary>
    public static Func<bool>? IsSyncTime { get; set; }

    public MyState MyStateRef;

    /// <summary>The web addresses to ask, in order.</summary>
    public string[] urls = [];

    public DateTime DateTimeDetected;

    /// <summary>Whole seconds since 1970-01-01 UTC of the network time; 64-bit, so it runs past 2038.</summary>
    public long Timestamp;

    readonly DateTime tempDTSplit = Epoch;
    float deltaTime; // real seconds since start-up at the last advance
    long realTimeTicks; // network time in 100 ns ticks since the epoch

    public bool Verified() => MyStateRef == MyState.Detected;

    /// <summary>Forgets the clock of an ended run.</summary>
    internal static void Reset()
    {
        Instance = null;
        countRequest = 0;
    }

    /// <summary>The network time as the device's local time.</summary>
    public DateTime RealTimeLocalDateTime => tempDTSplit.AddSeconds(Timestamp).ToLocalTime();

    public long RealTimeTicks
    {
        get => realTimeTicks;
        set
        {
            realTimeTicks = value;
            deltaTime = RealNow;
        }
    }

    static float RealNow => (float)World.Current.Clock.RealtimeSinceStartup;

    protected override void Awake()
    {
        if (IsSyncTime is { } sync && !sync())
            SceneObject.SetActive(false);
        Instance = this;
    }

    protected override void Update()
    {
        switch (MyStateRef)
        {
            case MyState.Detected:
                float now = RealNow;
                realTimeTicks += (long)((now - deltaTime) * (float)TicksPerSecond);
                deltaTime = RealNow;
                Timestamp = realTimeTicks / TicksPerSecond;
                break;
            case MyState.Request:
                if (SceneObject.World.GetService<IWebTransport>() is not null)
                {
                    StartRoutine(RoutineGetDateTime());
                    MyStateRef = MyState.Waiting;
                }
                break;
        }
    }

    /// <summary>One pass over the addresses, a frame at a time; each request is given up after its time-out.</summary>
    public IEnumerator RoutineGetDateTime()
    {
        int errors = 0;
        var addresses = urls ?? [];
        foreach (var url in addresses)
        {
            Log.Info("CoroutineGetDateTime " + url);
            var transport = SceneObject.World.GetService<IWebTransport>();
            DateTime? parsed = null;
            if (transport is not null && !string.IsNullOrEmpty(url))
            {
                using var cancel = new CancellationTokenSource();
                var request = new WebRequest { Url = url, Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds) };
                var task = transport.SendAsync(request, cancel.Token);
                double started = World.Current.Clock.RealtimeSinceStartup;
                try
                {
                    // An answer is read on a later frame at the earliest, as a network answer would be.
                    do
                    {
                        yield return null;
                    } while (
                        !task.IsCompleted && World.Current.Clock.RealtimeSinceStartup - started < RequestTimeoutSeconds
                    );
                }
                finally
                {
                    if (!task.IsCompleted)
                        cancel.Cancel(); // timed out, or the routine was stopped: drop the request
                }
                if (task.IsCompletedSuccessfully)
                    parsed = ParseDate(task.GetAwaiter().GetResult()); // already complete: does not block
            }
            if (parsed is { } utc)
            {
                DateTimeDetected = utc;
                Timestamp = (long)Math.Floor((utc - Epoch).TotalSeconds);
                realTimeTicks = Timestamp * TicksPerSecond;
                deltaTime = RealNow;
                MyStateRef = MyState.Detected;
                yield break;
            }
            errors++;
        }
        if (errors == addresses.Length)
        {
            MyStateRef = MyState.Request;
            Log.Error("CoroutineGetDateTime " + countRequest);
            countRequest++;
        }
    }

    static DateTime? ParseDate(WebResponse response)
    {
        if (response.Error is not null || response.Status is < 200 or >= 400)
            return null;
        var header = response.GetHeader("date");
        if (
            header is not null
            && DateTime.TryParseExact(
                header,
                HttpDatePattern,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var utc
            )
        )
            return utc;
        return null;
    }
}
