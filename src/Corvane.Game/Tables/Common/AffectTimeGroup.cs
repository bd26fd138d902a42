namespace Corvane.Game.Tables.Common;

/// <summary>Kinds of timed status effect on the hero.</summary>
public enum AffectTimeGroup
{
    Unknown = 0,
    Freeze = 1,
    PollenPoison = 2,
    TaserElectric = 3,
}
