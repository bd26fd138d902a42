/*
 * Names the numeric result codes that answer records carry in their ErrorCode field, with zero for
 * success.
 */
namespace Corvane.Game.Online.Rest;

/// <summary>The leaderboard server's result codes.</summary>
public enum ErrorCode
{
    Success = 0,
    InputError = 0xF00001,
    ServerError = 0xF00002,
    LeaderBoardNotReady = 0x10001,
    FindMatchNotEnoughBattle = 0x11001,
    FindMatchPointRangeOrSameUser = 0x11002,
    FindMatchPowerGunRule = 0x11003,
    FindMatchUserProfileNotFound = 0x11004,
}
