/*
 * Builds a snapshot of the local player for the profile: hero, drones, consumables and identity
 * values. Each getter reads the UserData records and live stores at the moment of the call and
 * falls back to a default where a record is missing, so they can be called in any order. The lists
 * carry explicit slot numbers, and unfilled places are normally padded with entries that hold only
 * their slot.
 */
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Storage;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    const int ProfileDroneSlots = 4;
    /// <summary>
    /// Doubles as the first melee slot: default grenades take slots 0 to 2 and default melee
    /// weapons 3 to 5.
    /// </summary>
    const int ProfileSlotsPerConsumable = 3;

    /// <summary>The hero shown in the profile, with its worn skin and the skin's saved evolution.</summary>
    public static ProfileHero GetProfileHero()
    {
        var profile = new ProfileHero();
        string hero = UserData.SINGLE.Value?.CurSelectedHero ?? DefaultHeroName;
        profile.NameHero = hero;
        var skins = UserData.SKINHERO.Value;
        profile.SkinHero = skins?.HeroNameSkinName.GetValueOrDefault(hero) ?? "";
        // The "!" relies on SkinHero being non-empty only when skins was not null. No worn skin,
        // or one without a saved entry, counts as evolution 1.
        profile.SkinEvol =
            profile.SkinHero.Length > 0 && skins!.SkinsHeroUserData.TryGetValue(profile.SkinHero, out var skin)
                ? skin.Evolution
                : 1;
        // A hero absent from the live store leaves Level and Evol at the values a new ProfileHero
        // starts with.
        if (LiveResourceStore.Instance.HeroesUserData.TryGetValue(hero, out var live))
        {
            profile.Level = live.Level;
            profile.Evol = live.LevelEvolve;
        }
        return profile;
    }

    /// <summary>The equipped drones in slot order, then empty slots up to four.</summary>
    public static List<ProfileDrone> GetProfileDrones()
    {
        var list = new List<ProfileDrone>();
        var equipped = MainGameDrone.DroneEquipped;
        // Nothing caps this loop, so more than four equipped drones would all be listed.
        for (int i = 0; i < equipped.Count; i++)
        {
            int id = equipped[i];
            list.Add(
                new ProfileDrone
                {
                    Slot = i,
                    DroneID = id,
                    Awaken = MainGameDrone.TryGetConfigDroneData(id, out var row) && MainGameDrone.IsAwaken(row),
                    Evol = LiveResourceStore.Instance.DicDroneEvolution.GetValueOrDefault(id, 1),
                }
            );
        }
        // Starts where the equipped drones ended: with two equipped, slots 2 and 3 are added
        // empty; with four or more, none.
        for (int slot = list.Count; slot < ProfileDroneSlots; slot++)
            list.Add(new ProfileDrone { Slot = slot });
        return list;
    }

    /// <summary>The selected grenades from slot 0 and melee weapons from slot 3, or the defaults of each kind.</summary>
    public static List<ProfileConsumable> GetProfileConsumables()
    {
        var list = new List<ProfileConsumable>();
        var selected = UserData.CONSUMABLE_USER_DATA.Value?.SelectedUserData;
        AddConsumables(list, selected, CONSUMABLE_TYPE.GRENADE, RESOURCE_TYPE.GRENADE, 0);
        AddConsumables(list, selected, CONSUMABLE_TYPE.MELEE, RESOURCE_TYPE.MACHETE, ProfileSlotsPerConsumable);
        return list;
    }

    /// <summary>
    /// Appends one kind of consumable to the list, numbering its slots from firstSlot.
    /// </summary>
    static void AddConsumables(
        List<ProfileConsumable> list,
        Dictionary<CONSUMABLE_TYPE, List<RESOURCE_TYPE>>? selected,
        CONSUMABLE_TYPE kind,
        RESOURCE_TYPE fallback,
        int firstSlot
    )
    {
        // An entry for the kind replaces the defaults completely, even if its list is empty, and
        // it is not padded: two selected melee weapons give slots 3 and 4 only.
        if (selected is not null && selected.TryGetValue(kind, out var types))
        {
            for (int i = 0; i < types.Count; i++)
                list.Add(Consumable(firstSlot + i, types[i]));
            return;
        }
        // Without an entry, the fallback takes the first slot and the other two are empty, so
        // melee becomes a machete in slot 3 and blanks in 4 and 5.
        list.Add(Consumable(firstSlot, fallback));
        for (int i = 1; i < ProfileSlotsPerConsumable; i++)
            list.Add(new ProfileConsumable { Slot = firstSlot + i });
    }

    /// <summary>
    /// Number is the amount in storage at this moment and does not follow later changes.
    /// </summary>
    static ProfileConsumable Consumable(int slot, RESOURCE_TYPE type) =>
        new()
        {
            Slot = slot,
            Type = type,
            Number = UserStorage.Get(type),
        };

    /// <summary>The profile lists no guns.</summary>
    public static List<ProfileGun> GetProfileGuns() => [];

    public static long GetAccountPower() => 0;

    /// <summary>The chosen name (an empty one counts), else the synced owner's name, else "USER_" and the user id.</summary>
    public static string GetDisplayName()
    {
        if (UserData.USERNAME.Value is { } name)
            return name;
        if (UserData.SINGLE.Value is { DataSyncOwnerDisplayName: { Length: > 0 } owner })
            return owner;
        // GetUserID makes an id and stores it in the SINGLE record when that record has none, so
        // asking for the name can change player data.
        return "USER_" + GetUserID();
    }

    public static string GetAvatar() => UserData.SETTING.Value?.PlayerAvatar ?? DefaultHeroName;

    public static int GetFrameID() => UserData.SETTING.Value?.FrameID ?? 0;

    /// <summary>
    /// With settings present this is the live dictionary, so changes to it reach the player's
    /// record; otherwise it is a new one that nothing else holds.
    /// </summary>
    public static Dictionary<string, long> GetDicItemExpireTime() =>
        UserData.SETTING.Value?.DicItemExpireTime ?? new(StringComparer.Ordinal);

    public static bool IsCloudUserCreated => !string.IsNullOrEmpty(UserData.FIREBASE.Value?.FBUserDataID);

    public static string GetUserDataIDFromLocalCloud => UserData.FIREBASE.Value?.FBUserDataID ?? "";
}
