namespace Corvane.Game.Online;

/// <summary>The outcome of a gift code: the rewards, or the reason it paid nothing.</summary>
public sealed class CodeDataResult
{
    public bool Error;

    /// <summary>Set when <see cref="Error"/> is true.</summary>
    public string Reason = "";

    /// <summary>Set when <see cref="Error"/> is false.</summary>
    public DbItemData[] Rewards = [];
}
