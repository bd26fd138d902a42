using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The battle HUD's input controller.</summary>
public sealed class HeroInGameInput : Behaviour
{
    static HeroInGameInput? instance;

    public static HeroInGameInput? Instance => instance ? instance : null;

    public bool IsBattleStarted;
    public bool IsTriggerLose;
    public bool IsTriggerWin;

    protected override void Awake() => instance = this;

    public void InitLimitTime() => Pending.Work();

    public void SkipWaveOff() => Pending.Work();

    public void ShowGrenadeNotify(bool show) => Pending.Work();

    public void WinTrigger(bool isForceWin) => Pending.Work();

    public void LoseTrigger() => Pending.Work();

    public void OnFireUp() => Pending.Work();
}
