/*
 * Drives the engine's routines from a fresh World per test, moving time only by World.Tick in 20
 * ms frames. Bodies write to the shared log or to captured locals, so the assertions read both the
 * order of steps and the frame in which they ran. Steps is the common body, and Host can also
 * start a routine from within its own Update. Each body runs to its first wait inside
 * StartRoutine, so entries can exist before the first tick.
 */
using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class RoutineTests : SceneTest
{
    readonly List<string> log = [];

    sealed class Host : Behaviour
    {
        /// <summary>
        /// Holds the factory for a routine to start on the next Update; null means there is nothing
        /// to start.
        /// </summary>
        public Func<IEnumerator>? OnUpdate;

        protected override void Update()
        {
            if (OnUpdate is { } start)
            {
                // Cleared before the start so that the factory runs for one Update and not again
                // on later frames.
                OnUpdate = null;
                StartRoutine(start());
            }
        }
    }

    Host MakeHost(string name = "host") => Make(name).AddComponent<Host>();

    /// <summary>
    /// Logs one entry before each wait and the end entry on the resume after the last, so count
    /// waits need count resumes: ("a", 2) logs a0 at the start, a1 on the first tick and a.end on
    /// the second. Without a wait factory it yields null, which is one frame.
    /// </summary>
    IEnumerator Steps(string name, int count, Func<object?>? wait = null)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name}{i}");
            yield return wait?.Invoke();
        }
        log.Add($"{name}.end");
    }

    [Fact]
    public void RunsToFirstWaitInsideStartThenResumesInStartOrderOncePerFrame()
    {
        var host = MakeHost();
        host.StartRoutine(Steps("a", 2));
        host.StartRoutine(Steps("b", 2));
        Assert.Equal(["a0", "b0"], log);
        World.Tick(Frame);
        World.Tick(Frame);
        Assert.Equal(["a0", "b0", "a1", "b1", "a.end", "b.end"], log);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void NestedEnumeratorsRunInlineAndYieldedRoutinesAreWaitedFor()
    {
        var host = MakeHost();
        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Steps("inner", 1); // nested: its first step runs at once
            log.Add("after-inner");
            yield return host.StartRoutine(Steps("other", 2));
            log.Add("after-other");
        }
        host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner0"], log);
        // At least three resumes are needed, one for inner and two for other. The assertion fixes
        // the order of the entries, not the tick of each.
        for (int i = 0; i < 4; i++)
            World.Tick(Frame);
        Assert.Equal(
            ["outer", "inner0", "inner.end", "after-inner", "other0", "other1", "other.end", "after-other"],
            log
        );
    }

    [Fact]
    public void StopsByHandleOrWithItsOwnerAndRunsFinallyBlocks()
    {
        var parent = Make("parent");
        var host = Make("host", parent).AddComponent<Host>();
        IEnumerator Guarded(string name)
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                log.Add($"{name}.finally");
            }
        }
        // Both bodies enter their try block during the start. That matters because disposing an
        // iterator that has not reached its try would run no finally block.
        var byHandle = host.StartRoutine(Guarded("handle"));
        host.StartRoutine(Guarded("ancestor"));
        byHandle.Stop();
        Assert.False(byHandle.IsRunning);
        parent.SetActive(false); // deactivating an ancestor ends routines below it
        Assert.Equal(["handle.finally", "ancestor.finally"], log);
        // The owner is made active again and ticked so that a routine merely suspended would show
        // up in the count.
        parent.SetActive(true);
        World.Tick(Frame);
        Assert.Equal(0, World.Routines.Count); // enabling again does not bring them back

        host.StartRoutine(Guarded("destroyed"));
        World.DestroyImmediate(host);
        Assert.Equal("destroyed.finally", log[^1]);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void EndOfFrameStartedInUpdateResumesInThatSameFrame()
    {
        var host = MakeHost();
        int frameResumed = -1;
        // Started from Update, the routine reaches its first wait in the middle of frame 1, before
        // that frame's end-of-frame step.
        host.OnUpdate = () => EndOfFrame();
        IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            frameResumed = World.Clock.FrameCount;
            yield return Wait.EndOfFrame; // yielded inside the end-of-frame step: the next frame's
            log.Add($"again@{World.Clock.FrameCount}");
        }
        World.Tick(Frame);
        Assert.Equal(1, frameResumed);
        Assert.Empty(log);
        World.Tick(Frame);
        Assert.Equal(["again@2"], log);
    }

    /// <summary>
    /// Scaled waits count 20 ms times the scale per frame: 0.1 s takes 5 frames at scale 1 and 10
    /// at 0.5. The real-time row runs at scale 0 to show that it ignores the scale.
    /// </summary>
    public static TheoryData<string, float, int> TimedWaits =>
        new()
        {
            // wait, time scale, frame of resumption (frames of 20 ms)
            { "frames3", 1, 3 },
            { "seconds0.1", 1, 5 },
            { "seconds0.1", 0.5f, 10 },
            { "real0.1", 0, 5 },
            { "until", 1, 4 },
        };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void WaitsResumeOnTheRightFrame(string kind, float timeScale, int expectedFrame)
    {
        World.Clock.TimeScale = timeScale;
        var host = MakeHost();
        Wait wait = kind switch
        {
            "frames3" => Wait.Frames(3),
            "seconds0.1" => Wait.Seconds(0.1f),
            "real0.1" => Wait.RealSeconds(0.1f),
            _ => Wait.Until(() => World.Clock.FrameCount >= 4),
        };
        // Stays at -1 until the body resumes. The cap of 12 ticks lies above the largest expected
        // frame, 10, so a wait that never ends fails the assertion instead of hanging.
        int resumed = -1;
        IEnumerator Body()
        {
            yield return wait;
            resumed = World.Clock.FrameCount;
        }
        host.StartRoutine(Body());
        for (int i = 0; i < 12 && resumed < 0; i++)
            World.Tick(Frame);
        Assert.Equal(expectedFrame, resumed);
    }

    [Fact]
    public void ScaledSecondsHoldAtTimeScaleZero()
    {
        var host = MakeHost();
        bool resumed = false;
        IEnumerator Body()
        {
            // Shorter than one 20 ms frame, so a single tick at scale 1 is enough once time runs
            // again.
            yield return Wait.Seconds(0.01f);
            resumed = true;
        }
        World.Clock.TimeScale = 0;
        host.StartRoutine(Body());
        for (int i = 0; i < 10; i++)
            World.Tick(Frame);
        Assert.False(resumed);
        World.Clock.TimeScale = 1;
        World.Tick(Frame);
        Assert.True(resumed);
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutineAndIsLogged()
    {
        var host = MakeHost();
        IEnumerator Faulty()
        {
            // Yields first so that the throw happens during a tick and not inside the StartRoutine
            // call.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        host.StartRoutine(Faulty());
        // Started after the faulty routine, so it is still due in the frame where that one throws;
        // its three waits need three of the four ticks.
        host.StartRoutine(Steps("ok", 3));
        for (int i = 0; i < 4; i++)
            World.Tick(Frame);
        Assert.Contains("ok.end", log);
        Assert.Single(Errors);
        Assert.Contains("boom", Errors[0]);
        Assert.True(host.IsActiveAndEnabled);
    }

    [Fact]
    public void CachedWaitsAndNullYieldsDoNotAllocate()
    {
        var host = MakeHost();
        // Built once and shared by the 50 routines, so creating the wait is not part of the
        // measurement.
        var oneFrame = Wait.Frames(1);
        IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return oneFrame;
                yield return Wait.EndOfFrame;
            }
        }
        for (int i = 0; i < 50; i++)
            host.StartRoutine(Loop());
        // Warm-up ticks take each loop through its three kinds of wait, leaving first-use
        // allocations outside the measured span.
        for (int i = 0; i < 10; i++)
            World.Tick(Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            World.Tick(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
