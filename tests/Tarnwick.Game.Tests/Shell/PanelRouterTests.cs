/*
 * Tests two small components on objects built by hand, without loading a scene: the router that
 * picks the menu panel from a static number, and the button that sounds a source while it is held.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class PanelRouterTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-3, true)]
    public void The_router_opens_the_mission_list_for_2_and_the_main_menu_for_any_other_value(int panel, bool mainMenu)
    {
        using var world = new World();
        world.Time.Scale = 0; // left from a paused mission
        EnableRespectivePanel.menuPanelNum = panel;
        var menu = new GameObject(world, "MainMenu");
        var missions = new GameObject(world, "MissionSelection");
        // Both panels start the wrong way round, so the router has to switch one on and the other
        // off to pass.
        menu.SetActive(!mainMenu);
        missions.SetActive(mainMenu);

        var routerObject = new GameObject(world, "Router");
        routerObject.SetActive(false); // wired while inactive, as a scene is built
        var router = routerObject.AddComponent<EnableRespectivePanel>();
        router.MenuPanel = menu;
        router.MissionSelectionPanel = missions;
        // No step follows, so activation itself must set the panels and put the time scale back to
        // 1; the two panel fields therefore have to be filled before this.
        routerObject.SetActive(true);

        Assert.Equal(mainMenu, menu.ActiveSelf);
        Assert.Equal(!mainMenu, missions.ActiveSelf);
        Assert.Equal(1f, world.Time.Scale);
    }

    [Fact]
    public void A_held_sound_plays_while_pressed_and_stops_on_release()
    {
        using var world = new World();
        var audio = new CountingAudio();
        AudioSystem.Of(world).Device = audio;
        var horn = new GameObject(world, "Horn");
        horn.AddComponent<AudioSource>().Clip = new AudioClip("horn", new float[44100]);
        var sound = new GameObject(world, "HornBtn").AddComponent<Sound>();
        sound.obj = horn;

        sound.OnPressed();
        bool during = audio.IsSounding("horn");
        sound.OnReleased();

        Assert.True(during);
        Assert.False(audio.IsSounding("horn"));
    }
}
