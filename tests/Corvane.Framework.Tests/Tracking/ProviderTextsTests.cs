/*
 * Checks how TrackingServiceBehaviour.ToTexts turns typed event parameters into strings, under a
 * culture that writes decimals with a comma.
 */
using System.Globalization;
using Corvane.Framework.Tracking;

namespace Corvane.Framework.Tests.Tracking;

public sealed class ProviderTextsTests
{
    [Fact]
    public void Parameters_become_texts_in_order_with_floats_in_the_invariant_culture_whatever_the_players_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // A culture-bound conversion would give "60,5" here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // The key avg_fps comes twice: the later value, 60.5, wins but keeps the first one's
            // place. Null becomes the text "null".
            var texts = TrackingServiceBehaviour.ToTexts([
                new("mission_id", 1002001),
                new("avg_fps", 59.5f),
                new("ratio", 0.25),
                new("hero", null),
                new("won", true),
                new("avg_fps", 60.5f),
            ]);
            Assert.Equal(
                [
                    new("mission_id", "1002001"),
                    new("avg_fps", "60.5"),
                    new("ratio", "0.25"),
                    new("hero", "null"),
                    new("won", "True"),
                ],
                texts
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
