using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// An operator's cab facing +Z: a painted lower shell, four pillars under an overhanging roof,
/// tinted panes between them (the left door's slid open, so the seat and wheel show), a roof
/// beacon, work lamps and mirrors on arms. Sizes are in metres around the cab's centre.
/// </summary>
internal static class Cab
{
    private const float Pillar = 0.09f;

    public static GameObject Build(Transform parent, Material paint, Vector3 position, Vector3 size)
    {
        var cab = Node(parent, "Cab", position);
        var t = cab.Transform;
        float w = size.X, h = size.Y, d = size.Z, sill = -0.1f * h, top = 0.42f * h;
        float glassHeight = top - sill, glassY = (top + sill) / 2;

        Block(t, "Shell", paint, new(0, (sill - h / 2) / 2, 0), new(w, sill + h / 2, d));
        foreach (float x in (float[])[-1, 1])
            foreach (float z in (float[])[-1, 1])
                Block(t, "Pillar", paint, new(x * (w - Pillar) / 2, glassY, z * (d - Pillar) / 2), new(Pillar, glassHeight + 0.02f, Pillar));
        Block(t, "Roof", paint, new(0, top + 0.04f * h, 0.03f * d), new(w + 0.12f, 0.08f * h, d + 0.16f));
        Block(t, "Visor", DarkSteel, new(0, top - 0.01f * h, d / 2 + 0.1f), new(w - 0.1f, 0.03f, 0.2f));

        // Panes sit a little inside the pillars' faces.
        float inset = Pillar * 0.4f, paneW = w - 2 * Pillar, paneD = d - 2 * Pillar;
        Shape(t, "Windscreen", Box, Glass, new(0, glassY, d / 2 - inset), new(paneW, glassHeight, 0.03f));
        Shape(t, "Rear Window", Box, Glass, new(0, glassY, -d / 2 + inset), new(paneW, glassHeight, 0.03f));
        Shape(t, "Window R", Box, Glass, new(w / 2 - inset, glassY, 0), new(0.03f, glassHeight, paneD));
        Shape(t, "Window L", Box, Glass, new(-w / 2 + inset, glassY, -paneD / 4), new(0.03f, glassHeight, paneD / 2));

        Block(t, "Seat", Interior, new(0.05f * w, sill + 0.08f, -0.12f * d), new(0.5f, 0.16f, 0.5f));
        Block(t, "Seat Back", Interior, new(0.05f * w, sill + 0.36f, -0.12f * d - 0.24f), new(0.5f, 0.5f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
        Block(t, "Console", Interior, new(0.05f * w, sill + 0.12f, 0.28f * d), new(0.5f, 0.24f, 0.22f));
        Shape(t, "Steering Wheel", Cylinder, Interior, new(0.05f * w, sill + 0.34f, 0.22f * d), new(0.34f, 0.03f, 0.34f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f));

        Shape(t, "Beacon", BeaconDome, Warning, new(0.3f * w, top + 0.08f * h + 0.09f, -0.25f * d), new(0.2f, 0.2f, 0.2f));
        foreach (float x in (float[])[-1, 1])
        {
            Lengthwise(t, "Work Lamp", Lens, Lamp, new(x * 0.34f * w, top + 0.08f * h + 0.06f, d / 2 + 0.04f), 0.14f, 0.1f);
            Block(t, "Mirror Arm", DarkSteel, new(x * (w / 2 + 0.14f), glassY + 0.1f * h, d / 2 - 0.05f), new(0.3f, 0.04f, 0.04f));
            Block(t, "Mirror", DarkSteel, new(x * (w / 2 + 0.3f), glassY + 0.06f * h, d / 2 - 0.05f), new(0.05f, 0.32f, 0.18f));
        }
        return cab;
    }
}
