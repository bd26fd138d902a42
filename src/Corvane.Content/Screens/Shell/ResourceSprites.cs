using Corvane.Content.Kit.Icons;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Content.Screens.Shell;

/// <summary>The pictures of the currencies that fly and show in tooltips, drawn by the icon kit.</summary>
public static class ResourceSprites
{
    static readonly (string Name, IconId Icon)[] Entries =
    [
        ("GOLD", IconId.Gold),
        ("CASH", IconId.Cash),
        ("SKIP_ADS", IconId.Ticket),
        (MainGame.MissingResourceSprite, IconId.Star),
    ];

    public static void Register()
    {
        foreach (var (name, icon) in Entries)
        {
            string path = MainGame.ResourceSpritePath + name;
            if (!Assets.IsRegistered(path))
                Assets.Register<Sprite>(path, () => IconSet.Get(icon));
        }
    }
}
