using System.Collections;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Events;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// The weapon screen: the guns of the region selected on the campaign map, and the chosen gun large with its level,
/// power and statistics. From it the player buys a gun, equips it into the loadout slot being edited, raises every
/// gun of the region one level with cash, and buys the region's overdrive levels once the guns stand at the top.
/// </summary>
public partial class WeaponUIView : BaseView
{
    public const string Path = "UI/WeaponUI/WeaponUI";
    public const string CodeColorOverdrivePower = "#FF00EA";
    const string RefreshCurGunAction = "refresh_cur_gun";

    /// <summary>A gun whose card is selected on the next frame; emptied whenever a weapon screen is made.</summary>
    public static string TriggerAutoClick = "";

    /// <summary>Skips the upgrade suggestion once.</summary>
    public static bool waitStoreIAPComplete;

    /// <summary>The gun shown last, carried into the next opening.</summary>
    public static string curShowingNameStt = "";

    /// <summary>
    /// Set by the main base's opener, read once by the next opening: no mission's loadout is being edited, so the gun in
    /// view is shown and equipped against the loadout of its own kind (a shotgun in the shotgun missions' slot), and
    /// every card is marked against the loadout of its own kind, so a gun's mark stays put whichever card is chosen.
    /// </summary>
    public static bool FollowShownGunKind;

    /// <summary>
    /// The last opening followed the shown gun's kind. Coming back to the screen that the base opened (from the mail
    /// or the store opened on it) follows it again: marked against the loadout of the card last in view, the bought
    /// shotgun read OWNED while its missions carried it.
    /// </summary>
    static bool lastOpeningFollowedKind;

    [NotCopied]
    bool followKind;

    [NotCopied]
    public WeaponUIController WeaponUIController;

    public Text? NameTxt;
    public Text? NameTxtDebug;
    public Text? LevelTxt;
    public Text? PowerMaxTxt;
    public Text? CashUpgradeTxt;
    public Text? CashUpgradeOverTxt;
    public Text? PriceBuyTxt;
    public Text? PriceBuyBeforeDiscountTxt;
    public Text? TxtDiscount;
    public Text? TxtGunTypeRequire;
    public Text? TxtMissionRequirementPower;
    public Text? GunAbilityName;
    public Text? GunAbilityDescription;
    public Image? BackRegion;
    public Image? ImgGun;

    /// <summary>The chosen gun rendered from its model; in place of <see cref="ImgGun"/> when there is a picture.</summary>
    public RawImage? ImgGunLive;

    /// <summary>The big picture's animation: the next gun comes in from the side of the list it was picked on.</summary>
    public Engine.Animation.Players.ClipPlayer? AnimMainGun;

    public const string ClipGunFromAbove = "UI_StoreGun_Top",
        ClipGunFromBelow = "UI_StoreGun_Down";
    public Image? ImgGunTypeRequire;
    public Image? GunAbilityIcon;
    public SceneObject? GoBtnDownload;
    public SceneObject? GoBtnUpgrade;
    public SceneObject? GoBtnUpgradeOver;
    public SceneObject? GoTxtMaxLevel;
    public SceneObject? GoBtnBuy;
    public SceneObject? GoBtnEquip;
    public SceneObject? GoBtnEquipped;
    public SceneObject? GoDiscount;
    public SceneObject? GoIconCash;
    public SceneObject? GoIconGold;
    public SceneObject? GoHighLight;
    public SceneObject? GoGunTypeRequire;

    /// <summary>Shown beside a gun not owned: says that UPGRADE ALL raises the whole region's guns, this one too.</summary>
    public SceneObject? GoUpgradeAllNote;
    public SceneObject? GoMissionRequirement;
    public SceneObject? GoMissionRequirementBlocked;
    public SceneObject? GoMissionRequirementWarning;
    public SceneObject? GoMissionRequirementEnough;
    public SceneObject? GoGunAbility;
    public List<SceneObject> ArrGoAction = [];
    public List<SceneObject> ArrGoNormalPower = [];
    public List<SceneObject> ArrGoOverdrivePower = [];
    public List<SceneObject> ArrGoCheat = [];

    [MayBeEmpty("the focus mode's other cards dim through their own veils; the chosen gun's page stays lit")]
    public List<SceneObject> ArrGoOnFocus = [];
    public List<Graphic> ArrMGChangeColorPower = [];
    public RectTransform? PriceRectRoot;
    public GunUIEffectImpression? GunUIEffectImpression;
    public ScrollRect? ScrollViewListGuns;
    public WeaponGunCard? WeaponGunCard;
    public AutoMoveListVer? AutoMoveListVer;
    public TextAutoAnimNumber? LevelTextAutoAnimNumber;
    public TextAutoAnimNumber? PowerTextAutoAnimNumber;
    public TextAutoAnimNumber? PowerMaxTextAutoAnimNumber;
    public List<PowerStatsItemUI> PowerStats = [];

    /// <summary>
    /// Under the statistics: the gun's own damage beside the damage a shot deals, once the hero, the skin or the
    /// drones make them differ (the drones take a share of the power), so the damage row's change is explained.
    /// </summary>
    [MayBeEmpty("a layout without the note shows the damage row alone")]
    public Text? TxtDamageNote;

    public const string DamageNoteKey = "UI_Weapon_DamageNote";

    /// <summary>
    /// The note when a shot reads below the gun's own damage: the figure comes before the bonuses that battle adds
    /// (and, with drones, the gun fires only its share of the power), so a lower figure is not a loss.
    /// </summary>
    public const string DamageNoteBelowKey = "UI_Weapon_DamageNoteBelow",
        DamageNoteBelowDronesKey = "UI_Weapon_DamageNoteBelowDrones";

    /// <summary>
    /// The note when the damage row carries its increase mark but a shot reads as the gun's own damage: the mark
    /// stands for the power that the hero, skin and drones add, which the row's figure does not show.
    /// </summary>
    public const string DamageNoteLiftedKey = "UI_Weapon_DamageNoteLifted";
    public const string DamageNoteLiftedSeenKey = "UI_Weapon_DamageNoteLiftedSeen";

    /// <summary>For a gun that fires several pellets a shot: how many, and what each hits for in battle.</summary>
    public const string DamagePelletsKey = "UI_Weapon_DamagePellets";
    public InputField? InputFieldMirtGunLevel;
    public WeaponUIPopupEquip? PopupEquip;
    public System.Numerics.Vector4 ColorNormalPower = System.Numerics.Vector4.One;
    public System.Numerics.Vector4 ColorOverdrivePower = new(1f, 0f, 0.92f, 1f);

    [NotCopied]
    readonly List<SceneObject> listGOWeapon = [];

    [NotCopied]
    readonly List<WeaponGunCard> listWeaponGunCard = [];

    [NotCopied]
    WeaponGunCard? showingWeaponGunCard;

    [NotCopied]
    WeaponGunCard? firstFocusWeaponGunCard;

    [NotCopied]
    GunStatConfigData curGunStatConfigData;

    /// <summary>The battle the hand leads to while this screen shows its gun's upgrades; empty for none.</summary>
    [NotCopied]
    QlTutorialManager.SuggestMissionData suggestBattle;

    [NotCopied]
    GunStatConfigData nextGunStatConfigData;

    [NotCopied]
    GunOverdriveConfigData nextGunOverdriveConfigData;

    [NotCopied]
    int curLevelOver;

    [NotCopied]
    bool isFocusingOnFirstWeapon;

    [NotCopied]
    long nextFrameUnfocusFirstWeapon = -1;

    [NotCopied]
    Routine? routineUpgradeGun;

    [NotCopied]
    int p_selectIndex = -1;

    [NotCopied]
    double lastPowerBase;

    [NotCopied]
    bool opened;

    /// <summary>Seconds from an upgrade to the cards replaying their upgrade effect.</summary>
    public float delayEffectUpgrade = 0.5f;

    public WeaponUIView()
    {
        WeaponUIController = new WeaponUIController();
        Controller = WeaponUIController;
        isMainNavigationView = true;
    }

    /// <summary>The card in view.</summary>
    public WeaponGunCard? ShowingCard => showingWeaponGunCard;

    /// <summary>The cards of the list, in list order.</summary>
    public IReadOnlyList<WeaponGunCard> Cards => listWeaponGunCard;

    int Region => TotalMaxPowerAll.CurRegionSelect;

    LoadoutMissionType LoadoutType =>
        GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is LoadoutMissionType t ? t : LoadoutMissionType.Unknown;

    static bool UseCheat => MainGame.Instance is { UseCheat: true };

    protected override void Awake()
    {
        base.Awake();
        TriggerAutoClick = "";
        foreach (var o in ArrGoCheat)
            Pri_SetActiveGO(o, UseCheat);
        AutoFadeView.PlayFadeIn(2);
    }

    public override void OnDispose()
    {
        AutoFadeView.PlayFadeOut(2);
        base.OnDispose();
    }

    public override void StartView()
    {
        base.StartView();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        // The cards and the gun fill in a frame later; until then the screen stays unseen rather than showing
        // its bare template.
        var veil = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        veil.Alpha = 0;
        StartRoutine(Opening());
    }

    void Unveil()
    {
        if (SceneObject.GetComponent<CanvasGroup>() is { } veil)
            veil.Alpha = 1;
    }

    IEnumerator Opening()
    {
        yield return Wait.NextFrame;
        int region = Region;
        // The openers that lead to a gun name one (an empty name too). With none named (back from mail or the store
        // opened on this screen, or the power-up hint's Weapons) the screen shows again the gun it showed last, not
        // the first gold gun for sale.
        bool returning = !HaveSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
        // A mission's loadout or the map's Weapons (no loadout type) leave the base's way of marking behind.
        followKind =
            FollowShownGunKind
            || returning
                && lastOpeningFollowedKind
                && !HaveSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION)
                && LoadoutType != LoadoutMissionType.Unknown;
        FollowShownGunKind = false;
        lastOpeningFollowedKind = followKind;
        string gun = GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) as string ?? "";
        var loadoutType = LoadoutType;
        GunManager.ClearMaxPowerInRegion(region);
        ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
        bool arrow = false;
        suggestBattle = default;
        if (waitStoreIAPComplete)
            waitStoreIAPComplete = false;
        else
            arrow = DecideSuggest(region, loadoutType, ref gun);

        if (GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_FORCE_SHOW_WITHOUT_SUGGEST) is string forced)
        {
            gun = forced;
            arrow = false;
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_FORCE_SHOW_WITHOUT_SUGGEST);
        }

        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(region, out var rows))
        {
            Manager?.PopView(ViewLayerType.Navigation);
            yield break;
        }
        GunManager.InitDefaultGunAndEquip(region);

        var kinds = AcceptedKinds();
        if (gun.Length == 0 && returning)
            gun = curShowingNameStt;
        if (gun.Length == 0)
            gun = DefaultGun(rows, kinds, region, loadoutType);

        BuildCards(rows, region, loadoutType, gun);
        ShowRegionBackground(region);
        if (showingWeaponGunCard is { } shown)
            FollowKindOf(shown.GunConfigData);
        if (followKind)
            MarkForOwnKindLoadouts();
        RefreshUIForShowing(false);
        if (arrow && GoBtnUpgrade?.Transform.FindDeep("BtnUpgradeAll") is { } upgrade)
            QlTutorialManager.ShowSuggest(
                RectTransform.Of(upgrade.SceneObject),
                "",
                MessagePosition.RightBottom,
                ArrowPosition.Down,
                -1,
                false,
                -1
            );
        CheckFocusFirstWeapon();
        RefreshMissionRequirement();
        opened = true;
        Unveil();
        yield return Wait.Seconds(1);
        if (ScrollViewListGuns is { } scroll)
        {
            scroll.OnValueChanged.RemoveListener(OnScrollValueChanged);
            scroll.OnValueChanged.AddListener(OnScrollValueChanged);
        }
    }

    /// <summary>
    /// Takes the suggested battle of the region when it is the mission whose loadout led here, and answers whether
    /// the Upgrade button gets the arrow: the sniper and machine-gun loadouts only for the suggested gun shown, the
    /// others whenever upgrades are needed and the cash pays for them, with the suggested gun brought into view.
    /// </summary>
    bool DecideSuggest(int region, LoadoutMissionType loadoutType, ref string gun)
    {
        var suggest = QlTutorialManager.Instance?.GetSuggestBattle(region) ?? default;
        int mission = GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION) is int id ? id : 0;
        if (suggest.ConfigMissionData.Id <= 0 || mission != suggest.ConfigMissionData.Id)
            return false;
        suggestBattle = suggest;
        if (loadoutType is LoadoutMissionType.SR or LoadoutMissionType.MG && gun.Length > 0)
            return string.Equals(gun, suggest.GunName, StringComparison.OrdinalIgnoreCase);
        if (suggest.UpgradeCountNeed >= 1 && suggest.EnoughCash)
        {
            gun = suggest.GunName ?? "";
            return true;
        }
        return false;
    }

    /// <summary>The region's background from downloaded 2D content, when there is one; the screen is left as it is otherwise.</summary>
    void ShowRegionBackground(int region)
    {
        if (
            BackRegion is null
            || Resource2DCDNManager.Instance is not { } art
            || !art.DicBGMission.TryGetValue((byte)region, out var back)
        )
            return;
        BackRegion.Sprite = back;
        BackRegion.SceneObject.SetActive(true);
    }

    /// <summary>The first gold gun, else the first gun, of the accepted kinds that is not in the loadout.</summary>
    static string DefaultGun(GunConfigData[] rows, List<GUN_TYPE> kinds, int region, LoadoutMissionType loadoutType)
    {
        string first = "";
        foreach (var row in rows)
        {
            if (!kinds.Contains(row.GunType) || GunManager.IsGunEquipped(row.GunName, region, loadoutType))
                continue;
            if (row.Buy_Gold != 0)
                return row.GunName;
            if (first.Length == 0)
                first = row.GunName;
        }
        return first;
    }

    void BuildCards(GunConfigData[] rows, int region, LoadoutMissionType loadoutType, string gun)
    {
        listGOWeapon.Clear();
        listWeaponGunCard.Clear();
        showingWeaponGunCard = null;
        p_selectIndex = -1;
        int showing = -1;
        string wanted = gun.Length > 0 ? gun : curShowingNameStt;
        foreach (var row in rows)
        {
            if (IsGunNotAllowedToShow(row) || WeaponGunCard is null)
                continue;
            var card =
                listWeaponGunCard.Count == 0
                    ? WeaponGunCard
                    : SceneObject
                        .World.Instantiate(WeaponGunCard.SceneObject, WeaponGunCard.Transform.Parent)
                        .GetComponent<WeaponGunCard>()!;
            card.RefreshUI(row, region, loadoutType);
            listGOWeapon.Add(card.SceneObject);
            listWeaponGunCard.Add(card);
            if (showing < 0 && string.Equals(row.GunName, wanted, StringComparison.Ordinal))
                showing = listWeaponGunCard.Count - 1;
        }
        if (showing < 0)
            showing = 0;
        if (listWeaponGunCard.Count > 0)
            showingWeaponGunCard = listWeaponGunCard[showing];
        firstFocusWeaponGunCard = showingWeaponGunCard;
        p_selectIndex = -1;
        pendingIndex = showing;
    }

    [NotCopied]
    int pendingIndex;

    void RefreshUIForShowing(bool upgrade)
    {
        if (showingWeaponGunCard is not { } card)
            return;
        RefreshUI(card.Transform, card.GunConfigData, upgrade ? -1 : pendingIndex, upgrade);
    }

    /// <summary>Hides a sniper rifle or machine gun the player does not own while its special farm is locked.</summary>
    public static bool IsGunNotAllowedToShow(GunConfigData row)
    {
        bool owned = GunManager.IsGunCanUse(row.GunName);
        return row.GunType switch
        {
            GUN_TYPE.SNIPER_RIFLE => !owned && !UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmSR),
            GUN_TYPE.MACHINE_GUN => !owned && !UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmMG),
            _ => false,
        };
    }

    /// <summary>The gun kinds the slot being edited accepts; empty when the session names none.</summary>
    List<GUN_TYPE> AcceptedKinds() => GetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE) is List<GUN_TYPE> list ? list : [];

    public void RefreshUI(Transform cardTransform, GunConfigData row, int position, bool upgrade)
    {
        if (row.GunName != curShowingNameStt && AnimMainGun is { } anim)
        {
            anim.Stop();
            anim.Play(p_selectIndex >= 0 && position > p_selectIndex ? ClipGunFromBelow : ClipGunFromAbove);
        }
        if (position >= 0)
            p_selectIndex = position;
        if (GoHighLight is { } highlight)
        {
            highlight.Transform.SetParent(cardTransform, false);
            highlight.Transform.SetSiblingIndex(0);
            if (RectTransform.Of(highlight) is { } rt)
                rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        if (position >= 0 && !upgrade)
            AutoMoveListVer?.InitMove(listGOWeapon, position);
        curShowingNameStt = row.GunName;

        if (upgrade)
        {
            StopRoutine(routineUpgradeGun);
            routineUpgradeGun = StartRoutine(LevelAnimation());
            StartRoutine(CardEffects());
        }
        else
            UpdateWeaponStatsUI(false);

        var strings = LocalizationManager.Instance;
        if (NameTxt is not null)
            NameTxt.Value = strings?.GetLocalizedValue(row.Description) ?? row.Description;
        if (NameTxtDebug is not null && UseCheat)
            NameTxtDebug.Value = row.GunName;
        RefreshGun2D();

        Pri_SetActiveGO(GoBtnDownload, MainGameGun.CheckMisingBundle2D(row));
        bool downloading = GoBtnDownload is { ActiveSelf: true };
        foreach (var o in ArrGoAction)
            Pri_SetActiveGO(o, !downloading);

        RefreshGoAction(upgrade);

        bool requirement =
            HaveSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION)
            && HaveSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE)
            && LoadoutType
                is LoadoutMissionType.Unknown
                    or LoadoutMissionType.AR_Double
                    or LoadoutMissionType.SG_Double;
        Pri_SetActiveGO(GoMissionRequirement, requirement);
        if (requirement)
            RefreshMissionRequirement();

        RefreshAbility(row);
        // The upgrade arrow belongs to the suggested gun; another gun in view takes it away.
        if (
            suggestBattle.ConfigMissionData.Id > 0
            && !string.Equals(suggestBattle.GunName, curGunStatConfigData.GunName, StringComparison.OrdinalIgnoreCase)
        )
            QlTutorialManager.HideSuggest();
        RefreshUICheat(upgrade);
    }

    void RefreshAbility(GunConfigData row)
    {
        bool has =
            row.GunAbility != GUN_ABILITY.NONE
            && GunAbilityConfig.Instance?.Index_Ability.TryGetValue(row.GunAbility, out var ability) == true;
        Pri_SetActiveGO(GoGunAbility, has);
        if (!has || GunAbilityConfig.Instance?.Index_Ability[row.GunAbility] is not { } a)
            return;
        var strings = LocalizationManager.Instance;
        if (GunAbilityName is not null)
            GunAbilityName.Value = strings?.GetLocalizedValue(a.Name) ?? a.Name;
        if (GunAbilityDescription is not null)
            GunAbilityDescription.Value = strings?.GetLocalizedValue(a.Description) ?? a.Description;
        if (GunAbilityIcon is not null)
            GunAbilityIcon.Sprite = MainGame.GetResourceSpriteGeneral(GAME_TYPE.ICON_TYPE, a.Icon, true);
    }

    /// <summary>The big picture: the gun rendered from its model, or its icon, with the perk overlay.</summary>
    public void RefreshGun2D()
    {
        if (showingWeaponGunCard is not { } card)
            return;
        var row = card.GunConfigData;
        var live = GunCardPictures.Get(SceneObject.World, row);
        if (ImgGunLive is not null)
        {
            ImgGunLive.SceneObject.SetActive(live is not null);
            ImgGunLive.RenderTarget = live;
        }
        if (ImgGun is null)
            return;
        ImgGun.SceneObject.SetActive(live is null || ImgGunLive is null);
        ImgGun.Sprite = MainGameGun.GetGunSpriteFromGunName(row.GunName, out var colour, ImgGun);
        ImgGun.Color = colour;
        GunUIEffectImpression?.SetGunEffect(row, ImgGun);
    }

    public void RefreshUICheat(bool upgrade)
    {
        if (upgrade || InputFieldMirtGunLevel is null || showingWeaponGunCard is null)
            return;
        InputFieldMirtGunLevel.Text = GunManager
            .GetCurGunLevelByName(showingWeaponGunCard.GunConfigData.GunName)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBtnCardClick(WeaponGunCard card)
    {
        PlayButtonClickSfx();
        OnBtnCardClickNoSound(card);
    }

    public void OnBtnCardClickNoSound(WeaponGunCard card)
    {
        int index = listWeaponGunCard.IndexOf(card);
        if (index < 0)
            return;
        showingWeaponGunCard = card;
        FollowKindOf(card.GunConfigData);
        RefreshUI(card.Transform, card.GunConfigData, index, false);
    }

    /// <summary>
    /// Outside a mission every card marks whether its gun is equipped in the loadout of its own kind: the rifle the
    /// rifle missions carry reads EQUIPPED beside the shotgun the shotgun missions carry, whichever card is in view.
    /// Marked against the loadout of the card in view, a gun's mark flipped between EQUIPPED and OWNED at each click.
    /// </summary>
    void MarkForOwnKindLoadouts()
    {
        foreach (var c in listWeaponGunCard)
            c.RefreshUI(c.GunConfigData, Region, KindLoadout(c.GunConfigData.GunType));
    }

    /// <summary>The loadout a gun of that kind serves in, outside a mission: the double loadout of its kind.</summary>
    public static LoadoutMissionType KindLoadout(GUN_TYPE kind) =>
        kind switch
        {
            GUN_TYPE.SHOTGUN => LoadoutMissionType.SG_Double,
            GUN_TYPE.SNIPER_RIFLE => LoadoutMissionType.SR,
            GUN_TYPE.MACHINE_GUN => LoadoutMissionType.MG,
            _ => LoadoutMissionType.AR_Double,
        };

    /// <summary>In the main base's opening, makes the shown gun's own loadout the one being edited, in its first slot.</summary>
    void FollowKindOf(GunConfigData row)
    {
        if (!followKind)
            return;
        var loadout = KindLoadout(row.GunType);
        SetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE, loadout);
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, GUtils.GetGunTypeRequired(loadout));
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM, 1);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (isFocusingOnFirstWeapon)
        {
            var input = SceneObject.World.GetService<InputDevice>();
            bool released =
                input is not null
                && (
                    input.GetMouseButtonUp(MouseButton.Left)
                    || input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Ended
                );
            if (nextFrameUnfocusFirstWeapon < 0 && released)
                nextFrameUnfocusFirstWeapon = SceneObject.World.Clock.FrameCount + 3;
            else if (
                nextFrameUnfocusFirstWeapon >= 0
                && SceneObject.World.Clock.FrameCount >= nextFrameUnfocusFirstWeapon
            )
            {
                nextFrameUnfocusFirstWeapon = -1;
                SetFocusFirstWeapon(false);
            }
        }
        if (TriggerAutoClick.Length > 0)
        {
            foreach (var card in listWeaponGunCard)
                if (card != showingWeaponGunCard && card.GunConfigData.GunName == TriggerAutoClick)
                {
                    OnBtnCardClickNoSound(card);
                    break;
                }
            TriggerAutoClick = "";
        }
    }

    public void CheckFocusFirstWeapon()
    {
        bool focus = HaveSessionOB(UI_SESSION_NAME.WEAPON_UI_FOCUS_ON_FIRST_GUN);
        if (focus)
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_FOCUS_ON_FIRST_GUN);
        SetFocusFirstWeapon(focus);
    }

    public void SetFocusFirstWeapon(bool focus)
    {
        foreach (var o in ArrGoOnFocus)
            Pri_SetActiveGO(o, focus);
        foreach (var card in listWeaponGunCard)
            if (card != firstFocusWeaponGunCard)
                card.SetFocus(focus);
        isFocusingOnFirstWeapon = focus;
    }

    public void OnScrollValueChanged(System.Numerics.Vector2 _)
    {
        if (isFocusingOnFirstWeapon)
            SetFocusFirstWeapon(false);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
        {
            var uiEvent = MainGame.GetUserEventTypeFromString(eventName);
            switch (uiEvent)
            {
                case UI_USER_EVENTS.GUN_VIEW_ACTION
                or UI_USER_EVENTS.VIEW_ACTION_CONTINUE
                    when eventParams is { Length: > 0 } && eventParams[0] == RefreshCurGunAction:
                    if (showingWeaponGunCard is not null)
                        StartRoutine(RefreshAfterDownload());
                    break;
                case UI_USER_EVENTS.UNLOCK_NEW_GUN or UI_USER_EVENTS.REFRESH_WEAPON_UI:
                    if (opened && showingWeaponGunCard is { } card)
                    {
                        RefreshUI(card.Transform, card.GunConfigData, -1, false);
                        card.RefreshUI();
                    }
                    break;
                case UI_USER_EVENTS.WEAPON_UI_VIEW_EQUIP_SELECT_GUN:
                    OnBtnEquipWithoutSFX();
                    break;
                case UI_USER_EVENTS.WEAPON_UI_VIEW_EQUIP_SELECT_GUN_AT_SLOT:
                    if (
                        eventParams is { Length: > 0 }
                        && int.TryParse(
                            eventParams[0],
                            System.Globalization.NumberStyles.Integer,
                            System.Globalization.CultureInfo.InvariantCulture,
                            out int slot
                        )
                    )
                        OnGunEquipOnSlot(slot);
                    break;
            }
        }
        else if (
            eventType == UIEventType.ButtonClicked
            && eventName == ShellNames.Of(UI_USER_EVENTS.CLOSE_DIALOG_SUGGEST_RESOURCE_IAP)
        )
            CheckShowSuggestBackBtn();
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    IEnumerator RefreshAfterDownload()
    {
        while (Loading.Bundles.Resource2DCDNManager.Instance is { IsPrepare2DGun: true })
            yield return Wait.NextFrame;
        RefreshGun2D();
        RefreshGoAction(false);
        foreach (var card in listWeaponGunCard)
            card.RefreshUI();
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public static void Pri_SetActiveGO(SceneObject? o, bool active)
    {
        if (o is not null && o.ActiveSelf != active)
            o.SetActive(active);
    }
}
