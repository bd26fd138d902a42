namespace Corvane.Framework.Systems.Ads;

/// <summary>Number bucketing for analytics.</summary>
public static class Statistics
{
    /// <summary>Walking from the last level to the first, the first level not above the value; 0 when all are above.</summary>
    public static int GroupingValue(int value, IReadOnlyList<int> levels)
    {
        for (int i = levels.Count - 1; i >= 0; i--)
            if (levels[i] <= value)
                return levels[i];
        return 0;
    }

    /// <summary>The value cut toward zero to a multiple of the step; a step of 0 gives 0.</summary>
    public static int GroupWithStep(int value, int step) => step == 0 ? 0 : value / step * step;
}
