using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Sprites;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle.Affects;

/// <summary>One status icon of the HUD, with a timer that fills as the status runs out.</summary>
public sealed class AffectTimeUI : Behaviour
{
    /// <summary>The sprite set of the status icons, by the rows' icon names.</summary>
    public const string SpritePath = "2D/AffectIcon/AffectIcon";

    public const string ShowClip = "UI_AffectTime_Show";
    public const string HideClip = "UI_AffectTime_Hide";

    /// <summary>The row shown.</summary>
    public int ID;

    public Image? Image;

    /// <summary>Its fill amount is the timer.</summary>
    public Image? Time;

    public ClipPlayer? AnimationRef;

    bool hiding;

    public void Init(int id)
    {
        ID = id;
        if (
            Image
            && ConfigAffectTime.Instance?.Index_Id.TryGetValue(id, out var row) == true
            && Assets.Load<SpriteData>(SpritePath) is { } sprites
        )
            Image!.Sprite = sprites.GetSpriteByName(row.Icon);
        Show();
    }

    public void Show()
    {
        hiding = false;
        SceneObject.SetActive(true);
        if (AnimationRef && AnimationRef!.IsPlayingClip(HideClip))
            AnimationRef.Stop(HideClip);
        if (AnimationRef && AnimationRef![ShowClip] is not null)
            AnimationRef.Play(ShowClip);
    }

    public void Hide()
    {
        if (hiding || !SceneObject.ActiveSelf)
            return;
        hiding = true;
        if (AnimationRef && AnimationRef![HideClip] is not null)
        {
            AnimationRef.Play(HideClip);
            return;
        }
        OnHideDone();
    }

    protected override void Update()
    {
        if (hiding && AnimationRef && !AnimationRef!.IsPlayingClip(HideClip))
            OnHideDone();
    }

    /// <summary>The end of the hide animation.</summary>
    public void OnHideDone()
    {
        hiding = false;
        SceneObject.SetActive(false);
    }

    /// <summary>The timer's fill; 1 or more hides the icon.</summary>
    public void UpdateTime(float val)
    {
        if (val >= 1)
        {
            Hide();
            val = 1;
        }
        if (Time)
            Time!.FillAmount = val;
    }
}
