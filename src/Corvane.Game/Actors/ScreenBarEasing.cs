namespace Corvane.Game.Actors;

/// <summary>
/// The count of a screen bar from the value on display to the new HP: a change takes 0.25 s, and a new change
/// starts from whatever the bar showed at that moment.
/// </summary>
public static class ScreenBarEasing
{
    /// <summary>Progress per second.</summary>
    public const float Rate = 4;

    /// <summary>The value on display.</summary>
    public static double Shown(double cacheCurHP, double curHP, float alpha) =>
        cacheCurHP + (curHP - cacheCurHP) * Math.Clamp(alpha, 0, 1);

    /// <summary>
    /// A change of HP, called before the new value is stored: the count restarts from the value on display, which
    /// lies between the last start and <paramref name="curHPBefore"/>.
    /// </summary>
    public static void Restart(ref double cacheCurHP, double curHPBefore, ref float alpha)
    {
        cacheCurHP = Shown(cacheCurHP, curHPBefore, alpha);
        alpha = 0;
    }

    /// <summary>One frame of the count; true when it has just ended.</summary>
    public static bool Step(ref double cacheCurHP, double curHP, ref float alpha, float dt, out double shown)
    {
        alpha += Rate * dt;
        shown = Shown(cacheCurHP, curHP, alpha);
        if (alpha < 1)
            return false;
        cacheCurHP = curHP;
        return true;
    }
}
