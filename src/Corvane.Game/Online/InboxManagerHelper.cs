using Corvane.Engine;
using Corvane.Game.Hub;
using Corvane.Game.Storage;

namespace Corvane.Game.Online;

/// <summary>Turns a mail reward into a grantable resource, and tells whether a mail carries a link.</summary>
public static class InboxManagerHelper
{
    /// <summary>The reward as a resource; none when its code names no game type (logged).</summary>
    public static GeneralResourceData? ParseIntoGeneralResourceData(DbInboxReward? reward)
    {
        if (reward is null)
            return null;
        if (Array.IndexOf(Enum.GetNames<GAME_TYPE>(), reward.code) < 0)
        {
            Log.Error("Can not parse inbox reward by code: " + reward.code + "!");
            return null;
        }
        return new GeneralResourceData
        {
            GameType = Enum.Parse<GAME_TYPE>(reward.code),
            ResourceName = reward.name,
            Quantity = reward.value,
        };
    }

    public static bool IsHaveLink(DbInboxData? mail) => !string.IsNullOrEmpty(mail?.EmbededLink);

    /// <summary>
    /// A link the system opener may be handed: an absolute http or https address. A server's text could otherwise
    /// start a program or open a local file.
    /// </summary>
    public static bool IsOpenableLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
