using System.Text.Json.Nodes;
using Kessik.Desktop;

namespace Kessik.Dev.Sockets;

/// <summary>
/// The crowd of <see cref="SocketsCommand"/> in a process of its own, so that the backend's figures are its own. Reads one
/// account a line, ended by an empty line; says "connected" once every socket is in its room, "chatting" when the idle time
/// is over, and "figures" with what the clients heard as JSON when the lines have come in.
/// </summary>
internal static class SocketsClients
{
    public const string Command = "sockets-clients", Connected = "connected", Chatting = "chatting", Figures = "figures";

    private static readonly TimeSpan Report = TimeSpan.FromMinutes(1);

    public static int Run(Arguments arguments)
    {
        var address = arguments.Word() ?? throw new UsageException("Name the backend's address.");
        var options = CrowdOptions.Read(arguments);
        arguments.End();
        options.Check();
        List<CrowdMember> members = [];
        while (Console.ReadLine() is { Length: > 0 } line)
            members.Add(CrowdMember.Parse(line));
        return Hold(address, members, options).GetAwaiter().GetResult();
    }

    private static async Task<int> Hold(string address, List<CrowdMember> members, CrowdOptions options)
    {
        var time = TimeProvider.System;
        await using var crowd = new SocketCrowd(address, members, time);
        await crowd.Connect();
        Console.WriteLine($"{Connected} {crowd.Connected} of {crowd.Sockets} sockets");

        var began = time.GetTimestamp();
        while (time.GetElapsedTime(began) < options.Idle)
        {
            var left = options.Idle - time.GetElapsedTime(began);
            await Task.Delay(left < Report ? left : Report, time);
            Console.Error.WriteLine($"{time.GetElapsedTime(began):mm\\:ss} idle: {crowd.Connected} of {crowd.Sockets} sockets connected, "
                + $"{crowd.Drops} dropped.");
        }

        Console.WriteLine(Chatting);
        var idleDrops = crowd.Drops;
        if (options.ChatMinutes > 0)
            await crowd.Chat(options.Chat, options.Rate);
        var tally = crowd.Ledger.Tally();
        var connected = crowd.Connected;
        var clean = tally.IsClean && crowd.Drops == 0 && connected == crowd.Sockets && crowd.Refusals == 0;
        Console.WriteLine($"{Figures} " + new JsonObject
        {
            ["sockets"] = crowd.Sockets,
            ["connected"] = connected,
            ["drops"] = crowd.Drops,
            ["drops_idle"] = idleDrops,
            ["pings"] = crowd.Pings,
            ["lines_sent"] = tally.Sent,
            ["received"] = tally.Received,
            ["lost"] = tally.Lost,
            ["doubled"] = tally.Doubled,
            ["out_of_order"] = tally.OutOfOrder,
            ["strays"] = tally.Strays,
            ["refused"] = crowd.Refusals,
            ["latency_ms_p50"] = tally.LatencyP50Ms,
            ["latency_ms_p99"] = tally.LatencyP99Ms,
            ["clean"] = clean,
        }.ToJsonString());
        return clean ? ExitCode.Success : ExitCode.Failure;
    }
}
