/*
 * Joins the free and premium reward of one tier into a single cell of the pass row. Init passes
 * the tier down to both rewards and then sets the number, the buy button and the current mark.
 * Clicks travel the other way: a reward raises its event, this cell raises its own, and the screen
 * listens to that.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Progression;

/// <summary>One tier of the pass: its number, its free and premium rewards, the buy-tier button and the current mark.</summary>
public sealed class QuestPassRewardTier : Behaviour
{
    public QuestPassRewardItem? freeRewardItem;
    public QuestPassRewardItem? paidRewardItem;
    public Text? txtTier;
    public Vector4 colorTxtTierUnlocked = new(1, 1, 1, 1);
    public Vector4 colorTxtTierLocked = new(0.6f, 0.65f, 0.7f, 1);
    public SceneObject? goBtnBuyTier;
    public SceneObject? goCurTier;
    public QuestPassItemAppearAnim? appearAnim;

    public event Action<int, bool>? OnClaimEvent;
    public event Action<int, bool>? OnEquipEvent;

    [NotCopied]
    public int Tier;

    [NotCopied]
    RectTransform? rect;

    /// <summary>
    /// Looked up on first use and kept, as the screen reads it repeatedly for positions and widths.
    /// </summary>
    public RectTransform Rect => rect ??= RectTransform.Of(SceneObject);

    [NotCopied]
    bool connected;

    // Copies of a cell are connected when they wake, like the cell they were made from.
    protected override void Awake() => Connect();

    void Connect()
    {
        // Awake and Init both come here, in either order. Without the flag the handlers would be
        // added twice and one click would claim twice.
        if (connected)
            return;
        connected = true;
        if (freeRewardItem)
        {
            freeRewardItem!.OnClaimEvent += OnRewardItemClaim;
            freeRewardItem.OnEquipEvent += OnRewardItemEquip;
        }
        if (paidRewardItem)
        {
            paidRewardItem!.OnClaimEvent += OnRewardItemClaim;
            paidRewardItem.OnEquipEvent += OnRewardItemEquip;
        }
    }

    public void Init(int setId, int tier, int currentTier)
    {
        Connect();
        Tier = tier;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "QuestPassTier_{0}", tier);
        freeRewardItem?.Init(setId, tier, currentTier, true);
        paidRewardItem?.Init(setId, tier, currentTier, false);
        if (txtTier)
        {
            txtTier!.Value = tier.ToString(CultureInfo.InvariantCulture);
            txtTier.Color = tier <= currentTier ? colorTxtTierUnlocked : colorTxtTierLocked;
        }
        // True for the next tier alone: at current tier 4 the button shows on tier 5 and nowhere
        // else.
        goBtnBuyTier?.SetActive(tier - currentTier == 1);
        var status = QuestController.GetQuestPassTierStatus();
        // The mark also disappears once the left-over experience reaches a full loop tier.
        goCurTier?.SetActive(tier == currentTier && status.Remain < QuestPassView.SpillTierExp);
    }

    public bool IsClaimable => freeRewardItem is { IsClaimable: true } || paidRewardItem is { IsClaimable: true };

    public void PlayAppearAnim(float delay) => appearAnim?.PlayAppearAnim(delay);

    public void SkipAppearAnim() => appearAnim?.SkipAppearAnim();

    public void OnRewardItemClaim(int tier, bool isFree) => OnClaimEvent?.Invoke(tier, isFree);

    public void OnRewardItemEquip(int tier, bool isFree) => OnEquipEvent?.Invoke(tier, isFree);
}
