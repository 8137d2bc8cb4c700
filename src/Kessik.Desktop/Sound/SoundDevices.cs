using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kessik.Engine.Audio;

namespace Kessik.Desktop.Sound;

/// <summary>
/// Plays the mixer on the system's speaker, and lends the engine its microphone. Where there is none, the game is silent.
/// The speaker plays from its stream's queue on the system's own thread, which runs nothing of ours; the mix is put in ahead
/// of it (<see cref="MixAhead"/>), so that a pause of the runtime or a busy machine only eats into what is queued.
/// </summary>
internal sealed unsafe class SoundDevices : IMicrophone, IMMDeviceEnumerator, ISpeakerQueue, IDisposable
{
    /// <summary>
    /// The device's own buffer, in frames: 11 ms at this rate, so that with the mix's lead a tap is heard some 50 ms after it is
    /// made. The threads that feed it run at the mix's priority (below), which keeps them on time on a busy machine.
    /// </summary>
    private const string DeviceFrames = "2048";

    /// <summary>The niceness that the mix's thread asks for: ahead of the game's other work.</summary>
    private const int MixPriority = -10;

    /// <summary>A recording that nobody has read for a second is of no use to a conversation, and must not pile up.</summary>
    private const int MostRecordedBytes = Mixer.SampleRate * sizeof(float);

    private readonly Thread opening;
    private readonly Lock gate = new();
    private SDL_AudioStream* speaker;
    private SDL_AudioStream* microphone;
    private readonly List<IMMNotificationClient> watchers = [];
    private MixAhead? mixing;

    public SoundDevices()
    {
        // Finding the devices can take a good part of a second, which the first frame must not wait for.
        opening = new(OpenSpeaker) { Name = "Opening the speaker", IsBackground = true };
        opening.Start();
        Microphone.Current = this;
        AudioEndpoints.Enumerator = this;
        AudioEndpoints.Reopen = ReopenSpeaker;
    }

    public void RegisterEndpointNotificationCallback(IMMNotificationClient client)
    {
        lock (gate)
            watchers.Add(client);
    }

    public void UnregisterEndpointNotificationCallback(IMMNotificationClient client)
    {
        lock (gate)
            watchers.Remove(client);
    }

    /// <summary>
    /// Tells the watchers of a device that came or went, on the main thread. A change of the output devices may have moved the
    /// system's default, which is told as a change of the default output.
    /// </summary>
    public void Heard(SDL_Event change)
    {
        if (change.Type is not (SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED
            or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED))
            return;
        var id = $"{(uint)change.adevice.which}";
        var flow = change.adevice.recording ? DataFlow.Capture : DataFlow.Render;
        IMMNotificationClient[] listening;
        lock (gate)
            listening = [.. watchers];
        foreach (var watcher in listening)
        {
            if (change.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED)
                watcher.OnDeviceAdded(id);
            else if (change.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED)
                watcher.OnDeviceRemoved(id);
            if (flow == DataFlow.Render)
                watcher.OnDefaultDeviceChanged(flow, id);
        }
    }

    public int Queued
    {
        get
        {
            lock (gate)
                return speaker is null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(speaker)) / sizeof(float);
        }
    }

    public void Put(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            if (speaker is null)
                return;
            fixed (float* first = samples)
                SDL_PutAudioStreamData(speaker, (nint)first, samples.Length * sizeof(float));
        }
    }

    public void Rewrite(Rewriter rewrite)
    {
        lock (gate)
        {
            if (speaker is null)
                return;
            // Held, the device takes nothing from the stream between the count and the new samples.
            SDL_LockAudioStream(speaker);
            try
            {
                var samples = rewrite(Math.Max(0, SDL_GetAudioStreamQueued(speaker)) / sizeof(float));
                SDL_ClearAudioStream(speaker);
                fixed (float* first = samples)
                    SDL_PutAudioStreamData(speaker, (nint)first, samples.Length * sizeof(float));
            }
            finally
            {
                SDL_UnlockAudioStream(speaker);
            }
        }
    }

    public bool Start()
    {
        opening.Join();
        lock (gate)
        {
            if (microphone is null)
                microphone = Open(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &DropStaleRecording);
            return microphone is not null;
        }
    }

    public int Read(Span<float> samples)
    {
        lock (gate)
        {
            if (microphone is null || samples.IsEmpty)
                return 0;
            fixed (float* first = samples)
            {
                var bytes = SDL_GetAudioStreamData(microphone, (nint)first, samples.Length * sizeof(float));
                return Math.Max(0, bytes) / sizeof(float);
            }
        }
    }

    /// <summary>Closes the device, so that the system no longer shows it as being in use.</summary>
    public void Stop()
    {
        lock (gate)
        {
            SDL_DestroyAudioStream(microphone);
            microphone = null;
        }
    }

    public void Dispose()
    {
        Microphone.Current = null;
        (AudioEndpoints.Enumerator, AudioEndpoints.Reopen) = (null, null);
        opening.Join();
        mixing?.Dispose();
        // Printed whether or not the game's log is on, as the window's notices are: a recording is measured by it.
        if (mixing is not null)
            Log.Output?.WriteLine($"[Sound]: the speaker ran out of sound {Mixer.Underruns} times");
        Stop();
        SDL_DestroyAudioStream(speaker);
        speaker = null;
    }

    private static SDL_AudioStream* Open(
        SDL_AudioDeviceID device, delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void> callback)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(device, &format, callback, 0);
        if (stream is not null)
            SDL_ResumeAudioStreamDevice(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropStaleRecording(nint _, SDL_AudioStream* stream, int addedBytes, int totalBytes)
    {
        if (SDL_GetAudioStreamAvailable(stream) > MostRecordedBytes)
            SDL_ClearAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    /// <summary>Without a sound card ALSA prints a screenful of its inner workings; SDL tells us the reason as well.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&IgnoreComplaint);
    }

    /// <summary>
    /// On Linux a thread's niceness is its own: the mix's goes before the game's other work when the machine is busy, as far as
    /// the system allows (it may refuse, and the thread then keeps its niceness).
    /// </summary>
    private static void RaiseThisThread()
    {
        if (OperatingSystem.IsLinux())
            _ = SetPriority(0, GetThreadId(), MixPriority);
    }

    /// <summary>
    /// The sound system's threads take turns at one lock: the one that feeds the device, the one that talks to the sound
    /// server and wakes it, and a watcher of devices that lets itself go after every other thread. On a busy machine either of
    /// the last two can hold the lock, or keep the feeder waiting, for a tenth of a second while it waits for a processor, and
    /// the device plays silence of its own. So every thread that opening the speaker started runs at least at the mix's
    /// priority, whatever the game's own is, as far as the system allows. Only the threads that the sound system named are
    /// raised: those of the runtime, and any other that started meanwhile without a name of its own, are left as they are.
    /// </summary>
    private static void RaiseTheSoundSystemsThreads(HashSet<int> before)
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (var thread in ThreadsOfThisProcess())
        {
            if (before.Contains(thread) || GetPriority(0, thread) <= MixPriority || !IsNamedBySoundSystem(thread))
                continue;
            if (SetPriority(0, thread, MixPriority) != 0)
                Log.Info($"[Sound]: a thread of the sound system keeps its priority (the system refused to raise it)");
        }
    }

    private static bool IsNamedBySoundSystem(int thread)
    {
        try
        {
            var name = File.ReadAllText($"/proc/self/task/{thread}/comm").Trim();
            // A thread without a name of its own goes by the process's.
            return name != File.ReadAllText("/proc/self/comm").Trim() && !name.StartsWith(".NET", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static HashSet<int> ThreadsOfThisProcess()
    {
        var threads = new HashSet<int>();
        if (!OperatingSystem.IsLinux())
            return threads;
        try
        {
            foreach (var entry in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (int.TryParse(Path.GetFileName(entry), out var id))
                    threads.Add(id);
            }
        }
        catch (IOException)
        {
        }

        return threads;
    }

    [DllImport("libc", EntryPoint = "getpriority")]
    private static extern int GetPriority(int which, int who);

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    private void ReopenSpeaker(AudioConfiguration configuration)
    {
        opening.Join();
        lock (gate)
        {
            SDL_DestroyAudioStream(speaker);
            speaker = Open(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        }
    }

    private void OpenSpeaker()
    {
        HushAlsa();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        var before = ThreadsOfThisProcess();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            lock (gate)
                speaker = Open(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
            RaiseTheSoundSystemsThreads(before);
        }

        if (speaker is null)
            Log.Info($"[Sound]: there is no speaker, so the game is silent ({SDL_GetError()})");
        else
            mixing = new MixAhead(this, raise: RaiseThisThread);
    }
}
