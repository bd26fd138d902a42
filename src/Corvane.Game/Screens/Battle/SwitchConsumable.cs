using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// The fold-out chooser beside the melee or grenade button: the consumables of its kind that the player has in
/// stock, of which the player picks the one that the button uses. The choice is kept in the consumable record.
/// </summary>
public class SwitchConsumable : Behaviour
{
    /// <summary>At most this many of the player's own order are used.</summary>
    const int MaxOrder = 3;

    public CONSUMABLE_TYPE consumableType;
    public List<RESOURCE_TYPE> ListOrderConsumDefault = [];
    public List<RESOURCE_TYPE> ListOrderConsum = [];
    public Button? BtnOpen;
    public SceneObject? GoMain;
    public SceneObject? GoUseConsum;

    /// <summary>The box of the open list, whose height follows the entries shown.</summary>
    public RectTransform? RectList;

    /// <summary>Height of one entry, in layout units.</summary>
    public float HItemConsum = 80;

    public SwitchConsumableButton? SwitchConsumableButton;

    [NotCopied]
    public bool isShow = true;

    [NotCopied]
    public readonly OrderedDictionary<RESOURCE_TYPE, SwitchConsumableButton> dicBtnConsum = [];

    [NotCopied]
    public int countHSlider;

    [NotCopied]
    public int countCurConsum;

    protected override void Awake()
    {
        if (GoMain)
            GoMain!.SetActive(false);
    }

    /// <summary>The consumable in use: the record's melee or grenade choice, the first default for other kinds.</summary>
    public RESOURCE_TYPE CurTypeConsum
    {
        get
        {
            var record = UserData.CONSUMABLE_USER_DATA.Value;
            return consumableType switch
            {
                CONSUMABLE_TYPE.MELEE when record is not null => record.CurMeleeUse,
                CONSUMABLE_TYPE.GRENADE when record is not null => record.CurGrenaUse,
                _ => ListOrderConsumDefault.Count > 0 ? ListOrderConsumDefault[0] : RESOURCE_TYPE.UNKNOWN,
            };
        }
        set
        {
            var record = UserData.CONSUMABLE_USER_DATA.Value;
            if (record is null)
                return;
            if (consumableType == CONSUMABLE_TYPE.MELEE)
                record.CurMeleeUse = value;
            else if (consumableType == CONSUMABLE_TYPE.GRENADE)
                record.CurGrenaUse = value;
        }
    }

    /// <summary>Binds the chooser to a kind and builds its order: the player's own, else the default.</summary>
    public void SetConsumable(CONSUMABLE_TYPE type)
    {
        consumableType = type;
        ListOrderConsum.Clear();
        if (
            UserData.CONSUMABLE_USER_DATA.Value?.SelectedUserData is { } selected
            && selected.TryGetValue(type, out var own)
        )
            foreach (var r in own)
            {
                if (r == RESOURCE_TYPE.UNKNOWN)
                    continue;
                ListOrderConsum.Add(r);
                if (ListOrderConsum.Count >= MaxOrder)
                    break;
            }
        if (ListOrderConsum.Count == 0)
            ListOrderConsum.AddRange(ListOrderConsumDefault);
        if (ListOrderConsum.Count > 0 && !ListOrderConsum.Contains(CurTypeConsum))
            CurTypeConsum = ListOrderConsum[0];
    }

    /// <summary>Builds missing entries and shows those in stock other than the one in use.</summary>
    public void Refresh()
    {
        foreach (var r in ListOrderConsum)
            if (
                !dicBtnConsum.ContainsKey(r)
                && SwitchConsumableButton
                && SwitchConsumableButton!.Transform.Parent is { } parent
            )
            {
                var copy = SceneObject.World.Instantiate(SwitchConsumableButton.SceneObject, parent);
                copy.Transform.LocalScale = Vector3.One;
                copy.Transform.SetAsLastSibling();
                var entry = copy.GetComponent<SwitchConsumableButton>()!;
                entry.MyConsum = r;
                entry.SwitchConsumable = this;
                if (entry.IconConsum)
                    entry.IconConsum!.Sprite = MainGame.GetResourceSpriteGeneral(
                        GAME_TYPE.RESOURCE_TYPE,
                        r.ToString(),
                        true
                    );
                dicBtnConsum[r] = entry;
            }
        countHSlider = 0;
        var current = CurTypeConsum;
        foreach (var (r, entry) in dicBtnConsum)
        {
            int stock = (int)UserStorage.Get(r);
            if (entry.TextConsum)
                entry.TextConsum!.Value = MainGame.StringFormatManual(stock);
            if (r == current)
                countCurConsum = stock;
            bool shown = stock >= 1 && r != current;
            entry.SceneObject.SetActive(shown);
            if (shown)
                countHSlider++;
        }
        if (RectList)
        {
            float h = countHSlider <= 2 ? HItemConsum * countHSlider : HItemConsum * 2.5f;
            RectList!.SizeDelta = RectList.SizeDelta with { Y = h };
        }
        if (countHSlider > 0)
            SetOpenButton(isShow);
        else
        {
            SetOpenButton(false);
            GoMain?.SetActive(false);
        }
        // The one in use has run out: the first in stock takes its place, and the list is shown again without it,
        // so the tab never opens onto an empty list. The new one is in stock, so this refreshes once more at most;
        // without a record to keep the choice nothing changes and nothing is refreshed.
        if (countCurConsum == 0 && countHSlider > 0)
            foreach (var r in ListOrderConsum)
                if (UserStorage.Get(r) > 0)
                {
                    CurTypeConsum = r;
                    if (CurTypeConsum == r)
                        Refresh();
                    break;
                }
    }

    void SetOpenButton(bool shown)
    {
        if (BtnOpen && BtnOpen!.SceneObject.ActiveSelf != shown)
            BtnOpen.SceneObject.SetActive(shown);
    }

    public void OnBtnOpen()
    {
        Refresh();
        SetOpenButton(false);
        GoMain?.SetActive(true);
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, 0);
    }

    public void OnBtnClose()
    {
        if (GoMain && GoMain!.ActiveSelf)
        {
            SetOpenButton(isShow);
            GoMain.SetActive(false);
        }
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, 0);
    }

    /// <summary>An entry was picked: it becomes the one in use and the list folds.</summary>
    public void Pick(RESOURCE_TYPE consumable)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, 0);
        CurTypeConsum = consumable;
        SetOpenButton(true);
        GoMain?.SetActive(false);
    }

    public void OnShowUI()
    {
        isShow = true;
        SetOpenButton(countHSlider > 0);
        GoMain?.SetActive(false);
        GoUseConsum?.SetActive(true);
    }

    public void OnHideUI()
    {
        isShow = false;
        SetOpenButton(false);
        GoMain?.SetActive(false);
        GoUseConsum?.SetActive(false);
    }
}
