using Kessik.Engine.Audio;

namespace Kessik.Dev.Play;

/// <summary>
/// Writes everything that the mixer hands the speaker to a WAV file as it goes, a second at a time, so that the file holds
/// what was played even if the game is killed.
/// </summary>
internal sealed class SoundRecording : IDisposable
{
    private readonly Lock gate = new();
    private readonly FileStream file;
    private readonly List<float> pending = [];
    private int count;

    public SoundRecording(string path)
    {
        file = File.Create(path);
        file.Write(WaveFile.Encode([]));
        Mixer.Recorder = Hear;
    }

    public void Dispose()
    {
        Mixer.Recorder = null;
        lock (gate)
        {
            Flush();
            file.Dispose();
            Console.WriteLine($"The sound is in {file.Name}");
        }
    }

    private void Hear(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            pending.AddRange(samples);
            if (pending.Count >= Mixer.SampleRate)
                Flush();
        }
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
