using Kessik.Backend.Meta.Leaderboards;
using Kessik.Backend.Meta.Matches;

namespace Kessik.Backend.Meta.Events;

/// <summary>An event's round: when it starts, when its active days end and when the next one starts.</summary>
public sealed record EventRound(int Number, DateTimeOffset Start)
{
    public DateTimeOffset End => Start + EventRules.Active;

    public DateTimeOffset Next => Start + EventRules.Active + EventRules.Break;

    public bool IsActiveAt(DateTimeOffset moment) => Start <= moment && moment < End;

    /// <summary>The round's state at <paramref name="moment"/>, as the wire's "state" carries it.</summary>
    public EventState StateAt(DateTimeOffset moment) =>
        moment < Start ? EventState.Upcoming : moment < End ? EventState.Active : EventState.Finished;
}

/// <summary>A round's state: still to come, in its active days, or ended and in its break.</summary>
public enum EventState
{
    Upcoming = 0,
    Active = 1,
    Finished = 2,
}

/// <summary>The numbers of the event, as docs/events.md writes them.</summary>
public static class EventRules
{
    public const int EventId = 1;

    public const int LeaderboardId = 101;

    public const string Name = "جشنوارهٔ چای‌خانه";

    public const string SortingKey = "star";

    public const int WinStars = 30, LoseStars = 10;

    public const int TopPlayers = 50, Winners = 10, KeptResults = 5;

    public static readonly TimeSpan Active = TimeSpan.FromDays(7), Break = TimeSpan.FromDays(1);

    /// <summary>The first round starts with the leaderboards' periods.</summary>
    public static DateTimeOffset Anchor => LeaderboardRules.Anchor;

    /// <summary>The match types whose settled matches pay into the event.</summary>
    public static IReadOnlyList<MatchKind> MatchKinds { get; } = [MatchTypes.ServerRunEvent, MatchTypes.ServerRun, MatchTypes.ServerRunWithGod];

    /// <summary>The seed with which a search asks for the event's own match: the event's id times a hundred.</summary>
    public const int Seed = EventId * 100;

    /// <summary>The round that holds <paramref name="moment"/>, its break included.</summary>
    public static EventRound RoundAt(DateTimeOffset moment)
    {
        var number = (int)Math.Floor((moment - Anchor) / (Active + Break));
        return new(number, Anchor + ((Active + Break) * number));
    }

    /// <summary>
    /// The round that the event shows: the one in its active days, or, in its break, the one that has just ended, with its
    /// final standings, until the next one starts. Before the first round it is the first, still to come.
    /// </summary>
    public static EventRound ShownAt(DateTimeOffset moment) => moment < Anchor ? new(0, Anchor) : RoundAt(moment);
}
