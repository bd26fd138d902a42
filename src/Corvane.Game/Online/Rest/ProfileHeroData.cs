namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class ProfileHeroData
{
    public int Evol;
    public int Level;
    public string? NameHero;
    public int SkinEvol;
    public string? SkinHero;
}
