/*
 * Checks the animation clips and poses built in code for the hero and the zombies: which clips a
 * set holds, when their events fire, and where hands, feet and the root end up. Each test builds
 * what it needs through HeroClips, ZombieClips, Stances or Locomotion, so the tests share no state
 * and run in any order. Events are found by matching FunctionName to a ClipEvents constant, with
 * times in seconds from the clip's start. Bone positions come from Reach.World on a bare pose,
 * with no scene or player.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Tests.Characters;

public class ClipTests
{
    /// <summary>
    /// One row for each pair of clip and event, so "Reload" has two rows: the magazine going out
    /// and the magazine going in are separate events.
    /// </summary>
    [Theory]
    [InlineData("Fire", ClipEvents.Fire)]
    [InlineData("Reload", ClipEvents.MagazineOut)]
    [InlineData("Reload", ClipEvents.MagazineIn)]
    [InlineData("Switch", ClipEvents.SwitchGun)]
    [InlineData("Melee", ClipEvents.MeleeHit)]
    [InlineData("Throw", ClipEvents.ThrowRelease)]
    [InlineData("Die", ClipEvents.DeathLanded)]
    public void HeroClipsCarryTheEventsThatActionsWaitOn(string clip, string evt)
    {
        var c = HeroClips.Build(HeroStance.LowReady)[clip];
        // Fails on a second event of the same name as well as on a missing one.
        var e = Assert.Single(c.Events, e => e.FunctionName == evt);
        Assert.InRange(e.Time, 0, c.Length);
    }

    /// <summary>
    /// The sets must match exactly: an extra clip fails just as a missing one does, so adding or
    /// renaming a clip means editing the list here too.
    /// </summary>
    [Fact]
    public void TheCastHasEveryClipTheStepNames()
    {
        string[] hero =
        [
            "Idle",
            "Move",
            "Run",
            "Aim",
            "Fire",
            "Reload",
            "Switch",
            "Melee",
            "Melee1",
            "Melee2",
            "Melee3",
            "Throw",
            "CoverIn",
            "CoverPeek",
            "CoverOut",
            "CoverCrouch",
            "CoverBack",
            "CoverStepIn",
            "CoverStepOut",
            "ReloadDucked",
            "ReloadBack",
            "Jump",
            "Grabbed",
            "Win",
            "Die",
        ];
        // One list serves all five styles below, so a clip given to one style has to exist in the
        // others.
        string[] zombie =
        [
            "Idle",
            "Move",
            "AppearGround",
            "AppearWall",
            "AppearDoor",
            "Attack",
            "Bite",
            "HitFront",
            "HitBack",
            "HitLeft",
            "HitRight",
            "HitHead",
            "HitLegs",
            "Crawl",
            "CrawlBite",
            "LoseLeg",
            "Leap",
            "Spit",
            "BurnRun",
            "Explode",
            "LeapStrike",
            "Roar",
            "Dance",
            "Taser",
            "AvoidLeft",
            "AvoidRight",
            "DeathForward",
            "DeathBackward",
        ];
        // Both sides are sorted, so the order in which clips are listed or built does not matter.
        Assert.Equal(hero.Order(), HeroClips.Build(HeroStance.LowReady).Keys.Order());
        Assert.Equal(zombie.Order(), ZombieClips.Build(ZombieClips.Walker).Keys.Order());
        Assert.Equal(zombie.Order(), ZombieClips.Build(ZombieClips.Runner).Keys.Order());
        Assert.Equal(zombie.Order(), ZombieClips.Build(ZombieClips.Spitter).Keys.Order());
        Assert.Equal(zombie.Order(), ZombieClips.Build(ZombieClips.Hazmat).Keys.Order());
        Assert.Equal(zombie.Order(), ZombieClips.Build(ZombieClips.Jumper).Keys.Order());
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Bite")]
    [InlineData("CrawlBite")]
    public void AnAttackWindsUpBeforeItLands(string name)
    {
        foreach (var style in new[] { ZombieClips.Walker, ZombieClips.Runner })
        {
            var clip = ZombieClips.Build(style)[name];
            // Single throws when the event is absent or doubled, so the clip must carry exactly
            // one commit and one hit.
            float commit = clip.Events.Single(e => e.FunctionName == ClipEvents.AttackCommit).Time;
            float hit = clip.Events.Single(e => e.FunctionName == ClipEvents.AttackHit).Time;
            // Measured from the clip's start: a hit at 0.35 s fails even if the clip itself is
            // long.
            Assert.True(hit >= 0.4f, "a player needs time to read the wind-up");
            Assert.True(commit < hit);
        }
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Bite")]
    public void AnAttackTellsTheRelayAtTheStrike(string name)
    {
        // The relay lands the hit on "AttackDone"; the attack state is left before the clip's end, so the event
        // must come with the strike, well inside the clip.
        foreach (var style in new[] { ZombieClips.Walker, ZombieClips.Runner })
        {
            var clip = ZombieClips.Build(style)[name];
            var done = Assert.Single(clip.Events, e => e.FunctionName == ClipEvents.AttackDone);
            float hit = clip.Events.Single(e => e.FunctionName == ClipEvents.AttackHit).Time;
            // The times are compared without a tolerance, so both events should be placed from the
            // same value, not from two calculations that may round differently.
            Assert.Equal(hit, done.Time);
            // In a clip of 1.5 s the strike has to come before 1.2 s.
            Assert.True(done.Time < clip.Length * 0.8f, $"{name} lands its hit too late");
        }
    }

    [Theory]
    [InlineData("DeathForward", ClipEvents.DeadDone)]
    [InlineData("DeathBackward", ClipEvents.DeadDone)]
    public void ZombieClipsTellTheRelayWhenADeathHasPlayedOut(string name, string evt)
    {
        foreach (var style in new[] { ZombieClips.Walker, ZombieClips.Runner })
        {
            var clip = ZombieClips.Build(style)[name];
            var e = Assert.Single(clip.Events, e => e.FunctionName == evt);
            // The event is compared with itself too, hence "<="; another event at the very same
            // time also passes.
            Assert.True(clip.Events.All(other => other.Time <= e.Time), $"{evt} comes last in {name}");
            // Only the last 0.05 s counts as played out: in a clip of 2 s, from 1.95 s on.
            Assert.InRange(e.Time, clip.Length - 0.05f, clip.Length);
        }
    }

    /// <summary>
    /// Names are passed instead of gaits, and the test looks each one up by reflection; nameof
    /// makes a renamed gait a compile error here.
    /// </summary>
    public static TheoryData<string> Gaits =>
        new() { nameof(Gait.Walk), nameof(Gait.Run), nameof(Gait.Shamble), nameof(Gait.Lunge) };

    /// <summary>
    /// With root motion moving the figure on, a foot on the ground must stay where it landed: its world position
    /// over the middle of its stance drifts by no more than a centimetre.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gaits))]
    public void APlantedFootDoesNotSlide(string gaitName)
    {
        // GetField sees public fields only, so a gait turned into a property would come back null
        // and break this line. The null given to GetValue stands for "no instance", as the fields
        // are static.
        var gait = (Gait)typeof(Gait).GetField(gaitName)!.GetValue(null)!;
        var upper = Stances.Relaxed();
        Vector3? first = null;
        // u is the share of the cycle gone by. Sampling starts at 0.1 and ends at 70% of the
        // stance, which leaves out the landing and the push-off: with a stance of 0.6 it runs to
        // about 0.42.
        for (float u = 0.1f; u <= gait.Stance * 0.7f; u += 0.02f)
        {
            var pose = Locomotion.Sample(gait, upper, u);
            // In the pose's own space a planted foot travels backwards, so the distance the root
            // has covered is added along +Z. At 1.5 m/s, a cycle of 1 s and u = 0.2 that is 0.3 m.
            var foot = Reach.World(pose, HumanBone.LeftFoot).Position + new Vector3(0, 0, gait.Speed * u * gait.Cycle);
            // Drift is measured from the first sample, not from the one before, so a slow slide
            // adds up and is caught.
            first ??= foot;
            Assert.True(
                Vector3.Distance(first.Value, foot) < 0.01f,
                $"{gaitName} left foot slid to {foot} from {first} at {u}"
            );
            Assert.InRange(foot.Y, 0.07f, 0.1f);
        }
        var clip = Locomotion.Cycle("Test", gait, upper);
        Assert.True(clip.HasRootMotion && clip.Loop);
        // A cycle is two steps, one for each foot.
        Assert.Equal(2, clip.Events.Count(e => e.FunctionName == ClipEvents.FootStep));
    }

    [Fact]
    public void BothHandsStayOnTheGunInEveryHold()
    {
        var grip = Stances.AimGrip;
        // Straight ahead, and turned on all three axes at once (radians), so a hold that is right
        // only for an unturned gun fails.
        foreach (var turn in new[] { Quaternion.Identity, Quaternion.CreateFromYawPitchRoll(-0.4f, 0.5f, 0.2f) })
        {
            var pose = Stances.Hold(Stances.AimBody(), grip, turn);
            var right = Reach.World(pose, HumanBone.RightHand);
            var left = Reach.World(pose, HumanBone.LeftHand).Position;
            Assert.True(Vector3.Distance(right.Position, grip) < 0.005f);
            // The fore-grip's offset is given in the gun's frame, so it is turned with the gun
            // before it is added to the grip.
            var fore = grip + Vector3.Transform(new Vector3(-0.03f, 0.01f, Stances.ForeGrip), turn);
            Assert.True(Vector3.Distance(left, fore) < 0.005f, $"support hand at {left}, fore-grip at {fore}");
            // The gun socket's frame is the gun's: the hand's rotation is the turn times the grip rotation.
            var expected = turn * Stances.GripRotation;
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // dot product is the cosine of half the angle between them, so 0.999 allows about 5
            // degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(right.Rotation, expected)) > 0.999f);
        }
    }

    [Theory]
    [InlineData("AvoidLeft", -1)]
    [InlineData("AvoidRight", 1)]
    public void TheDodgeCarriesTheBodyAStepToItsSideQuickly(string name, float side)
    {
        // "AvoidType" 0 picks the left clip and 1 the right: each must move the body off the line of fire, to its
        // own side, without turning it and fast enough to beat the next shot.
        var clip = ZombieClips.Build(ZombieClips.Runner)[name];
        // The last key of the root track is where the dodge leaves the body.
        var end = Assert.IsType<Track<Vector3>>(clip.RootPosition).Keys[^1].Value;
        // Multiplying by side lets one check serve both clips: a left dodge ending at X = -1.2
        // gives -1.2 * -1 = 1.2, which passes, while a step to the wrong side turns negative.
        Assert.True(end.X * side >= 1, $"{name} ends at {end}");
        Assert.True(MathF.Abs(end.Z) < 0.5f);
        // A clip with no yaw track does not turn, so null is read as an empty list, which
        // Assert.All accepts.
        Assert.All(clip.RootYaw?.Keys ?? [], k => Assert.Equal(0, k.Value));
        Assert.True(clip.Length <= 1);
    }
}
