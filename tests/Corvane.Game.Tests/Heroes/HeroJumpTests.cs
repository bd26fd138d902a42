/*
 * Tests the two static rules behind a hero's jump across a link: which setup entry serves the
 * crossing, and how fast its flight plays. The nearer end gives the direction, then direction and
 * area together pick an entry from the shared table. No test builds a world, since the static
 * calls take their whole input as arguments.
 */
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroJumpTests
{
    static HeroDataJumpSetup Entry(bool up, int area, int anim) =>
        new()
        {
            IsJumpUp = up,
            AreaType = area,
            JumpTypeAnim = anim,
            TimeStartJump = 0.3f,
            TimeEndJump = 0.7f,
            SpeedJump = 4,
            LenghtJump = 2.5f,
        };

    static readonly HeroDataJumpSetup[] Setups =
    [
        Entry(true, 2, 1),
        Entry(false, 2, 2),
        Entry(true, 2, 3), // the last matching entry wins
        Entry(false, 5, 4),
    ];

    [Theory]
    [InlineData(1f, 3f, 2, true, 3)] // nearer the start: start to end, the last "up" entry
    [InlineData(3f, 1f, 2, false, 2)] // nearer the end: end to start
    [InlineData(2f, 2f, 2, false, 2)] // exactly halfway: end to start
    [InlineData(3f, 1f, 5, false, 4)]
    public void The_crossing_takes_the_entry_of_its_direction_and_area(
        float toStart,
        float toEnd,
        int area,
        bool up,
        int anim
    )
    {
        var chosen = HeroJumpController.ChooseSetup(Setups, area, toStart, toEnd, out bool isUp);
        Assert.Equal(up, isUp);
        Assert.Equal(anim, chosen!.JumpTypeAnim);
    }

    [Fact]
    public void An_area_without_an_entry_for_the_direction_has_none()
    {
        // Distances 1 and 3 make this an up crossing, and area 5 holds only a down entry.
        Assert.Null(HeroJumpController.ChooseSetup(Setups, 5, 1, 3, out _));
        Assert.Null(HeroJumpController.ChooseSetup(Setups, 9, 3, 1, out _));
    }

    [Fact]
    public void The_flight_runs_faster_over_a_shorter_link_and_never_at_a_broken_speed()
    {
        var e = Entry(true, 2, 1);
        // The length 2.5 times the window 0.7 - 0.3, over a link time of 2 / 4, gives a speed of
        // 2.
        Assert.Equal(2.5f * 0.4f / (2f / 4), HeroJumpController.FlightSpeed(e, 2), 4);
        Assert.True(HeroJumpController.FlightSpeed(e, 1) > HeroJumpController.FlightSpeed(e, 3));
        // A link of length 0 would put a zero in the divisor; the speed falls back to 1.
        Assert.Equal(1, HeroJumpController.FlightSpeed(e, 0));
    }
}
