using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Content.Screens.Shell;

/// <summary>Registers the shell's views, the procedures of every view and the currency pictures.</summary>
public static class ShellScreens
{
    public static void Register()
    {
        SplashLayout.Register();
        TopLayout.Register();
        ToolTipLayout.Register();
        TopMostVfxLayout.Register();
        MainBaseLayout.Register();
        DialogLayouts.Register();
        ShellNoticeViews.Register();
        CurrencyIcons.Register();
        if (!Assets.IsRegistered(ShellInstall.FlowPath))
            Assets.Register(ShellInstall.FlowPath, ViewProcedures.Build);
    }

    /// <summary>Has the kit's labels show the strings table in the player's language.</summary>
    public static void UseGameTexts() =>
        Texts.Resolver = static key =>
            LocalizationManager.Instance is { } texts && texts.HasLocalizedValue(key)
                ? texts.GetLocalizedValue(key)
                : key;
}
