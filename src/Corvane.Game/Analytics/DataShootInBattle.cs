namespace Corvane.Game.Analytics;

/// <summary>The shots of one battle, with its waves in the order they first started.</summary>
public sealed class DataShootInBattle
{
    public int IdMission;
    public float TimeStart;
    public float TimeEnd;
    public int WaveCount;
    public int Shot;
    public int ShotHit;
    public bool IsWin;
    public bool IsForfeit;
    public OrderedDictionary<int, DataShootInWave> DicDataShootInWave = [];
}
