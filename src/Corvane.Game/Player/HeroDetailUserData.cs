namespace Corvane.Game.Player;

/// <summary>One owned hero in the saved hero record.</summary>
public sealed class HeroDetailUserData
{
    public string HeroName = "";
    public int Level;
    public int LevelEvolve;
    public int EXP;
}
