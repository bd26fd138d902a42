/*
 * Ties one control to one entry of the saved settings map. Start loads the saved index or the
 * default, and both button presses and slider moves end in Change, which stores the index, redraws
 * the control and then hands the value to SettingDataStatic. A slider's whole-number value serves
 * as the index, so both kinds of control share that path.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Screens;

/// <summary>
/// A settings control bound to one setting: a button that cycles through its states, or a slider. Each change saves
/// the index in the settings map and applies it at once.
/// </summary>
public class ChangeStateArrayButton : Behaviour
{
    /// <summary>The settings; the key of the saved settings map. For on/off settings index 0 means on.</summary>
    public enum SettingType
    {
        SoundEffect = 0,
        SoundMusic = 1,
        Sensitivity = 2,
        Vibrate = 3,
        LocalNotification = 4,
        FlipVUIInGame = 5,
        SensitivitySlide = 6,
        RedBlood = 7,
    }

    public SettingType MySettingType;
    public int DefaultIndexBtn;

    [MayBeEmpty("a slider control has no state objects: its slider and number show the value")]
    public SceneObject[] ArrGo = [];

    [MayBeEmpty("an on/off switch shows its state by its objects, not by a number")]
    public Text? TxtInfo;

    [MayBeEmpty("optional: only a slider control has one")]
    public Slider? SliderSlider;

    [MayBeEmpty("optional: a slider control may show its value without a filled bar")]
    public Image? FillArea;

    [NotCopied]
    int indexBtn;

    public int Index => indexBtn;

    protected override void Start()
    {
        indexBtn =
            UserData.SETTING.Value is { } s && s.DicDataSetting.TryGetValue(MySettingType, out int saved)
                ? saved
                : DefaultIndexBtn;
        if (SliderSlider)
        {
            // Going through OnSlideChange makes a slider write its value to the map and apply it
            // as soon as it starts, even if nothing was saved before. A control without a slider
            // is only redrawn here.
            SliderSlider!.Value = indexBtn;
            OnSlideChange();
        }
        RefreshUI();
    }

    /// <summary>
    /// Wraps to the first state after the last: with three objects, index 2 gives (2 + 1) % 3 = 0.
    /// Without state objects there is no wrap.
    /// </summary>
    public void OnBtnChange() => Change(ArrGo.Length > 0 ? (indexBtn + 1) % ArrGo.Length : indexBtn + 1);

    public void OnBtnChangeWithIndex(int i) => Change(ArrGo.Length > 0 ? i % ArrGo.Length : i);

    public void OnSlideChange()
    {
        // The cast drops the fraction, so 49.9 is stored as 49.
        if (SliderSlider)
            Change((int)SliderSlider!.Value);
    }

    void Change(int index)
    {
        indexBtn = index;
        // Without a settings record the change still shows and applies, but is not kept.
        if (UserData.SETTING.Value is { } s)
            s.DicDataSetting[MySettingType] = index;
        RefreshUI();
        SettingDataStatic.SetDataStatic(MySettingType, index, true);
    }

    public void RefreshUI()
    {
        for (int i = 0; i < ArrGo.Length; i++)
            if (ArrGo[i] && ArrGo[i].ActiveSelf != (i == indexBtn))
                ArrGo[i].SetActive(i == indexBtn);
        if (TxtInfo)
            TxtInfo!.Value = MainGame.StringFormatManual(indexBtn);
        // The bar reads the slider itself and takes its range as 0 to 100: 35 fills 0.35.
        if (FillArea && SliderSlider)
            FillArea!.FillAmount = SliderSlider!.Value / 100f;
    }
}
