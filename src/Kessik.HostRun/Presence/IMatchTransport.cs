namespace Kessik.HostRun.Presence;

/// <summary>One connection of a participant, as the backend knows it. Both names are new on every connection.</summary>
public sealed record MatchPresence(string UserId, string Username)
{
    /// <summary>Who the participant is: the part of the user name that stays the same.</summary>
    public string Account { get; } = Username.Split("___", 2)[0];
}

/// <param name="Sender">As the backend names it, whatever the payload says; none for the match handler's own messages.</param>
public readonly record struct RelayMessage(int OpCode, string Payload, MatchPresence? Sender = null);

/// <summary>An agent's connection to its match. Listeners run on the agent's own thread, in the order of arrival.</summary>
public interface IMatchTransport
{
    /// <summary>Kept up to date by the transport, from every <see cref="RelayCode.PresenceTable"/> that it receives.</summary>
    NakamaMatchPresenceManager Presences { get; }

    /// <param name="userPresences">The addressees; none, or an empty list, means everyone.</param>
    void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null);

    /// <summary>Adds a listener for the codes 0 to 99.</summary>
    void RegisterMatchStateOutsideNakamaSecondaryCallback(Action<RelayMessage> callback);

    /// <summary>Adds a listener for those of the codes 101 to 199 that concern a running match.</summary>
    void RegisterSpecificOpcodesCallback(Action<int, string> callback);

    /// <summary>Fetches the match's stored commands, still enciphered and oldest first; none when they cannot be had.</summary>
    void GetCommandHistoryFromServer(Action<List<string>?> onReceived);

    void LeaveMatch();
}
