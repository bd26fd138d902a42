using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>A region tab of the campaign map; one per region and one for the next, unreleased region.</summary>
public sealed class CampaignMissionsTopTap : Behaviour
{
    public int MyIndex;
    public int MyRegion;
    public SceneObject? GoActive;
    public SceneObject? GoDeactive;
    public Text? TxtName;

    /// <summary>The caption of the selected look, which carries the same words.</summary>
    public Text? TxtNameActive;
    public SceneObject? GoCheck;
    public SceneObject? GoLock;
    public SceneObject? GoActiveEffect;
    public CampaignMissionsView? CampaignMissionsView;

    [NotCopied]
    bool itMe;

    [NotCopied]
    int frameCheckPosActiveEfffect = -1;

    public void RefreshUI()
    {
        GoActive?.SetActive(false);
        GoDeactive?.SetActive(true);
        string caption = Caption(LocalizationManager.Instance?.GetLocalizedValue("UI_Campaign_1") ?? "{0}", MyRegion);
        if (TxtName is not null)
            TxtName.Value = caption;
        if (TxtNameActive is not null)
            TxtNameActive.Value = caption;
        int current = MainGame.GetCurRegion();
        bool finished = UserData.MISSION.Value?.IsRegionFinish(MyRegion) == true;
        GoCheck?.SetActive(MyRegion < current || finished);
        GoLock?.SetActive(MyRegion > current);
    }

    /// <summary>The tab caption: the format filled with the region in at least two digits, in upper case.</summary>
    public static string Caption(string format, int region)
    {
        string number = region.ToString("00", CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, number).ToUpperInvariant();
        }
        catch (FormatException)
        {
            return format.ToUpperInvariant();
        }
    }

    public void SetActiveLook(bool active)
    {
        GoActive?.SetActive(active);
        GoDeactive?.SetActive(!active);
    }

    public void OnBtnClick(bool playSfx)
    {
        if (playSfx)
            SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        (CampaignMissionsView ?? CampaignMissionsView.Instance)?.TopTapClick(MyRegion);
    }

    protected override void LateUpdate()
    {
        bool active = GoActive is { ActiveSelf: true };
        if (active && !itMe)
        {
            GoActiveEffect?.Transform.SetAsLastSibling();
            itMe = true;
            frameCheckPosActiveEfffect = Time.FrameCount + 1;
        }
        else if (!active && itMe)
            itMe = false;
        // From one frame after the selection on: a row of tabs made in the same frame is still being laid out then,
        // so the highlight keeps following the selected tab until it stands on it.
        if (
            itMe
            && Time.FrameCount >= frameCheckPosActiveEfffect
            && GoActiveEffect is not null
            && GoActive is not null
            && Vector3.DistanceSquared(GoActiveEffect.Transform.Position, GoActive.Transform.Position) > 0.25f
        )
        {
            var effect = GoActiveEffect.Transform;
            var before = effect.LocalPosition;
            effect.Position = GoActive.Transform.Position;
            // Layout places an interface element from its anchored position, so the move is kept there too.
            if (GoActiveEffect.GetComponent<RectTransform>() is { } rect)
            {
                var moved = effect.LocalPosition - before;
                rect.AnchoredPosition += new Vector2(moved.X, moved.Y);
            }
        }
    }
}
