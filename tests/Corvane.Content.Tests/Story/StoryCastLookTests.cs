using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Screens.Story;

namespace Corvane.Content.Tests.Story;

/// <summary>The story busts show a head, a chest and a face that part from one another under the studio's light.</summary>
public sealed class StoryCastLookTests
{
    static float Luma(Vector4 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    // A bust shows the chest (the vest over the top, else the top), the head (the cap, which takes the top's colour,
    // else the hair) and the face. The studio lights pale cloth near white: a pale coat under a cap of the same cloth
    // over the palest face read as one white figure. The darkest of the three is well darker than the palest.
    [Fact]
    public void EverySpeakersBustPartsDarkFromPale()
    {
        foreach (var (name, look) in StoryCast.Speakers)
        {
            var t = BodyTraits.Resolve(look, 0);
            var outfit = t.Outfit;
            float chest = Luma(outfit.Vest ?? outfit.Top);
            float head = look.Head switch
            {
                Prop.Cap => Luma(outfit.Top * 0.8f + new Vector4(0.05f, 0.05f, 0.05f, 0.2f)),
                Prop.Helmet or Prop.Beanie => Luma(look.GearColour ?? Palette.Olive),
                _ => Luma(t.HairColour),
            };
            float face = Luma(t.Skin);
            float darkest = MathF.Min(face, MathF.Min(chest, head));
            float palest = MathF.Max(face, MathF.Max(chest, head));
            Assert.True(
                darkest < palest * 0.4f,
                $"{name}: chest {chest:0.000}, head {head:0.000} and face {face:0.000} all of a tone"
            );
        }
    }
}
