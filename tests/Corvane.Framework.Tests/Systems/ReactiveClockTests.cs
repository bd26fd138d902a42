/*
 * Checks that R3 timers and frame streams advance with the test world's ticks and not with real
 * time.
 */
using R3;

namespace Corvane.Framework.Tests.Systems;

public sealed class ReactiveClockTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TimersAndFrameStreamsRunOnTheEngineLoop()
    {
        int fired = 0,
            frames = 0;
        using var timer = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired++);
        using var everyFrame = Observable.EveryUpdate().Subscribe(_ => frames++);

        // At 60 ticks a second, 59 fall just short of the timer's second.
        world.Tick(59); // 59/60 s
        Assert.Equal(0, fired);
        world.Tick();
        Assert.Equal(1, fired);
        world.Tick(10);
        Assert.Equal(1, fired);
        // 59 + 1 + 10 ticks, one value each.
        Assert.Equal(70, frames);
        Assert.Equal(world.Clock.UtcNow, ObservableSystem.DefaultTimeProvider.GetUtcNow().UtcDateTime);
    }
}
