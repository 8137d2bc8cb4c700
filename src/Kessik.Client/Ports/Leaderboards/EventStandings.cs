namespace Kessik.Client.Ports.Leaderboards;

/// <summary>
/// The board of an event's standings on the older event page: the standings of the event's kind with a countdown to its end,
/// or, once the event is over, its winners. The leaderboards make it, and the app's composition hands their maker in when the
/// client loads.
/// </summary>
public interface EventStandings
{
    /// <summary>The maker that the leaderboards handed in.</summary>
    static Func<EventStandings>? Make { get; set; }

    /// <summary>The board's view, which the page lays out.</summary>
    Node Node { get; }

    /// <summary>A moment later, the standings of that kind and the countdown to its end.</summary>
    void Setup(LeaderboardType leaderboardType);

    /// <summary>An event that is over: only its winners.</summary>
    void SetupLiveopsWinnersRowDatas(List<LeaderboardRowData> winners);

    /// <exception cref="InvalidOperationException">No maker was handed in.</exception>
    static EventStandings New() =>
        Make?.Invoke() ?? throw new InvalidOperationException("No maker of an event's standings was handed in.");
}
