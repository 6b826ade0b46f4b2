using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Driver;

/// <summary>
/// What the driver sees of one mission's place: its content (the gate, the rocks, the zones, the
/// yard) as objects in the world, and the road laid out in front of it. Routes follow the road's
/// visible centre line from wherever the vehicle is now, so a start a little off the usual spot
/// is simply driven from.
/// </summary>
public sealed class MissionSight(MissionRecord record, DriverSenses senses)
{
    /// <summary>Spacing of route points along the road.</summary>
    private const float RouteStep = 3f;

    public MissionRecord Record => record;
    public DriverSenses Senses => senses;

    /// <summary>The mission's content: the active child of the level container.</summary>
    public GameObject? Level => senses.Find("LevelsParent")?.Transform.Children
        .Select(c => c.GameObject).FirstOrDefault(l => l.ActiveInHierarchy);

    /// <summary>Every object of the mission's content.</summary>
    public IEnumerable<GameObject> Everything => Level?.SelfAndDescendants() ?? [];

    /// <summary>The active objects of that name in the mission's content, in scene order.</summary>
    public IEnumerable<GameObject> All(string name) =>
        Everything.Where(o => o.Name == name && o.ActiveInHierarchy);

    public GameObject? One(string name) => All(name).FirstOrDefault();

    /// <summary>Metres along the road of the point of the road nearest <paramref name="position"/>.</summary>
    public float AlongOf(Vector3 position)
    {
        var local = position - record.Origin;
        return record.Road.Line.MinBy(s => Flat.Distance(s.Position, local)).Distance;
    }

    /// <summary>A point of the road in the world: metres along it and across (positive to the right).</summary>
    public Vector3 Point(float along, float across = 0) => record.Road.PointAt(new RoadSpot(along, across)) + record.Origin;

    /// <summary>The road from <paramref name="from"/> to <paramref name="to"/> metres along it, <paramref name="across"/> metres off its centre.</summary>
    public Route Road(float from, float to, Func<float, float>? across = null)
    {
        var points = new List<Vector3>();
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / RouteStep));
        for (int i = 0; i <= steps; i++)
        {
            float along = from + (to - from) * i / steps;
            points.Add(Point(along, across?.Invoke(along) ?? 0));
        }
        return new Route(points);
    }

    /// <summary>
    /// For each point along the road, the first of <paramref name="lanes"/> (metres off the centre,
    /// in order of preference) whose point is at least <paramref name="clearance"/> metres from
    /// every obstacle lying there, or the clearest of them when none is.
    /// </summary>
    public Func<float, float> ClearLane(IReadOnlyList<Vector3> obstacles, IReadOnlyList<float> lanes, float clearance) => along =>
    {
        float Free(float lane) => obstacles.Count == 0 ? float.MaxValue : obstacles.Min(o => Flat.Distance(o, Point(along, lane)));
        foreach (float lane in lanes)
            if (Free(lane) >= clearance) return lane;
        return lanes.MaxBy(Free);
    };

    /// <summary>The road from where <paramref name="vehicle"/> is now to <paramref name="to"/> metres along it.</summary>
    public Route RoadAhead(Transform vehicle, float to, Func<float, float>? across = null) =>
        Road(AlongOf(vehicle.Position) + 4, to, across);
}
