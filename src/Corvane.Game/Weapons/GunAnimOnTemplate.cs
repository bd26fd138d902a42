using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>The perk animations of a gun model: per perk kind an animator trigger and the states it may fire from.</summary>
public sealed class GunAnimOnTemplate : Behaviour
{
    static readonly Dictionary<string, List<AnimatorPerkAcvtive>> dicAnimPerkActive = [];

    public string WeaponName = "";

    public List<AnimatorPerkAcvtive> ListAnimatorPerkActive = [];

    /// <summary>The id of the state entered last; empty before any.</summary>
    public string CurState = "";

    protected override void Start()
    {
        dicAnimPerkActive[WeaponName] = ListAnimatorPerkActive;
        foreach (var entry in ListAnimatorPerkActive)
            entry.GunAnimOnTemplate = this;
    }

    public void OnStateEnter(string stateId) => CurState = stateId;

    /// <summary>Fires the perk animations of the model registered last under the weapon name.</summary>
    public static void OnPerkActive(string weaponName, GUN_EFFECT effect)
    {
        if (weaponName is null || !dicAnimPerkActive.TryGetValue(weaponName, out var list))
            return;
        foreach (var entry in list)
        {
            if (entry.ForEffect != effect || entry.AnimatorAll is not { } animator || !animator)
                continue;
            string state = entry.GunAnimOnTemplate?.CurState ?? "";
            if (string.IsNullOrEmpty(entry.FromState) || entry.FromState.Contains(state, StringComparison.Ordinal))
                animator.SetTrigger(entry.Trigger);
        }
    }
}
