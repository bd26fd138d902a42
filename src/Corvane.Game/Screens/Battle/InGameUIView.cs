using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>The battle HUD view.</summary>
public class InGameUIView : Behaviour
{
    static InGameUIView? instance;

    public static InGameUIView? Instance
    {
        get => instance ? instance : null;
        protected set => instance = value;
    }

    public bool IsWin;
    public bool IsLose;
    public bool IsAnimWinDone;
    public bool IsAnimLoseDone;
    public bool IsAnimLosePasueGame;

    /// <summary>False while the melee tutorial still has to finish the battle itself.</summary>
    public bool IsTutorialMeleeDone = true;

    /// <summary>Set when the battle is lost through the mission's lose test.</summary>
    public bool IsNPCDead;

    /// <summary>The battle input controller's object; hidden by the last-kill camera.</summary>
    public SceneObject? HeroInGameInput_;

    /// <summary>Plays the battle screen's start animation once the facade and its hero exist.</summary>
    public void CheckStartUI() => Pending.Work();

    public void PauseGame() => Pending.Work();

    public void StartBattleLog() => Pending.Work();
}
