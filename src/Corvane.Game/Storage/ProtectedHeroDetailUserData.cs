namespace Corvane.Game.Storage;

/// <summary>The live copy of one owned hero, held by the live resource store between saves.</summary>
public sealed class ProtectedHeroDetailUserData
{
    public string HeroName = "";
    public int Level;
    public int LevelEvolve;
    public int EXP;
}
