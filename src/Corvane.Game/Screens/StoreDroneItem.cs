/*
 * Shows one drone as a card, combining its table row with the player's progress. Init stores the
 * row, and SetInternalData then works out level, lock, ownership, fragments and equipped slot from
 * the player's data and the upgrade table. Refresh repeats only that second part, so it needs an
 * earlier Init and should be called after the player's data changes. Selecting and equipping
 * through the card's methods only switch marks on and off; the player's data is not changed by
 * them.
 */
using System.Globalization;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// A drone card: picture, name in its rarity colour, region, level against its top level, fragments held against
/// what the next level needs, ownership, the drone slot it is equipped in, its kind, and the awakened and golden
/// marks.
/// </summary>
public class StoreDroneItem : Behaviour
{
    /// <summary>
    /// Start of the storage key under which a drone's fragments are counted; the drone's ID follows
    /// directly, so ID 7 is kept under "DRONE_FRAGMENT7".
    /// </summary>
    public const string FragmentPrefix = "DRONE_FRAGMENT";

    public Text? TxtName;
    public Text? TxtRegion;
    public Text? TxtPart;
    public Text? TxtLevel;
    public Text? TxtEquipped;
    public Image? Icon;
    public Image? IconDroneType;

    /// <summary>The selection glow.</summary>
    public Image? GoEffect;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public SceneObject? GoRegion;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public SceneObject? GoPart;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public SceneObject? GoLevel;
    public SceneObject? GoIconAwakened;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public SceneObject? GoStatus;
    public SceneObject? GoEquipped;
    public SceneObject? GoOwned;

    [MayBeEmpty("only hidden when the card is selected: nothing shows it, as CheckNotify does nothing")]
    public SceneObject? GoNotify;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public SceneObject? ObjNotify;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public List<SceneObject> GoLocked = [];

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public List<SceneObject> GoUnlocked = [];
    /// <summary>
    /// Objects switched on for a drone whose rarity is above blue. Empty entries in the list are
    /// tolerated.
    /// </summary>
    public List<SceneObject> GoldenUIs = [];
    public Sprite? SpDroneTypeAR;
    public Sprite? SpDroneTypeSG;
    public Sprite? SpDroneTypeMG;
    public Sprite? SpDroneTypeSR;
    /// <summary>
    /// Shared by the missile, auto-target and delayed-hit kinds.
    /// </summary>
    public Sprite? SpDroneTypePro;
    public Sprite? SpDroneTypeLaser;

    [MayBeEmpty("takes no part in the card's behaviour: layout data only")]
    public ClipPlayer? AnimEffectUpgrade;
    public bool useNewDroneView;

    /// <summary>
    /// The row the card stands for, set by Init and read by each later Refresh.
    /// </summary>
    [NotCopied]
    public ConfigDroneData ConfigDroneData;

    [NotCopied]
    public bool IsNew;

    /// <summary>
    /// Worked out in SetInternalData, so it means nothing before Init. The card does not draw it;
    /// it is there for others to read through IsLocked.
    /// </summary>
    [NotCopied]
    bool isLocked;

    /// <summary>
    /// The drone's own region, which the player must have reached. A player in region 2 finds a
    /// drone of region 3 locked and one of region 2 open.
    /// </summary>
    [NotCopied]
    int regionUnlock;

    /// <summary>A drone of a later region than the player's is locked; a premium drone never is.</summary>
    public bool IsLocked => isLocked;

    public int RegionUnlock => regionUnlock;

    /// <summary>Fills the card with the drone and shows it.</summary>
    public void Init(ConfigDroneData row)
    {
        IsNew = false;
        // Must be set before SetInternalData, which takes the row from this field and not from a
        // parameter.
        ConfigDroneData = row;
        SceneObject.Name = row.Name ?? "";
        SetInternalData();
        ShowPicture(row);
        // A kind without an icon leaves the image's present sprite in place.
        if (IconDroneType is not null && DroneTypeSprite(row.DroneType) is { } kind)
            IconDroneType.Sprite = kind;
        // Activated last, so the card appears with its new content already filled in.
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Renews the texts and marks that depend on progress. The picture and the kind icon depend
    /// only on the row and are left as Init set them.
    /// </summary>
    public void Refresh() => SetInternalData();

    /// <summary>The drone's picture from its image asset; without one the layout's drawn drone stays.</summary>
    void ShowPicture(ConfigDroneData row) =>
        ImagePicture.Show(Icon, ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF ?? "").GetSpriteByID(row.ID));

    public void OnBtnSelectClick()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        Select();
    }

    /// <summary>
    /// Selects exactly as a click does but silently, for selections that are not the player's own
    /// tap.
    /// </summary>
    public void OnBtnSelectClickNoSound() => Select();

    public void Select()
    {
        // Affects this card alone: the glow of a card selected earlier stays until its UnSelect is
        // called.
        GoEffect?.SceneObject.SetActive(true);
        GoNotify?.SetActive(false);
    }

    public void UnSelect() => GoEffect?.SceneObject.SetActive(false);

    /// <summary>
    /// Shows the mark without touching the slot text or MainGameDrone.DroneEquipped. The next
    /// Refresh sets the mark again from that list, so the list must be updated too if the mark is
    /// to last.
    /// </summary>
    public void Equip() => GoEquipped?.SetActive(true);

    public void UnEquip() => GoEquipped?.SetActive(false);

    public void CheckNotify(bool flag) { }

    public void UpdateSiblingIndex() { }

    /// <summary>The kind icon of a drone kind; none for a kind the card has no icon of.</summary>
    public Sprite? DroneTypeSprite(GUN_TYPE kind) =>
        kind switch
        {
            GUN_TYPE.DRONE_ASSAULT_RIFLE => SpDroneTypeAR,
            GUN_TYPE.DRONE_SHOTGUN => SpDroneTypeSG,
            GUN_TYPE.DRONE_MACHINE => SpDroneTypeMG,
            GUN_TYPE.DRONE_SNIPER => SpDroneTypeSR,
            GUN_TYPE.DRONE_LASER => SpDroneTypeLaser,
            GUN_TYPE.DRONE_MISSILE or GUN_TYPE.DRONE_AUTOTARGET or GUN_TYPE.DRONE_DELAYHITBULLET => SpDroneTypePro,
            _ => null,
        };

    void SetInternalData()
    {
        var row = ConfigDroneData;
        var strings = LocalizationManager.Instance;
        if (TxtName is not null)
        {
            // Falls back to the raw name from the row when there is no localisation manager.
            TxtName.Value = strings?.GetLocalizedValue(row.Name) ?? row.Name ?? "";
            TxtName.Color = MainGameDrone.GetColorName(row.ID);
        }
        // Without saved drone data the drone counts as level 1.
        int level = UserData.DRONE.Value?.GetDroneLevel(row.ID) ?? 1;
        // A drone without upgrade rows gets an empty array, so the code below needs no null check.
        var upgrades = ConfigDroneUpgrade.Instance?.Group_IDDrone.GetValueOrDefault(row.ID) ?? [];
        // The top level is read from the last upgrade row, so the rows must be in ascending order
        // of level. At level 3 with a last row of 10 the card shows 3/10 after the level label;
        // without rows it shows 3/3. A premium drone shows no level.
        if (TxtLevel is not null)
            TxtLevel.Value = row.IsPremium
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}{1}/{2}",
                    strings?.GetLocalizedValue("UI_VS_BATTLE_LV") ?? "",
                    level,
                    upgrades.Length > 0 ? upgrades[^1].Level : level
                );
        GoIconAwakened?.SetActive(row.IsPremium);
        bool golden = MainGameDrone.GetRarity(row.ID) > RARITY_TYPE.BLUE_RARITY; // the top rarity, MAGENTA
        foreach (var o in GoldenUIs)
            o?.SetActive(golden);

        // Set outside the check on the text below, because the lock is derived from it even when
        // the card has no region label.
        regionUnlock = row.Region;
        if (TxtRegion is not null && strings is not null)
            TxtRegion.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0}.{1}",
                strings.GetLocalizedValue("REGION"),
                row.Region
            );
        // A player who has not entered a region yet plays in the first one.
        isLocked = Math.Max(1, UserData.MISSION.Value?.CurRegion ?? 1) < regionUnlock && !row.IsPremium;

        // Read for owned and unowned drones alike, since fragments are shown in both cases.
        long held = UserStorage.Get(FragmentPrefix + row.ID.ToString(CultureInfo.InvariantCulture));
        if (MainGameDrone.IsOwnedDrone(row.ID))
        {
            GoOwned?.SetActive(true);
            // Stays 0 when no row exists for the next level, as at the top level, and the text
            // then drops the "/need" part. At level 3 with 5 fragments held and 20 asked for by
            // the row of level 4, the card shows 5/20; at the top level it shows 5.
            int need = 0;
            foreach (var upgrade in upgrades)
                if (upgrade.Level == level + 1)
                    need = upgrade.Upgrade_Require_Item_Amount;
            if (TxtPart is not null)
                TxtPart.Value =
                    need >= 1
                        ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, need)
                        : held.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            GoOwned?.SetActive(false);
            // An unowned drone shows only the count held, without a target, because the upgrade
            // cost applies to owned drones.
            if (TxtPart is not null)
                TxtPart.Value = held.ToString(CultureInfo.InvariantCulture);
        }

        // The position in the equipped list is the slot, counted from 0, and -1 means not
        // equipped. EquippedLine adds one for display, so index 0 reads as slot 1.
        int slot = MainGameDrone.DroneEquipped.IndexOf(row.ID);
        if (slot < 0)
            GoEquipped?.SetActive(false);
        else
        {
            GoEquipped?.SetActive(true);
            if (TxtEquipped is not null)
                TxtEquipped.Value = EquippedLine(strings, slot);
        }
    }

    /// <summary>"EQUIPPED - SLOT n" with the slot in bold, the first slot in copper and any later one in brass.</summary>
    public static string EquippedLine(LocalizationManager? strings, int slot) =>
        (strings?.GetLocalizedValue("UI_Button_EQUIPPED") ?? "")
        + " - <color="
        + (slot == 0 ? "#D18431" : "#C7BB35")
        + "><b>"
        + (strings?.GetLocalizedValue("FeaturesName_38") ?? "")
        + " "
        + (slot + 1).ToString(CultureInfo.InvariantCulture)
        + "</b></color>";
}
