namespace Corvane.Game.Zombies;

/// <summary>Head objects keyed by event.</summary>
public sealed class ZombieEventVirtualHeadCF
{
    public List<ZombieEventVirtualHeadCFStruct> ListZombieEventVirtualHeadCFStruct = [];

    /// <summary>Event 0 takes the first entry; any other the first with its id; otherwise an empty entry.</summary>
    public ZombieEventVirtualHeadCFStruct GetZombieEventVirtualHeadCFStructByIDEvent(int iDEvent)
    {
        if (iDEvent == 0 && ListZombieEventVirtualHeadCFStruct.Count > 0)
            return ListZombieEventVirtualHeadCFStruct[0];
        foreach (var entry in ListZombieEventVirtualHeadCFStruct)
            if (entry.IDEvent == iDEvent)
                return entry;
        return default;
    }
}
