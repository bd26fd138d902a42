using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The input of the cover-to-cover battles: the hero's moves between cover points.</summary>
public class CVFInGameInput : Behaviour
{
    static CVFInGameInput? instance;

    public static CVFInGameInput? Instance
    {
        get => instance ? instance : null;
        set => instance = value;
    }

    /// <summary>A cover node waiting to be entered once the input exists.</summary>
    public static HidingDataForHuman? HidingDataForHuman;

    /// <summary>Enters cover mode for a node.</summary>
    public void EnterStateCVF(HidingDataForHuman cover) => Pending.Work();

    /// <summary>The hero is entering a cover.</summary>
    public bool IsEntering;

    /// <summary>The hero has arrived at its cover point.</summary>
    public bool isReach;

    /// <summary>Gives the input the cover node of the hero's new position.</summary>
    public void SetDataHiding(int idCoverFirePos, HidingDataForHuman? hiding) => Pending.Work();

    /// <summary>The reload assist while the hero walks between covers.</summary>
    public void ReloadAssist() => Pending.Work();

    /// <summary>Plays the hide animation of the cover-move buttons.</summary>
    public void PlayAnimBtnHide() => Pending.Work();

    /// <summary>Moves on when no target is left.</summary>
    public void ActionDirectionWhenLostTarget(bool isForce) => Pending.Work();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The cover reload assist is running.</summary>
    public bool IsReloadAssist;

    /// <summary>Firing from cover: the hero stands up and hides again after the burst.</summary>
    public void SetupAutoHideWhenFire() => Pending.Work();

    /// <summary>The hero must hide before reloading.</summary>
    public bool ReloadNeedHeroHide()
    {
        Pending.Work();
        return false;
    }
}
