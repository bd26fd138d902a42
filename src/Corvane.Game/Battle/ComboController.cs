using Corvane.Engine.Animation.Players;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Display;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// Rewards quick and precise kills with a short combo display: a head kill, a chain kill (less than a second after
/// the previous kill) or a multikill (two or more kills in one fifth of a second).
/// </summary>
public sealed class ComboController : Behaviour
{
    public enum MyState
    {
        None = 0,
        Counting = 1,
    }

    public enum CheckType
    {
        Zombie = 0,
        Enemy = 1,
    }

    /// <summary>Seconds from kill to kill that make a chain.</summary>
    const float ChainWindow = 1.0f;

    /// <summary>Seconds over which the kills of a group are gathered.</summary>
    const float GroupWindow = 0.2f;

    /// <summary>Frames within which a lower combo does not replace the one shown.</summary>
    const int HoldFrames = 6;

    const int ComboAmount = 10;
    const int MaxTotal = 1000;

    static ComboController? instance;

    public static ComboController? Instance => instance ? instance : null;

    public static int TotalMoney;
    public static int TotalGoldHunting;
    public static int TotalCashHunting;
    public static int TotalMoneyBonusByPerk;

    public MyState CurState;
    public CheckType CheckTypeRef;
    public ComboType willType = ComboType.Count;
    public double cacheTime = double.NegativeInfinity;
    public float counter;
    public int cacheFrameCount = int.MinValue / 2;
    public readonly List<ZombieSuperType> ListZombieSuperType = [];
    public readonly List<ZombieType> ListZombieType = [];
    public readonly List<int> ListZombieLevel = [];
    public readonly List<Gunner> ListGunner = [];

    /// <summary>A combo type from which a combo is shown even right after another.</summary>
    public ComboType CurComboType = ComboType.Headkill;

    /// <summary>One icon per combo type, indexed by <see cref="ComboType"/>.</summary>
    public Engine.UI.Sprite?[] ListSpriteIcon = [];

    public SpriteRenderer? Icon;

    /// <summary>The digits of the combo's amount.</summary>
    public BitmapFontSequenceSpriteRenderer? Number;

    /// <summary>The name of the combo shown under its icon, so that a player knows what earned it.</summary>
    [MayBeEmpty("a display with no words shows the icon and the amount alone")]
    public Localisation.Localized3DTextMesh? Label;

    /// <summary>One text key per combo type, indexed by <see cref="ComboType"/>.</summary>
    public string[] ListLabelKey = [];

    /// <summary>The display's animation; its object is the display, which rides in front of the hero camera.</summary>
    public ClipPlayer? AnimationRef;

    protected override void Awake()
    {
        instance = this;
        TotalMoney = TotalGoldHunting = TotalCashHunting = TotalMoneyBonusByPerk = 0;
    }

    public void KillZombie(
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int level,
        CharacterColliderTypeData.ColliderType colliderType
    )
    {
        Kill(CheckType.Zombie, colliderType);
        if (CurState != MyState.Counting)
            BeginGroup();
        AddZombie(zombieSuperType, zombieType, level);
    }

    public void KillEnemy(Gunner gunner, CharacterColliderTypeData.ColliderType colliderType)
    {
        Kill(CheckType.Enemy, colliderType);
        if (CurState != MyState.Counting)
            BeginGroup();
        ListGunner.Add(gunner);
    }

    void AddZombie(ZombieSuperType zombieSuperType, ZombieType zombieType, int level)
    {
        ListZombieSuperType.Add(zombieSuperType);
        ListZombieType.Add(zombieType);
        ListZombieLevel.Add(level);
    }

    /// <summary>
    /// A new group: its window runs from this kill, and a kill of the other kind within it joins it. Both kinds'
    /// lists start empty, so kills left from an earlier group never make a multikill.
    /// </summary>
    void BeginGroup()
    {
        ClearKills();
        counter = 0;
        CurState = MyState.Counting;
    }

    void Kill(CheckType kind, CharacterColliderTypeData.ColliderType colliderType)
    {
        CheckTypeRef = kind;
        willType = ComboType.Count;
        double now = Time.TimeSinceStart;
        if (now - cacheTime <= ChainWindow)
        {
            willType = ComboType.Chainkill;
            CountQuest(DAILY_QUEST_NAME.CHAIN_KILL, ACHIEVEMENT_QUEST_NAME.CHAIN_KILL);
        }
        else if (colliderType == CharacterColliderTypeData.ColliderType.Head)
            willType = ComboType.Headkill;
        cacheTime = now;
    }

    static void CountQuest(DAILY_QUEST_NAME daily, ACHIEVEMENT_QUEST_NAME achievement)
    {
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(daily, 1);
        if (UserData.QUEST.Value is { } quests)
        {
            quests.ACHIEVEMENT.GetOrCreate(achievement).QuantityCounting += 1;
            quests.CallActionChangeData();
        }
    }

    protected override void Update()
    {
        if (CurState != MyState.Counting)
            return;
        counter += Time.DeltaTime;
        if (counter < GroupWindow)
            return;
        int kills = CheckTypeRef == CheckType.Zombie ? ListZombieType.Count : ListGunner.Count;
        if (kills > 1)
        {
            willType = ComboType.Multikill;
            CountQuest(DAILY_QUEST_NAME.MULTI_KILL, ACHIEVEMENT_QUEST_NAME.MULTI_KILL);
        }
        ShowCombo(willType);
        ClearKills();
        CurState = MyState.None;
    }

    void ClearKills()
    {
        ListZombieSuperType.Clear();
        ListZombieType.Clear();
        ListZombieLevel.Clear();
        ListGunner.Clear();
    }

    public void ShowCombo(ComboType type)
    {
        if (type == ComboType.Count)
            return;
        int frame = Time.FrameCount;
        bool held = frame - cacheFrameCount < HoldFrames && type < CurComboType;
        cacheFrameCount = frame;
        if (held)
            return;
        var sound = type switch
        {
            ComboType.Headkill => SoundsID.ui_headkill_combo,
            ComboType.Chainkill => SoundsID.ui_chainkill_combo,
            _ => SoundsID.ui_multikill_combo,
        };
        SoundManager.Instance?.PlaySFXUI(sound, false, 1, -1);
        TotalMoney += ComboAmount;
        PlayView(type, ComboAmount);
    }

    public void PlayView(ComboType type, int amount)
    {
        RideOnHeroCamera();
        if (Icon && (int)type >= 0 && (int)type < ListSpriteIcon.Length)
            GlyphSprites.Show(Icon!, ListSpriteIcon[(int)type]);
        if (Number)
        {
            var ids = NewHPController.UpdateStringArray((long)amount, out int start, out int end);
            Number!.Setup(ids, start, end);
        }
        if (Label && (int)type >= 0 && (int)type < ListLabelKey.Length)
        {
            Label!.key = ListLabelKey[(int)type];
            Label.LoadText();
        }
        if (AnimationRef is not null)
        {
            AnimationRef.Stop();
            AnimationRef.Play();
        }
    }

    // The display keeps its place in front of the lens, as the radar does.
    void RideOnHeroCamera()
    {
        if (AnimationRef is null || Heroes.HeroCamFOVHolding.HeroCam is not { } cam)
            return;
        if (!ReferenceEquals(AnimationRef.Transform.Parent, cam.Transform))
            AnimationRef.Transform.SetParent(cam.Transform, false);
    }

    public void AddBonusItemDrop(string resource, int value)
    {
        if (resource == "GOLD")
            TotalGoldHunting += value;
        else if (resource == "CASH")
            TotalCashHunting += value;
    }

    public void OnEndBattle(bool isWin)
    {
        if (
            !isWin
            && MainGameMission.TryGetCurMissionConfigData(out var mission)
            && mission.Id % 100 == 1
            && mission.MissionType is MissionType.Premium_SR or MissionType.Premium_MG
        )
            TotalMoney = TotalMoneyBonusByPerk = 0;
        TotalMoney = Math.Min(TotalMoney, MaxTotal);
        TotalMoneyBonusByPerk = Math.Min(TotalMoneyBonusByPerk, MaxTotal);
    }
}
