using System.Buffers;
using System.Collections.Concurrent;
using Kessik.Engine.Audio;

namespace Kessik.Desktop.Play;

/// <summary>
/// Writes everything that the mixer hands the speaker to a WAV file as it goes, a second at a time, so that the file holds
/// what was played even if the game is killed. The mix's thread only copies each block into a rented buffer: the file is
/// written on a thread of its own, since a write that waits for a busy disk would hold the mix up and empty the speaker.
/// </summary>
internal sealed class SoundRecording : IDisposable
{
    private readonly FileStream file;
    private readonly BlockingCollection<(float[] Samples, int Count)> blocks = [];
    private readonly Thread writer;
    private readonly List<float> pending = [];
    private int count;

    public SoundRecording(string path)
    {
        file = File.Create(path);
        file.Write(WaveFile.Encode([]));
        writer = new(Write) { Name = "Writing the recording", IsBackground = true };
        writer.Start();
        Mixer.Recorder = Hear;
    }

    public void Dispose()
    {
        Mixer.Recorder = null;
        blocks.CompleteAdding();
        writer.Join();
        file.Dispose();
        blocks.Dispose();
        Console.WriteLine($"The sound is in {file.Name}");
    }

    private void Hear(ReadOnlySpan<float> samples)
    {
        if (blocks.IsAddingCompleted)
            return;
        var copy = ArrayPool<float>.Shared.Rent(samples.Length);
        samples.CopyTo(copy);
        try
        {
            blocks.Add((copy, samples.Length));
        }
        catch (InvalidOperationException)
        {
            // The recording has just ended.
            ArrayPool<float>.Shared.Return(copy);
        }
    }

    private void Write()
    {
        foreach (var (samples, length) in blocks.GetConsumingEnumerable())
        {
            pending.AddRange(samples.AsSpan(0, length));
            ArrayPool<float>.Shared.Return(samples);
            if (pending.Count >= Mixer.SampleRate)
                Flush();
        }

        Flush();
    }

    // The samples go on the end, and the header is told how many there are now.
    private void Flush()
    {
        var header = WaveFile.Header(0).Length;
        file.Write(WaveFile.Encode([.. pending]).AsSpan(header));
        count += pending.Count;
        pending.Clear();
        file.Position = 0;
        file.Write(WaveFile.Header(count));
        file.Seek(0, SeekOrigin.End);
        file.Flush();
    }
}
