using Kessik.Engine.Storage;

namespace Kessik.Engine;

/// <summary>The machine that the game runs on, as game code sees it.</summary>
public static class Device
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto", "market", "bazaar", "myket"];

    private static IHost? host;
    private static DataFolder? data;

    /// <summary>Raised when a text has been shared, which here means copied, so that the game can say so.</summary>
    public static event Action<string>? Shared;

    /// <summary>Raised once, before the scenes are torn down for good.</summary>
    public static event Action? Quitting;

    /// <summary>
    /// Raised once when the game is closed, while frames still run: a handler hands what must still reach the server to
    /// <see cref="FinishBeforeQuit"/>, and the host waits a short while for it.
    /// </summary>
    public static event Action? Closing;

    private static readonly List<Task> unfinished = [];

    public static IHost Host => host ?? throw new InvalidOperationException("No game loop is running.");

    /// <summary>The folder for everything that is kept between runs; it is this game's alone until the game ends.</summary>
    public static DataFolder Data => data ?? throw new InvalidOperationException("No game loop is running.");

    public static string DataPath => Data.Path;

    public static Preferences Preferences => Data.Preferences;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    public static void Share(string text)
    {
        Clipboard = text;
        Log.Guard(Shared, text);
    }

    /// <summary>Opens a web, mail or store link. Anything else could start a program or open a file, and is refused.</summary>
    public static bool OpenLink(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && OpenableSchemes.Contains(address.Scheme))
            return Host.Open(address);
        Log.Warning("[Device]: refused to open a link that is not for the web, mail or a store");
        return false;
    }

    public static void Quit() => Host.Quit();

    /// <inheritdoc cref="IHost.KeepScreenAwake"/>
    public static void KeepScreenAwake(bool awake) => Host.KeepScreenAwake(awake);

    /// <param name="opened">The host's data folder, if the host has opened it already.</param>
    internal static void Open(IHost newHost, DataFolder? opened) => (data, host) = (opened ?? DataFolder.Open(newHost.DataPath), newHost);

    /// <summary>Keeps the game running, for a bounded while after it was closed, until the work has finished.</summary>
    public static void FinishBeforeQuit(Task work)
    {
        lock (unfinished)
        {
            // Work handed over all through a run is kept only while it is still going.
            unfinished.RemoveAll(task => task.IsCompleted);
            unfinished.Add(work);
        }
    }

    /// <summary>What the <see cref="Closing"/> handlers asked to finish; done when all of it is, failures included.</summary>
    internal static Task AnnounceClosing()
    {
        Log.Guard(Closing);
        Closing = null;
        Task[] work;
        lock (unfinished)
        {
            work = [.. unfinished];
            unfinished.Clear();
        }

        return Task.WhenAll(work).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    internal static void AnnounceQuit() => Log.Guard(Quitting);

    internal static void Close()
    {
        data?.Dispose();
        (host, data, Shared, Quitting, Closing) = (null, null, null, null, null);
    }
}
