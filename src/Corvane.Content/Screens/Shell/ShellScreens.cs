using Corvane.Content.Kit.Interface;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;

namespace Corvane.Content.Screens.Shell;

/// <summary>Registers the shell's views and the currency pictures.</summary>
public static class ShellScreens
{
    public static void Register()
    {
        TopLayout.Register();
        ToolTipLayout.Register();
        TopMostVfxLayout.Register();
        MainBaseLayout.Register();
        DialogLayouts.Register();
        ShellNoticeViews.Register();
        CurrencyIcons.Register();
    }

    /// <summary>
    /// Joins the shell to an interface that start-up has made: the views' procedures go into its flow, the shell's
    /// functions are offered to procedures, and the sound manager starts, kept alive across scene changes.
    /// </summary>
    public static void Join(Framework.Views.ViewManager manager)
    {
        if (manager.FlowData is { } flow)
            ViewProcedures.AddTo(flow);
        ShellFunctions.Register();
        if (SoundManager.Instance is null)
        {
            var world = manager.SceneObject.World;
            var sound = new Engine.Scenes.SceneObject(world, "SoundManager");
            world.KeepAlive(sound);
            sound.AddComponent<SoundManager>();
        }
    }

    /// <summary>Has the kit's labels show the strings table in the player's language.</summary>
    public static void UseGameTexts() =>
        Texts.Resolver = static key =>
            LocalizationManager.Instance is { } texts && texts.HasLocalizedValue(key)
                ? texts.GetLocalizedValue(key)
                : key;
}
