using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>
/// A clip of the local ad service: a few seconds of the game's own trailer over the whole screen. The close button
/// works at any moment; a rewarded clip closed before its end pays nothing, and the caption says so.
/// </summary>
public sealed class AdClipView : BaseView
{
    public const string Path = "UI/AdClip/AdClip";

    [NotCopied]
    public LocalAdClip? Clip;

    public Text? TxtCaption;
    public Text? TxtCountdown;
    public Slider? SliderProgress;

    /// <summary>The muzzle's flash over the trailer's scene, lit in a rhythm of bursts while the clip runs.</summary>
    public SceneObject? MuzzleFlash;
    public SceneObject? GoRewardEarned;

    public AdClipView() => Controller = new AdClipController();

    // The clip covers the whole screen on the event-blocking layer, whose views the back key never looks at: Escape
    // went to the screen under it (a result's CONTINUE left the result while its bonus clip ran). While the clip
    // shows, the screens' back key is off and Escape is the clip's own close.
    [NotCopied]
    bool tookBackKey;

    public override void StartView()
    {
        base.StartView();
        if (ViewManager.GetInstance() is { } views && views.IsEnableOSBackKey())
        {
            views.EnableOSBackKey(false);
            tookBackKey = true;
        }
    }

    void GiveBackKey()
    {
        if (!tookBackKey)
            return;
        tookBackKey = false;
        ViewManager.GetInstance()?.EnableOSBackKey(true);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (
            SceneObject.World.GetService<Engine.Device.InputDevice>() is { } input
            && input.GetKeyUp(Engine.Device.Key.Escape)
            && Framework.Views.Widgets.KeyCapButton.TryTake(SceneObject.World, Engine.Device.Key.Escape)
        )
        {
            OnBtnClose();
            return;
        }
        if (Clip is not { } clip)
            return;
        clip.Advance(Time.UnscaledDeltaTime);
        float t = clip.Length > 0 ? clip.Watched / clip.Length : 1;
        if (SliderProgress)
            SliderProgress!.Value = t;
        MuzzleFlash?.SetActive(!clip.IsComplete && (int)(clip.Watched * 6) % 3 == 0);
        GoRewardEarned?.SetActive(clip.IsComplete && clip.Kind == AdKind.Rewarded);
        if (TxtCountdown)
        {
            int left = (int)MathF.Ceiling(clip.Length - clip.Watched);
            TxtCountdown!.Value = clip.IsComplete
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    Localized(clip.Kind == AdKind.Rewarded ? "UI_AdClip_RewardIn" : "UI_AdClip_EndsIn"),
                    left
                );
        }
        if (TxtCaption)
            TxtCaption!.Value = Localized(
                clip.IsComplete ? "UI_AdClip_Done"
                : clip.Kind == AdKind.Rewarded ? "UI_AdClip_Rewarded"
                : "UI_AdClip_Interstitial"
            );
    }

    static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        var clip = Clip;
        Clip = null;
        clip?.Close();
        GiveBackKey();
        ViewManager.GetInstance()?.RemoveView(this, GetLayerType());
    }

    protected override void OnDestroy()
    {
        GiveBackKey();
        Clip?.Close();
        Clip = null;
        base.OnDestroy();
    }
}

/// <summary>The clip's controller; it adds nothing to the framework's.</summary>
public sealed class AdClipController : Controller;
