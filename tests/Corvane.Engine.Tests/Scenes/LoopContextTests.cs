/*
 * Checks that code continuing after an await, and work handed to World.Post, runs on the thread
 * that ticks the world and at a fixed step of the frame. The tests complete a task or post a
 * callback between ticks, confirm that nothing has run yet, then tick and look at the result. Two
 * behaviours start their awaits from hooks, one during a tick and one outside it. The last test
 * checks that the synchronization context is restored after a tick.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class LoopContextTests : SceneTest
{
    sealed class Awaiter : Behaviour
    {
        public TaskCompletionSource<int>? Source;
        public readonly List<string> Log = [];
        public int ResumedOnThread = -1;

        protected override void Update()
        {
            if (Source is null)
                return;
            var source = Source;
            // Cleared before the run starts, so later updates do not await the same source again.
            Source = null;
            // Runs up to the await inside Update, where the loop's context is current, and the
            // await captures that context for the rest.
            _ = Run(source);
        }

        async Task Run(TaskCompletionSource<int> source)
        {
            Log.Add("before");
            int value = await source.Task;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            Log.Add($"after {value} frame {World.Current.Clock.FrameCount}");
        }
    }

    [Fact]
    public void AwaitsResumeOnTheLoopAtThePostedWorkStep()
    {
        var a = Make("a").AddComponent<Awaiter>();
        a.Source = new TaskCompletionSource<int>();
        // Kept in a local because Update sets the field to null.
        var source = a.Source;
        World.Tick(Frame);
        Assert.Equal(["before"], a.Log);

        source.SetResult(5); // completed by a service outside the frame
        Assert.Equal(["before"], a.Log); // nothing runs until the loop does
        World.Tick(Frame);
        // The await began in frame 1, and its continuation ran in the next tick, frame 2.
        Assert.Equal(["before", "after 5 frame 2"], a.Log);
        Assert.Equal(Environment.CurrentManagedThreadId, a.ResumedOnThread);
    }

    sealed class AwakeAwaiter : Behaviour
    {
        public static TaskCompletionSource? Source;
        public bool Resumed;
        public int ResumedInFrame = -1;

        protected override async void Awake()
        {
            await Source!.Task;
            Resumed = true;
            ResumedInFrame = World.Current.Clock.FrameCount;
        }
    }

    [Fact]
    public void AnAwaitInAHookRunOutsideATickStillResumesOnTheLoop()
    {
        AwakeAwaiter.Source = new TaskCompletionSource();
        // Awake runs inside this call, with no tick in progress, and still has to capture the
        // loop's context.
        var a = Make("a").AddComponent<AwakeAwaiter>(); // before the first frame, as a host builds its scene
        AwakeAwaiter.Source.SetResult();
        Assert.False(a.Resumed);
        World.Tick(Frame);
        Assert.Equal(1, a.ResumedInFrame);
    }

    [Fact]
    public void PostedWorkRunsInOrderOncePerFrameAndAFaultIsLogged()
    {
        var order = new List<string>();
        World.Post(() => order.Add("1"));
        World.Post(() => throw new InvalidOperationException("bad callback"));
        World.Post(() =>
        {
            order.Add("2");
            // Posted while the queue is being worked off, so it waits for the next tick; work that
            // keeps posting itself therefore cannot hold up a frame.
            World.Post(() => order.Add("posted while running"));
        });
        World.Tick(Frame);
        Assert.Equal(["1", "2"], order);
        Assert.Single(Errors);
        World.Tick(Frame);
        Assert.Equal(["1", "2", "posted while running"], order);
    }

    [Fact]
    public async Task WorkPostedFromAnotherThreadRunsOnTheLoop()
    {
        int ranOn = -1;
        // LongRunning on the default scheduler gives the callback a thread of its own, so the post
        // really comes from elsewhere.
        await Task.Factory.StartNew(
            () => World.Post(() => ranOn = Environment.CurrentManagedThreadId),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        Assert.Equal(-1, ranOn);
        World.Tick(Frame);
        // The test may continue on another thread after the await, so the comparison uses the
        // thread that has just called Tick.
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void TheContextIsInstalledOnlyWhileTicking()
    {
        SynchronizationContext? inside = null;
        World.Post(() => inside = SynchronizationContext.Current);
        var before = SynchronizationContext.Current;
        World.Tick(Frame);
        Assert.Same(World.LoopContext, inside);
        Assert.Same(before, SynchronizationContext.Current);
    }
}
