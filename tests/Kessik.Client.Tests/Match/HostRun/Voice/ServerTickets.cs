using Kessik.Backend.Voice;
using Kessik.Client.Match.Voice;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

/// <summary>Signs as the backend would, for the member that it names, or refuses as it does a stranger.</summary>
internal sealed class ServerTickets(VoiceServer server, string member) : IVoiceTickets
{
    public bool Refuses { get; init; }

    public int Requests { get; private set; }

    public void Request(string roomId, Action<VoiceTicket?> done)
    {
        Requests++;
        done(Refuses ? null : new(member, server.Tokens.Issue($"match/{roomId}", member, TimeSpan.FromHours(1))));
    }
}
