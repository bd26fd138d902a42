/*
 * Feeds hand-made touch lists to InputManager and compares the order of the pointer events it
 * raises. One UpdateTouches call stands for one frame: it maps finger numbers to pointers with ids
 * of their own and announces what changed. Cancellations asked for between frames are announced by
 * the next UpdateTouches, which is why some tests call it with an empty list.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Input;

namespace Corvane.Framework.Tests.Library;

public sealed class InputManagerTests
{
    static (InputManager, List<string>) Manager()
    {
        var world = new World();
        world.MakeCurrent();
        var manager = new SceneObject(world, "input").AddComponent<InputManager>();
        manager.Init();
        var log = new List<string>();
        manager.PointersAdded += p => log.Add($"added {p.Id}");
        manager.PointersPressed += p => log.Add($"pressed {p.Id}");
        manager.PointersReleased += p => log.Add($"released {p.Id}");
        manager.PointersRemoved += p => log.Add($"removed {p.Id}");
        manager.PointersCancelled += p => log.Add($"cancelled {p.Id}");
        manager.PointersUpdated += p => log.Add($"updated {p.Id}");
        return (manager, log);
    }

    /// <summary>
    /// Only finger, phase and x vary; y is fixed at 5, so a default touch is expected at (10, 5).
    /// </summary>
    static Touch T(int finger, TouchPhase phase, float x = 10) => new(finger, new Vector2(x, 5), Vector2.Zero, phase);

    [Fact]
    public void Fingers_become_pointers_with_consecutive_ids_and_a_still_finger_updates_each_frame()
    {
        var (m, log) = Manager();
        m.UpdateTouches([T(0, TouchPhase.Began), T(1, TouchPhase.Began)]);
        Assert.Equal(["added 0", "added 1", "pressed 0", "pressed 1"], log);
        log.Clear();
        m.UpdateTouches([T(0, TouchPhase.Stationary), T(1, TouchPhase.Moved, 30)]);
        m.UpdateTouches([T(0, TouchPhase.Stationary), T(1, TouchPhase.Ended, 30)]);
        // The first call gives the two updates. In the second, the release and removal of pointer
        // 1 come before the update of pointer 0.
        Assert.Equal(["updated 0", "updated 1", "released 1", "removed 1", "updated 0"], log);
        Assert.Equal(new Vector2(10, 5), m.Pointers[0].Position);
        Assert.Equal(1, m.PointersCount);
    }

    [Fact]
    public void A_tap_within_one_frame_is_still_announced_as_a_press_before_its_release()
    {
        var (m, log) = Manager();
        m.UpdateTouches([T(0, TouchPhase.Ended)]); // never seen before: begins and ends now
        Assert.Equal(["added 0", "pressed 0", "released 0", "removed 0"], log);
        Assert.Equal(0, m.PointersCount);
    }

    [Fact]
    public void Cancelling_with_return_continues_the_finger_as_a_new_pointer_and_without_it_ignores_the_rest()
    {
        var (m, log) = Manager();
        m.UpdateTouches([T(0, TouchPhase.Began)]);
        var first = m.Pointers[0];
        // The finger is still down, so it goes on under a new id: pointer 1 is added before 0 is
        // cancelled, then pressed at the old position with FLAG_RETURNED set.
        Assert.True(m.CancelPointer(first, shouldReturn: true));
        log.Clear();
        m.UpdateTouches([]);
        Assert.Equal(["added 1", "cancelled 0", "pressed 1"], log);
        var returned = m.Pointers[0];
        Assert.Equal(Pointer.FLAG_RETURNED, returned.Flags & Pointer.FLAG_RETURNED);
        Assert.Equal(new Vector2(10, 5), returned.Position);

        Assert.True(m.CancelPointer(returned, shouldReturn: false));
        // Delivers the pending cancellation before the log is cleared, so anything logged
        // afterwards could only come from the finger's later touches.
        m.UpdateTouches([]);
        log.Clear();
        m.UpdateTouches([T(0, TouchPhase.Moved, 50)]);
        m.UpdateTouches([T(0, TouchPhase.Ended, 50)]);
        Assert.Empty(log);
        Assert.False(m.CancelPointer(returned, true)); // already cancelled
    }

    [Fact]
    public void Dispose_cancels_every_held_finger_at_the_next_dispatch()
    {
        var (m, log) = Manager();
        m.UpdateTouches([T(0, TouchPhase.Began), T(1, TouchPhase.Began)]);
        log.Clear();
        m.Dispose();
        m.UpdateTouches([]);
        Assert.Equal(["cancelled 0", "cancelled 1"], log);
        Assert.Equal(0, m.PointersCount);
    }
}
