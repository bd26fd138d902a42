using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Analytics;

/// <summary>
/// The shot statistics of a developer's balance work: shots, hits and damage per wave, one tab-separated line per
/// wave appended to "TrackingPerformanceShootInBattle.tlb" in the data folder when a battle ends. It switches itself
/// off at creation and leaves <see cref="Instance"/> empty, so a normal run records nothing; a developer who makes it
/// the instance (<see cref="MakeInstance"/>) and enables it gets the file.
/// </summary>
public sealed class TrackingPerformanceShootInBattle : Behaviour
{
    public const string FileName = "TrackingPerformanceShootInBattle.tlb";

    public const string Header =
        "IdMission\tTimeStart\tTimeEnd\tTimeBattle\tWaveCount\tShot\tShotHit\tIsWin\tIsForfeit\tWave\tTimeFirstShot\t"
        + "TimeLastShot\tTimeWave\tShot\tShotHit\tDamgeByGun\tDamgeOnZombie\t\n";

    static TrackingPerformanceShootInBattle? instance;

    public static TrackingPerformanceShootInBattle? Instance => instance ? instance : null;

    /// <summary>The shot clock: scaled seconds of the frames in which this is the instance.</summary>
    public float TimeSecond;
    public DataShootInBattle? CurDataShootInBattle;
    public DataShootInWave? CurDataShootInWave;
    public string PathFileName = "";

    /// <summary>Developer switch: writes the header into a new file on the next frame.</summary>
    public bool IsTestWriteFile;

    /// <summary>Battle records that nothing fills; kept with the component.</summary>
    public List<DataShootInBattle> ListDataShootInBattle = [];

    protected override void Awake()
    {
        string folder = SceneObject.World.GetService<HostContext>()?.DataFolder ?? ".";
        PathFileName = folder + "/" + FileName;
        instance = null;
        Enabled = false;
    }

    /// <summary>Makes this the recording instance and switches it on: the developer's way in.</summary>
    public void MakeInstance()
    {
        instance = this;
        Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        if (instance != this)
            return;
        TimeSecond += Time.DeltaTime;
        if (IsTestWriteFile)
        {
            IsTestWriteFile = false;
            LogToFile("");
        }
    }

    public void NewBattle(int idMission, int waveCount) =>
        CurDataShootInBattle = new DataShootInBattle
        {
            IdMission = idMission,
            TimeStart = TimeSecond,
            WaveCount = waveCount,
        };

    /// <summary>Makes a wave current; a wave started again keeps its counts and damage, and its times start afresh.</summary>
    public void NewWave(int curWave)
    {
        if (CurDataShootInBattle is not { } battle)
            return;
        if (!battle.DicDataShootInWave.TryGetValue(curWave, out var wave))
            battle.DicDataShootInWave[curWave] = wave = new DataShootInWave();
        wave.Wave = curWave;
        wave.TimeFirstShot = -1;
        wave.TimeLastShot = -1;
        CurDataShootInWave = wave;
    }

    /// <summary>Counts one hit and its damage; a hit that leaves the zombie dead stamps the last-shot time.</summary>
    public void Hit(double damage, Zombie zombie)
    {
        if (CurDataShootInWave is not { } wave)
            return;
        if (wave.TimeFirstShot < 0)
            wave.TimeFirstShot = TimeSecond;
        wave.DamgeOnZombie += damage;
        wave.ShotHit++;
        if (CurDataShootInBattle is { } battle)
            battle.ShotHit++;
        if (zombie.IsDead())
        {
            wave.TimeLastShot = TimeSecond;
            if (CurDataShootInBattle is { } b)
                b.TimeEnd = TimeSecond;
        }
    }

    /// <summary>One shot of the hero with the damage it may deal.</summary>
    public void Shot(double damage)
    {
        if (CurDataShootInWave is not { } wave)
            return;
        if (wave.TimeFirstShot < 0)
            wave.TimeFirstShot = TimeSecond;
        wave.DamgeByGun += damage;
        wave.Shot++;
        if (CurDataShootInBattle is { } battle)
            battle.Shot++;
    }

    /// <summary>A zombie hit the hero: the wave's first-hit time, when none is recorded yet.</summary>
    public void WaveStartByBehit()
    {
        if (CurDataShootInWave is { TimeFirstShot: < 0 } wave)
            wave.TimeFirstShot = TimeSecond;
    }

    /// <summary>The battle ended: won, or lost by death or forfeit. Appends one line per wave.</summary>
    public void EndBattle(bool isWin, bool isForfeit)
    {
        if (CurDataShootInBattle is not { } battle)
            return;
        battle.IsWin = isWin;
        battle.IsForfeit = isForfeit;
        LogToFile(Lines(battle, TimeSecond));
    }

    /// <summary>The battle's lines in the device's number format, each field followed by a tab.</summary>
    public static string Lines(DataShootInBattle battle, float clockAtEnd)
    {
        var culture = CultureInfo.CurrentCulture;
        float timeBattle = battle.TimeEnd - battle.TimeStart;
        if (timeBattle <= 0)
            timeBattle = clockAtEnd - battle.TimeStart;
        var text = new StringBuilder();
        foreach (var wave in battle.DicDataShootInWave.Values)
        {
            float timeWave = wave.TimeLastShot - wave.TimeFirstShot;
            object[] fields =
            [
                battle.IdMission,
                battle.TimeStart,
                battle.TimeEnd,
                timeBattle,
                battle.WaveCount,
                battle.Shot,
                battle.ShotHit,
                battle.IsWin ? "True" : "False",
                battle.IsForfeit ? "True" : "False",
                wave.Wave,
                wave.TimeFirstShot,
                wave.TimeLastShot,
                timeWave > 0.1f ? timeWave : 0f,
                wave.Shot,
                wave.ShotHit,
                Math.Round(wave.DamgeByGun).ToString("N0", culture),
                Math.Round(wave.DamgeOnZombie).ToString("N0", culture),
            ];
            foreach (var field in fields)
                text.Append(field is IFormattable f ? f.ToString(null, culture) : field).Append('\t');
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Appends to the log; a missing or empty log starts with the header line.</summary>
    public void LogToFile(string text)
    {
        try
        {
            string old = File.Exists(PathFileName) ? File.ReadAllText(PathFileName) : "";
            File.WriteAllText(PathFileName, (old.Length == 0 ? Header : old) + text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The shot statistics could not be written: " + e.Message);
        }
    }
}
