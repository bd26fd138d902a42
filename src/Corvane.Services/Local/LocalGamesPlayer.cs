namespace Corvane.Services.Local;

/// <summary>The machine's player on the local games service: a stable id and the name shown for it.</summary>
public sealed class LocalGamesPlayer
{
    public string id = "";
    public string name = "";
}
