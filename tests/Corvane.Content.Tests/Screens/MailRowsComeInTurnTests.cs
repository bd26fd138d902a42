using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.MailBox;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Screens.MailBox;

namespace Corvane.Content.Tests.Screens;

/// <summary>The rows of the shipped mailbox as the box opens.</summary>
public sealed class MailRowsComeInTurnTests : IDisposable
{
    readonly HeadlessHost host = new(1);

    public MailRowsComeInTurnTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
    }

    public void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
        host.Dispose();
    }

    [Fact]
    public void EachMailComesInAfterTheOneAboveItAndFadesIn()
    {
        var world = host.Start();
        MailBoxLayout.Register();
        var box = Assets.Load<Template>(MailBoxView.Path)!.Instantiate(world);
        box.SetActive(true);
        host.Step();
        var main = box.GetComponentInChildren<MailBoxMain>(includeInactive: true)!;
        var template = main.templateItem!.SceneObject;
        // The list shows once there is mail, as the screen shows it.
        for (var t = main.tfContentItems; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        // The screen's own filling: a copy of the template row under the list for each mail, switched on.
        var rows = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var row = world.Instantiate(template, main.tfContentItems!);
            row.SetActive(true);
            rows.Add(row);
        }
        host.Step();
        Assert.All(rows, r => Assert.False(r.ActiveSelf));

        double opened = world.Clock.UnscaledTime;
        var shownAt = new double?[rows.Count];
        while (world.Clock.UnscaledTime - opened < 1)
        {
            host.Step();
            for (int i = 0; i < rows.Count; i++)
                if (shownAt[i] is null && rows[i].ActiveSelf)
                    shownAt[i] = world.Clock.UnscaledTime - opened;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            // The template holds the list's first place, so the first mail waits one turn.
            double due = MailBoxLayout.RowStagger * (i + 1);
            Assert.InRange(shownAt[i]!.Value, due - 0.02, due + 0.05);
            Assert.Equal(1, rows[i].GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        }
    }
}
