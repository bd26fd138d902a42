using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell.Widgets.Values;

namespace Corvane.Game.Shell;

/// <summary>Holds the top bar's widgets and its table of what each screen shows in the bar.</summary>
public sealed class MainBaseTopMono : Behaviour
{
    /// <summary>What the top bar shows on one screen.</summary>
    public sealed class BACK_BUTTON_DATA
    {
        public string GuiNameString = "";
        public string BackTitle = "";
        public string OpenShopFilter = "";
        public List<SceneObject> ButtonList = [];

        /// <summary>The screen name parsed by its exact spelling; <c>UNKNOWN</c> for any other text.</summary>
        public GUI_NAME GuiName =>
            Enum.TryParse(GuiNameString, ignoreCase: false, out GUI_NAME value) && Enum.GetName(value) == GuiNameString
                ? value
                : GUI_NAME.UNKNOWN;
    }

    public TextAutoAnimNumber? SkipAds;
    public TextAutoAnimNumber? Cash;
    public TextAutoAnimNumber? Gold;
    public ClipPlayer? SkipAdsAnim;
    public ClipPlayer? CashAnim;
    public ClipPlayer? GoldAnim;
    public Text? BackTitle;
    public List<SceneObject> AllButtonList = [];
    public List<BACK_BUTTON_DATA> BackButtonDataList = [];
}
