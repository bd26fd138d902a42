using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The weapon screen.</summary>
public class WeaponUIView : BaseView
{
    public const string Path = "UI/WeaponUI/WeaponUI";
}
