using System.Globalization;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Progression;

/// <summary>
/// Developer quick-start panel of the campaign map: remembers a gun, a hero skin and two drones for test battles.
/// Only the gun is read back (by the map's developer start); the hero and drone values are kept for the panel.
/// </summary>
public sealed class CampaignMissionQuickstart : Engine.Scenes.Behaviour
{
    public sealed class QuickstartData
    {
        public string? GunName;
        public string? GunLevel;
        public string? HeroSkin;
        public string? HeroLevel;
        public string? Drone1Name;
        public string? Drone1Level;
        public string? Drone2Name;
        public string? Drone2Level;
    }

    /// <summary>The panel's last saved choices; empty at process start.</summary>
    public static QuickstartData? SavedData = new();

    /// <summary>The developer start goes straight into battle with the saved gun.</summary>
    public static bool IsOverrideData { get; private set; }

    public Dropdown? DropdownGunName;
    public Dropdown? DropdownGunLevel;
    public Dropdown? DropdownHero;
    public Dropdown? DropdownDrone1Name;
    public Dropdown? DropdownDrone2Name;
    public InputField? InputfieldHeroLevel;
    public InputField? InputfieldDrone1Level;
    public InputField? InputfieldDrone2Level;

    public readonly List<string> listGunName = [];
    public readonly List<string> listHeroSkin = [];

    public static string? SavedGunName => string.IsNullOrEmpty(SavedData?.GunName) ? null : SavedData.GunName;

    /// <summary>The saved gun level; 1 when empty or not a number.</summary>
    public static int SavedGunConfigLevel =>
        int.TryParse(SavedData?.GunLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            ? level
            : 1;

    /// <summary>The gun table row of the saved name, or an all-zero row.</summary>
    public static GunConfigData SavedGunConfigData =>
        SavedGunName is { } name && GunConfig.Instance?.Index_GunName.TryGetValue(name, out var row) == true
            ? row
            : default;

    public static void SetOverrideData(bool isOn) => IsOverrideData = isOn;

    protected override void Start()
    {
        // A developer's panel: without the developer setting it is neither filled nor shown.
        if (MainGame.Instance is not { UseCheat: true })
        {
            SceneObject.SetActive(false);
            return;
        }
        InitGuns();
        // The shown gun's levels are listed at once, not only after the first change of gun.
        FillGunLevels();
        InitHeroes();
        InitDrones1();
        InitDrones2();
    }

    public void InitGuns()
    {
        if (GunConfig.Instance is not { } guns || DropdownGunName is null)
            return;
        DropdownGunName.Options.Clear();
        listGunName.Clear();
        foreach (var row in guns.dataArray)
            listGunName.Add(row.GunName ?? "");
        DropdownGunName.Options.AddRange(listGunName);
        DropdownGunName.RefreshShownValue();
    }

    public void InitHeroes()
    {
        if (ConfigHeroSkinGeneral.Instance is not { } skins || skins.dataArray.Length == 0 || DropdownHero is null)
            return;
        listHeroSkin.Clear();
        DropdownHero.Options.Clear();
        foreach (var row in skins.dataArray)
        {
            listHeroSkin.Add(row.StrName ?? "");
            // The skin's name column is a text key: the option reads the skin's name in the player's language.
            DropdownHero.Options.Add(Localize(row.StrName));
        }
        DropdownHero.RefreshShownValue();
    }

    public static void InitDrones(Dropdown? dropdown)
    {
        if (ConfigDrone.Instance is not { } drones || drones.dataArray.Length == 0 || dropdown is null)
            return;
        dropdown.Options.Clear();
        foreach (var row in drones.dataArray)
            dropdown.Options.Add(string.Format(CultureInfo.InvariantCulture, "DroneV{0}", row.ID));
        dropdown.RefreshShownValue();
    }

    public void InitDrones1() => InitDrones(DropdownDrone1Name);

    public void InitDrones2() => InitDrones(DropdownDrone2Name);

    /// <summary>The gun dropdown's change: saves, then lists the levels of the saved gun.</summary>
    public void OnGunNameChanged(int index)
    {
        SaveData();
        FillGunLevels();
    }

    /// <summary>Lists the levels of the gun the gun dropdown shows; a gun without stat rows leaves the list empty.</summary>
    void FillGunLevels()
    {
        if (GunStatConfig.Instance is not { } stats || DropdownGunLevel is null)
            return;
        DropdownGunLevel.Options.Clear();
        if (
            DropdownGunName?.SelectedText is { Length: > 0 } name
            && stats.Group_GunName.TryGetValue(name, out var rows)
        )
            foreach (var row in rows)
                DropdownGunLevel.Options.Add(row.NewLevelGun.ToString(CultureInfo.InvariantCulture));
        DropdownGunLevel.RefreshShownValue();
    }

    static string Localize(string? key) =>
        string.IsNullOrEmpty(key) ? "" : Localisation.LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    public void OnBtnStart() => SaveData();

    public void SaveData()
    {
        var data = SavedData ??= new QuickstartData();
        data.GunName = DropdownGunName?.SelectedText;
        data.GunLevel = DropdownGunLevel?.SelectedText;
        data.HeroSkin = DropdownHero?.SelectedText;
        data.HeroLevel = InputfieldHeroLevel?.Text;
        data.Drone1Name = DropdownDrone1Name?.SelectedText;
        data.Drone1Level = InputfieldDrone1Level?.Text;
        data.Drone2Name = DropdownDrone2Name?.SelectedText;
        data.Drone2Level = InputfieldDrone2Level?.Text;
    }
}
