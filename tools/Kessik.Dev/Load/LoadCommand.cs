/*
 * Run starts a backend in a temporary folder on a StepClock, and Measure starts the clients'
 * process, feeds it accounts through its input, and waits for it to connect. Only then are the
 * baselines read and the matches opened, so the figures are differences that leave out starting
 * and connecting. A loop samples once a second until no room is left or the limit passes. Closing
 * the clients' input then makes them report and stop. A readable summary goes to the error stream,
 * and one line of JSON goes to the output.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Kessik.Backend;
using Kessik.Backend.GameServer;
using Kessik.Desktop;
using Kessik.Dev.Bench;

namespace Kessik.Dev.Load;

/// <summary>
/// Many server-run matches at once on the wall clock, in one backend in this process, with some of their seats taken by
/// people's clients in another process, over the game server's UDP link; bots take the rest. The figures are the backend's
/// alone: how late its steps went out, and the processor time and memory that each match cost it.
/// </summary>
internal static class LoadCommand
{
    public const string Usage = "[--matches N] [--clients K] [--seconds S]";

    // Every match ends well within this, its after-match chat included.
    private static readonly TimeSpan Longest = TimeSpan.FromHours(2);

    public static int Run(Arguments arguments)
    {
        var matches = arguments.Option("--matches", 1000);
        var clients = arguments.Option("--clients", 100);
        var seconds = arguments.Option("--seconds", 0.0);
        arguments.End();
        // A thousand matches allow up to 12,000 clients. This bound is what keeps the spreading of
        // people in Measure from giving a table more than twelve.
        if (matches < 1 || clients < 0 || clients > matches * 12)
            throw new UsageException("Ask for at least one match, and at most twelve clients a match.");
        // Zero, the default, and negative values mean no limit of the caller's own, so the longest
        // time applies.
        var limit = seconds > 0 ? TimeSpan.FromSeconds(seconds) : Longest;

        // The same clock goes to the backend and to Measure: the rooms' timers must be created
        // through it for their steps to be counted.
        var clock = new StepClock();
        var folder = Directory.CreateTempSubdirectory("kessik-load-");
        try
        {
            var backend = LocalBackend.StartAsync(new(folder.FullName)
            {
                Time = clock,
                VoiceInMatches = false,
                TvBotMatches = 0,
            }).GetAwaiter().GetResult();
            try
            {
                Measure(backend, clock, matches, clients, limit);
            }
            finally
            {
                // The backend is shut down before the outer block deletes the folder that it was
                // given to work in.
                backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }

            return ExitCode.Success;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(LocalBackend backend, StepClock clock, int matches, int clients, TimeSpan limit)
    {
        var people = Enumerable.Range(0, clients).Select(_ => backend.Players.Create()).ToList();
        var start = Processes.Ours("Kessik.Dev", [LoadClients.Command, $"{backend.GameServer.Address}"]);
        start.RedirectStandardInput = true;
        // The clients stand for people's games, each on its own machine: they keep the desktop's collector.
        start.Environment.Remove("DOTNET_gcServer");
        using var process = Process.Start(start)!;
        try
        {
            foreach (var person in people)
                process.StandardInput.WriteLine($"{person.Id} {backend.Tokens.CredentialsOf(person)["access"]}");
            // The empty line tells the clients that the list is complete. The input must stay open
            // after it, since closing it would end their run.
            process.StandardInput.WriteLine();
            process.StandardInput.Flush();
            if (!process.WaitForLine(LoadClients.Connected))
                throw new LaunchException("The clients did not connect.");

            // Collecting here, after the clients have connected, keeps garbage from the setup out
            // of the memory baseline.
            Settle();
            var (cpuBefore, memoryBefore, pausedBefore) = (Environment.CpuUsage.TotalTime, Resident(), GC.GetTotalPauseDuration());
            var allocatedBefore = GC.GetTotalAllocatedBytes();
            var collectionsBefore = Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount).ToArray();
            var began = Stopwatch.GetTimestamp();
            // The people are spread over the tables, one a table while there are more tables than people.
            for (var match = 0; match < matches; match++)
            {
                // The remainder deals people out in turn: with 3 matches and 7 people, match 0
                // gets the people at indexes 0, 3 and 6, match 1 gets 1 and 4, and match 2 gets 2
                // and 5. With 1000 matches and 100 people, the matches from 100 on get none.
                List<int> seated = [.. people.Where((_, index) => index % matches == match).Select(person => person.Id)];
                backend.GameRooms.Open(new ServerRunTable(Guid.NewGuid(), "server_authoritative", seated, false, null, match + 1));
            }

            var peak = 0L;
            var running = matches;
            // The collections that stop every room until they end, noted as they are seen once a second: the longest pauses.
            var (blocking, blockingPause, lastBlocking) = (0, TimeSpan.Zero, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
            while (running > 0 && Stopwatch.GetElapsedTime(began) < limit)
            {
                Task.Delay(TimeSpan.FromSeconds(1), TimeProvider.System).GetAwaiter().GetResult();
                peak = Math.Max(peak, Resident());
                // Only the latest such collection can be seen, so two within one sample count as
                // one, and the blocking figures are a lower bound.
                if (GC.GetGCMemoryInfo(GCKind.FullBlocking) is { Index: var index } full && index != lastBlocking)
                    (blocking, blockingPause, lastBlocking) = (blocking + 1, blockingPause + full.PauseDurations[0], index);
                // If the limit ends the loop first, this stays above zero, and the summary counts
                // those matches as not ended.
                running = backend.GameRooms.All.Count;
                if ((int)Stopwatch.GetElapsedTime(began).TotalSeconds % 30 == 0)
                    Console.Error.WriteLine($"{Stopwatch.GetElapsedTime(began):hh\\:mm\\:ss} {running} of {matches} matches running, "
                    + $"{clock.Steps} steps, {clock.Percentile(99):0.0} ms late at the 99th percentile");
            }

            // The closing figures are read before the clients are told to stop, so that the
            // disconnections are not charged to the matches.
            var cpu = Environment.CpuUsage.TotalTime - cpuBefore;
            var elapsed = Stopwatch.GetElapsedTime(began);
            var paused = GC.GetTotalPauseDuration() - pausedBefore;
            var allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
            // A collection of a higher generation also counts for the lower ones, so the three
            // numbers overlap and should not be added up.
            var collections = string.Join("/", collectionsBefore.Select((before, generation) => GC.CollectionCount(generation) - before));
            // This end of input stops the clients' rounds, and they then print the line awaited
            // next.
            process.StandardInput.Close();
            var heard = process.ReadLineHolding(LoadClients.Heard, TimeSpan.FromMinutes(1));
            process.WaitForExit(TimeSpan.FromSeconds(10));
            Console.Error.WriteLine($"In {elapsed.TotalSeconds:0} s, {matches - running} of {matches} matches ended; "
                + $"{clock.Steps} steps, late by {clock.Percentile(50):0.0} ms at the median and {clock.Percentile(100):0.0} ms at most; "
                + $"the collector paused {paused.TotalMilliseconds / elapsed.TotalMilliseconds:P1} of the time in {collections} collections "
                + $"(generations 0/1/2), {blocking} of them whole and blocking for {blockingPause.TotalMilliseconds:0} ms, {allocated / 1024.0 / matches / elapsed.TotalSeconds:0.0} KB allocated a second a match, "
                + $"{(peak - memoryBefore) / (double)(1 << 20):0} MB resident at most; the clients {heard}.");
            // Costs are divided by the matches opened, whether or not they ended: a peak 500 MB
            // above the baseline over 1000 matches gives 0.5. A run cut short therefore shows less
            // processor time for each match than a full one.
            Console.WriteLine(new JsonObject
            {
                ["matches"] = matches,
                ["clients"] = clients,
                ["late_ms_p99"] = Math.Round(clock.Percentile(99), 1),
                ["cpu_ms_per_match"] = Math.Round(cpu.TotalMilliseconds / matches),
                ["mb_per_match"] = Math.Round((peak - memoryBefore) / (double)(1 << 20) / matches, 3),
            }.ToJsonString());
        }
        finally
        {
            // This also runs when the measuring fails, so the clients' process does not outlive
            // it.
            process.Terminate();
        }
    }

    private static void Settle()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    private static long Resident()
    {
        // A new Process object is taken for each reading, because one that is kept holds on to its
        // first figures until refreshed.
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
