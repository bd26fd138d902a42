using System.Numerics;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Progression;

/// <summary>One card of the special operations chain: the operation's name and picture and whether it is won.</summary>
public sealed class SpecOpsWelcomeItem : Behaviour
{
    public const float SizeBig = 367.9f;
    public const float SizeNormal = 310;
    public const float SizeNormalV = 583;

    [NotCopied]
    public ConfigMissionData ConfigMissionData;

    public Text? TxtName;
    public Image? ImgBattle;
    public SceneObject? GoComplete;

    [MayBeEmpty("only hidden at each fill: nothing of the popup shows it")]
    public SceneObject? GoNextMission;

    [MayBeEmpty("only hidden at each fill: nothing of the popup shows it")]
    public SceneObject? GoTagNextMission;
    public ClipPlayer? AnimMission;
    public CanvasGroup? CanvasGroup;
    public RectTransform? RTFSize;
    public Transform? TfScale;

    /// <summary>The card's size on screen at scale 1 (reference units); the layout sets its own.</summary>
    public Vector2 NormalSize = new(SizeNormal, SizeNormalV);

    [NotCopied]
    public float scale = 1;

    [NotCopied]
    public float scaleTarget = 1;

    [NotCopied]
    public float counter;

    /// <summary>Seconds until the card's entry animation; the largest float means never.</summary>
    [NotCopied]
    public float TimePlayAnimMove = float.MaxValue;

    public void RefreshUI(ConfigMissionData configmission)
    {
        if (ImgBattle is not null)
        {
            ImgBattle.Sprite = GetIconMission(configmission.Icon);
            // Without the mission's picture the card keeps its drawn look rather than a white box.
            ImgBattle.SceneObject.SetActive(ImgBattle.Sprite is not null);
        }
        if (TxtName is not null)
            TxtName.Value =
                LocalizationManager.Instance?.GetLocalizedValue(configmission.InfoNameLoc) ?? configmission.InfoNameLoc;
        ConfigMissionData = configmission;
        GoComplete?.SetActive(MainGameMission.IsMissionFinished(configmission.Id));
        GoNextMission?.SetActive(false);
        GoTagNextMission?.SetActive(false);
    }

    /// <summary>The mission picture of that icon name; none while the picture set has none.</summary>
    public static Sprite? GetIconMission(string icon) =>
        Resource2DCDNManager.Instance?.DicIconMissionCDN.GetValueOrDefault(icon);

    /// <summary>Grows the card when it is the selected one, shrinks it back otherwise, over a third of a second.</summary>
    public void RefeshUIScale(SpecOpsWelcomeItem? specOpsWelcomeItemCur)
    {
        scaleTarget = ReferenceEquals(specOpsWelcomeItemCur, this) ? SizeBig / SizeNormal : 1;
        counter = 0;
    }

    /// <summary>The card's press: the popup selects it.</summary>
    public void SelectInPopup() =>
        SceneObject.GetComponentInParent<SpecOpsWelcome>(includeInactive: true)?.OnBtnItemSelect(this);

    public void PlayAnim(string clip)
    {
        if (AnimMission is not null && AnimMission[clip] is not null)
            AnimMission.Play(clip);
    }

    public bool IsAnimPlaying => AnimMission is not null && AnimMission.IsPlaying;

    protected override void Update()
    {
        if (counter < 1)
        {
            counter += Time.DeltaTime * 3;
            scale += (scaleTarget - scale) * Math.Clamp(counter, 0, 1);
            if (TfScale is not null)
                TfScale.LocalScale = new Vector3(scale);
            if (RTFSize is not null)
                RTFSize.SizeDelta = NormalSize * scale;
        }
        TimePlayAnimMove -= Time.DeltaTime;
        if (TimePlayAnimMove <= 0)
        {
            TimePlayAnimMove = float.MaxValue;
            if (CanvasGroup is not null)
                CanvasGroup.Alpha = 1;
            PlayAnim("AnimImpressionSpecOpsItemMove");
        }
    }
}
