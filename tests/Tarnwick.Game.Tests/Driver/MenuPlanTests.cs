using Tarnwick.Engine;
using Tarnwick.Driver;

namespace Tarnwick.Game.Tests.Driver;

/// <summary>The driver's way through the menus, by the pointer, from the start-up scene to a mission.</summary>
public class MenuPlanTests
{
    [Theory]
    [InlineData(0, 1)]   // first launch: the privacy notice, then the only mission there is
    [InlineData(15, 12)] // a mission below the list's window, scrolled into view with the wheel
    [InlineData(15, 2)]  // an earlier mission than the one the list opens on
    public void The_driver_goes_from_start_up_to_the_mission_it_wants(int unlocked, int mission)
    {
        var store = new MemoryKeyValueStore();
        if (unlocked > 0)
        {
            store.SetInt(SavedKeys.FirstTime, 1);
            store.SetInt(SavedKeys.Privacy, 1);
            store.SetInt(SavedKeys.UnlockedLevels, unlocked);
        }
        using var world = new World(new WorldOptions { Store = store });
        GameContent.Register(world);
        world.Scenes.Load(world.Scenes.BuildOrder[0].Name);
        world.EndFrame();
        var runner = new GameObject(world, "Autoplay").AddComponent<PlanRunner>();
        GameObject.DontDestroyOnLoad(runner.GameObject);
        runner.Play(MenuPlans.ToMission(mission, runner.Senses));
        for (int i = 0; i < 60 * 60 && runner.Busy; i++) world.Step();
        Assert.Empty(runner.GaveUp);
        Assert.Equal(UIScript.GamePlayScene, world.Scenes.Active.Name);
        Assert.Equal(mission - 1, General.CurrentLevel);
    }
}
