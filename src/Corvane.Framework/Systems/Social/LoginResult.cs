namespace Corvane.Framework.Systems.Social;

public sealed class LoginResult
{
    public bool success;
}
