namespace Corvane.Game.Online;

/// <summary>The hero part of the player's game-server profile.</summary>
public sealed class ProfileHero
{
    public string NameHero = "";
    public int Evol;
    public int Level;
    public string SkinHero = "";
    public int SkinEvol;

    /// <summary>Both missing, or both present with the same hero, evolution, level and skin.</summary>
    public static bool IsEqual(ProfileHero? a, ProfileHero? b) =>
        ReferenceEquals(a, b)
        || (
            a is not null
            && b is not null
            && a.NameHero == b.NameHero
            && a.Evol == b.Evol
            && a.Level == b.Level
            && a.SkinHero == b.SkinHero
            && a.SkinEvol == b.SkinEvol
        );

    public static bool operator ==(ProfileHero? a, ProfileHero? b) => IsEqual(a, b);

    public static bool operator !=(ProfileHero? a, ProfileHero? b) => !IsEqual(a, b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
