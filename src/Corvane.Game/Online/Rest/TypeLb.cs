namespace Corvane.Game.Online.Rest;

/// <summary>A kind of leaderboard; written as its name.</summary>
public enum TypeLb
{
    Vrk = 0,
    Endless = 1,
    RbGrand = 2,
    RbLittle = 3,
    Versus = 4,
}
