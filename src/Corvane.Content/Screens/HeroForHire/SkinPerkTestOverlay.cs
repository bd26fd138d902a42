/*
 * Builds and wires a small developer row that steps a hero card's skin through a list of test
 * skills. Row lays out the label and button under names that start with the card's prefix, and
 * Wire finds them again by the same prefix, so the row must be in the built screen before Wire
 * runs. Each press works on the skin the card shows at that moment, then has the card draw itself
 * again. Holder prepares the list of skills as a component on the screen's root, separately from
 * the cards.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.DevTools;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Tables.Heroes;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>
/// The skin card's developer overlay, shown only with the developer setting on: each press puts the next prepared
/// skill on the card's skin in place of its own, the last entry takes the test skill off again.
/// </summary>
static class SkinPerkTestOverlay
{
    /// <summary>
    /// The prefix p goes in front of every name, so one screen can hold a row per card without
    /// their names clashing. The label starts empty and takes the width that the 150-wide button
    /// leaves. A name changed here must change in Wire too.
    /// </summary>
    public static UiNode Row(string p) =>
        Ui.Row(
                Spacing.S,
                new LabelNode("", TextStyle.Small, literal: true)
                {
                    Colour = Theme.TextDim,
                    Alignment = UiAlignment.MiddleLeft,
                }
                    .Named(p + "TxtSkinPerkMirt")
                    .Fill(),
                Secondary("UI_Cheat_NextSkill", IconId.Skill).Named(p + "BtnMirtSkinPerk").Sized(150, 40)
            )
            .Named(p + "CheatSkinPerk")
            .Height(44);

    public static void Wire(Wiring<HeroForHireView> w, string p, HireHeroMainUISkinView card)
    {
        // The control lives on the row object itself and keeps its place in the skill list between
        // presses. The click handler captures that control and the card, so each card steps on its
        // own.
        var overlay = w.Obj(p + "CheatSkinPerk");
        overlay.AddComponent<UIHideOnUseCheat>();
        var control = overlay.AddComponent<SkinPerkTestControl>();
        control.TxtSkinPerkMirt = w.Text(p + "TxtSkinPerkMirt");
        var button = w.Obj(p + "BtnMirtSkinPerk").GetComponent<Engine.UI.Controls.Button>()!;
        button.OnClick.AddListener(() =>
        {
            // A card with an empty skin name has no skin to put a skill on, so the press does
            // nothing.
            if (card.skinName.Length == 0)
                return;
            // The card can show another skin since the last press. If the control last worked on
            // skin A and the card now shows B, the names differ and the index is reset for B
            // before the step; pressing again on B skips the reset and carries on.
            if (control.CurFragmentSkinHero != card.skinName)
                control.ResetIndex(card.skinName);
            // The step comes before the card's Init, which would otherwise draw the skill from
            // before the press.
            control.OnBtnMirtSkinPerk();
            card.Init(card.skinName, card.region); // the card's skill line and icon show the test skill
        });
    }

    /// <summary>The screen's holder of test skills: every kind of active skill the skins carry, then none.</summary>
    public static SkinPerkDataWrap Holder(SceneObject root)
    {
        // The order of this table is the order of the entries in the list. Values are read by
        // position and their number differs by kind, from two for the tomahawks to six for the
        // laser beam, so keep both order and length when changing a row.
        var holder = root.AddComponent<SkinPerkDataWrap>();
        (string Name, SKIN_PERK_HERO_ACTIVE Kind, float[] Values, IconId Icon)[] perks =
        [
            ("Fire grenade", SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE, [0.4f, 4.5f, 0.1f, 5, 0.4f], IconId.Grenade),
            ("Energy shield", SKIN_PERK_HERO_ACTIVE.ENERGY_SHIELD, [30, 4, 5], IconId.SkillShield),
            (
                "Dual rocket launchers",
                SKIN_PERK_HERO_ACTIVE.DUAL_ROCKETLAUNCHERS,
                [0.12f, 3, 4, 60, 0.35f],
                IconId.SkillRockets
            ),
            ("Overheating", SKIN_PERK_HERO_ACTIVE.OVERHEATING, [8, 50, 40, 35, 30], IconId.SkillFlame),
            ("Dual tomahawks", SKIN_PERK_HERO_ACTIVE.DUAL_TOMAHAWKS, [1, 2.5f], IconId.SkillAxe),
            ("Laser beam", SKIN_PERK_HERO_ACTIVE.LASER_BEAM, [0.3f, 0.5f, 40, 1.5f, 0.25f, 6], IconId.SkillBeam),
            ("Sonic grenade", SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND, [0.35f, 4, 6, 8], IconId.SkillSonic),
            ("Overheal", SKIN_PERK_HERO_ACTIVE.OVERHEAL, [35, 0], IconId.Heal),
            ("Electric bullets", SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET, [0.15f, 8, 35, 6, 4], IconId.SkillChain),
        ];
        // Every value is wrapped with IsSet on, so the second value of Overheal counts as a given
        // 0 and not as a missing one. The text keys come from the kind: DUAL_TOMAHAWKS is
        // shortened by TextKey and gives SKIN_SKILL_TOMAHAWKS_NAME, while FIRE_GRENADE keeps its
        // enum name and gives SKIN_SKILL_FIRE_GRENADE_NAME. A new kind whose key differs from its
        // enum name needs its own case there.
        foreach (var (name, kind, values, icon) in perks)
            holder.ArrDataCheatSkinActivePerkWithName.Add(
                new DataCheatSkinActivePerkWithName
                {
                    Name = name,
                    SkinActiveEffectPerkData = new CheatSkinActiveEffectPerkData
                    {
                        ActiveEffect = kind,
                        ActiveEffectValues = [.. values.Select(v => new PerkEffectValue { IsSet = true, Value = v })],
                        // The stacking most shipped skins use: one charge, back in 25 s, no limit in a battle.
                        ActiveEffectDefaultStacks = 1,
                        ActiveEffectStackCooldown = 25,
                        ActiveEffectMaxSkillPoint = 1,
                        ActiveEffectActivationDelay = 0.5f,
                        ActiveEffectLimitPerBattle = -1,
                        ActiveEffectBasePerkName = "SKIN_SKILL_" + TextKey(kind) + "_NAME",
                        ActiveEffectBasePerkDes = "SKIN_SKILL_" + TextKey(kind) + "_DES",
                    },
                    PerkSprite = IconSet.Get(icon),
                }
            );
        // Added after the loop so that it stays last, as the tenth entry. It carries only a name,
        // with no perk data and no sprite, which sets it apart from the real test skills.
        holder.ArrDataCheatSkinActivePerkWithName.Add(new DataCheatSkinActivePerkWithName { Name = "Own skill" });
        return holder;
    }

    // The skill's text keys in the skin table.
    static string TextKey(SKIN_PERK_HERO_ACTIVE kind) =>
        kind switch
        {
            SKIN_PERK_HERO_ACTIVE.DUAL_ROCKETLAUNCHERS => "ROCKETS",
            SKIN_PERK_HERO_ACTIVE.DUAL_TOMAHAWKS => "TOMAHAWKS",
            SKIN_PERK_HERO_ACTIVE.LASER_BEAM => "LASER",
            SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE_SOUND => "SONIC_GRENADE",
            SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET => "ELECTRIC",
            _ => kind.ToString(),
        };
}
