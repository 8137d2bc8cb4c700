using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend;
using Kessik.Desktop;
using Kessik.Dev.Bench;

namespace Kessik.Dev.Sockets;

/// <summary>
/// The social and clan sockets of one backend in this process, under a crowd of stock Socket.IO clients in a process of their
/// own, on real time and the server's usual heartbeat: the clients sit idle, then chat at a steady rate, and the command ends
/// with one line of JSON, what the clients heard of the lines beside the backend's own memory and processor time.
/// </summary>
internal static class SocketsCommand
{
    public const string Usage = "[--clients N] [--idle-minutes M] [--chat-minutes C] [--rate R]";

    private static readonly TimeSpan Sample = TimeSpan.FromSeconds(1), Margin = TimeSpan.FromMinutes(3);

    public static int Run(Arguments arguments)
    {
        var options = CrowdOptions.Read(arguments);
        arguments.End();
        options.Check();
        return Measure(options).GetAwaiter().GetResult();
    }

    private static async Task<int> Measure(CrowdOptions options)
    {
        var folder = Directory.CreateTempSubdirectory("kessik-sockets-");
        var backend = await LocalBackend.StartAsync(new(folder.FullName)
        {
            TvBotMatches = 0,
            ClanBots = false,
            SupporterBots = false,
            VoiceInMatches = false,
        });
        try
        {
            var making = Stopwatch.StartNew();
            var members = CrowdMember.Make(backend, options.Clients);
            Console.Error.WriteLine($"{members.Count} accounts made in {making.Elapsed.TotalSeconds:0.0} s, "
                + $"{members.Count(member => member.Clan is not null)} of them in clans.");

            var start = Processes.Ours("Kessik.Dev", [SocketsClients.Command, backend.Address, .. options.Words]);
            start.RedirectStandardInput = true;
            using var process = Process.Start(start)!;
            using var sampling = new CancellationTokenSource();
            var peak = Task.Run(() => PeakResident(sampling.Token));
            try
            {
                foreach (var member in members)
                    process.StandardInput.WriteLine(member.ToLine());
                process.StandardInput.WriteLine();
                process.StandardInput.Flush();

                var connected = process.ReadLineHolding(SocketsClients.Connected, Margin)
                    ?? throw new LaunchException("The clients did not connect.");
                Console.Error.WriteLine($"The clients hold their sockets: {connected}.");
                var idle = Processor.Now();
                _ = process.ReadLineHolding(SocketsClients.Chatting, options.Idle + Margin)
                    ?? throw new LaunchException("The clients did not begin to chat.");
                var chat = Processor.Now();
                var figures = process.ReadLineHolding(SocketsClients.Figures, options.Chat + Margin)
                    ?? throw new LaunchException("The clients told no figures.");
                var end = Processor.Now();
                await sampling.CancelAsync();

                var result = JsonNode.Parse(figures[(SocketsClients.Figures.Length + 1)..])!.AsObject();
                var report = new JsonObject
                {
                    ["clients"] = options.Clients,
                    ["sockets"] = result["sockets"]?.DeepClone(),
                    ["idle_minutes"] = options.IdleMinutes,
                    ["chat_minutes"] = options.ChatMinutes,
                    ["rate"] = options.Rate,
                };
                foreach (var (key, value) in result.Where(pair => pair.Key is not "sockets"))
                    report[key] = value?.DeepClone();
                report["rss_mb"] = Math.Round(await peak / (double)(1 << 20));
                report["cpu_percent_idle"] = Processor.Percent(idle, chat);
                report["cpu_percent_chat"] = Processor.Percent(chat, end);
                Console.WriteLine(report.ToJsonString());
                return (bool)result["clean"]! ? ExitCode.Success : ExitCode.Failure;
            }
            finally
            {
                await sampling.CancelAsync();
                process.StandardInput.Close();
                process.Terminate();
            }
        }
        finally
        {
            await backend.DisposeAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The most memory resident in this process, the backend's, until asked to stop.</summary>
    private static async Task<long> PeakResident(CancellationToken stop)
    {
        var peak = 0L;
        using var self = Process.GetCurrentProcess();
        while (!stop.IsCancellationRequested)
        {
            self.Refresh();
            peak = Math.Max(peak, self.WorkingSet64);
            await Task.Delay(Sample, TimeProvider.System, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return peak;
    }

    /// <summary>This process's processor time against the wall's, between two moments.</summary>
    private readonly record struct Processor(TimeSpan Used, long At)
    {
        public static Processor Now() => new(Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());

        /// <summary>Percent of one core, on average.</summary>
        public static double Percent(Processor from, Processor to) =>
            Math.Round(100 * (to.Used - from.Used).TotalSeconds / Stopwatch.GetElapsedTime(from.At, to.At).TotalSeconds, 1);
    }
}

/// <summary>How large a crowd, how long it idles and chats, and how many lines a second it writes.</summary>
internal sealed record CrowdOptions(int Clients, double IdleMinutes, double ChatMinutes, double Rate)
{
    public TimeSpan Idle => TimeSpan.FromMinutes(IdleMinutes);

    public TimeSpan Chat => TimeSpan.FromMinutes(ChatMinutes);

    /// <summary>The options as they are written on the command line.</summary>
    public IEnumerable<string> Words =>
    [
        "--clients", $"{Clients}", "--idle-minutes", Text(IdleMinutes), "--chat-minutes", Text(ChatMinutes), "--rate", Text(Rate),
    ];

    public static CrowdOptions Read(Arguments arguments) => new(
        arguments.Option("--clients", 1000), arguments.Option("--idle-minutes", 10.0), arguments.Option("--chat-minutes", 5.0),
        arguments.Option("--rate", 100.0));

    public void Check()
    {
        if (Clients < 2 || IdleMinutes < 0 || ChatMinutes < 0 || Rate <= 0)
            throw new UsageException("Ask for two clients or more, no negative time and some lines a second.");
        if (ChatMinutes > 0)
            SocketCrowd.CheckPace(Clients, Rate);
    }

    private static string Text(double number) => number.ToString(CultureInfo.InvariantCulture);
}
