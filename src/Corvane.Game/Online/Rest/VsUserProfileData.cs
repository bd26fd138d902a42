/*
 * Holds one player's profile as plain fields for the JSON reader; a member missing from the answer
 * keeps its default, so lists can be null and need a check.
 */
namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class VsUserProfileData
{
    public string? id;
    public string? avatarID;
    public int frameID;
    public string? name;
    public bool IsBoostVsBattle;
    public List<ProfileConsumablesData>? profileConsumables;
    public List<ProfileDronesData>? profileDrones;
    public List<ProfileGunsData>? profileGuns;
    public ProfileHeroData? profileHero;
    public Dictionary<string, long>? dicItemExpireTime;
    public List<ProfileGunsData>? profileGunsVs;
}
