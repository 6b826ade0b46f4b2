namespace Tarnwick.Driver;

/// <summary>
/// The way between missions as a player clicks it: from the success dialog to the mission list,
/// and from the start-up scene or the menu to the next mission that is unlocked.
/// </summary>
public static class MenuPlans
{
    public const string MissionList = "BtnLevels", PrivacyOk = "okbtn", PlayButton = "Play";

    /// <summary>A mission tile's selection ring (its first child) is showing.</summary>
    private static bool Selected(Tarnwick.Engine.GameObject tile) => tile.Transform.ChildCount > 0 && tile.Transform.GetChild(0).GameObject.ActiveSelf;

    /// <summary>From the success dialog to the menu's mission list.</summary>
    public static IEnumerable<Skill> LeaveRun(DriverSenses senses)
    {
        yield return new Press(MissionList) { TimeLimit = 30 };
        yield return new WaitUntil(() => MissionWatch.RunOf(senses.World) is null, "the menu") { TimeLimit = 60 };
    }

    /// <summary>
    /// From wherever the menus are to mission <paramref name="mission"/> (1..16): past the privacy
    /// notice on a first start, Play on the main menu, the mission's button in the list, and Play.
    /// </summary>
    public static IEnumerable<Skill> ToMission(int mission, DriverSenses senses)
    {
        bool Shown(string name) => senses.Find(name) is { } obj && ScreenSight.CanPress(obj);
        yield return new WaitUntil(() => Shown(PrivacyOk) || Shown(PlayButton), "the menu") { TimeLimit = 60 };
        if (Shown(PrivacyOk)) yield return new Press(PrivacyOk) { TimeLimit = 10 };
        yield return new WaitUntil(() => Shown(PlayButton), "the main menu") { TimeLimit = 60 };
        // The main menu's Play opens the mission list, whose own Play starts the selected mission.
        if (senses.Find("MainPanel") is not null) yield return new Press(PlayButton) { TimeLimit = 10 };
        yield return new WaitUntil(() => senses.Find("MissionSelectionPanel") is not null && Shown(PlayButton), "the mission list") { TimeLimit = 30 };
        // The list opens on the highest unlocked mission, ringed; another is chosen by its tile.
        if (senses.Find($"Mission {mission}") is not { } tile || !Selected(tile)) yield return new Press($"Mission {mission}") { TimeLimit = 10 };
        yield return new Press(PlayButton) { TimeLimit = 10 };
        yield return new WaitUntil(() => MissionWatch.RunOf(senses.World) is not null, "the mission") { TimeLimit = 120 };
    }
}
