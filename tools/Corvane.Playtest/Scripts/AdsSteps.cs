using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The ads steps: the local ad network as it answers in a region that needs the player's consent first, and as a
/// network that has no ad to fill a load.
/// </summary>
static class AdsSteps
{
    // Set by "ads consent"; every later start of the game in this run has an ad network that asks for consent.
    static bool consentRequired;

    public static bool IsStep(string[] args) =>
        args switch
        {
            ["consent"] or ["normal"] => true,
            ["fail", var n] => int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int count)
                && count > 0,
            _ => false,
        };

    public static void Run(World world, string[] args)
    {
        switch (args)
        {
            case ["consent"]:
                consentRequired = true;
                break;
            case ["normal"]:
                consentRequired = false;
                if (world.GetService<IAdsService>() is LocalAdsService normal)
                    normal.Options.FailLoads = 0;
                break;
            case ["fail", var n]:
                if (world.GetService<IAdsService>() is not LocalAdsService local)
                    throw new ScriptException("ads fail: the game does not use the local ad network yet");
                local.Options.FailLoads = int.Parse(n, CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>At a start: the ad network the game will use, when the run asks for one that needs consent.</summary>
    public static void Install(World world)
    {
        if (!consentRequired || world.GetService<IAdsService>() is not null)
            return;
        world.SetService<IAdsService>(
            new LocalAdsService(
                world.Post,
                world.GetService<Preferences>(),
                new LocalAdsOptions { ConsentRequired = true }
            )
            {
                Stage = new AdStage(),
            }
        );
    }
}
