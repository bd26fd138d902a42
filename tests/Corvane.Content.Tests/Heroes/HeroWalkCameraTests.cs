using Corvane.Content.Heroes;
using Corvane.Content.Tests.Data;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;
using CamMode = Corvane.Game.Heroes.CamMoveTypeEnum;

namespace Corvane.Content.Tests.Heroes;

public class HeroWalkCameraTests
{
    // The walk to the next place follows behind and under the standing view, so that his head, shoulders and back
    // show; the camera toggle's nearer view, which is also the view as he rises out of cover, keeps the dead a metre
    // ahead in sight past his head. No mission's move may walk in that nearer view.
    [Fact]
    public void No_mission_walks_in_the_camera_toggles_nearer_view()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var cam = o.GetComponent<HeroInBattleViewController>()!.CamTransformByState!;
        var stand = cam.GetCamPosDataByState(CamMode.Normal)!.ArrGoPos[0]!.LocalPosition;
        var near = cam.GetCamPosDataByState(CamMode.MoveNormal)!;
        var walk = cam.GetCamPosDataByState(CamMode.MoveFar)!;
        Assert.NotSame(near, walk);
        var walkAt = walk.ArrGoPos[0]!.LocalPosition;
        Assert.True(walkAt.Z < stand.Z && walkAt.Y <= stand.Y, $"the walk's camera stands at {walkAt}");

        var rows = CampaignRowsTests.Read<ConfigMissionMoveHero, ConfigMissionMoveHeroData>().dataArray;
        var walksNear = rows.Where(r => cam.GetCamPosDataByState((CamMode)r.CameraType) == near)
            .Select(r => r.Id)
            .ToArray();
        Assert.Empty(walksNear);
        Assert.Contains(rows, r => (CamMode)r.CameraType == CamMode.MoveFar);
        world.DestroyImmediate(o);
    }
}
