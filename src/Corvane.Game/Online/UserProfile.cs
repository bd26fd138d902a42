using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Online;

/// <summary>The player's public profile as the game server knows it, refreshed from the game state when asked.</summary>
public sealed class UserProfile
{
    public string id = "";
    public string name = "";
    public string country = "";
    public string avatarID = "";
    public int frameID;
    public Dictionary<string, long> dicItemExpireTime = [];
    public int payCount;
    public int maxRegion;
    public int accountPower;
    public long lastTimeOnline;
    public ProfileHero? profileHero;
    public List<ProfileGun> profileGuns = [];
    public List<ProfileGun> profileGunsVs = [];
    public List<ProfileDrone> profileDrones = [];
    public List<ProfileConsumable> profileConsumables = [];

    public UserProfile() { }

    /// <summary>A new profile; with <paramref name="autoFillNewValue"/> it takes the player's current values.</summary>
    public UserProfile(bool autoFillNewValue)
    {
        if (autoFillNewValue)
            FillNewValue();
    }

    public void FillNewValue()
    {
        id = MainGame.GetUserID();
        country = MainGame.GetDetectedCountryCode();
        UpdateNewValue();
    }

    /// <summary>Every value from the game state but the id and the country; the purchase count only when it is known.</summary>
    public void UpdateNewValue()
    {
        name = MainGame.GetDisplayName();
        avatarID = MainGame.GetAvatar();
        frameID = MainGame.GetFrameID();
        dicItemExpireTime = MainGame.GetDicItemExpireTime();
        if (UserData.SINGLE.Value is { } single)
            payCount = single.CountPurchaseSuccess;
        maxRegion = MainGame.GetCurRegion();
        accountPower = (int)Math.Clamp(MainGame.GetAccountPower(), int.MinValue, int.MaxValue);
        profileHero = MainGame.GetProfileHero();
        profileGuns = MainGame.GetProfileGuns();
        profileDrones = MainGame.GetProfileDrones();
        profileConsumables = MainGame.GetProfileConsumables();
    }

    /// <summary>The stored profile: replaced by a new filled one when missing or blank, else refreshed.</summary>
    public static UserProfile? GetMyProfile()
    {
        if (UserData.PXV_SERVER_USER_DATA.Value is not { } record)
            return null;
        if (record.UserProfile is null || CheckAutoFillNewValue())
            record.UserProfile = new UserProfile(true);
        else
            record.UserProfile.UpdateNewValue();
        return record.UserProfile;
    }

    /// <summary>True when the stored profile has no id, name or country.</summary>
    public static bool CheckAutoFillNewValue() =>
        UserData.PXV_SERVER_USER_DATA.Value?.UserProfile is { } p
        && p.id.Length == 0
        && p.name.Length == 0
        && p.country.Length == 0;

    /// <summary>True when the game state differs from the stored profile (or none was stored, which it then is).</summary>
    public static bool CanUploadProfile()
    {
        if (UserData.PXV_SERVER_USER_DATA.Value is not { } record)
            return false;
        var fresh = new UserProfile(true);
        if (record.UserProfile is null)
        {
            record.UserProfile = fresh;
            return true;
        }
        return !record.UserProfile.IsEqualValue(fresh);
    }

    public bool IsEqualValue(UserProfile? other) =>
        other is not null
        && id == other.id
        && name == other.name
        && country == other.country
        && string.Equals(avatarID, other.avatarID, StringComparison.Ordinal)
        && frameID == other.frameID
        && payCount == other.payCount
        && maxRegion == other.maxRegion
        && accountPower == other.accountPower
        && ProfileHero.IsEqual(profileHero, other.profileHero)
        && CompareProfileGuns(profileGuns, other.profileGuns)
        && CompareProfileDrones(profileDrones, other.profileDrones)
        && CompareProfileConsumables(profileConsumables, other.profileConsumables);

    public static bool CompareProfileGuns(List<ProfileGun> a, List<ProfileGun> b) =>
        Pairwise(a, b, static (x, y) => x == y);

    public static bool CompareProfileDrones(List<ProfileDrone> a, List<ProfileDrone> b) =>
        Pairwise(a, b, static (x, y) => x == y);

    public static bool CompareProfileConsumables(List<ProfileConsumable> a, List<ProfileConsumable> b) =>
        Pairwise(a, b, static (x, y) => x == y);

    static bool Pairwise<T>(List<T> a, List<T> b, Func<T, T, bool> equal)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
            if (!equal(a[i], b[i]))
                return false;
        return true;
    }

    /// <summary>Copies the values (sharing the collections and the hero); the last time online and versus guns stay.</summary>
    public void SetValue(UserProfile other)
    {
        id = other.id;
        name = other.name;
        country = other.country;
        avatarID = other.avatarID;
        frameID = other.frameID;
        dicItemExpireTime = other.dicItemExpireTime;
        payCount = other.payCount;
        maxRegion = other.maxRegion;
        accountPower = other.accountPower;
        profileHero = other.profileHero;
        profileGuns = other.profileGuns;
        profileDrones = other.profileDrones;
        profileConsumables = other.profileConsumables;
    }

    /// <summary>A copy that shares the collections and the hero entry.</summary>
    public UserProfile Clone() => (UserProfile)MemberwiseClone();
}
