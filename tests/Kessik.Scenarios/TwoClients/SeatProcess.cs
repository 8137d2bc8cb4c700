using System.Diagnostics;
using System.Text.Json;
using Kessik.Desktop.Play;
using Kessik.Desktop.Play.Seats;
using Kessik.Dev.Bench;

namespace Kessik.Scenarios.TwoClients;

/// <summary>
/// One whole client in a process of its own, on its own data folder, driven by the lines of the seat command. Waits are in
/// seconds of the client's own clock, which keeps step with the match's, faster than the wall's maybe, and falls behind it
/// while a busy machine gives the client slow frames; they are patience, never a measure.
/// </summary>
internal sealed class SeatProcess : IDisposable
{
    private readonly Process process;
    private readonly object gate = new();
    private readonly List<SeatStep> steps = [];
    private readonly List<(DateTimeOffset At, SeatReport Table)> tables = [];
    private readonly List<string> errors = [];
    private readonly Queue<string> answers = [];
    private readonly StreamWriter log;
    private readonly ScaledClock clock;
    private SeatReport? table;
    private SeatAccount? account;
    private DateTimeOffset? seatClock;

    /// <summary>How long a client whose clock stands still is waited for on the wall's, before it is taken for hung.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(5);

    /// <param name="name">Names the process in failures, and its log, which stays after the test.</param>
    /// <param name="clock">The backend's, which the client keeps in step with.</param>
    /// <param name="paces">The clock's changes so far, as "UNIX-MS:SCALE".</param>
    /// <param name="settingsFile">The backend's; none for one of its own in the data folder, which a kill takes down too.</param>
    /// <param name="hasTone">Whether its microphone hears the seat command's test tone.</param>
    /// <param name="unanswered">A path that its own backend carries out but never answers.</param>
    /// <param name="unreachable">A path that its own backend answers as a server that is down would, carrying out nothing.</param>
    /// <param name="isUnmuted">Whether it is a client changed to keep its microphone open and to play every seat.</param>
    /// <param name="offers">Whether its own backend offers the starter pack and the occasional offer.</param>
    public SeatProcess(
        string name, string dataPath, string? settingsFile, ScaledClock clock, DateTimeOffset since, IEnumerable<string> paces,
        int seed, bool hasTone, string? unanswered = null, bool isUnmuted = false, string? unreachable = null, bool offers = false)
    {
        Name = name;
        this.clock = clock;
        var logs = Directory.CreateDirectory(Path.Join(AppContext.BaseDirectory, "seat-logs"));
        var table = Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(dataPath)));
        log = new(Path.Join(logs.FullName, $"{table}-{name}-{seed}.log")) { AutoFlush = true };
        string[] options =
        [
            .. settingsFile is null ? Array.Empty<string>() : ["--settings", settingsFile],
            .. paces.Any() ? ["--paces", string.Join(',', paces)] : Array.Empty<string>(),
            .. hasTone ? ["--tone"] : Array.Empty<string>(),
            .. isUnmuted ? ["--unmuted"] : Array.Empty<string>(),
            .. unanswered is null ? Array.Empty<string>() : ["--unanswered", unanswered],
            .. unreachable is null ? Array.Empty<string>() : ["--unreachable", unreachable],
            .. offers ? ["--offers"] : Array.Empty<string>(),
        ];
        var start = Start(["seat", "--data", dataPath, "--since", $"{since.ToUnixTimeMilliseconds()}", "--seed", $"{seed}", .. options]);
        start.RedirectStandardInput = start.RedirectStandardError = true;
        Write($"{start.FileName} {string.Join(' ', start.ArgumentList)}");
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => Write(line.Data);
        process.BeginErrorReadLine();
        new Thread(Listen) { IsBackground = true, Name = name }.Start();
        Answer("ready");
    }

    /// <summary>
    /// The native image that the clients start as, where KESSIK_SEAT_IMAGE names one, as players get the game; otherwise the
    /// game's program on the JIT, from this folder. An image that is named and missing is an error, never the JIT in its stead.
    /// </summary>
    public static string? Image { get; } = Environment.GetEnvironmentVariable("KESSIK_SEAT_IMAGE") is { Length: > 0 } image
        ? Path.GetFullPath(image)
        : null;

    public string Name { get; }

    public string LogFile => log.BaseStream is FileStream file ? file.Name : "";

    /// <summary>The latest report of the client's table.</summary>
    public SeatReport Table
    {
        get
        {
            lock (gate)
                return table ?? throw Failure("has reported no table");
        }
    }

    /// <summary>Every report of its table, with the time on the client's clock at which it read it.</summary>
    public IReadOnlyList<(DateTimeOffset At, SeatReport Table)> Tables
    {
        get
        {
            lock (gate)
                return [.. tables];
        }
    }

    /// <summary>The steps of the match that it has run or read, by their number in its history.</summary>
    public IReadOnlyList<SeatStep> Steps
    {
        get
        {
            lock (gate)
                return [.. steps];
        }
    }

    /// <summary>The errors that it has logged.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (gate)
                return [.. errors];
        }
    }

    public bool HasExited => process.HasExited;

    /// <summary>The account that the client keeps, as the order "account" asks it.</summary>
    public SeatAccount Account()
    {
        Order("account");
        lock (gate)
            return account ?? throw Failure("named no account");
    }

    /// <summary>Gives an order, and waits for it to be carried out.</summary>
    public void Order(string order)
    {
        Give(order);
        Carried();
    }

    /// <summary>Gives an order, waits for it to be carried out, and returns what the answer says beyond "ok".</summary>
    public string Ask(string order)
    {
        Give(order);
        return Answer("ok")["ok".Length..].Trim();
    }

    /// <summary>Gives an order, and leaves <see cref="Carried"/> to wait for it, so that several clients can act at once.</summary>
    public void Give(string order)
    {
        process.StandardInput.WriteLine(order);
        process.StandardInput.Flush();
    }

    /// <summary>Waits for the order given before to be carried out.</summary>
    public void Carried() => Answer("ok");

    public SeatReport WaitFor(Func<SeatReport, bool> condition, double seconds, string what)
    {
        lock (gate)
        {
            var until = Now + TimeSpan.FromSeconds(seconds);
            var (ticked, stood) = (Now, Stopwatch.StartNew());
            while (table is null || !condition(table))
            {
                if (process.HasExited)
                    throw Failure($"ended while waiting for {what}");
                if (Now > until)
                    throw Failure($"waited {seconds} s in vain for {what}; its table: {JsonSerializer.Serialize(table)}");
                if (Now != ticked)
                    (ticked, stood) = (Now, Stopwatch.StartNew());
                else if (stood.Elapsed > Hung)
                    throw Failure($"stood still for {Hung.TotalMinutes} minutes of the wall's while waiting for {what}");
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(200));
            }

            return table;
        }
    }

    /// <summary>
    /// Stops the process where it is, as a machine that drops off the network for a while seems to its peers: it neither reads
    /// nor answers until <see cref="Resume"/>.
    /// </summary>
    public void Pause() => Signal("-STOP");

    public void Resume() => Signal("-CONT");

    /// <summary>Ends the process at once, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    private void Signal(string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", [signal, $"{process.Id}"]) { UseShellExecute = false })!;
        kill.WaitForExit();
        if (kill.ExitCode != 0)
            throw Failure($"took no {signal} signal");
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.StandardInput.Close();
                if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                    process.Kill(entireProcessTree: true);
            }

            process.WaitForExit();
        }
        finally
        {
            process.Dispose();
            log.Dispose();
        }
    }

    private static ProcessStartInfo Start(IEnumerable<string> arguments)
    {
        if (Image is null)
            return Processes.Ours("Kessik.Desktop", arguments);
        if (!File.Exists(Image))
            throw new FileNotFoundException($"KESSIK_SEAT_IMAGE names no native image: {Image}");
        return new(Image, arguments) { RedirectStandardOutput = true };
    }

    private void Listen()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Write(line);
            var (kind, rest) = line.IndexOf(' ') is >= 0 and var space ? (line[..space], line[(space + 1)..]) : (line, "");
            lock (gate)
            {
                try
                {
                    Take(line, kind, rest);
                }
                catch (JsonException) when (kind is "table" or "step" or "account")
                {
                    // A process killed in the middle of a line leaves it cut short: it is its last, and tells nothing.
                    Write($"(a line cut short: {kind})");
                }

                Monitor.PulseAll(gate);
            }
        }

        lock (gate)
            Monitor.PulseAll(gate);
    }

    private void Take(string line, string kind, string rest)
    {
        switch (kind)
        {
            case "clock":
                seatClock = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(rest, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "table":
                table = JsonSerializer.Deserialize<SeatReport>(rest)!;
                tables.Add((Now, table));
                break;
            case "step":
                var step = JsonSerializer.Deserialize<SeatStep>(rest)!;
                steps.RemoveAll(held => held.Number >= step.Number);
                steps.Add(step);
                break;
            case "error":
                errors.Add(rest);
                break;
            case "account":
                account = JsonSerializer.Deserialize<SeatAccount>(rest)!;
                break;
            default:
                answers.Enqueue(line);
                break;
        }
    }

    /// <summary>The client's clock as it last told it; the match's until it has.</summary>
    private DateTimeOffset Now => seatClock ?? clock.GetUtcNow();

    /// <summary>Waits, on the wall's clock, for the next answer, which must begin with <paramref name="expected"/>.</summary>
    private string Answer(string expected)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(5);
        lock (gate)
        {
            while (answers.Count == 0)
            {
                if (process.HasExited && answers.Count == 0)
                    throw Failure($"ended before it answered; exit code {process.ExitCode}");
                if (DateTime.UtcNow > until)
                    throw Failure("gave no answer");
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(200));
            }

            var answer = answers.Dequeue();
            if (!answer.StartsWith(expected, StringComparison.Ordinal))
                throw Failure(answer);
            return answer;
        }
    }

    private void Write(string? line)
    {
        if (line is null)
            return;
        lock (log)
            log.WriteLine(line);
    }

    private Exception Failure(string what) => new InvalidOperationException($"The client {Name} {what}. Its log: {LogFile}");
}
