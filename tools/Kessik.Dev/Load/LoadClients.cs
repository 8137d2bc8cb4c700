/*
 * Run drives every client from one thread in two phases: rounds until all are connected, then
 * rounds until the input ends. Each round polls every client's link once, sends what its WireSeat
 * wants to send, and then sleeps. Incoming messages reach the seat through the listener's event,
 * raised inside that poll, so a seat takes a message before it is asked for requests in the same
 * round. The printed lines begin with the constants that LoadCommand waits for in this process's
 * output.
 */
using System.Net;
using InterfaceAdapters.Contract.Authentication;
using Kessik.Contracts.Wire;
using Kessik.Desktop;
using Kessik.Dev.Soak.ServerRun;
using LiteNetLib;

namespace Kessik.Dev.Load;

/// <summary>
/// People's clients of the game server's link, without a screen, for the load: each connects over UDP with its access token,
/// joins the match it is told, answers what its seat is asked with a bot's thinking, and acknowledges what it has handled as
/// the game's client does. Reads "ACCOUNT TOKEN" lines from its input; says "connected" once all are; stops when the input
/// ends, and says what they heard.
/// </summary>
internal static class LoadClients
{
    public const string Command = "load-clients", Connected = "connected", Heard = "heard";

    private const byte MessageChannel = 0, AcknowledgementChannel = 1;

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5), Patience = TimeSpan.FromSeconds(60);

    public static int Run(Arguments arguments)
    {
        var address = IPEndPoint.Parse(arguments.Word() ?? throw new UsageException("Name the game server's address."));
        arguments.End();
        List<Client> clients = [];
        // An empty line ends the list of accounts while leaving the input open, because the real
        // end of the input is the later signal to stop.
        while (Console.ReadLine() is { Length: > 0 } line)
        {
            var (account, token) = (int.Parse(line.Split(' ')[0]), line.Split(' ')[1]);
            clients.Add(new Client(account, token, address, clients.Count));
        }

        var began = TimeProvider.System.GetUtcNow();
        // With no clients this holds at once, and "connected 0" is printed.
        while (!clients.All(client => client.IsConnected))
        {
            if (TimeProvider.System.GetUtcNow() - began > Patience)
                throw new LaunchException($"Only {clients.Count(client => client.IsConnected)} of {clients.Count} clients connected.");
            Round(clients);
        }

        Console.WriteLine($"{Connected} {clients.Count}");
        // The parent ends the input when the load is over.
        var input = Task.Run(() => Console.In.ReadToEnd());
        while (!input.IsCompleted)
            Round(clients);

        // Messages and requests are totals over the clients, but results and dropped count
        // clients: one that was disconnected twice adds one to dropped.
        Console.WriteLine($"{Heard} messages {clients.Sum(client => client.Messages)}, requests {clients.Sum(client => client.Requests)}, "
            + $"results {clients.Count(client => client.Seat.Result is not null)}, dropped {clients.Count(client => client.Drops > 0)}");
        foreach (var client in clients)
            client.Dispose();
        return ExitCode.Success;
    }

    private static void Round(List<Client> clients)
    {
        var now = TimeProvider.System.GetUtcNow();
        foreach (var client in clients)
            client.Run(now);
        // The pause comes after the work, so a round lasts at least the poll interval plus the
        // time that all the clients took.
        Task.Delay(Poll, TimeProvider.System).GetAwaiter().GetResult();
    }

    /// <summary>One account's connection and its table.</summary>
    private sealed class Client : IDisposable
    {
        private readonly RpcProtocolV2_0 wire = new(new TypedJsonSerializer(TypedJsonSerializer.CreateSettings()));
        private readonly EventBasedNetListener listener = new();
        private readonly NetManager manager;
        private readonly NetPeer peer;
        private long handled;

        public Client(int account, string token, IPEndPoint server, int number)
        {
            // The client's place in the list seeds its random numbers, so the same order of
            // accounts gives each seat the same sequence in another run.
            Seat = new WireSeat(account, new Random(number), wire);
            manager = new NetManager(listener) { AutoRecycle = true, ChannelsCount = 2, IPv6Enabled = false, UpdateTime = 15 };
            listener.NetworkReceiveEvent += Received;
            listener.PeerDisconnectedEvent += (_, _) => Drops++;
            if (!manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0))
                throw new LaunchException("A client found no port of its own.");
            peer = manager.Connect(server, wire.PackMessage(new AuthInfo { authToken = token }))
                ?? throw new LaunchException($"A client could not reach {server}.");
        }

        public WireSeat Seat { get; }

        public bool IsConnected => peer.ConnectionState == ConnectionState.Connected;

        public long Messages { get; private set; }

        public long Requests { get; private set; }

        public int Drops { get; private set; }

        public void Run(DateTimeOffset now)
        {
            // Polling comes before the check so that a disconnection is still noted; after one,
            // the client sends nothing more and does not connect again.
            manager.PollEvents();
            if (!IsConnected)
                return;
            foreach (var request in Seat.Read(now).Concat(Seat.Act(now)))
            {
                peer.Send(request, MessageChannel, DeliveryMethod.ReliableOrdered);
                Requests++;
            }
        }

        public void Dispose() => manager.Stop(true);

        private void Received(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
        {
            if (channel != MessageChannel)
                return;
            Seat.Arrived(reader.GetRemainingBytes());
            Messages++;
            // The acknowledgement carries a running count, 1 for the first message and 2 for the
            // second, and goes out only after the seat has taken the message. Its own channel
            // keeps it out of the requests' ordering.
            from.Send(InFlightLedger.Acknowledgement(++handled), AcknowledgementChannel, DeliveryMethod.ReliableOrdered);
        }
    }
}
