using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Ui;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// "Menu": the main menu, the showroom, the mission list, the settings and the quit confirmation
/// over a lit snowy yard. The router opens the main menu or, when a mission run asked for it,
/// the mission list.
/// </summary>
public static class MenuScene
{
    public const string Name = preloading.MenuScene;

    public static SceneDefinition Definition
    {
        get
        {
            GameObject[] views = [];
            return new SceneDefinition(Name,
                MenuBackdrop.Build,
                ctx => views = ShowroomBuilder.BuildViews(ctx),
                ctx => BuildScreens(ctx, views));
        }
    }

    private static void BuildScreens(SceneBuildContext ctx, GameObject[] showroomViews)
    {
        BuildSounds(ctx);
        var canvas = ctx.Create("Menu Canvas");
        MenuCanvas(canvas, sortOrder: 0);
        var menu = MainMenuBuilder.Build(ctx, canvas, showroomViews);
        var missions = MissionListBuilder.Build(ctx, canvas, menu.GameObject);
        menu.MissionSelectionPanel = missions.GameObject;
        NoticeToastBuilder.Build(ctx, canvas);

        var routerObject = ctx.Create("Panel Router");
        var router = routerObject.AddComponent<EnableRespectivePanel>();
        router.MenuPanel = menu.GameObject;
        router.MissionSelectionPanel = missions.GameObject;
    }

    private static void BuildSounds(SceneBuildContext ctx)
    {
        SoundSources.Music(ctx.Create(SceneSounds.MusicName), GameSounds.MenuMusic);
        SoundSources.Interface(ctx.Create(SceneSounds.ClickSoundName), GameSounds.Click);
    }
}
