namespace Corvane.Game.Player;

/// <summary>One owned skin in the saved skin record.</summary>
public sealed class SkinHeroDetailUserData
{
    public int Evolution;
}
