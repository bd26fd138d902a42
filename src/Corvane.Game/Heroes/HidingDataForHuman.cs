namespace Corvane.Game.Heroes;

/// <summary>Where humans take cover: two maps shared by every battle, emptied at each scene change.</summary>
public static class HidingDataForHuman
{
    public static readonly Dictionary<int, int> DicHidingPosBooked = [];
    public static readonly Dictionary<int, int> DicHidingPosOwner = [];

    public static void ClearCoverMaps()
    {
        DicHidingPosBooked.Clear();
        DicHidingPosOwner.Clear();
    }
}
