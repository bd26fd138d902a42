namespace Corvane.Game.Online;

/// <summary>A reward attached to a mail: the game type in <see cref="code"/>, the resource in <see cref="name"/>.</summary>
public sealed class DbInboxReward
{
    public string name = "";
    public long value;
    public string code = "";
}
