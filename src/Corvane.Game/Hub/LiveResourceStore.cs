namespace Corvane.Game.Hub;

/// <summary>The working copy of resource amounts, drone evolutions, heroes and skins between saves.</summary>
public sealed class LiveResourceStore
{
    public static LiveResourceStore Instance { get; } = new();

    /// <summary>Fills the store from the loaded storage, drone, hero and skin records.</summary>
    public void LoadingData() => Pending.Work();

    /// <summary>Writes the working copy back into its four records.</summary>
    public void SavingData() => Pending.Work();
}
