using System.Globalization;

namespace Kessik.Dev.Sockets;

/// <summary>What the ledger makes of the lines: each receiver's deliveries against those it was owed.</summary>
/// <param name="Received">Deliveries heard, doubles and strays included.</param>
/// <param name="Lost">Deliveries owed to a receiver that never came.</param>
/// <param name="Doubled">Deliveries of a line that its receiver had already heard.</param>
/// <param name="OutOfOrder">Lines heard after a later line of the same sender in the same room.</param>
/// <param name="Strays">Deliveries of a line to someone it was not for.</param>
internal sealed record ChatTally(
    long Sent, long Received, long Lost, long Doubled, long OutOfOrder, long Strays, double LatencyP50Ms, double LatencyP99Ms)
{
    public bool IsClean => Lost == 0 && Doubled == 0 && OutOfOrder == 0 && Strays == 0;
}

/// <summary>
/// Every chat line that the crowd sends, whom it is owed to, and what each receiver heard. A line's text carries its number in
/// the ledger and its place in its stream, the lines of one sender in one room, so that a receiver's copy names the line it is.
/// Any thread may write down a line or a delivery; the tally is made once the lines are in.
/// </summary>
internal sealed class ChatLedger(TimeProvider time)
{
    private const string Mark = "kessik-line";

    private readonly List<Line> lines = [];
    private readonly Dictionary<(int Sender, string Room), int> sequences = [];
    private long owed;
    private readonly List<Delivery> deliveries = [];

    /// <summary>Writes down a line about to go out, and gives the text that it goes out with.</summary>
    /// <param name="room">Names the stream with the sender: the friend's conversation or the clan.</param>
    public string Send(int sender, string room, IReadOnlyCollection<int> owedTo)
    {
        lock (lines)
        {
            var sequence = sequences[(sender, room)] = sequences.GetValueOrDefault((sender, room)) + 1;
            var number = lines.Count;
            lines.Add(new(sender, room, sequence, [.. owedTo], time.GetTimestamp()));
            owed += owedTo.Count;
            return string.Create(CultureInfo.InvariantCulture, $"{Mark} {number} {sequence}");
        }
    }

    /// <summary>How many copies of the lines sent so far are owed, one to each receiver of each.</summary>
    public long OwedCount
    {
        get
        {
            lock (lines)
                return owed;
        }
    }

    /// <summary>How many copies of the ledger's lines have been heard, doubles and strays included.</summary>
    public long HeardCount
    {
        get
        {
            lock (deliveries)
                return deliveries.Count;
        }
    }

    /// <summary>Writes down that a receiver heard a text; one that is no line of the ledger's is not counted.</summary>
    public void Heard(int receiver, string? text)
    {
        var words = (text ?? "").Split(' ');
        if (words is not [Mark, var number, _] || !int.TryParse(number, CultureInfo.InvariantCulture, out var line))
            return;
        var at = time.GetTimestamp();
        lock (deliveries)
            deliveries.Add(new(receiver, line, at));
    }

    public ChatTally Tally()
    {
        Line[] sent;
        Delivery[] heard;
        lock (lines)
            sent = [.. lines];
        lock (deliveries)
            heard = [.. deliveries];

        long doubled = 0, strays = 0, outOfOrder = 0;
        var latencies = new List<double>();
        var had = new HashSet<(int Receiver, int Line)>();
        var latest = new Dictionary<(int Receiver, int Sender, string Room), int>();
        foreach (var delivery in heard)
        {
            if (delivery.Line >= sent.Length || !sent[delivery.Line].OwedTo.Contains(delivery.Receiver))
            {
                strays++;
                continue;
            }

            var line = sent[delivery.Line];
            if (!had.Add((delivery.Receiver, delivery.Line)))
            {
                doubled++;
                continue;
            }

            latencies.Add(time.GetElapsedTime(line.SentAt, delivery.At).TotalMilliseconds);
            var stream = (delivery.Receiver, line.Sender, line.Room);
            if (latest.TryGetValue(stream, out var last) && last > line.Sequence)
                outOfOrder++;
            else
                latest[stream] = line.Sequence;
        }

        var owedCopies = sent.Sum(line => (long)line.OwedTo.Count);
        latencies.Sort();
        return new(sent.Length, heard.Length, owedCopies - had.Count, doubled, outOfOrder, strays, Percentile(latencies, 50),
            Percentile(latencies, 99));
    }

    private static double Percentile(List<double> sorted, double percent) => sorted.Count == 0
        ? 0
        : Math.Round(sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Count) - 1, 0, sorted.Count - 1)], 1);

    private sealed record Line(int Sender, string Room, int Sequence, HashSet<int> OwedTo, long SentAt);

    private sealed record Delivery(int Receiver, int Line, long At);
}
