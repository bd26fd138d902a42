/*
 * Steps a damage-over-time driver by hand and checks when it ticks, how much it hands over and
 * when it ends. Driver makes a world current, gets a controller from the factory and binds it to a
 * Receiver; after SetupThenStart, Run advances the frames. The Receiver writes down the frame of
 * every call, so timing is asserted as frame numbers. With 0.5 s frames and a tick length of 1,
 * ticks fall on frames 1, 3, 5 and so on.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class DamagePerDurationTests
{
    /// <summary>
    /// The driver books what HandleDealDamage returns as applied, so a share below 1 leaves part of
    /// each tick still owed.
    /// </summary>
    sealed class Receiver(double share = 1) : IDamagePerDurationControllerObserver
    {
        public readonly List<(int Frame, double Amount)> Ticks = [];
        /// <summary>
        /// Frames count from 1, so -1 means that no end was reported.
        /// </summary>
        public int EndFrame = -1;
        public int Frame;

        public double HandleDealDamage(double amount)
        {
            Ticks.Add((Frame, amount));
            return amount * share;
        }

        public void HandleEnd() => EndFrame = Frame;
    }

    static void Run(DamagePerDurationController driver, Receiver receiver, int frames, float dt)
    {
        for (int i = 0; i < frames; i++)
        {
            // Raised before the step, so that a tick given in the very first step is recorded as
            // frame 1.
            receiver.Frame++;
            driver.Step(dt);
        }
    }

    static DamagePerDurationController Driver(Receiver receiver)
    {
        var world = new World();
        // SpawnController takes no world, so one must be current before the driver's scene object
        // is made. InitData then binds the observer, ahead of any SetupThenStart.
        world.MakeCurrent();
        var driver = DamagePerDurationControlleFactory.SpawnController(receiver)!;
        driver.InitData(receiver);
        return driver;
    }

    [Fact]
    public void A_run_ticks_at_once_then_each_tick_length_and_ends_two_frames_after_its_time()
    {
        var receiver = new Receiver();
        var driver = Driver(receiver);
        driver.SetupThenStart(1, 10, 3, receiver);
        Run(driver, receiver, 12, 0.5f);
        // The total of 30 is used up by frame 5: the ticks of frames 7 and 9 are 0 and do not reach the observer.
        Assert.Equal([(1, 10.0), (3, 10.0), (5, 10.0)], receiver.Ticks);
        Assert.Equal(10, receiver.EndFrame);
        Assert.Equal(DamagePerDurationControllerState.End, driver.CurrState);
    }

    [Fact]
    public void With_the_zero_flag_a_run_of_nothing_still_calls_at_start_every_tick_and_at_the_end()
    {
        var receiver = new Receiver();
        var driver = Driver(receiver);
        driver.IsAllowedToRunWhenDamageIs0 = true;
        driver.SetupThenStart(1, 0, 2, receiver);
        Run(driver, receiver, 8, 0.5f);
        Assert.Equal([1, 3, 5, 7], receiver.Ticks.Select(t => t.Frame));
        Assert.All(receiver.Ticks, t => Assert.Equal(0, t.Amount));
        Assert.Equal(8, receiver.EndFrame);

        // The same run without the flag gives no ticks, yet its end still arrives on frame 8: the
        // flag changes the calls and not the length.
        var silent = new Receiver();
        var other = Driver(silent);
        other.SetupThenStart(1, 0, 2, silent);
        Run(other, silent, 8, 0.5f);
        Assert.Empty(silent.Ticks);
        Assert.Equal(8, silent.EndFrame);
    }

    [Fact]
    public void What_the_observer_does_not_apply_is_handed_over_by_the_last_tick()
    {
        var receiver = new Receiver(share: 0.5);
        var driver = Driver(receiver);
        driver.SetupThenStart(1, 10, 2, receiver);
        Run(driver, receiver, 10, 0.5f);
        Assert.All(receiver.Ticks.SkipLast(1), t => Assert.True(t.Amount <= 10));
        // Ticks of 10, 10, 10 leave 20 - 15 = 5; the last tick hands it all over.
        Assert.Equal([10.0, 10.0, 10.0, 5.0], receiver.Ticks.Select(t => t.Amount));
        // The observer applied half of the final 5, so 2.5 stays on the books after the run is
        // over.
        Assert.Equal(2.5, driver.DamageHaveToDealLeft);
    }

    [Fact]
    public void Stopping_at_once_gives_no_last_tick_and_no_end_while_a_forced_stop_ends_next_frame()
    {
        var receiver = new Receiver();
        var driver = Driver(receiver);
        driver.SetupThenStart(1, 10, 3, receiver);
        Run(driver, receiver, 2, 0.5f);
        driver.StopImmediately();
        Run(driver, receiver, 10, 0.5f);
        // Frames 1 and 2 hold just the opening tick; the ten frames after the stop add neither a
        // tick nor an end.
        Assert.Single(receiver.Ticks);
        Assert.Equal(-1, receiver.EndFrame);
        Assert.Equal(0, driver.GetTimeLeft());

        // A stopped driver can be started again without another InitData. The second run gives its
        // opening tick, which makes two in all, and the forced stop then ends it without one more.
        driver.SetupThenStart(1, 10, 3, receiver);
        Run(driver, receiver, 1, 0.5f);
        driver.ForceStop();
        Run(driver, receiver, 1, 0.5f);
        Assert.Equal(receiver.Frame, receiver.EndFrame);
        Assert.Equal(2, receiver.Ticks.Count);
    }

    [Fact]
    public void The_factory_keeps_one_driver_per_observer_and_remakes_a_destroyed_one()
    {
        var world = new World();
        world.MakeCurrent();
        var a = new Receiver();
        var b = new Receiver();
        var first = DamagePerDurationControlleFactory.SpawnController(a)!;
        Assert.Same(first, DamagePerDurationControlleFactory.SpawnController(a));
        var second = DamagePerDurationControlleFactory.SpawnController(b)!;
        Assert.NotSame(first, second);
        Assert.StartsWith("DamagePerDurationController (", second.SceneObject.Name);
        Assert.NotEqual(first.SceneObject.Name, second.SceneObject.Name);
        Assert.Null(DamagePerDurationControlleFactory.SpawnController(null));

        // The factory still knows observer a here, so it has to notice that the driver it kept is
        // destroyed and build a live one.
        world.DestroyImmediate(first.SceneObject);
        var again = DamagePerDurationControlleFactory.SpawnController(a)!;
        Assert.NotSame(first, again);
        Assert.True(again);

        var c = new Receiver();
        var driver = DamagePerDurationControlleFactory.SpawnController(c)!;
        driver.InitData(c);
        driver.SetupThenStart(1, 10, 3, c);
        driver.ForceDealDamageBy(a); // not its observer
        Assert.Empty(c.Ticks);
        // No frame has been stepped since the start, so the single tick comes from this call
        // alone.
        driver.ForceDealDamageBy(c);
        Assert.Single(c.Ticks);
    }
}
