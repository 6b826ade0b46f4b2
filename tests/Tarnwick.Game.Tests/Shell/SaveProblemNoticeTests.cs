/*
 * Checks that the notice follows the store's SaveProblem: a text shows the panel with the reason
 * in it, and null hides it. Menu wires a notice to a hidden panel in a bare world and steps once.
 * The notice reacts as the world steps, so a test that changes the problem must step again before
 * it looks.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class SaveProblemNoticeTests
{
    /// <summary>A store whose disk can fail and recover while the menu is up.</summary>
    private sealed class FlakyStore : IKeyValueStore
    {
        /// <summary>
        /// Changed by the test between steps; the other members are stubs that hold nothing, with
        /// TryGetFloat reporting each key as missing.
        /// </summary>
        public string? Problem;
        public int GetInt(string key) => 0;
        public float GetFloat(string key) => 0;
        public bool TryGetFloat(string key, out float value) { value = 0; return false; }
        public void SetInt(string key, int value) { }
        public void SetFloat(string key, float value) { }
        public string? SaveProblem => Problem;
    }

    private static (World World, SaveProblemNotice Notice) Menu(IKeyValueStore store)
    {
        var world = new World(new WorldOptions { Store = store });
        var notice = new GameObject(world, "SaveProblemNotice").AddComponent<SaveProblemNotice>();
        // The panel is an object of its own, so hiding it does not switch off the component that
        // has to show it again.
        notice.Panel = new GameObject(world, "savePanel");
        notice.Label = notice.Panel.AddComponent<Text>();
        notice.Panel.SetActive(false);
        world.Step();
        return (world, notice);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_shows_the_notice_with_its_reason()
    {
        var (_, notice) = Menu(new MemoryKeyValueStore("the data folder cannot be used (no permission to write there)"));

        Assert.True(notice.Panel.ActiveSelf);
        Assert.StartsWith(SaveProblemNotice.Lead, notice.Label.Value);
        Assert.Contains("the data folder cannot be used (no permission to write there)", notice.Label.Value);
    }

    [Fact]
    public void A_store_that_saves_shows_nothing_and_a_failing_disk_shows_the_notice_until_it_recovers()
    {
        var store = new FlakyStore();
        var (world, notice) = Menu(store);
        using var _ = world;
        Assert.False(notice.Panel.ActiveSelf);

        store.Problem = "the save file cannot be written (No space left on device)";
        world.Step();
        Assert.True(notice.Panel.ActiveSelf);
        Assert.Contains("No space left on device", notice.Label.Value);

        store.Problem = null;
        world.Step();
        Assert.False(notice.Panel.ActiveSelf);
    }
}
