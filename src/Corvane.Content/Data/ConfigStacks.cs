/*
 * Registers factories for the configuration stacks and for the case lists of two A/B tests, so
 * Register itself reads no table. It names three stacks by hand, then takes the remaining names in
 * ConfigStackNames.Later and fills those from GameTables.LoadStack. Stack turns each table list
 * into a factory that builds a ConfigBatch under the path of that name.
 * ContentCatalogue.RegisterAll calls Register only while the first early stack's path is
 * unregistered, so a repeated RegisterAll passes over it.
 */
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;
using Corvane.Game.Tables;
using static Corvane.Framework.Tables.ConfigBatch.BatchMode;

namespace Corvane.Content.Data;

/// <summary>
/// What each configuration stack holds, in the order its tables are handled. Tables are read when their stack is
/// first loaded. The property table sits in a stack loaded after the player data exists, so the save loads into it.
/// </summary>
public static class ConfigStacks
{
    public static void Register()
    {
        Stack(
            "PreInitConfigs",
            Singleton,
            () =>
                [
                    ConfigLog.Load(),
                    TrackingConfig.Load(),
                    TrackingLogs.Load(),
                    AdsConfig.Load(),
                    AdNetworkConfig.Load(),
                    AttributionConfig.Load(),
                ]
        );
        Stack("ConfigStackIAP", Singleton, () => [PaymentConfig.Load()]);
        // ConfigProperty is put ahead of the tables that GameTables lists under this name, and the
        // batch keeps that order.
        Stack(
            "ConfigStackGamePlay",
            Singleton,
            () => [ConfigProperty.Load(), .. GameTables.LoadStack("ConfigStackGamePlay")]
        );
        // The gun-table test: the baseline keeps the shipped gun stats; "HeavierRounds" hits a quarter harder.
        Assets.Register(
            Corvane.Game.Ads.ABTestSwitchConfig.CasesPath,
            () =>
                new List<Corvane.Game.Ads.ABTestSwitchConfigCase>
                {
                    new()
                    {
                        // BaselineIndex counts from zero into ListConfigs, so 0 picks the
                        // "Baseline" entry; keep the two in step when arms are added or reordered.
                        KeyABTestName = "test_gun_configs",
                        BaselineIndex = 0,
                        ListConfigs =
                        [
                            new()
                            {
                                // Both arms hold the same table class: Load without a path reads
                                // its default data, and the other arm passes its own CSV.
                                Name = "Baseline",
                                ListOverwriteConfigs = [Corvane.Game.Tables.Guns.GunStatConfig.Load()],
                            },
                            new()
                            {
                                Name = "HeavierRounds",
                                ListOverwriteConfigs =
                                [
                                    Corvane.Game.Tables.Guns.GunStatConfig.Load(
                                        "Data/Tables/ABTests/GunStatConfig_HeavierRounds.csv"
                                    ),
                                ],
                            },
                        ],
                    },
                }
        );
        // The client-side free-gold test: new players are drawn into the shipped free gold or a more generous one.
        Assets.Register(
            Corvane.Game.Ads.ABTestClientNewUser.CasesPath,
            () =>
                new List<Corvane.Game.Ads.ABTestSwitchConfigCase>
                {
                    new()
                    {
                        KeyABTestName = "test_client_free_gold",
                        BaselineIndex = 0,
                        ListConfigs =
                        [
                            new()
                            {
                                Name = "Baseline",
                                ListOverwriteConfigs = [Corvane.Game.Tables.Common.FreeGoldAdsConfig.Load()],
                            },
                            new()
                            {
                                Name = "GenerousFreeGold",
                                ListOverwriteConfigs =
                                [
                                    Corvane.Game.Tables.Common.FreeGoldAdsConfig.Load(
                                        "Data/Tables/ABTests/FreeGoldAdsConfig_Generous.csv"
                                    ),
                                ],
                            },
                        ],
                    },
                }
        );
        // This runs last so that a name registered by hand above keeps its own list. Were the loop
        // first, a ConfigStackGamePlay listed in Later would be registered without ConfigProperty.
        foreach (var name in ConfigStackNames.Later)
            if (!Assets.IsRegistered(ConfigStackNames.PathOf(name)))
                Stack(name, Singleton, () => GameTables.LoadStack(name));
    }

    /// <summary>
    /// The list comes as a delegate and is called inside the factory; passing a finished array
    /// would read the tables at registration. Its type lets single entries be null.
    /// </summary>
    static void Stack(string name, ConfigBatch.BatchMode mode, Func<BaseConfig?[]> tables) =>
        Assets.Register(ConfigStackNames.PathOf(name), () => new ConfigBatch(mode, tables()));
}
