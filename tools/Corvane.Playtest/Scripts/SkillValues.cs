using System.Globalization;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Playtest.Scripts;

/// <summary>The battle's values for `expect` about the hero's skin skill and its button.</summary>
static class SkillValues
{
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var skill = UISkinActivePerkInGame.GetPlayerSkinActiveEffect();
        yield return ("skill.kind", skill?.SkinActiveEffectPerkData?.ActiveEffect.ToString() ?? "None");
        yield return ("skill.skin", skill?.SkinActiveEffectPerkData?.ForHeroSkin ?? "");
        yield return ("skill.points", Number(skill?.CurrentSkillPoint ?? 0));
        yield return ("skill.max_points", Number(skill?.MaxSkillPoint ?? 0));
        yield return ("skill.locked", Flag(skill is { CurrentActivationDelayCooldown: > 0 }));
        yield return ("skill.recharge_left", Seconds(skill?.CurrentStackCooldown ?? 0));
        yield return ("skill.out_of_stock", Flag(skill?.IsOutOfStock == true));
        yield return ("skill.damage_base", ((long)(skill?.GetDPSGun() ?? 0)).ToString(CultureInfo.InvariantCulture));
        var hub = Corvane.Game.Heroes.HeroInGameInputRef.Instance;
        yield return (
            "skill.grenade_damage",
            ((long)(hub?.GrenadeItemController?.DmgExplore ?? 0)).ToString(CultureInfo.InvariantCulture)
        );
        var hero = hub?.Hero;
        bool immortal =
            hero is not null && hero && Game.Actors.BuffHeroInGameplay.GetBuff(hero) is { IsHeroImmortal: true };
        yield return ("skill.immortal", Flag(immortal));
        int shields = 0;
        var objects = SkinPerkEffectObjectsController.Instance;
        if (objects is not null)
            foreach (var shield in objects.SceneObject.GetComponentsInChildren<SkinEffectEnergyShieldObject>(true))
                if (shield.SceneObject.ActiveSelf)
                    shields++;
        yield return ("skill.shields", Number(shields));
        var button = InGameUIView.Instance?.BtnSkinActivePerk?.GetComponent<UISkinActivePerkInGame>();
        bool shown = button is not null && button && button.SceneObject.ActiveInHierarchy;
        yield return ("skill.button", Flag(shown));
        yield return ("skill.button_points", shown ? button!.txtSkillPoints?.Value ?? "" : "");
        yield return ("skill.button_cooldown", shown ? button!.txtCooldown?.Value ?? "" : "");
        yield return ("skill.button_sweep", Flag(shown && button!.goCooldown is { ActiveSelf: true }));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Seconds(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "true" : "false";
}
