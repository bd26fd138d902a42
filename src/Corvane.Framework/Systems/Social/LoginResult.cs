/*
 * Carries one sign-in's outcome; an unregistered provider name yields success false.
 */
namespace Corvane.Framework.Systems.Social;

public class LoginResult
{
    public bool success;
}
