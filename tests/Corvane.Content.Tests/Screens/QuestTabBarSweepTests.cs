using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Quests;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

/// <summary>The accent bar under the shipped quest screen's tabs as the player switches tabs.</summary>
public sealed class QuestTabBarSweepTests : ShippedScreenTest
{
    [Fact]
    public void ATabTurnedOnOpensItsBarOutWhileTheOpeningTabKeepsItsBarWhole()
    {
        QuestScreenLayout.Register();
        var screen = Assets.Load<Template>(QuestUIView.Path)!.Instantiate(world);
        screen.SetActive(true);
        host.Run(2);
        var tabsRow = screen.Transform.FindDeep("QuestTabs")!.SceneObject;
        var toggles = tabsRow.GetComponentsInChildren<Toggle>(includeInactive: true).ToList();
        Assert.Equal(4, toggles.Count);
        Image Bar(Toggle t) => t.Transform.Find("Bar")!.SceneObject.GetComponent<Image>()!;
        // How much of its width the bar shows: a bar turned about the upright axis is seen narrowed by the turn's cosine.
        float Shown(Toggle t) => MathF.Abs(Vector3.Transform(Vector3.UnitX, Bar(t).Transform.LocalRotation).X);
        var opening = toggles.Single(t => t.IsOn);
        Assert.Equal(1, Shown(opening), 2);

        var other = toggles.First(t => !t.IsOn);
        other.IsOn = true;
        host.Run(3); // 0.05 s into the opening
        float early = Shown(other);
        Assert.InRange(early, 0.05f, 0.9f);
        host.Run(30); // 0.5 s: open across its tab
        Assert.Equal(1, Shown(other), 2);
        Assert.True(Bar(other).Enabled);
        Assert.False(Bar(opening).Enabled);

        // Back to the opening tab: its bar opens out too.
        opening.IsOn = true;
        host.Run(3);
        Assert.InRange(Shown(opening), 0.05f, 0.9f);
        Assert.Equal(
            TabBarSweep.BoolName,
            Bar(opening).SceneObject.GetComponent<Game.Shell.Widgets.Motions.AnimatorEngineEventHandler>()!.BoolName
        );
    }
}
