namespace Corvane.Game.Online;

/// <summary>The command channel's result codes; 902 is the transport failure of the start-up and save commands.</summary>
public static class SaveLoadResultCode
{
    public const int SUCCESS = 1;
    public const int EMPTY = -1;
    public const int EXCEPTION = -2;
    public const int FAILED = -3;

    /// <summary>Transport failure, HTTP error status or time-out of the login, server-time, load and backup commands.</summary>
    public const int TRANSPORT_FAILED = 902;
}
