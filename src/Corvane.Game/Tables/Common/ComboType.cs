namespace Corvane.Game.Tables.Common;

/// <summary>Kinds of kill combo.</summary>
public enum ComboType
{
    Headkill = 0,
    Chainkill = 1,
    Multikill = 2,
    Count = 3,
}
