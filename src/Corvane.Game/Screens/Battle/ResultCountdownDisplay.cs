using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// A result display that, once its count has ended, waits a few seconds of unscaled time, hides itself and lets
/// the HUD's result go on.
/// </summary>
public abstract class ResultCountdownDisplay : Behaviour
{
    public enum MyState
    {
        None = 0,
        Countdown = 1,
    }

    [NotCopied]
    public float counter;

    [NotCopied]
    public MyState myState;

    /// <summary>Starts the wait after which the display closes.</summary>
    protected void CloseAfter(float seconds)
    {
        counter = seconds;
        myState = MyState.Countdown;
    }

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    public void Step(float unscaledDt)
    {
        if (myState != MyState.Countdown)
            return;
        counter -= unscaledDt;
        if (counter > 0)
            return;
        if (InGameUIView.Instance is { } hud)
            hud.AnimExternalDone = true;
        Transform.LocalScale = Vector3.Zero;
        myState = MyState.None;
    }
}
