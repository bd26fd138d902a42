/*
 * Describes a battle HUD with fixed sample values, as a tree of interface nodes. Describe pins one
 * block to each place on the screen and gets most blocks from the private methods below it.
 * Nothing is built or bound to a game here: KitSampleScreen builds the returned tree under its
 * root, over the battle view of the alley.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// The battle HUD as the kit lays it out: the hero's health top left, the wave's progress top centre, pause top right,
/// the gun and its ammo bottom right with every action's key, and the centre of the screen left clear but for a small
/// reticle.
/// </summary>
public static class SampleHud
{
    /// <summary>
    /// Each block is placed by its anchor, offset and size, not by its order in the column. Anchors
    /// run from (0, 0) at the bottom left to (1, 1) at the top right, so offsets from the top or
    /// right edge are negative to move inwards. The 96 in the offset of Actions is the height of
    /// the gun panel: the panel ends at 96 + Xl, and M is the gap above it. Change both together,
    /// or the two blocks will overlap or drift apart.
    /// </summary>
    public static UiNode Describe() =>
        Column(
                Spacing.Xs,
                HeroStatus().Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -Spacing.Xl), new Vector2(330, 64)),
                Column(
                        Spacing.Xs,
                        new LabelNode("UI_Wave", TextStyle.Heading)
                        {
                            Alignment = Engine.UI.UiAlignment.MiddleCenter,
                            Shadow = true,
                        },
                        ProgressBar(0.62f).Height(12)
                    )
                    .Pinned(new Vector2(0.5f, 1), new Vector2(0, -Spacing.Xl), new Vector2(360, 52)),
                IconButton(IconId.Pause)
                    .Named("Pause")
                    .Key("Esc")
                    .Pinned(Vector2.One, new Vector2(-Spacing.Xl, -Spacing.Xl), new Vector2(52, 52)),
                Reticle().Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36)),
                Gun().Pinned(new Vector2(1, 0), new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(330, 96)),
                Actions()
                    .Pinned(
                        new Vector2(1, 0),
                        new Vector2(-Spacing.Xl, 96 + Spacing.Xl + Spacing.M),
                        new Vector2(400, 60)
                    ),
                Kills().Pinned(new Vector2(0, 0), new Vector2(Spacing.Xl, Spacing.Xl), new Vector2(220, 44))
            )
            .Stretched();

    /// <summary>
    /// The 840 and the bar's 0.7 are separate samples, so changing one does not move the other.
    /// </summary>
    static UiNode HeroStatus() =>
        Panel(
                Row(
                    Spacing.M,
                    Icon(IconId.Hero, 36),
                    Column(
                            Spacing.Xs,
                            Row(Spacing.S, Heading("Hero_Male"), Spacer(), Number(840, Theme.Text)),
                            HealthBar(0.7f).Height(14)
                        )
                        .Fill()
                )
            )
            .Padded(new Engine.UI.UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S));

    /// <summary>
    /// The rounds are two literal labels, not one, so that the 24 can stand out in a larger style
    /// and gold beside the dimmed 120. The bar is set apart from them: 0.8 of 10 segments is 8.
    /// </summary>
    static UiNode Gun() =>
        Panel(
                Row(
                    Spacing.M,
                    Icon(IconId.Gun, 56, Theme.Text),
                    Column(
                            Spacing.Xs,
                            Row(
                                Spacing.S,
                                Heading("Gun_Rifle"),
                                Spacer(),
                                new LabelNode("24", TextStyle.Title, literal: true) { Colour = Theme.Gold },
                                new LabelNode("/ 120", TextStyle.Dim, literal: true)
                            ),
                            SegmentedBar(0.8f, 10).Height(10)
                        )
                        .Fill()
                )
            )
            .Padded(new Engine.UI.UiPadding(Spacing.M, Spacing.M, Spacing.S, Spacing.S));

    /// <summary>
    /// The leading spacer pushes the buttons to the right end of the pinned width, in line with the
    /// gun panel below. Skill is created as a ButtonNode directly because it takes the primary
    /// style with an icon and no label.
    /// </summary>
    static UiNode Actions() =>
        Row(
            Spacing.S,
            Spacer(),
            IconButton(IconId.Reload).Named("Reload").Key("R"),
            IconButton(IconId.Switch).Named("Switch").Key("Q"),
            IconButton(IconId.Grenade).Named("Grenade").Key("G"),
            IconButton(IconId.Melee).Named("Melee").Key("F"),
            IconButton(IconId.Heal).Named("Heal").Key("H"),
            new ButtonNode(ButtonStyle.Primary, null, IconId.Skill) { Name = "Skill" }.Key("E")
        );

    /// <summary>
    /// Uses Xs above and below where the other panels use S, as this block is only 44 high.
    /// </summary>
    static UiNode Kills() =>
        Panel(Row(Spacing.S, Icon(IconId.Star, 24, Theme.Gold), Heading("UI_Kills"), Spacer(), Number(37, Theme.Gold)))
            .Padded(new Engine.UI.UiPadding(Spacing.M, Spacing.M, Spacing.Xs, Spacing.Xs));

    /// <summary>
    /// The icon's 36 matches the 36 by 36 box that Describe pins it in, so resize both together.
    /// The lowered alpha lets the target show through.
    /// </summary>
    static UiNode Reticle() => Icon(IconId.Zoom, 36, Theme.WithAlpha(Theme.Text, 0.75f));
}
