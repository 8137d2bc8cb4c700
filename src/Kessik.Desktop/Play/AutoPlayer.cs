using System.Collections.Concurrent;
using System.Diagnostics;
using Kessik.Backend.Relay;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Popups;
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Desktop.Play;

/// <summary>
/// A player of the game in its window who starts one match at the chosen table, watches it to its result, goes home and
/// closes the game: what a recording of a whole match needs. Given more matches, it plays them one after another, and weighs
/// the process at home after the second and after the last (<see cref="WeighedNotice"/>), as a bench of memory needs. It taps only what shows, as a person would, and leaves every
/// choice of the match to its countdown. On the way it writes a line for each sound that starts, music apart, and for the
/// result, each with the seconds since the launch, so that a recording can be read against them. As it closes the game it
/// lists what went wrong on the way, though the game's log is off: each error, and each message of the table that was dropped.
/// </summary>
internal sealed class AutoPlayer
{
    public const string HostRun = "host-run", ServerRun = "server-run";

    /// <summary>A match that has not ended by then is left, so that a recording always ends.</summary>
    private const double MostSeconds = 90 * 60;

    /// <summary>At home after the match, the page's music a while longer before the game closes.</summary>
    private const double AtHomeSeconds = 8;

    private const double Step = 0.25;

    /// <summary>The start of the line that gives the weights at home after a match.</summary>
    public const string WeighedNotice = "[Autoplay] weighed";

    /// <summary>The first match weighed: the first fills the caches that every match after it shares.</summary>
    private const int FirstWeighed = 2;

    /// <summary>
    /// How long a finished match stays open on the backend after its result, for its after-match chat, with its bots and all
    /// that they heard: it is let close before the process is weighed. The players' table keeps it longest; the game server's
    /// closes its own five minutes after the result.
    /// </summary>
    private static readonly double Afterlife = MatchHandler.Afterlife.TotalSeconds + 60;

    /// <summary>The longest that a library waits on the wall clock for an answer, with some to spare.</summary>
    private static readonly TimeSpan LibraryTimeouts = TimeSpan.FromSeconds(12);

    private readonly int matches;
    private int played;

    private readonly string engine;
    private readonly TimeProvider time;
    private readonly long began;
    private readonly HashSet<(AudioSource Source, AudioClip Clip)> heard = [];
    private readonly ConcurrentDictionary<string, int> faults = new();
    private Stage stage = Stage.Home;
    private bool hasName, hasSearched;
    private double stillSince;

    /// <param name="matches">How many to play before the game closes.</param>
    public AutoPlayer(string engine, TimeProvider time, int matches = 1)
    {
        if (engine is not (HostRun or ServerRun))
            throw new UsageException("The table to play at is host-run or server-run.");
        if (matches < 1)
            throw new UsageException("At least one match is played.");
        (this.engine, this.time, this.matches) = (engine, time, matches);
        began = time.GetTimestamp();
        Log.Warned += Heard;
    }

    private enum Stage
    {
        Home,
        Searching,
        Playing,
        Continued,
    }

    private double Seconds => time.GetElapsedTime(began).TotalSeconds;

    public void Start(DesktopGame game) => Kessik.Engine.Stage.Persistent.StartRoutine(Play(game));

    private IEnumerable<Yield> Play(DesktopGame game)
    {
        double? home = null;
        while (Seconds < MostSeconds * matches)
        {
            yield return Yield.Seconds(Step);
            Listen();
            switch (stage)
            {
                case Stage.Home:
                    // The first launch asks for a name and the rules' acceptance, then offers a face, which is left as it is. On a
                    // busy machine a tap can come while the dialog is still coming in: it is tried again until the dialog goes.
                    if (Kessik.Engine.Stage.Find<Popup_EnterName>() is not null)
                    {
                        if (Kessik.Engine.Stage.Find<Checkbox>() is { IsOn: false } && ScenarioDriver.TapNow("قوانین رو خوندم و قبول دارم"))
                        {
                            yield return Yield.Seconds(Step);
                            break;
                        }

                        if (Seconds - stillSince > 3 && ScenarioDriver.TapNow("اسمت رو بنویس"))
                        {
                            yield return Yield.Seconds(Step);
                            for (var letter = 0; letter < 16; letter++)
                                Press(Key.Backspace);
                            foreach (var letter in "سارا".EnumerateRunes())
                                InputQueue.Post(new TextTyped(letter.ToString()));
                            yield return Yield.Seconds(Step);
                            ScenarioDriver.TapNow("ادامه");
                            stillSince = Seconds;
                            Note(stage, hasName ? $"named again: {string.Join(" | ", ScenarioDriver.TextsNow.Distinct().SkipWhile(text => text != "به کسیک خوش اومدی"))}" : "named");
                            hasName = true;
                        }

                        break;
                    }

                    // The home page asks a new player's age before it offers the server's table: they are of age. A gift that
                    // waits to be claimed is claimed, as it closes no other way.
                    if (ScenarioDriver.TapNow("بله") || ScenarioDriver.TapNow("دریافت هدیه") || ScenarioDriver.TapNow("شروع بازی")
                        || ScenarioDriver.TapNow("بدون ناظر"))
                    {
                        stillSince = Seconds;
                        break;
                    }

                    if (ScenarioDriver.TapNow(engine == ServerRun ? "میز سرور" : "میز بازیکن‌ها"))
                        Note(stage = Stage.Searching, "searching");
                    else if (Seconds - stillSince > 4 && Kessik.Engine.Stage.Find<BasePopup>() is { } popup)
                    {
                        // Whatever the page opened on the way (the profile, a gift, a notice) is closed with the back key.
                        Note(stage, $"closing {popup.GetType().Name}: {string.Join(" | ", ScenarioDriver.TextsNow.Distinct().Take(20))}");
                        Press(Key.Escape);
                        stillSince = Seconds;
                    }

                    break;
                case Stage.Searching:
                    // The search's page, with its button to give up, until the table's scene has taken its place.
                    var isSearching = ScenarioDriver.TextsNow.Contains("لغو جست‌وجو");
                    hasSearched |= isSearching;
                    if (hasSearched && !isSearching)
                        Note(stage = Stage.Playing, "at the table");
                    break;
                case Stage.Playing:
                    if (ScenarioDriver.TapNow("دیدن نتیجه"))
                    {
                        Note(stage, "the result");
                        break;
                    }

                    if (ScenarioDriver.TextsNow.Contains("ادامه"))
                    {
                        Note(stage, $"result: {string.Join(" | ", ScenarioDriver.TextsNow.Distinct().Take(12))}");
                        // The result's music and its counting up are heard out before the player goes on.
                        for (var wait = 0.0; wait < 10; wait += Step)
                        {
                            yield return Yield.Seconds(Step);
                            Listen();
                        }

                        if (ScenarioDriver.TapNow("ادامه"))
                            Note(stage = Stage.Continued, "home again");
                    }

                    break;
                case Stage.Continued:
                    home ??= Seconds;
                    if (Seconds - home <= AtHomeSeconds)
                        break;
                    played++;
                    if (matches > 1 && (played == FirstWeighed || played == matches))
                    {
                        foreach (var wait in Weigh())
                            yield return wait;
                    }

                    if (played < matches)
                    {
                        (home, hasSearched, stillSince) = (null, false, Seconds);
                        Note(stage = Stage.Home, $"match {played + 1} of {matches}");
                        break;
                    }

                    Note(stage, "closing");
                    Quit(game);
                    yield break;
            }
        }

        Note(stage, "out of time");
        Quit(game);
    }

    /// <summary>
    /// Writes what the whole process holds at home, its backend in it, and then its live managed heap: once the finished match
    /// has closed and the libraries' wall-clock time-outs have lapsed, after full collections that also run what finalizers free.
    /// Each weighing finds the home page as the last: what the page opened meanwhile (a gift, a notice, the day's reward) is
    /// taken or closed, as the player does on the way to the next match, and only the home page is weighed.
    /// </summary>
    private IEnumerable<Yield> Weigh()
    {
        yield return Yield.Seconds(Afterlife);
        for (var popups = 0; popups < 10 && Kessik.Engine.Stage.Find<BasePopup>() is not null; popups++)
        {
            if (!ScenarioDriver.TapNow("دریافت هدیه"))
            {
                Note(stage, $"closing {Kessik.Engine.Stage.Find<BasePopup>()!.GetType().Name} to weigh the home page");
                Press(Key.Escape);
            }

            yield return Yield.Seconds(4);
        }

        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < LibraryTimeouts)
            yield return Yield.Seconds(Step);
        var resident = Environment.WorkingSet;
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        Console.WriteLine($"{WeighedNotice} after match {played}: {{\"match\":{played},\"resident_bytes\":{resident},"
            + $"\"heap_bytes\":{GC.GetTotalMemory(forceFullCollection: true)}}}");
    }

    private void Quit(DesktopGame game)
    {
        Log.Warned -= Heard;
        foreach (var (text, times) in faults.OrderBy(fault => fault.Key, StringComparer.Ordinal))
            Console.WriteLine($"[Autoplay] fault, {times} times: {text}");
        game.Quit();
    }

    /// <summary>An error, or a message of the table dropped as unreadable or as naming nobody: written from any thread.</summary>
    private void Heard(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error || entry.Level == LogLevel.Warning && entry.Message.StartsWith("Dropped", StringComparison.Ordinal))
            faults.AddOrUpdate(entry.Exception?.ToString() ?? entry.Message, 1, (_, times) => times + 1);
    }

    /// <summary>Each sound once as it starts, with the seconds since the launch and whether it is a loop.</summary>
    private void Listen()
    {
        heard.RemoveWhere(sound => !sound.Source.IsPlaying || sound.Source.Clip != sound.Clip);
        foreach (var source in Kessik.Engine.Stage.Root.FindAll<AudioSource>(includeInactive: true))
        {
            if (source is { IsPlaying: true, Clip: { } clip } && heard.Add((source, clip)))
                Console.WriteLine($"[Autoplay] {Seconds,7:0.0} s: {(source.Loop ? "music" : "sound")} {clip.Name}");
        }
    }

    private static void Press(Key key)
    {
        InputQueue.Post(new KeyPressed(key, Modifiers.None));
        InputQueue.Post(new KeyReleased(key));
    }

    private void Note(Stage now, string what) => Console.WriteLine($"[Autoplay] {Seconds,7:0.0} s: {what} ({now})");
}
