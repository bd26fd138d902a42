using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>
/// The frame-rate sampler: once a second it measures the frame rate, and keeps the mean, lowest and highest rate of
/// the running battle (its last 1000 samples for the mean, the extremes since the reset) or, outside a battle, of
/// the last 10 samples. The battle screen copies the battle's figures when the battle ends.
/// </summary>
public sealed class CounterFramePerSecond : Behaviour
{
    const int MaxSamplesInBattle = 1000;
    const int MaxSamplesOutside = 10;

    static CounterFramePerSecond? instance;

    public static CounterFramePerSecond? Instance => instance ? instance : null;

    /// <summary>The samples belong to a running battle.</summary>
    public static bool InBattle;

    /// <summary>The last sample, in frames per second.</summary>
    public static float FPS;

    /// <summary>The figures of the current window, in frames per second.</summary>
    public static float AvgFPS,
        MinFPS,
        MaxFPS;

    /// <summary>The lowest, highest and mean frame rate of the last battle, filled by <see cref="RecordFPSBattle"/>.</summary>
    public static float MinFPSInBattle,
        MaxFPSInBattle,
        AvgFPSInBattle;

    /// <summary>Seconds of one sample.</summary>
    public float updateInterval = 1f;

    float timeleft;
    int frames;
    float totalFPS;
    int countFPS;
    readonly Queue<float> listFPSBySecond = new(MaxSamplesInBattle + 1);

    /// <summary>The samples of the window, oldest first.</summary>
    public IReadOnlyCollection<float> Samples => listFPSBySecond;

    /// <summary>Forgets the process-wide figures, as a new process starts with none.</summary>
    public static void ResetProcessState()
    {
        InBattle = false;
        FPS = AvgFPS = MinFPS = MaxFPS = 0;
        MinFPSInBattle = MaxFPSInBattle = AvgFPSInBattle = 0;
    }

    protected override void Start()
    {
        instance = this;
        ResetFPS();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Records the battle's frame rates.</summary>
    public void RecordFPSBattle()
    {
        AvgFPSInBattle = AvgFPS;
        MinFPSInBattle = MinFPS;
        MaxFPSInBattle = MaxFPS;
    }

    /// <summary>Starts the figures afresh.</summary>
    public void ResetFPS()
    {
        AvgFPS = 0;
        MinFPS = 10000;
        MaxFPS = 0;
        countFPS = 0;
        frames = 0;
        totalFPS = 0;
        timeleft = updateInterval;
        listFPSBySecond.Clear();
    }

    protected override void Update() => Tick(Time.UnscaledDeltaTime);

    /// <summary>One frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Tick(float unscaledSeconds)
    {
        timeleft -= unscaledSeconds;
        frames++;
        if (timeleft > 0)
            return;
        // The frames counted over the real length of the interval, which a hitch may have stretched.
        float sample = frames / (updateInterval - timeleft);
        FPS = sample;
        totalFPS += sample;
        countFPS++;
        listFPSBySecond.Enqueue(sample);
        if (InBattle)
        {
            Trim(MaxSamplesInBattle);
            AvgFPS = totalFPS / countFPS;
            if (sample < MinFPS)
                MinFPS = sample;
            if (sample > MaxFPS)
                MaxFPS = sample;
        }
        else
        {
            Trim(MaxSamplesOutside);
            AvgFPS = totalFPS / countFPS;
            MinFPS = float.MaxValue;
            MaxFPS = float.MinValue;
            foreach (float s in listFPSBySecond)
            {
                MinFPS = MathF.Min(MinFPS, s);
                MaxFPS = MathF.Max(MaxFPS, s);
            }
        }
        frames = 0;
        timeleft = updateInterval;
    }

    void Trim(int max)
    {
        while (listFPSBySecond.Count > max)
        {
            totalFPS -= listFPSBySecond.Dequeue();
            countFPS--;
        }
    }
}
