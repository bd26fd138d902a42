namespace Corvane.Game.Heroes;

/// <summary>Cover handling shared by the skin skills and their effect objects.</summary>
public static class SkinEffectStaticUtil
{
    /// <summary>The cover-mode input of the hero's hub, else the running one.</summary>
    public static CVFInGameInput? GetCVFInGameInput(Hero? hero) =>
        hero && hero!.HeroInGameInputRef is { CVFInGameInput: { } input } && input ? input : CVFInGameInput.Instance;

    /// <summary>The hero rises from cover now and goes back to it once firing stops.</summary>
    public static void CheckCVFStandUpAndAutoHide(Hero? hero)
    {
        if (GetCVFInGameInput(hero) is not { } input || !input)
            return;
        input.SetStandUp();
        input.SetupAutoHideWhenFire();
    }

    /// <summary>The hero has a hiding controller and no stand-up from cover is under way.</summary>
    public static bool IsHeroHidingEnd(Hero? hero) =>
        hero
        && hero!.HeroInGameInputRef is { HeroHidingController: { } hiding } hub
        && hub
        && hiding
        && !hiding.IsHideEnding;
}
