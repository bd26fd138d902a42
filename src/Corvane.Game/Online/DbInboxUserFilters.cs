namespace Corvane.Game.Online;

/// <summary>A condition on the player who receives a mail.</summary>
public sealed class DbInboxUserFilters
{
    public string code = "";
    public string name = "";
    public string value = "";
}
