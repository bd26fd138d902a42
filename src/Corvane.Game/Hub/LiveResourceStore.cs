using Corvane.Game.Player;
using Corvane.Game.Storage;

namespace Corvane.Game.Hub;

/// <summary>
/// The working copy of resource amounts, drone evolutions, heroes and skins between saves. Loading fills it from the
/// four saved records; every save copies it back just before writing, so the records hold the values of the last
/// save and only the store holds the current ones. Loading and saving build new maps and new detail objects, so a
/// record and the store never share an object.
/// </summary>
public sealed class LiveResourceStore
{
    /// <summary>The single store of the process; it outlives scene loads and restarts of the world.</summary>
    public static LiveResourceStore Instance { get; } = new();

    /// <summary>Amount by storage key; a resource at zero has no entry.</summary>
    public Dictionary<string, long> Storage = new(StringComparer.Ordinal);

    /// <summary>Evolution by drone id.</summary>
    public Dictionary<int, int> DicDroneEvolution = [];

    /// <summary>Owned heroes by hero name.</summary>
    public Dictionary<string, ProtectedHeroDetailUserData> HeroesUserData = new(StringComparer.Ordinal);

    /// <summary>Owned skins by skin id.</summary>
    public Dictionary<string, ProtectedSkinHeroDetailUserData> SkinsHeroUserData = new(StringComparer.Ordinal);

    /// <summary>Fills the store from the loaded storage, drone, hero and skin records, dropping what it held.</summary>
    public void LoadingData()
    {
        LoadingStorage();
        LoadingDrone();
        LoadingHero();
        LoadingSkinHero();
    }

    /// <summary>Writes the working copy back into its four records; nothing reaches the device here.</summary>
    public void SavingData()
    {
        SavingStorage();
        SavingDrone();
        SavingHero();
        SavingSkinHero();
    }

    /// <summary>Empties the four tables; the records are left as they are.</summary>
    public void Reset()
    {
        Storage = new(StringComparer.Ordinal);
        DicDroneEvolution = [];
        HeroesUserData = new(StringComparer.Ordinal);
        SkinsHeroUserData = new(StringComparer.Ordinal);
    }

    public void LoadingStorage()
    {
        var table = new Dictionary<string, long>(StringComparer.Ordinal);
        if (UserData.STORAGE.Value?.storage is { } saved)
            foreach (var (key, amount) in saved)
                table[key] = amount;
        Storage = table;
    }

    public void LoadingDrone()
    {
        var table = new Dictionary<int, int>();
        if (UserData.DRONE.Value?.DicDroneEvolution is { } saved)
            foreach (var (id, evolution) in saved)
                table[id] = evolution;
        DicDroneEvolution = table;
    }

    public void LoadingHero()
    {
        var table = new Dictionary<string, ProtectedHeroDetailUserData>(StringComparer.Ordinal);
        if (UserData.HERO.Value?.HeroesUserData is { } saved)
            foreach (var (key, hero) in saved)
                if (hero is not null)
                    table[key] = new ProtectedHeroDetailUserData
                    {
                        HeroName = hero.HeroName,
                        Level = hero.Level,
                        LevelEvolve = hero.LevelEvolve,
                        EXP = hero.EXP,
                    };
        HeroesUserData = table;
    }

    public void LoadingSkinHero()
    {
        var table = new Dictionary<string, ProtectedSkinHeroDetailUserData>(StringComparer.Ordinal);
        if (UserData.SKINHERO.Value?.SkinsHeroUserData is { } saved)
            foreach (var (key, skin) in saved)
                if (skin is not null)
                    table[key] = new ProtectedSkinHeroDetailUserData { Evolution = skin.Evolution };
        SkinsHeroUserData = table;
    }

    public void SavingStorage()
    {
        if (UserData.STORAGE.Value is not { } record)
            return;
        var map = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (key, amount) in Storage)
            map[key] = amount;
        record.storage = map;
    }

    public void SavingDrone()
    {
        if (UserData.DRONE.Value is not { } record)
            return;
        var map = new Dictionary<int, int>();
        foreach (var (id, evolution) in DicDroneEvolution)
            map[id] = evolution;
        record.DicDroneEvolution = map;
    }

    public void SavingHero()
    {
        if (UserData.HERO.Value is not { } record)
            return;
        var map = new Dictionary<string, HeroDetailUserData>(StringComparer.Ordinal);
        foreach (var (key, hero) in HeroesUserData)
            map[key] = new HeroDetailUserData
            {
                HeroName = hero.HeroName,
                Level = hero.Level,
                LevelEvolve = hero.LevelEvolve,
                EXP = hero.EXP,
            };
        record.HeroesUserData = map;
    }

    public void SavingSkinHero()
    {
        if (UserData.SKINHERO.Value is not { } record)
            return;
        var map = new Dictionary<string, SkinHeroDetailUserData>(StringComparer.Ordinal);
        foreach (var (key, skin) in SkinsHeroUserData)
            map[key] = new SkinHeroDetailUserData { Evolution = skin.Evolution };
        record.SkinsHeroUserData = map;
    }
}
