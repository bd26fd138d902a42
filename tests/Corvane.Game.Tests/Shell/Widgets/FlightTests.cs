/*
 * Checks a single reward icon in flight: its number, its timing, the bend of its path and its
 * start delay. Icon makes one with an image and a label and lists it in TopMostVfxView.VfxItems;
 * Pub_Initiation then sets its start, target, delay and amount. After that the tests only advance
 * frames and read the position, the control point or the amount passed to the callback.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Flight;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class FlightTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    EffectCollectResourceController Icon()
    {
        var o = world.Make("Icon");
        RectTransform.Of(o);
        var icon = o.AddComponent<EffectCollectResourceController>();
        icon.ResourceImage = o.AddComponent<Image>();
        var label = world.Make("Count", o.Transform).AddComponent<Text>();
        icon.ResourceCountText = label;
        // Listed by hand because no effect view runs here. The arrival test needs it to see that
        // the icon removes itself from the list.
        TopMostVfxView.VfxItems.Add(o);
        return icon;
    }

    /// <summary>
    /// A count of 1 stays blank unless forced, and 250 shows without forcing. Forcing does not help
    /// 0.0004, which is too small to give a number.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, "")]
    [InlineData(1.0, true, "1")]
    [InlineData(0.0004, true, "")]
    [InlineData(250.0, false, "250")]
    public void A_single_item_flies_without_a_number_unless_forced(double count, bool force, string shown)
    {
        var icon = Icon();
        icon.Pub_Initiation(null, Vector3.Zero, new Vector3(100, 100, 0), 0, count, false, force, null);
        Assert.Equal(shown, icon.ResourceCountText!.Value);
    }

    [Fact]
    public void The_amount_arrives_after_one_real_second_also_while_paused_and_the_icon_goes()
    {
        // The time scale is static, so the finally block has to restore it even when a check
        // fails.
        Time.TimeScale = 0;
        try
        {
            var icon = Icon();
            // Kept apart because the icon is destroyed on arrival, and its object is still needed
            // for the checks.
            var o = icon.SceneObject;
            double arrived = -1;
            icon.Pub_Initiation(
                null,
                new Vector3(10, 20, 0),
                new Vector3(300, 700, 0),
                0,
                5,
                false,
                false,
                v => arrived = v
            );
            Assert.Equal(new Vector3(10, 20, 0), o.Transform.Position);

            world.Frames(50);
            // 50 frames are about 0.83 seconds and 62 are about 1.03, so the amount arrives
            // between the two checks.
            Assert.Equal(-1, arrived);
            world.Frames(12);
            Assert.Equal(5, arrived);
            // The variable still holds its reference; the comparison is true because a destroyed
            // object counts as equal to null.
            Assert.True(o == null, "the icon destroys itself on arrival");
            Assert.DoesNotContain(o, TopMostVfxView.VfxItems);
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void Rising_icons_swing_left_and_falling_icons_arc_up()
    {
        var rising = Icon();
        rising.Pub_Initiation(null, new Vector3(500, 100, 0), new Vector3(500, 600, 0), 0, 1, false, false, null);
        // The midpoint of this path is (500, 350). The control point moves left of it and keeps
        // its height.
        Assert.True(rising.ControlPoint.X < 500 && rising.ControlPoint.Y == 350);

        var falling = Icon();
        falling.Pub_Initiation(null, new Vector3(100, 600, 0), new Vector3(700, 100, 0), 0, 1, false, false, null);
        var mid = new Vector2(400, 350);
        Assert.Equal(mid.X, falling.ControlPoint.X);
        // A falling icon keeps the midpoint's X of 400, and only the height is raised.
        Assert.True(falling.ControlPoint.Y > mid.Y);

        var sideways = Icon();
        sideways.Pub_Initiation_Horizontal(null, new Vector3(100, 100, 0), new Vector3(500, 500, 0), 0, false);
        Assert.True(sideways.ControlPoint.X > 300 && sideways.ControlPoint.Y > 300, "it bends to the right");
    }

    [Fact]
    public void A_delayed_icon_stays_where_it_was_put_until_its_delay_has_passed()
    {
        var icon = Icon();
        icon.Transform.Position = new Vector3(40, 40, 0);
        // The delay of 0.3 seconds is 18 frames: after 15 the icon has not moved, after 25 it is
        // on its way.
        icon.Pub_Initiation(null, new Vector3(40, 40, 0), new Vector3(600, 700, 0), 0.3f, 2, false, false, null);
        world.Frames(15);
        Assert.Equal(new Vector3(40, 40, 0), icon.Transform.Position);
        world.Frames(10);
        Assert.NotEqual(new Vector3(40, 40, 0), icon.Transform.Position);
    }
}
