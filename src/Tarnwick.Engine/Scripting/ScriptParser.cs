/*
 * Turns script text into the ScriptCommand list that ScriptRunner plays. Parse drops comments and
 * blank lines and passes the rest to ParseLine, which looks up the verb, checks its argument and
 * converts it to a number, key or point where the verb needs one. The first bad line throws
 * ScriptException, so a caller gets the whole list or none of it. Scene and object names pass
 * unchecked; ScriptRunner looks them up when the command runs.
 */
using System.Globalization;

namespace Tarnwick.Engine;

/// <summary>Reads an input script: one command a line, '#' starts a comment.</summary>
public static class ScriptParser
{
    /// <summary>The longest a <c>wait</c> line may wait: an hour.</summary>
    public const double MaxWaitSeconds = 3600;

    /// <summary>The most frames a <c>frames</c> line may wait: an hour at 60 frames a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>
    /// Built from the enum, so a new ScriptVerb member is accepted here at once, while
    /// ScriptRunner.Execute throws on it until it has a case.
    /// </summary>
    private static readonly Dictionary<string, ScriptVerb> verbs = Enum.GetValues<ScriptVerb>()
        .ToDictionary(v => v.ToString().ToLowerInvariant(), v => v);

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            // The first '#' cuts the line even inside an argument: "load A#1" loads "A".
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // Also removes the '\r' that Windows line endings leave after the split on '\n'.
            line = line.Trim();
            if (line.Length == 0) continue;
            // Skipped lines still count, so the number matches an editor's.
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int lineNumber, string line)
    {
        // Splits at the first run of white space only, so names keep their spaces: "click New
        // Game" gives "click" and "New Game".
        var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (!verbs.TryGetValue(parts[0].ToLowerInvariant(), out var verb))
            throw new ScriptException(lineNumber, $"unknown command '{Quoted.Cut(parts[0])}'");
        string argument = parts.Length > 1 ? parts[1] : "";
        bool needsArgument = verb is not (ScriptVerb.Dump or ScriptVerb.Quit);
        if (needsArgument && argument.Length == 0) throw new ScriptException(lineNumber, $"'{verb.ToString().ToLowerInvariant()}' needs an argument");
        if (!needsArgument && argument.Length > 0) throw new ScriptException(lineNumber, $"'{verb.ToString().ToLowerInvariant()}' takes no argument");
        double number = 0;
        if (verb is ScriptVerb.Wait or ScriptVerb.Frames)
        {
            // NaN would slip past the "< 0" test, hence IsFinite. Zero passes and does not wait.
            if (!double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out number) || !double.IsFinite(number) || number < 0)
                throw new ScriptException(lineNumber, $"'{Quoted.Cut(argument)}' is not a non-negative number");
            // "2.0" passes and "1.5" fails; ScriptRunner casts the number to long.
            if (verb == ScriptVerb.Frames && number != Math.Floor(number))
                throw new ScriptException(lineNumber, $"'{Quoted.Cut(argument)}' is not a whole number of frames");
            // A script waits for the game, not for ever: beyond the limit it is surely a mistake.
            if (verb == ScriptVerb.Wait && number > MaxWaitSeconds)
                throw new ScriptException(lineNumber, $"wait {Quoted.Cut(argument)} is longer than the longest wait, {MaxWaitSeconds} seconds");
            if (verb == ScriptVerb.Frames && number > MaxFrames)
                throw new ScriptException(lineNumber, $"frames {Quoted.Cut(argument)} is more than the most frames one line may wait, {MaxFrames}");
        }
        Key? key = null;
        if (verb is ScriptVerb.Key or ScriptVerb.Hold or ScriptVerb.Unhold)
        {
            if (!KeyNames.TryParse(argument, out var named))
                throw new ScriptException(lineNumber, $"no key named '{Quoted.Cut(argument)}' (keys go by the names on their keycaps: A, 2, F1, Space, Enter, Escape, Left...)");
            key = named;
        }
        System.Numerics.Vector2? point = null;
        if (verb == ScriptVerb.Tap)
        {
            var xy = argument.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // The length test comes first because it guards xy[1]; "200,650" is one part and is
            // refused.
            if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(x) || !float.IsFinite(y) || x < 0 || y < 0)
                throw new ScriptException(lineNumber, $"tap wants a screen point in pixels like '200 650', not '{Quoted.Cut(argument)}'");
            point = new System.Numerics.Vector2(x, y);
        }
        // ScriptRunner reads Key and Point without a null check, relying on the branches above to
        // have set them for their verbs.
        return new ScriptCommand(lineNumber, verb, argument, number, key, point);
    }
}
