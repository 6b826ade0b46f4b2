using System.Numerics;

namespace Tarnwick.Driver;

/// <summary>
/// Brings a tool (a bucket, a grab) to a place by working the machine's controls, the way a
/// player feels out an unfamiliar machine: work a control (or two at once, one with each hand)
/// one way for a moment; if the tool came closer, keep on; if not, try another. When nothing
/// helps any more, the same again in shorter, gentler moves, since a big move sails past a near
/// place. Ends when the tool is within <see cref="Tolerance"/> metres or <see cref="Until"/> is
/// seen; fails when even the gentlest moves bring it no closer.
/// </summary>
public sealed class Reach : Skill
{
    private const double TrialSeconds = 0.3;
    private const float Better = 0.02f, GentlestPush = 0.2f;

    private readonly IReadOnlyList<Actuator> controls;
    private readonly Func<System.Numerics.Vector3> tool, target;
    private readonly string what;
    private readonly List<int[]> moves;
    private int move, failedInARow;
    private float push = 1, trialFrom = float.NaN;
    private double trialAt;

    public Reach(IReadOnlyList<Actuator> controls, Func<Vector3> tool, Func<Vector3> target, string what)
    {
        (this.controls, this.tool, this.target, this.what) = (controls, tool, target, what);
        moves = Moves(controls);
    }

    public float Tolerance { get; init; } = 0.5f;
    public Func<bool>? Until { get; init; }

    public override string Describe() => $"reach {what}";

    private float Error => Vector3.Distance(tool(), target());

    protected override SkillState Act(DriverSenses senses)
    {
        float error = Error;
        if (error <= Tolerance || Until?.Invoke() == true)
        {
            Finish(senses.Hands);
            return SkillState.Done;
        }
        if (float.IsNaN(trialFrom)) (trialFrom, trialAt) = (error, senses.GameTime);
        if (senses.GameTime - trialAt >= TrialSeconds * push)
        {
            if (error < trialFrom - Better * push) failedInARow = 0;
            else if (!NextMove(senses.Hands)) return SkillState.Failed;
            (trialFrom, trialAt) = (error, senses.GameTime);
        }
        var directions = moves[move];
        for (int c = 0; c < controls.Count; c++)
            if (directions[c] != 0) controls[c].Work(senses, directions[c] * push);
        return SkillState.Running;
    }

    private bool NextMove(Hands hands)
    {
        Finish(hands);
        move = (move + 1) % moves.Count;
        if (++failedInARow < moves.Count) return true;
        if (push / 2 < GentlestPush) return false;
        (push, failedInARow) = (push / 2, 0);
        return true;
    }

    /// <summary>Each control either way, then every pair either way that two hands can work together.</summary>
    private static List<int[]> Moves(IReadOnlyList<Actuator> controls)
    {
        var moves = new List<int[]>();
        for (int c = 0; c < controls.Count; c++)
            foreach (int way in (ReadOnlySpan<int>)[1, -1])
            {
                var single = new int[controls.Count];
                single[c] = way;
                moves.Add(single);
            }
        for (int a = 0; a < controls.Count; a++)
            for (int b = a + 1; b < controls.Count; b++)
            {
                if (controls[a].UsesPointer && controls[b].UsesPointer) continue;
                foreach (var (wa, wb) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
                {
                    var pair = new int[controls.Count];
                    (pair[a], pair[b]) = (wa, wb);
                    moves.Add(pair);
                }
            }
        return moves;
    }

    public override void Finish(Hands hands)
    {
        foreach (var control in controls) control.Rest(hands);
    }
}
