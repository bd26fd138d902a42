using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tracking;

/// <summary>
/// Counts this launch's session once the tracking system is ready, and raises "OnSessionStart" with the count
/// already raised.
/// </summary>
public sealed class GameSessionTrackingTrigger : Behaviour
{
    public GameSessionDataProvider? dataProvider;
    bool started;

    protected override void Start() => dataProvider ??= SceneObject.GetComponent<GameSessionDataProvider>();

    protected override void Update()
    {
        if (started || TrackingSystem.Instance is not { IsReady: true })
            return;
        started = true;
        StartNewSession();
    }

    public void StartNewSession()
    {
        if (dataProvider is null)
            return;
        dataProvider.StartNewSession();
        TrackingEventMapper.NotifySessionStart();
        dataProvider.UpdateAndSaveSessionProgress();
    }
}
