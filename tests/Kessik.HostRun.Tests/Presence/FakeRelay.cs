using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Tests.Presence;

/// <summary>A transport whose other end is the test.</summary>
internal sealed class FakeRelay(string me) : IMatchTransport
{
    public NakamaMatchPresenceManager Presences { get; } = new(() => me, () => true);

    public List<RelayMessage> Sent { get; } = [];

    public Action<RelayMessage> Command { get; private set; } = _ => { };

    public Action<int, string> Special { get; private set; } = (_, _) => { };

    /// <summary>
    /// Writes a table from rows such as "a0:CH": the account, its id, its previous and its current status.
    /// N is none, C client, H host, O offline and S spectator.
    /// </summary>
    public static string Table(string rows) => $"[{string.Join(',', rows.Split(' ').Select(Row))}]";

    public void Show(string rows) => Presences.NakamaMatchPresenceUpdateCallback(Table(rows));

    public void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null) =>
        Sent.Add(new(opCode, message));

    public void RegisterMatchStateOutsideNakamaSecondaryCallback(Action<RelayMessage> callback) => Command += callback;

    public void RegisterSpecificOpcodesCallback(Action<int, string> callback) => Special += callback;

    public void GetCommandHistoryFromServer(Action<List<string>?> onReceived) => throw new NotSupportedException();

    public void LeaveMatch() => throw new NotSupportedException();

    private static string Row(string row) =>
        $$"""
        {"user_id":"u{{row[0]}}","user_username":"{{row[0]}}","logical_id":{{row[1..^3]}},
         "prev_user_stat":{{"NCHO-S".IndexOf(row[^2])}},"user_stat":{{"NCHO-S".IndexOf(row[^1])}}}
        """;
}
