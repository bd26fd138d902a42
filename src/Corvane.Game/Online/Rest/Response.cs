namespace Corvane.Game.Online.Rest;

/// <summary>One HTTP exchange's result: the body, the transport's error text (null on success) and the status.</summary>
public sealed class Response
{
    /// <summary>The status after a failed connection.</summary>
    public const long NetworkErrorCode = -1001;

    public const string NetworkErrorMessage = "Network error";

    public string Data = "";
    public string? ErrorMessage = "";
    public long HttpCode;
}
