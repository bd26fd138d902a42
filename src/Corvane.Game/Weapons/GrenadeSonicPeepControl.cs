using Corvane.Engine.Audio;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;

namespace Corvane.Game.Weapons;

/// <summary>
/// The beeper of a sonic decoy. One beeper beeps at a time: a new one takes over the rhythm of the last and silences
/// it. An explosive decoy beeps faster towards its blast.
/// </summary>
public sealed class GrenadeSonicPeepControl : Behaviour
{
    static GrenadeSonicPeepControl? curInstance;

    /// <summary>The beeper that beeps now.</summary>
    public static GrenadeSonicPeepControl? CurInstance => curInstance ? curInstance : null;

    /// <summary>Keeps this beeper out of the hand-over.</summary>
    public bool IsOutControl;

    /// <summary>Seconds between beeps.</summary>
    public float TimePeepSpanDefault = 1;

    /// <summary>Factor of the interval over the decoy's life (0 at the start, 1 at the blast).</summary>
    public AnimationCurve? AnimCurve;

    public AudioSource? AuPeep;
    public ParticleSystem? PSLight;

    float curTimePeepSpanDefault;
    bool isOn;
    bool isExplosive;
    public float TimeLive = float.MaxValue;
    public float TimeToDie = 5;

    protected override void OnEnable()
    {
        if (IsOutControl)
            return;
        TakeOver(CurInstance);
        TimeLive = float.MaxValue;
    }

    /// <summary>Starts beeping for <paramref name="timeToExplosive"/> seconds, taking over the previous beeper.</summary>
    public void OnInit(GrenadeSonicPeepControl? previous, float timeToExplosive, bool isExplosive)
    {
        TakeOver(previous);
        this.isExplosive = isExplosive;
        TimeLive = timeToExplosive;
    }

    void TakeOver(GrenadeSonicPeepControl? previous)
    {
        if (previous && !ReferenceEquals(previous, this))
        {
            curTimePeepSpanDefault = previous!.curTimePeepSpanDefault;
            previous.isOn = false;
        }
        curInstance = this;
        isOn = true;
    }

    protected override void Update()
    {
        if (!isOn)
            return;
        float dt = Time.DeltaTime;
        curTimePeepSpanDefault -= dt;
        TimeLive -= dt;
        if (TimeLive <= 0 || curTimePeepSpanDefault >= 0)
            return;
        float span = TimePeepSpanDefault;
        if (isExplosive && AnimCurve is not null && TimeToDie > 0)
            span *= AnimCurve.Evaluate((TimeToDie - TimeLive) / TimeToDie);
        curTimePeepSpanDefault = span;
        if (AuPeep && SettingDataStatic.IsSoundEffectOn)
        {
            AuPeep!.Stop();
            AuPeep.Play();
        }
        if (PSLight)
            PSLight!.Play();
    }

    protected override void OnDisable()
    {
        isOn = false;
        if (ReferenceEquals(curInstance, this))
            curInstance = null;
    }
}
