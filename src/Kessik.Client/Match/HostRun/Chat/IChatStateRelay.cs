using Kessik.Core.Services;
using Kessik.HostRun.Presence;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>The relay manager as the chat sees it: the match-state channel of the finished match, for the codes 300 to 399.</summary>
public interface IChatStateRelay : Service
{
    /// <summary>Appends a listener for the chat's codes, with each message's code and payload, on the main thread.</summary>
    void RegisterChatStateCallback(Action<int, string> callback);

    /// <summary>Sends as it stands, not enciphered; no addressees means everyone in the match.</summary>
    void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null);
}
