namespace Corvane.Game.Storage;

/// <summary>The live copy of one owned skin, held by the live resource store between saves.</summary>
public sealed class ProtectedSkinHeroDetailUserData
{
    public int Evolution;
}
