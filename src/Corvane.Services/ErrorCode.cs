namespace Corvane.Services;

/// <summary>The game server's 32-bit error codes.</summary>
public enum ErrorCode
{
    Success = 0,
}
