using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tracking;

/// <summary>
/// Raises "OnGameStart" at its first frame, then marks the launch as done, so the rows of the very first launch
/// collect FirstLaunch as true and every later launch false.
/// </summary>
public sealed class GameStartDataProvider : Behaviour
{
    public DeviceDataProvider? dataProvider;

    public void LinkDataProvider() => dataProvider = SceneObject.GetComponent<DeviceDataProvider>();

    protected override void Start()
    {
        if (dataProvider is null)
            LinkDataProvider();
        TrackingEventMapper.NotifyGameStart();
        dataProvider?.MarkAsAlreadyLaunched();
    }
}
