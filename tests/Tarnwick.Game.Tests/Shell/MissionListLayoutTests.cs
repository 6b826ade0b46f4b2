using Tarnwick.Engine;
using Vantrel.Sdk;
using static Tarnwick.Game.Tests.Shell.ScreenRects;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The mission list laid out in the windows players use, with the menu's banner drawn where the ad plan puts it.</summary>
public class MissionListLayoutTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_button_and_not_the_title_lie_under_the_banner_or_the_score_box(int width, int height)
    {
        using var run = new MenuRun(saved => saved.SetInt(SavedKeys.FirstTime, 1), drawnAds: true).AtMenu().WithoutPacing();
        UserInterface.Of(run.World).ScreenSize = new(width, height);
        run.Click("Play");
        run.Frames(30);

        var banner = OnScreen(run.Object(BannerStripView.ObjectName).GetComponentInChildren<Image>()!);
        var panel = run.Object("MissionSelectionPanel");
        // The tiles show only through the list's window, so the window stands for them.
        var list = run.Object("Mission List").GetComponent<RectTransform>()!;
        var parts = panel.GetComponentsInChildren<Button>().Where(b => !b.Transform.IsChildOf(list.Transform)).Cast<Component>().Append(list).ToList();
        Assert.Contains(parts, p => p.Name == "Watch");
        foreach (var part in parts)
            Assert.False(Overlap(OnScreen(part), banner), $"{part.Name} {OnScreen(part)} lies under the banner {banner} at {width}×{height}");

        Assert.False(Overlap(OnScreen(run.Get<Text>("Title")), OnScreen(run.Get<Image>("Score"))), $"the title runs into the score box at {width}×{height}");
    }
}
