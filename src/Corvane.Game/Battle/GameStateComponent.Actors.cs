using Corvane.Game.Actors;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Battle;

// Workers and the boxes they carry out: the end-of-wave test waits for the boxes of the wave.
public sealed partial class GameStateComponent
{
    /// <summary>The first living worker of that type, or none.</summary>
    public NPC? GetNPCByType(NPCType type)
    {
        foreach (var npc in ListNPCLiving)
            if (npc && npc.NPCType == type)
                return npc;
        return null;
    }

    /// <summary>Keeps the boxes in id order and counts one more box to deliver in its exit wave.</summary>
    public void AddNPCItemBox(NPCItemBox box)
    {
        ListNPCItemBox.Add(box);
        ListNPCItemBox.Sort(static (a, b) => a.ID.CompareTo(b.ID));
        if (DicWaveIdNPCItemBoxNeed.TryGetValue(box.ItemExitWave, out int need))
            DicWaveIdNPCItemBoxNeed[box.ItemExitWave] = need + 1;
        else
        {
            DicWaveIdNPCItemBoxNeed[box.ItemExitWave] = 1;
            DicWaveIdNPCItemBoxDone[box.ItemExitWave] = 0;
        }
    }

    /// <summary>Counts one delivered box for its exit wave.</summary>
    public void DoneNPCItemBox(NPCItemBox box) =>
        DicWaveIdNPCItemBoxDone[box.ItemExitWave] = DicWaveIdNPCItemBoxDone.GetValueOrDefault(box.ItemExitWave) + 1;
}
