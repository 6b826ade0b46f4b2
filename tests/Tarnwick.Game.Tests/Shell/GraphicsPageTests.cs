/*
 * Presses one graphics row a given number of times and checks its caption. The caption is then
 * rebuilt from GraphicsOptions in a second World on the same store, so a row that changes its text
 * without saving fails.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The settings' graphics rows, pressed as a player presses them.</summary>
public class GraphicsPageTests
{
    private static string Caption(MenuRun run, string row) => run.Object(row).GetComponentInChildren<Text>()!.Value;

    [Theory]
    // row, presses → the caption, which the next run reads back too
    [InlineData("Quality", 1, "Automatic (high)")]   // from the saved high
    [InlineData("Quality", 2, "Low")]
    [InlineData("Quality", 4, "High")]
    [InlineData("FrameRate", 1, "120 a second")]
    [InlineData("FrameRate", 2, "Unlimited")]
    [InlineData("FrameRate", 3, "30 a second")]
    [InlineData("RenderScale", 1, "33 %")]
    [InlineData("RenderScale", 7, "100 %")]
    [InlineData("RenderScale", 8, "Automatic (100 %)")]
    [InlineData("Shadows", 1, "Off")]
    [InlineData("Antialiasing", 2, "On")]
    public void Each_press_steps_the_row_round_its_choices_and_saves_it(string row, int presses, string caption)
    {
        // High is saved beforehand, which gives the presses a known start. From there Quality goes
        // to Automatic, Low, Medium and back to High on the fourth press.
        using var run = new MenuRun(store => store.SetInt(SavedKeys.Quality, 3)).AtMenu();
        run.Click("Settings");
        run.Click("Tab Graphics");
        for (int i = 0; i < presses; i++) run.Click(row);

        Assert.Equal(caption, Caption(run, row));
        using var saved = new World(new WorldOptions { Store = (MemoryKeyValueStore)run.Store });
        var again = GraphicsOptions.Of(saved);
        // Written out here instead of taken from the page, so both sides must agree independently.
        // The level in "Automatic (high)" is fixed text because automatic keeps the saved High.
        string reread = row switch
        {
            "Quality" => again.AutomaticQuality ? "Automatic (high)" : again.Quality.ToString(),
            "FrameRate" => again.FrameRate == GraphicsSettings.UnlimitedFrameRate ? "Unlimited" : $"{again.FrameRate} a second",
            "RenderScale" => again.RenderScale is { } s ? $"{s * 100:0} %" : "Automatic (100 %)",
            "Shadows" => again.Shadows ? "On" : "Off",
            _ => again.Antialiasing ? "On" : "Off",
        };
        Assert.Equal(caption, reread);
    }
}
