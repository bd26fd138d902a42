using Corvane.Game.Hub;

namespace Corvane.Game.Progression;

/// <summary>
/// What one side of a quest pass tier pays: the item or resource, and, when the player already owns the item, the
/// gold paid in its place.
/// </summary>
public readonly record struct PassRewardInfo(
    GAME_TYPE GameType,
    string? ResourceName,
    long Quantity,
    bool IsSpecial,
    bool IsClaimed,
    bool IsConverted,
    long ConvertedGold
)
{
    public static readonly PassRewardInfo Empty = default;
}
