using System.Numerics;

namespace Quorvel.Fundamental.Tools;

// Random picks, texts and shuffles.
public static partial class Utility
{
    private const string Alphanumerics = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static bool GetRandomBool(float positiveRate) => positiveRate >= Chance.Value;

    /// <summary>Each coordinate given as -1 is drawn from within the radius.</summary>
    public static Vector3 GetRandomVector3(float radius, float x = -1, float y = -1, float z = -1)
    {
        float Fill(float given) => given == -1 ? Chance.Range(-radius, radius) : given;
        return new(Fill(x), Fill(y), Fill(z));
    }

    /// <summary>Comes from the game's seeded generator, so it is not fit to be a secret.</summary>
    public static string GenerateRandomString(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(_ => Alphanumerics[Chance.Range(0, Alphanumerics.Length)]));

    /// <summary>An empty list gives -1 for integers, false for booleans and null for classes; otherwise it fails.</summary>
    public static T? SelectRandomFromList<T>(IReadOnlyList<T> list) => default(T) switch
    {
        _ when list.Count > 0 => Chance.Pick(list),
        null or bool => default,
        int => (T)(object)-1,
        _ => throw new InvalidCastException($"An empty list has no {typeof(T).Name} to pick."),
    };

    /// <summary>A shuffled copy.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        List<T> copy = [.. list];
        for (var last = copy.Count - 1; last >= 0; last--)
        {
            var drawn = Chance.Range(0, last + 1);
            (copy[drawn], copy[last]) = (copy[last], copy[drawn]);
        }
        return copy;
    }

    /// <inheritdoc cref="Shuffle"/>
    public static List<T> ShuffleList<T>(List<T> list) => Shuffle(list);
}
