using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Affects;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle;

/// <summary>
/// The hero's timed statuses (frost, pollen poison, taser shock): one counter per active group; a new hit of a
/// group raises it a level or restarts it at the top. A muted group takes no hits and its running status stops.
/// </summary>
public sealed class AffectBuffController : Behaviour
{
    static AffectBuffController? instance;

    public static AffectBuffController? Instance => instance ? instance : null;

    /// <summary>The group of each active status, at the same index as its counter.</summary>
    public readonly List<AffectTimeGroup> AffectTimeGroups = [];

    public readonly List<AffectTimeCounter> AffectTimeCounters = [];

    public readonly List<AffectTimeGroup> ListMuteAffectTimeGroup = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Nothing to prepare; the battle start calls it once the controller exists.</summary>
    public void Init() { }

    /// <summary>A hit of a status group, with the attacker's damage as the base of the status's values.</summary>
    public void AddAffectTime(AffectTimeGroup group, int baseVal)
    {
        if (ListMuteAffectTimeGroup.Contains(group))
            return;
        var table = ConfigAffectTime.Instance;
        if (table is null || !table.Group_AffectTimeGroup.TryGetValue(group, out var rows) || rows.Length == 0)
        {
            Log.Error("[AffectBuff] The status table has no rows for " + group + ".");
            return;
        }
        int index = AffectTimeGroups.IndexOf(group);
        AffectTimeCounter counter;
        if (index < 0)
        {
            counter = AffectTimeCounterFactory.CreateAffectTimeCounter(group);
            AffectTimeGroups.Add(group);
            counter.SetAffectTimeData(rows[0], baseVal);
            counter.SetDataUI();
            AffectTimeCounters.Add(counter);
        }
        else
        {
            counter = AffectTimeCounters[index];
            int last = rows[^1].Id;
            if (
                counter.ConfigAffectTimeData.Id < last
                && table.Index_Id.TryGetValue(counter.ConfigAffectTimeData.Id + 1, out var next)
            )
                counter.SetAffectTimeData(next, baseVal);
            else
                counter.ResetCounter();
        }
        counter.StartEffect();
    }

    /// <summary>Mutes a group: its running status stops at once and none starts until it is unmuted.</summary>
    public void AddMuteAffectTime(AffectTimeGroup group)
    {
        if (ListMuteAffectTimeGroup.Contains(group))
            return;
        int index = AffectTimeGroups.IndexOf(group);
        if (index >= 0)
            AffectTimeCounters[index].StopImmediately();
        ListMuteAffectTimeGroup.Add(group);
    }

    public void RemoveMuteAffectTime(AffectTimeGroup group) => ListMuteAffectTimeGroup.Remove(group);

    /// <summary>Unmutes every group, stops every status and forgets them.</summary>
    public void OnEndBattle()
    {
        ListMuteAffectTimeGroup.Clear();
        foreach (var counter in AffectTimeCounters)
            counter.StopImmediately();
        AffectTimeCounters.Clear();
        AffectTimeGroups.Clear();
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> scaled seconds: every counter runs, the expired ones leave.</summary>
    public void Step(float dt)
    {
        for (int i = 0; i < AffectTimeCounters.Count; i++)
            AffectTimeCounters[i].Update(dt);
        for (int i = AffectTimeCounters.Count - 1; i >= 0; i--)
        {
            if (i >= AffectTimeCounters.Count || !AffectTimeCounters[i].IsExpired())
                continue;
            AffectTimeCounters.RemoveAt(i);
            AffectTimeGroups.RemoveAt(i);
        }
    }
}
