namespace Corvane.Game.Online;

/// <summary>The hero part of the player's game-server profile.</summary>
public sealed class ProfileHero
{
    public string NameHero = "";
    public int Evol;
    public int Level;
    public string SkinHero = "";
    public int SkinEvol;
}
