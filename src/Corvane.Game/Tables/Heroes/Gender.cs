namespace Corvane.Game.Tables.Heroes;

/// <summary>The body a hero has in battle; Unknow keeps the current one where a reader accepts it.</summary>
public enum Gender
{
    Female = 0,
    Male = 1,
    Female_FM = 2,
    Unknow = 10,
}
