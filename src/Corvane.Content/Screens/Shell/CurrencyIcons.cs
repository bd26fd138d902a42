using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The tint that gives each of the three currencies' pictures its colour wherever a shell image shows one.
/// </summary>
public static class CurrencyIcons
{
    /// <summary>The currencies' pictures are in the hub's one catalogue.</summary>
    public static void Register() => Dialogs.IconSetAsset.Register();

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

    /// <summary>
    /// The colour of the currency a picture shows, the white picture or the one already drawn in the currency's colour
    /// (the hub's catalogue hands out those); the text colour for any other.
    /// </summary>
    public static Vector4 CurrencyOf(Sprite? sprite)
    {
        foreach (var (id, colour) in Currencies)
            if (ReferenceEquals(sprite, IconSet.Get(id)) || ReferenceEquals(sprite, IconSet.Coloured(id, colour)))
                return colour;
        return Theme.Text;
    }

    static readonly (IconId Id, Vector4 Colour)[] Currencies =
    [
        (IconId.Gold, Theme.Gold),
        (IconId.Cash, Theme.Cash),
        (IconId.Ticket, Theme.Ticket),
    ];

    /// <summary>
    /// Tints its image by the currency picture it shows, whenever the picture changes, and the words beside it when
    /// given: a flying amount in the colour of what it counts.
    /// </summary>
    public sealed class Tint : Behaviour
    {
        public Image? Target;
        public Text? Words;

        [NotCopied]
        Sprite? shown;

        protected override void LateUpdate()
        {
            if (Target is null || ReferenceEquals(Target.Sprite, shown))
                return;
            shown = Target.Sprite;
            var c = ColourOf(shown);
            Target.Color = new Vector4(c.X, c.Y, c.Z, Target.Color.W);
            if (Words is not null)
            {
                var w = CurrencyOf(shown);
                Words.Color = new Vector4(w.X, w.Y, w.Z, Words.Color.W);
            }
        }
    }
}
