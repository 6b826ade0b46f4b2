/*
 * Plays missions with the driver in headless worlds and checks how they end. The first test
 * replays each mission from shuffled starts, the second checks that the shuffle moves things yet
 * keeps to its bounds, and the third runs the launcher with command-line arguments and reads back
 * its JSON lines and its save file. Missions are numbered from 1 in HeadlessAutoplay.Play and in
 * the launcher's output, but from 0 in General.CurrentLevel and MissionCatalog.All.
 */
using System.Text.Json;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Driver;
using Tarnwick.Game.Tests.Host;

namespace Tarnwick.Game.Tests.Driver;

/// <summary>
/// Every mission played to its success dialog by the built-in driver, headless, through a player's
/// inputs only: the whole campaign through the menus as built, and every mission again with its
/// starts and loose rocks moved by a seed.
/// </summary>
public class AllMissionsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Moved_starts_and_rocks_are_still_won(int seed)
    {
        // The shuffle hooks the scene's loading, so it is attached in the prepare step. Losses are
        // collected rather than asserted one by one, so a failure names each lost mission of the
        // seed.
        var lost = Enumerable.Range(1, General.MissionCount).Select(m => HeadlessAutoplay.Play(m, prepare: world => StartShuffle.Attach(world, seed)))
            .Where(r => r.Outcome != MissionOutcome.Success).ToList();
        Assert.True(lost.Count == 0, $"seed {seed}: {string.Join("; ", lost)}");
    }

    [Fact]
    public void The_seed_moves_the_starts_and_the_loose_rocks_by_at_most_a_metre()
    {
        // Counted from 0, so this is mission 3 in the launcher's numbering.
        const int cleanerMission = 2;
        var record = MissionCatalog.All[cleanerMission];
        using var world = new World();
        GameContent.Register(world);
        StartShuffle.Attach(world, 1);
        General.CurrentLevel = cleanerMission;
        world.Scenes.Load(UIScript.GamePlayScene);
        world.EndFrame();
        // Read before the first Step, because the shuffle moves the rocks in its Start, on the
        // run's first frame.
        var rocks = world.Find("LevelsParent")!.Transform.GetChild(cleanerMission).Find("Rocks")!.Children.Select(r => r.Position).ToList();
        world.Step();
        var senses = new DriverSenses(world, new Hands(world));
        // Measured from the catalogue's start and not from an earlier reading, since the roster
        // places the vehicle in the same frame as the shuffle.
        float vehicleMoved = Flat.Distance(MissionPlans.VehicleOf(record, senses)!.Position, record.VehicleStartInWorld.Position);
        float characterMoved = Flat.Distance(world.Find(MissionPlans.Character)!.Transform.Position, record.CharacterStartInWorld.Position);
        var rocksNow = world.Find("LevelsParent")!.Transform.GetChild(cleanerMission).Find("Rocks")!.Children.Select(r => r.Position).ToList();
        Assert.All(new[] { vehicleMoved, characterMoved }, d => Assert.InRange(d, 0.01f, StartShuffle.MaxShift + 0.05f));
        // One moved rock is enough here: a random distance can come out close to 0. The upper
        // bound of 1.05 m below holds for each rock.
        Assert.Contains(rocks.Zip(rocksNow), p => Flat.Distance(p.First, p.Second) > 0.01f);
        Assert.All(rocks.Zip(rocksNow), p => Assert.True(Flat.Distance(p.First, p.Second) <= StartShuffle.MaxShift + 0.05f));
    }

    [Fact]
    public void The_campaign_through_the_menus_unlocks_every_mission_and_saves_the_sum_of_the_scores()
    {
        string folder = Directory.CreateTempSubdirectory("tarnwick-autoplay-").FullName;
        try
        {
            var (code, output) = ConsoleCapture.Run(() => Launcher.Run(["--headless", "--autoplay", "--json", "--data-dir", folder]));
            // Standard error is captured too, so a single line that is not JSON makes Parse throw
            // and fails the test.
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            var missions = lines.Where(l => l.GetProperty("kind").GetString() == "mission").ToList();
            // Compares the whole sequence, so a mission skipped, repeated or played out of order
            // fails.
            Assert.Equal(Enumerable.Range(1, General.MissionCount), missions.Select(m => m.GetProperty("mission").GetInt32()));
            Assert.All(missions, m => Assert.Equal("success", m.GetProperty("result").GetString()));
            for (int mission = 1; mission <= General.MissionCount; mission++)
                foreach (var name in new[] { "lvl_start", "lvl_finish" })
                    Assert.Contains(lines, l => l.GetProperty("kind").GetString() == "analytics" && l.GetProperty("event").GetString() == name
                                                && l.GetProperty("fields").GetProperty("lvl").GetInt32() == mission);
            Assert.Equal(Launcher.ExitOk, code);

            var store = new Tarnwick.Engine.Storage.FileKeyValueStore(Path.Combine(folder, "save.json"), _ => { });
            // The saved value counts from 0: a first launch stores 0 with mission 1 open, so the
            // last mission open is MissionCount - 1.
            Assert.Equal(General.MissionCount - 1, store.GetInt(SavedKeys.UnlockedLevels));
            Assert.Equal(MissionCatalog.All.Sum(m => m.Score), store.GetInt(SavedKeys.TotalScore));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
