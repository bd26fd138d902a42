/*
 * Puts process-wide game state into a known start for one test and collects the log lines written
 * while it runs. The constructor resets the process first, then installs empty player records and
 * one-row tables for the default hero, and attaches a log sink last. Tests that need other records
 * or tables must set them after constructing the scope, or these replace them. Dispose detaches
 * the sink.
 */
using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Rules;

/// <summary>A fresh process with empty player records, the default hero rated, and the log lines written meanwhile.</summary>
sealed class RulesScope : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = [];
    readonly Action<LogLevel, string> sink;

    public RulesScope(float heroFactor = 1, SKIN_PERK_HERO perk = SKIN_PERK_HERO.UNKNOWN, int perkValue = 0)
    {
        FrameworkProcess.Reset();
        TotalMaxPowerAll.ResetState();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.GUN.Value = new GunUserData();
        UserData.HERO.Value = new HeroUserData();
        ConfigHeroPerk
            .FromRows([
                new()
                {
                    HeroName = MainGame.DefaultHeroName,
                    Effect = perk,
                    EffectValue1 = perkValue,
                },
            ])
            .Singleton();
        ConfigHeroDamageBuff
            .FromRows([new() { HeroName = MainGame.DefaultHeroName, DPSBuffEquip = heroFactor }])
            .Singleton();
        // Kept in a field because Dispose must hand RemoveSink the same delegate that was added.
        sink = (level, text) => Lines.Add((level, text));
        Log.AddSink(sink);
    }

    /// <summary>
    /// Evaluated on enumeration, so lines logged after the property was read still count.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>A gun of region 1 whose damage per second is damage x 1: one shot a second, no reload, no crits.</summary>
    public static ActiveGun Gun(double damage, string name = "Gun_A", int region = 1) =>
        new()
        {
            GunConfig = new GunConfigData { GunName = name, Region = region },
            Damage = damage,
            FireRate = 60,
            ClipSize = 1,
            ReloadTime = 0,
            CritChance = 0,
            CritDmg = 1,
        };

    public void Dispose()
    {
        Log.RemoveSink(sink);
        TotalMaxPowerAll.ResetState();
    }
}
