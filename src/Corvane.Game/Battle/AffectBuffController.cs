using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The hero's timed status effects. The battle start waits for it and sets it up.</summary>
public sealed class AffectBuffController : Behaviour
{
    static AffectBuffController? instance;

    public static AffectBuffController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void Init() => Pending.Work();

    /// <summary>Ends the buffs of the last battle.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>Mutes a group of statuses: a running one stops and none starts until it is unmuted.</summary>
    public void AddMuteAffectTime(Tables.Common.AffectTimeGroup group) => Pending.Work();

    /// <summary>Lets a muted group of statuses run again.</summary>
    public void RemoveMuteAffectTime(Tables.Common.AffectTimeGroup group) => Pending.Work();
}
