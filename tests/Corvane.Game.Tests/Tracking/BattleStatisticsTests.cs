/*
 * Checks the frame-rate sampler and the shot log with hand-fed numbers instead of a running game.
 * The sampler receives frame lengths through Tick, closes a sample when about a second has passed,
 * and publishes its results in static fields that are cleared after each test. The shot statistics
 * are tested in two steps: Lines turns a finished battle into tab-separated text, and the
 * NewBattle, NewWave, Shot and EndBattle calls write such text to a file.
 */
using System.Globalization;
using Corvane.Game.Analytics;

namespace Corvane.Game.Tests.Tracking;

/// <summary>The frame-rate sampler's windows and the shot statistics' lines.</summary>
public sealed class BattleStatisticsTests : IDisposable
{
    /// <summary>
    /// The results and the InBattle flag are static, so without this reset one test's battle would
    /// change the window of the next.
    /// </summary>
    public void Dispose() => CounterFramePerSecond.ResetProcessState();

    /// <summary>Runs whole one-second samples of the given frame counts (powers of two, so the seconds add up exactly).</summary>
    static void Samples(CounterFramePerSecond sampler, params int[] frameCounts)
    {
        foreach (int frames in frameCounts)
            for (int i = 0; i < frames; i++)
                sampler.Tick(1f / frames);
    }

    [Fact]
    public void OutsideABattleTheLastTenSamplesGiveTheExtremes()
    {
        var sampler = new CounterFramePerSecond();
        sampler.ResetFPS();
        // The minimum starts high so that the first real sample replaces it.
        Assert.Equal(10000, CounterFramePerSecond.MinFPS);
        // Twelve samples go in and ten stay, so the 4 and the 128 drop out. Five of 32 and five of
        // 64 remain, which gives 480 / 10 = 48 for the average.
        Samples(sampler, 4, 128, 32, 32, 32, 32, 32, 64, 64, 64, 64, 64);
        Assert.Equal(10, sampler.Samples.Count);
        Assert.Equal(32, CounterFramePerSecond.MinFPS);
        Assert.Equal(64, CounterFramePerSecond.MaxFPS);
        Assert.Equal(48, CounterFramePerSecond.AvgFPS);
    }

    [Fact]
    public void InABattleTheLowestSampleStaysAfterItLeavesTheWindowAndTheEndRecordsIt()
    {
        var sampler = new CounterFramePerSecond();
        CounterFramePerSecond.InBattle = true;
        sampler.ResetFPS();
        Samples(sampler, 16);
        // With the 16 there are 1001 samples for a window of 1000. The average of exactly 64 shows
        // that the 16 has left, while the minimum still remembers it.
        for (int i = 0; i < 1000; i++)
            Samples(sampler, 64);
        Assert.Equal(1000, sampler.Samples.Count);
        Assert.Equal(16, CounterFramePerSecond.MinFPS);
        Assert.Equal(64, CounterFramePerSecond.AvgFPS);
        sampler.RecordFPSBattle();
        Assert.Equal(16, CounterFramePerSecond.MinFPSInBattle);
        Assert.Equal(64, CounterFramePerSecond.MaxFPSInBattle);
    }

    [Fact]
    public void AHitchDividesTheFramesByTheIntervalsRealLength()
    {
        var sampler = new CounterFramePerSecond();
        sampler.ResetFPS();
        for (int i = 0; i < 29; i++)
            sampler.Tick(1f / 64);
        // The 29 short frames last 0.453125 seconds and this one fills the total up to 1.5, so the
        // rate is 30 / 1.5 = 20 and not the 30 frames counted.
        sampler.Tick(1.5f - 29f / 64); // the 30th frame brings the interval's clock to -0.5
        Assert.Equal(20, CounterFramePerSecond.FPS);
    }

    [Fact]
    public void EachWaveIsOneLineThatRepeatsTheBattlesColumns()
    {
        var battle = new DataShootInBattle
        {
            IdMission = 1002001,
            TimeStart = 2,
            WaveCount = 3,
            IsWin = true,
        };
        battle.DicDataShootInWave[1] = new DataShootInWave
        {
            Wave = 1,
            TimeFirstShot = 3,
            TimeLastShot = 3.05f,
            Shot = 4,
            ShotHit = 2,
            DamgeByGun = 1234.4,
            DamgeOnZombie = 99.5,
        };
        battle.DicDataShootInWave[2] = new DataShootInWave { Wave = 2 }; // no kill: both times stay -1
        var culture = CultureInfo.CurrentCulture;
        // The thousands comma and decimal point depend on the thread's culture, so it is fixed
        // here and restored in the finally block.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var lines = TrackingPerformanceShootInBattle.Lines(battle, clockAtEnd: 9.5f).Split('\n');
            Assert.Equal(3, lines.Length); // two lines and the end
            var first = lines[0].Split('\t');
            Assert.Equal(18, first.Length); // 17 fields, each followed by a tab
            // The 7.5 is the end clock minus TimeStart, 9.5 - 2. Damage is rounded to whole
            // numbers with grouping, so 1234.4 becomes "1,234" and 99.5 becomes "100".
            Assert.Equal(
                [
                    "1002001",
                    "2",
                    "0",
                    "7.5",
                    "3",
                    "0",
                    "0",
                    "True",
                    "False",
                    "1",
                    "3",
                    "3.05",
                    "0",
                    "4",
                    "2",
                    "1,234",
                    "100",
                ],
                first[..17]
            );
            // Field 11 holds the time of the last shot, which keeps its -1 in a wave without one.
            Assert.Equal("-1", lines[1].Split('\t')[11]);
            Assert.Equal("0", lines[1].Split('\t')[12]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheLogStartsWithTheHeaderAndAppendsBattles()
    {
        using var folder = new Hub.TempFolder();
        var stats = new TrackingPerformanceShootInBattle { PathFileName = Path.Combine(folder.Path, "shots.tlb") };
        stats.NewWave(1); // before a battle: ignored
        stats.Shot(10);
        stats.NewBattle(7, 1);
        stats.NewWave(1);
        stats.Shot(10);
        stats.EndBattle(isWin: false, isForfeit: true);
        stats.EndBattle(isWin: false, isForfeit: true);
        var text = File.ReadAllText(stats.PathFileName);
        Assert.StartsWith(TrackingPerformanceShootInBattle.Header, text, StringComparison.Ordinal);
        // Empty pieces are dropped so that the line break ending the file is not counted as a
        // line.
        Assert.Equal(3, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
