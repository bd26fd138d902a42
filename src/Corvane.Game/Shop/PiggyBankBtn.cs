using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>The piggy-bank button: on the main base, the campaign map and the battle result.</summary>
public sealed class PiggyBankBtn : Behaviour
{
    /// <summary>Decides the button's visibility and contents from the piggy bank's state.</summary>
    public void RefreshUI() => Pending.Work();

    /// <summary>Plays the gold flight to the button.</summary>
    public void PlayEffectCollectGold(int goldAmount) => Pending.Work();
}
