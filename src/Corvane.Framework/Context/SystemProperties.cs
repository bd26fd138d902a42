/*
 * Static handles tie each setting's key to a value type; the property itself is created in the
 * current UserContext only when its handle is first used.
 */
namespace Corvane.Framework.Context;

/// <summary>Handles on the service settings of the user context.</summary>
public static class SystemProperties
{
    /// <summary>
    /// Until written, text handles read null despite the non-null type.
    /// </summary>
    public static readonly ContextProperty<string> Language = new("Language");
    public static readonly ContextProperty<string> UserId = new("UserId");
    public static readonly ContextProperty<string> GoogleId = new("GoogleId");
    public static readonly ContextProperty<string> GameCenterId = new("GameCenterId");
    public static readonly ContextProperty<string> UserName = new("UserName");
    public static readonly ContextProperty<int> PayTimes = new("PayTimes");
}
