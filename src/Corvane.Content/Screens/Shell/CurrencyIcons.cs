using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The pictures of the three currencies for the hub's picture catalogue, drawn by the icon kit, and the tint that
/// gives each its colour wherever a shell image shows one.
/// </summary>
public static class CurrencyIcons
{
    static readonly (RESOURCE_TYPE Type, IconId Icon)[] Entries =
    [
        (RESOURCE_TYPE.GOLD, IconId.Gold),
        (RESOURCE_TYPE.CASH, IconId.Cash),
        (RESOURCE_TYPE.SKIP_ADS, IconId.Ticket),
    ];

    /// <summary>Registers the catalogue unless another content set has registered it first.</summary>
    public static void Register()
    {
        if (Assets.IsRegistered(IconResourceAllManager.ResourcePath))
            return;
        Assets.Register(
            IconResourceAllManager.ResourcePath,
            static () =>
            {
                var catalogue = new IconResourceAllManager();
                foreach (var (type, icon) in Entries)
                    catalogue.ResourceSpriteList.Add(new ResourceSpriteData(type, IconSet.Get(icon)));
                catalogue.MissingIconList.Add(new MissingIcon(GAME_TYPE.UNKNOWN, IconSet.Get(IconId.Star)));
                return catalogue;
            }
        );
    }

    /// <summary>The kit colour of a currency picture; white for any other.</summary>
    public static Vector4 ColourOf(Sprite? sprite)
    {
        if (ReferenceEquals(sprite, IconSet.Get(IconId.Gold)))
            return Theme.Gold;
        if (ReferenceEquals(sprite, IconSet.Get(IconId.Cash)))
            return Theme.Cash;
        if (ReferenceEquals(sprite, IconSet.Get(IconId.Ticket)))
            return Theme.Ticket;
        return Theme.Text;
    }

    /// <summary>Tints its image by the currency picture it shows, whenever the picture changes.</summary>
    public sealed class Tint : Behaviour
    {
        public Image? Target;

        [NotCopied]
        Sprite? shown;

        protected override void LateUpdate()
        {
            if (Target is null || ReferenceEquals(Target.Sprite, shown))
                return;
            shown = Target.Sprite;
            var c = ColourOf(shown);
            Target.Color = new Vector4(c.X, c.Y, c.Z, Target.Color.W);
        }
    }
}
