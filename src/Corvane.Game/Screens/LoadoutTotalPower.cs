/*
 * Shows the power of the gun held in TotalMaxPowerAll.CurGunStrongerInBattle, which the loadout
 * view stores before it asks for a refresh. RefeshUI reads that shared gun, writes the number and
 * switches between the normal and the overdrive look. The information popup runs on its own path:
 * the button raises showHint, and Update opens the popup and later closes it.
 */
using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// The loadout screen's power panel: the loadout power with the stronger equipped gun, the overdrive badge, and a
/// short information popup that any later touch or the back key closes.
/// </summary>
public class LoadoutTotalPower : Behaviour
{
    public Text? TxtPower;
    public SceneObject? GoTxtPower;
    public SceneObject? GoTxtPowerOver;
    public SceneObject? GoBGRegionOver;
    public Text? TxtRegionOver;
    public SceneObject? GoInfo;
    public SceneObject? GoDebug;
    public SceneObject? GoInfoDebug;
    public Text? TxtPowerDebug;

    [NotCopied]
    public bool showHint;

    // The colour tags the copied breakdown drops, in this order.
    static readonly string[] CopyStripped =
    [
        "<color=#B29D80>",
        "<color=#B77D2F>",
        "<color=yellow>",
        "<color=grey>",
        "<color=red>",
        "</color>",
    ];

    protected override void Awake()
    {
        // The panel starts hidden; LoadoutUIView activates it once it has found an equipped gun.
        SceneObject.SetActive(false);
        GoInfo?.SetActive(false);
        GoInfoDebug?.SetActive(false);
        GoDebug?.SetActive(MainGame.Instance?.UseCheat == true);
    }

    protected override void OnEnable() => RefeshUI();

    public void RefeshUI()
    {
        // A region of 0 counts as not chosen yet: the default gun is set up first and region 1
        // selected after it, so the block is skipped on later refreshes.
        if (UserData.MISSION.Value is { CurRegion: 0 } mission)
        {
            GunManager.InitDefaultGunAndEquip(1);
            mission.CurRegion = 1;
        }
        // With no gun chosen, the texts and badges keep what they last showed.
        if (TotalMaxPowerAll.CurGunStrongerInBattle is not { } gun)
            return;
        var detail = TotalMaxPowerAll.TotalMaxPower(gun);
        if (TxtPower is not null)
            TxtPower.Value = DoubleExtensions.ConvertNumericOutBattleWithoutDot(detail.PowerAll);
        if (TxtPowerDebug is not null)
            TxtPowerDebug.Value = detail.DebugString.ToString();
        // Stays false when there is no TopTotalPower to ask, which leaves the normal look on.
        bool over = false;
        if (TopTotalPower.Instance is { } top)
        {
            var colour = top.GetColorPower(gun, out over);
            if (TxtPower is not null)
                TxtPower.Color = colour;
        }
        GoBGRegionOver?.SetActive(over);
        if (over && TxtRegionOver is not null)
            TxtRegionOver.Value = string.Format(
                CultureInfo.InvariantCulture,
                "{0}.{1}",
                LocalizationManager.Instance?.GetLocalizedValue("REGION") ?? "REGION",
                gun.GunConfig.Region
            );
        GoTxtPower?.SetActive(!over);
        GoTxtPowerOver?.SetActive(over);
    }

    public void OnBtnInfo()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // An open popup is closed at once, while opening is left to Update through showHint.
        if (GoInfo is { ActiveSelf: true })
            GoInfo.SetActive(false);
        else
            showHint = true;
    }

    protected override void Update()
    {
        // The popup opens a frame after the tap, so the tap itself does not close it.
        if (showHint)
        {
            showHint = false;
            GoInfo?.SetActive(true);
            return;
        }
        if (GoInfo is not { ActiveSelf: true })
            return;
        var input = SceneObject.World.GetService<InputDevice>();
        // TouchCount covers a finger still held down, which is why opening has to wait for Update
        // and return straight after.
        if (input is not null && (input.TouchCount > 0 || input.GetKeyDown(Key.Escape)))
            GoInfo.SetActive(false);
    }

    public void OnBtnInfoDebug()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        GoInfoDebug?.SetActive(GoInfoDebug is not { ActiveSelf: true });
    }

    public void OnBtnCopy()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // Stored before the host is looked up, so CopyText is filled even when there is no
        // clipboard to write to.
        CopyText = StripForCopy(TxtPowerDebug?.Value ?? "");
        if (SceneObject.World.GetService<HostContext>() is { } host)
            host.Device.ClipboardText = CopyText;
    }

    /// <summary>The breakdown as last copied to the clipboard.</summary>
    public static string CopyText = "";

    /// <summary>The breakdown without the six colour tags the copy drops; other markup stays.</summary>
    public static string StripForCopy(string text)
    {
        // Tags must match exactly, case included: "<color=red>5</color>" becomes "5", while a
        // colour missing from the list loses just its closing tag.
        foreach (string tag in CopyStripped)
            text = text.Replace(tag, "", StringComparison.Ordinal);
        return text;
    }
}
