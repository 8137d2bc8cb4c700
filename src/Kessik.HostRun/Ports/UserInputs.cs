using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports;

/// <summary>Answers drawn by lot, for scripted players and for people who let their time run out.</summary>
public static class UserInputs
{
    /// <summary>A yes (1) with the given likelihood, or else a no (0).</summary>
    public static int GetRandomVote(Random random, float posetiveRate) => random.NextSingle() < posetiveRate ? 1 : 0;

    /// <summary>Any item. An empty list gives its type's "none": -1 for ids, no card, no role, false or null.</summary>
    public static T? SelectRandomFromList<T>(Random random, IReadOnlyList<T> list) =>
        list.Count > 0 ? list[random.Next(list.Count)] : default(T) switch
        {
            int => (T)(object)(-1),
            LastMove => (T)(object)LastMove.Default,
            RoleList => (T)(object)RoleList.Default,
            _ => default,
        };
}
