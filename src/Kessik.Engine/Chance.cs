namespace Kessik.Engine;

/// <summary>The main thread's seeded chance. Whatever must replay on its own takes a <see cref="Fork"/>.</summary>
public static class Chance
{
    public static Random Generator { get; private set; } = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Generator.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Generator.Next(items.Count)];

    public static Random Fork() => new(Generator.Next());

    internal static void Reset(int seed) => Generator = new(seed);
}
