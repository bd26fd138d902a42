namespace Corvane.Game.Heroes;

/// <summary>The battle system of skin perks; it caches the values of the worn skins.</summary>
public sealed class SkinHeroPerkSystem
{
    /// <summary>The running system; none outside a battle.</summary>
    public static SkinHeroPerkSystem? Instance { get; set; }

    /// <summary>The passive skin perks.</summary>
    public readonly List<SkinEffect> listSkinEffect = [];

    /// <summary>Drops the cached skin values so they are read again.</summary>
    public void RefreshAffectSkin() => Pending.Work();

    /// <summary>Ends the skin effects of the last battle.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>Flat damage the skin perks add to each pellet now.</summary>
    public double DamageGunAddByEffect;

    /// <summary>Reports an action of a hero to the skin perks; returns the action's value with their adds.</summary>
    public double OnAction(
        long actionType,
        Corvane.Engine.Scenes.SceneObject? target,
        double actionValue,
        string heroName,
        Hero? hero
    )
    {
        Pending.Work();
        return actionValue;
    }

    /// <summary>Builds or refreshes the skill of the skin a hero wears.</summary>
    public void InitSkinActivePerk(string fragmentSkinHero, int evolution, Hero hero, bool isPlayerHero) =>
        Pending.Work();

    /// <summary>The battle started for the hero: charges and timers start afresh.</summary>
    public void OnBattleStart() => Pending.Work();
}
