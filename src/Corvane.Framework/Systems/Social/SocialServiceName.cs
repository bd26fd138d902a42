/*
 * Keys for SocialSystem's provider registry, which compares them ordinally, so a name differing in
 * case finds no provider.
 */
namespace Corvane.Framework.Systems.Social;

/// <summary>The names sign-in providers register under.</summary>
public static class SocialServiceName
{
    public const string SocialNetwork = "SocialNetwork";
    public const string Apple = "Apple";
    public const string GameCenter = "GameCenter";
    public const string GooglePlay = "GooglePlay";
}
