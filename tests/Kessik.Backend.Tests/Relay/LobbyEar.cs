using System.Text.Json.Nodes;
using System.Threading.Channels;
using Kessik.Backend.Relay;
using Nakama;

namespace Kessik.Backend.Tests.Relay;

/// <summary>What one person's socket hears in a lobby's room: its match states, in order.</summary>
internal sealed class LobbyEar
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly Channel<IMatchState> states = Channel.CreateUnbounded<IMatchState>();

    public LobbyEar(ISocket socket) => socket.ReceivedMatchState += state => states.Writer.TryWrite(state);

    /// <summary>The next state of that code, passing over the others.</summary>
    public async Task<IMatchState> Hear(int opCode)
    {
        while (true)
        {
            var state = await states.Reader.ReadAsync().AsTask().WaitAsync(Limit);
            if (state.OpCode == opCode)
                return state;
        }
    }

    /// <summary>The first list of the room's members that fits.</summary>
    public async Task<JsonArray> Members(Func<JsonArray, bool> fits)
    {
        while (true)
        {
            var list = JsonNode.Parse((await Hear(LobbyCode.Members)).State)!.AsArray();
            if (fits(list))
                return list;
        }
    }
}
