using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>The daily-event weapon selection; only the view remains.</summary>
public class DialogSelectWeaponEventDailyView : BaseView;
