/*
 * Samples the way into points with the length walked up to each, so that a fraction of the length,
 * not of the waypoint count, finds the place. The constructor fills both lists in step, and
 * lookups only read them.
 */
namespace Kessik.Engine.Tweens;

/// <summary>A way through points that can be walked at an even pace.</summary>
public sealed class TweenPath
{
    private const int StepsInACurve = 16;

    private readonly List<Vector2> points = [];
    private readonly List<float> distances = [];

    public TweenPath(IReadOnlyList<Vector2> waypoints, bool smooth)
    {
        var steps = smooth ? StepsInACurve : 1;
        Vector2 Waypoint(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)];
        for (var i = 0; i < waypoints.Count - 1; i++)
        {
            for (var step = 0; step < steps; step++)
                Add(CatmullRom(Waypoint(i - 1), Waypoint(i), Waypoint(i + 1), Waypoint(i + 2), (float)step / steps));
        }

        // Each span stops short of its end, so the last waypoint is added here; an empty list
        // throws.
        Add(waypoints[^1]);
    }

    /// <summary>The point at a fraction of the whole length.</summary>
    public Vector2 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * distances[^1];
        var next = distances.BinarySearch(distance);
        if (next >= 0)
            return points[next];
        // The miss gives the first sample farther on: with distances 0, 3 and 7, half is 3.5, so
        // next is 2 and the blend 0.125.
        next = ~next;
        return Vector2.Lerp(
            points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    private static Vector2 CatmullRom(Vector2 before, Vector2 a, Vector2 b, Vector2 after, float t) =>
        a + t * (b - before + t * (2 * before - 5 * a + 4 * b - after + t * (3 * (a - b) + after - before))) / 2;

    private void Add(Vector2 point)
    {
        distances.Add(points is [] ? 0 : distances[^1] + Vector2.Distance(points[^1], point));
        points.Add(point);
    }
}
