using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;

namespace Corvane.Game.Shell.Widgets.Values;

/// <summary>
/// Counts the number in a text up or down to a new value instead of jumping, with an optional swell of the text.
/// Runs in unscaled time, so counters move while the game is paused.
/// </summary>
public sealed class TextAutoAnimNumber : Behaviour
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        Run = 2,
    }

    public bool IsRoundToInt;
    public bool IsRound;
    public bool IsRoundFloor;
    public float AnimTime = 0.5f; // seconds

    [MayBeEmpty("optional developer read-out, written only with the developer setting on")]
    public Text? TxtDebug;

    /// <summary>Scale factor over the normalised run time: swells to twice the size, holds, and shrinks back.</summary>
    public AnimationCurve AnimScaleCurve = new(
        new Keyframe(0, 1),
        new Keyframe(0.15f, 2),
        new Keyframe(0.85f, 2),
        new Keyframe(1, 1)
    );

    [NotCopied]
    MyState myState;

    public Text? text;

    [NotCopied]
    float delay,
        counter;

    [NotCopied]
    double target,
        current;

    [NotCopied]
    string format = "";

    [NotCopied]
    bool playScaleAnim;

    [NotCopied]
    Vector3 originScale = Vector3.One;

    public MyState State => myState;

    public double Target => target;

    /// <summary>The value now shown; writing it leaves the text alone.</summary>
    public double CurrentValue
    {
        get => current;
        set => current = value;
    }

    public Text? Text => text ??= GetComponent<Text>();

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        originScale = Transform.LocalScale;
    }

    /// <summary>Starts a run from the value now shown to <paramref name="number"/>.</summary>
    public void Init(float delay, double number, bool playScaleAnim, string format = "", string strdebug = "")
    {
        if (Text is null)
            return;
        this.delay = delay;
        target = number;
        this.format = format;
        counter = 0;
        myState = MyState.Delay;
        this.playScaleAnim = playScaleAnim;
        if (!playScaleAnim)
            Transform.LocalScale = originScale;
        Debug(strdebug);
    }

    /// <summary>As the other form, first moving the shown value to <paramref name="from"/> when it lies behind it.</summary>
    public void Init(float delay, double from, double to, bool playScaleAnim, string format = "", string strdebug = "")
    {
        if (Text is null)
            return;
        if ((to - from > 0 && current < from) || (to - from <= 0 && current > from))
            current = from;
        Init(delay, to, playScaleAnim, format, strdebug);
    }

    /// <summary>Shows <paramref name="number"/> at once; a run in progress goes on toward it, already there.</summary>
    public void ForceSetCurrentValue(double number, string format = "", string strdebug = "")
    {
        if (Text is null)
            return;
        current = number;
        target = number;
        this.format = format;
        UpdateText();
        Debug(strdebug);
    }

    public bool IsInAnim() => myState != MyState.None;

    void Debug(string strdebug)
    {
        if (TxtDebug is not null && MainGame.Instance is { UseCheat: true })
            TxtDebug.Value = strdebug;
    }

    protected override void Update()
    {
        if (Text is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        switch (myState)
        {
            case MyState.Delay:
                counter += dt;
                if (counter >= delay)
                {
                    counter = 0;
                    myState = MyState.Run;
                }
                break;
            case MyState.Run:
                counter += dt;
                if (playScaleAnim)
                    Transform.LocalScale = originScale * AnimScaleCurve.Evaluate(counter / AnimTime);
                // The factor reaches 1 after half a second whatever AnimTime is, so the number eases out early.
                float t = Math.Clamp(2 * counter, 0, 1);
                current += (target - current) * t;
                UpdateText();
                if (counter >= AnimTime)
                {
                    playScaleAnim = false;
                    Transform.LocalScale = originScale;
                    myState = MyState.None;
                }
                break;
        }
    }

    public void UpdateText()
    {
        if (Text is not { } label)
            return;
        string number;
        if (IsRoundToInt)
            number = ((int)MathF.Round((float)current, MidpointRounding.ToEven)).ToString(CultureInfo.CurrentCulture);
        else if (IsRound)
            number = DoubleExtensions.ConvertNumericOutBattleWithoutDot(current);
        else if (IsRoundFloor)
            number = DoubleExtensions.ConvertNumericOutBattleWithoutDot(Math.Floor(current));
        else
            number = MainGame.StringFormatManual(current);
        label.Value = string.IsNullOrWhiteSpace(format)
            ? number
            : format.Replace("{0}", number, StringComparison.Ordinal);
    }
}
