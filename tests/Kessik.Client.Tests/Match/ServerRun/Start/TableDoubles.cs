/*
 * Surrounds the presenters of a match table with doubles, so that a test can run them and then
 * read what they asked for. Journal.Double makes a proxy of an interface, and its Recorder writes
 * each call to the journal and invents an answer from the return type. Managers puts the real
 * shared view managers over such proxies, fed by AnyConfigs, AssetDoubles, SoundPlayers and
 * SeatDoubles. Hand the same Journal to all of them, or their lines will not come out in one
 * order. Tables makes the game model that presenters and managers share.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

/// <summary>What the doubles of a table were asked to do, in order, one line per call: "Kind.Operation(arguments)".</summary>
public sealed class Journal
{
    private readonly List<string> lines = [];

    /// <summary>
    /// This is the live list and not a copy: later writes, and Clear, show through a reference kept
    /// by a test.
    /// </summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>How long an operation's task takes, by "Kind.Operation"; others end at once.</summary>
    public Dictionary<string, double> Durations { get; } = [];

    /// <summary>The arguments of the latest call of each "Kind.Operation".</summary>
    public Dictionary<string, object?[]> Arguments { get; } = [];

    /// <summary>Operations not worth a line, by "Kind.Operation" or by "Kind.".</summary>
    public HashSet<string> Quiet { get; } =
    [
        "HeaderTitleViewFactory.", "HeaderDayIndicatorViewFactory.", "HeaderTimerViewFactory.", "HeaderTimerView.StopTimer",
        "LoadingOverlayViewFactory.", "LocaleProvider.", "PhaseAnnouncerViewFactory.", "EliminatedPlayersPhaseAnnouncerViewFactory.",
        "PhaseAnnouncerView.SetContent", "PhaseAnnouncerView.SetTitleTextTypingDuration", "PhaseAnnouncerView.ShowPhaseAnnouncerView",
        "PhaseAnnouncerView.HidePhaseAnnouncerView", "EliminatedPlayersPhaseAnnouncerView.SetTitleTextTypingDuration",
        "EliminatedPlayersPhaseAnnouncerView.ShowPhaseAnnouncerView", "EliminatedPlayersPhaseAnnouncerView.HidePhaseAnnouncerView",
        "EliminatedPlayersPhaseAnnouncerView.GetContentViewPlacement", "PlayerVisualViewFactory.", "PlayerVisualContainerView.",
        "PlayerEliminatedView.SetEliminatedWithDelay", "PlayerNameView.SetPlayerName", "PlayerNumberView.SetPlayerNumber",
        "AvatarIconView.SetAvatarIcon",
    ];

    /// <summary>
    /// Does not look at Quiet. Recorder asks IsQuiet first, while the sound players and the seats
    /// write directly, so their lines cannot be silenced.
    /// </summary>
    public void Write(string line) => lines.Add(line);

    /// <summary>
    /// Looks for the whole operation, then for its part up to the first dot:
    /// "LocaleProvider.GetText" is also tried as "LocaleProvider.". A widget named with its seat,
    /// as in "PlayerNameView[3].SetPlayerName", does not match the entry
    /// "PlayerNameView.SetPlayerName" and is written.
    /// </summary>
    public bool IsQuiet(string operation) => Quiet.Contains(operation) || Quiet.Contains(operation[..(operation.IndexOf('.') + 1)]);

    /// <summary>
    /// Gives a copy, which later writes do not change.
    /// </summary>
    public List<string> Of(string prefix) => [.. lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// Forgets the lines only; the latest arguments, the durations and the quiet operations stay.
    /// </summary>
    public void Clear() => lines.Clear();

    /// <summary>The sounds and the music played, in order.</summary>
    public List<string> Sounds() => [.. lines.Where(line => line.StartsWith("Sound(", StringComparison.Ordinal) || line.StartsWith("Music(", StringComparison.Ordinal))];

    /// <summary>
    /// T must be an interface, since DispatchProxy accepts nothing else. Each call makes a new
    /// double, and without a name it goes by its type's name.
    /// </summary>
    public T Double<T>(string? name = null) where T : class
    {
        var proxy = DispatchProxy.Create<T, Recorder>();
        ((Recorder)(object)proxy).Bind(this, name ?? typeof(T).Name);
        return proxy;
    }
}

/// <summary>A double of any interface that writes every call to its journal.</summary>
public class Recorder : DispatchProxy
{
    /// <summary>
    /// Null until Bind runs, because DispatchProxy creates the object through a constructor without
    /// parameters. Bind must therefore come before the first call on the double.
    /// </summary>
    private Journal journal = null!;
    private string name = "";

    public void Bind(Journal journal, string name) => (this.journal, this.name) = (journal, name);

    /// <summary>
    /// Records the call first and then picks an answer by the return type, so the line stands in
    /// the journal even while the returned task is still running.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        // A call without arguments may arrive with null, which is shown as empty parentheses.
        var shown = string.Join(", ", (args ?? []).Select(Show));
        var operation = $"{name}.{method.Name}";
        if (!journal.IsQuiet(operation))
            journal.Write($"{operation}({shown})");
        // Stored for quiet operations too, as the objects themselves and not their text, so a test
        // can invoke a callback that was passed. A later call of the same operation replaces them.
        journal.Arguments[operation] = args ?? [];
        // With an entry in Durations the task ends after that many seconds; without one it is
        // complete already and the awaiting code runs straight on.
        if (method.ReturnType == typeof(Task))
            return journal.Durations.TryGetValue(operation, out var seconds) ? Yield.Seconds(seconds).AsTask() : Task.CompletedTask;
        if (method.ReturnType == typeof(void))
            return null;
        // A task with a result is complete at once; Durations is not asked for it.
        if (method.ReturnType.IsGenericType && method.ReturnType.GetGenericTypeDefinition() == typeof(Task<>))
        {
            // A double inside the task is named after the call that gave it, so a later line reads
            // like "Factory.Create(3).Show()". The entry "Factory." in Quiet silences such lines
            // as well.
            var result = Make(method.ReturnType.GetGenericArguments()[0], $"{name}.{method.Name}({shown})");
            // The result type is known only at run time, and the proxy casts the answer to the
            // declared type, so the task must be a Task of exactly that type.
            return typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(method.ReturnType.GetGenericArguments()[0])
                .Invoke(null, [result]);
        }
        return Make(method.ReturnType, null);
    }

    /// <summary>
    /// An interface gets a new double on the same journal, so calls can be followed through several
    /// levels. Asking twice gives two different objects.
    /// </summary>
    private object? Make(Type type, string? shownAs)
    {
        if (type.IsInterface)
            return typeof(Journal).GetMethod(nameof(Journal.Double))!.MakeGenericMethod(type).Invoke(journal, [shownAs]);
        // A method returning int answers 0 and one returning bool answers false, while strings,
        // classes and nullable values come out as null.
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    /// <summary>
    /// The arms are tried from the top. Numbers are written the same under every culture of the
    /// machine, enums by name. An array of references is spelled out item by item, but an int array
    /// is not an object array and shows only its type name.
    /// </summary>
    private static string Show(object? argument) => argument switch
    {
        null => "null",
        string text => text,
        bool flag => flag ? "True" : "False",
        object[] many => string.Join(" ", many.Select(Show)),
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        Delegate => "action",
        Recorder recorder => recorder.name,
        _ => argument.GetType().Name,
    };
}

/// <summary>Every configuration a presenter asks for, each an empty one of its interface.</summary>
public sealed class AnyConfigs(Journal journal, params Type[] missing) : ViewConfigProvider
{
    /// <summary>
    /// A type listed as missing yields null, which lets a test see how a presenter copes without
    /// that config. Asking for a config is not written, but reading from it is.
    /// </summary>
    public TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig =>
        missing.Contains(typeof(TConfig)) ? null : journal.Double<TConfig>();
}

/// <summary>
/// The table's shared view managers, the real ones, over views that write to the journal: "Sound(id)" and "Music(id)" for the
/// sounds, and the header's, overlay's and banners' own operations. Managers of features not under test are doubles.
/// </summary>
public sealed class Managers(Journal journal, GameModel? gameModel = null, PlayerInfoViewFactory? seats = null, Utility? clock = null, params Type[] missing)
    : ViewManagerContainer
{
    /// <summary>
    /// One manager for each type, so that presenters asking in turn meet the same manager with the
    /// state it has built up.
    /// </summary>
    private readonly Dictionary<Type, object> made = [];
    /// <summary>
    /// Pass the presenter's own model to the constructor when the managers must see its changes;
    /// otherwise they work on a new one of their own.
    /// </summary>
    private readonly GameModel model = gameModel ?? new GameModelImplementation();

    public T GetViewManager<T>() where T : class
    {
        // Fails loudly where AnyConfigs gives null, so a test can try the path where a manager is
        // absent.
        if (missing.Contains(typeof(T)))
            throw new InvalidOperationException($"Manager of type {typeof(T)} not found.");
        if (!made.TryGetValue(typeof(T), out var manager))
            made[typeof(T)] = manager = Make<T>();
        return (T)manager;
    }

    /// <summary>
    /// Builds the real manager for the listed types and a double for the rest. The double works
    /// only if T is an interface, so a manager that is a class needs its own arm here.
    /// </summary>
    private object Make<T>() where T : class
    {
        var configs = new AnyConfigs(journal);
        var assets = new AssetDoubles(journal);
        return typeof(T) switch
        {
            var kind when kind == typeof(SFXViewManager) => new SFXViewManager(configs, assets, new SoundPlayers(journal), journal.Double<LocaleProvider>()),
            var kind when kind == typeof(HeaderTitleViewManager) =>
                new HeaderTitleViewManager(configs, journal.Double<HeaderTitleViewFactory>(), model, new KeyTexts<HeaderTitleTextKey>()),
            var kind when kind == typeof(HeaderDayIndicatorViewManager) =>
                new HeaderDayIndicatorViewManager(configs, journal.Double<HeaderDayIndicatorViewFactory>(), new KeyTexts<HeaderDayIndicatorTextKey>()),
            var kind when kind == typeof(HeaderTimerViewManager) =>
                new HeaderTimerViewManager(configs, journal.Double<HeaderTimerViewFactory>(), clock ?? new GameplayUtility(), model),
            var kind when kind == typeof(LoadingOverlayViewManager) => new LoadingOverlayViewManager(journal.Double<LoadingOverlayViewFactory>(), configs),
            var kind when kind == typeof(PhaseAnnouncerViewManager) => new PhaseAnnouncerViewManager(journal.Double<PhaseAnnouncerViewFactory>(), assets,
                configs, journal.Double<PlayerVisualViewFactory>(), journal.Double<EliminatedPlayersPhaseAnnouncerViewFactory>(), model,
                new KeyTexts<PhaseAnnouncerCustomTextKey>(), seats ?? new SeatDoubles(journal), _ => Task.FromResult<EliminatedItemAsset?>(null)),
            _ => journal.Double<T>(),
        };
    }
}

/// <summary>Each text is its key's name, then its arguments.</summary>
public sealed class KeyTexts<TKey> : LocalizedTextProvider<TKey> where TKey : struct, Enum
{
    /// <summary>
    /// A key with the arguments 3 and 1.5 reads as the key's name followed by "3 1.5", whatever the
    /// culture of the machine.
    /// </summary>
    public string GetText(TKey key, params object?[] smartStringArguments) =>
        string.Join(" ", [key.ToString(), .. smartStringArguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture))]);
}

/// <summary>A sound player that writes what it plays; a sound takes as long as the journal's duration of "Sound".</summary>
public sealed class SoundPlayers(Journal journal) : SoundPlayerFactory, SoundPlayer
{
    private readonly Dictionary<SFXSoundLayers, SoundTypeAssetUniqueIdentifier> onLayer = [];
    /// <summary>
    /// Set by SetSoundPlayer and written by the play methods, so the sound must be set first.
    /// Playing does not use it up: a second play writes the same sound again.
    /// </summary>
    private SoundTypeAssetUniqueIdentifier next;

    public void SetupSoundVolume(SoundPlayerSetting soundPlayerSetting)
    {
    }

    /// <summary>
    /// Factory and player are one object, so every config shares the sound that was set last.
    /// </summary>
    public SoundPlayer CreateOrGetSFXPlayer(ViewConfig viewConfig) => this;

    public void SetSoundPlayer(SoundEffectAsset audioClip) => next = audioClip.GetIdentifier();

    /// <summary>
    /// Throws so that code which plays a list of clips fails visibly instead of leaving no line.
    /// </summary>
    public Task SetAndPlaySoundPlayer(List<SoundEffectAsset> audioClips) => throw new NotSupportedException();

    /// <summary>
    /// The line is written when the sound starts. The one entry "Sound" in Durations sets the
    /// length of all normal sounds.
    /// </summary>
    public Task PlayNormalSound(SFXSoundLayers soundLayer)
    {
        onLayer[soundLayer] = next;
        journal.Write($"Sound({next})");
        return journal.Durations.TryGetValue("Sound", out var seconds) ? Yield.Seconds(seconds).AsTask() : Task.CompletedTask;
    }

    /// <summary>
    /// Does not wait for an end, since a loop has none; the task is complete at once.
    /// </summary>
    public Task PlayLoopSound(SFXSoundLayers soundLayer)
    {
        onLayer[soundLayer] = next;
        journal.Write($"Music({next})");
        return Task.CompletedTask;
    }

    public void StopSound(SFXSoundLayers soundLayer) => onLayer.Remove(soundLayer);

    public bool IsPlayingSound(SFXSoundLayers soundLayer) => false;

    public void SetupVolume(SoundPlayerSetting soundPlayerSetting)
    {
    }

    public void ResetView()
    {
    }
}

/// <summary>
/// The seats: a widget is made on first ask of <see cref="CreateView{T}"/>, or by <see cref="Give{T}"/>; seats without a
/// container fail as the real factory does.
/// </summary>
public sealed class SeatDoubles(Journal journal) : PlayerInfoViewFactory
{
    /// <summary>
    /// Keyed by player and view type together, so one player can hold a name, a number and other
    /// widgets side by side.
    /// </summary>
    private readonly Dictionary<(int, Type), View> widgets = [];

    /// <summary>
    /// Maps logical ids to seats. It starts empty, so a test must fill it before CreateView can
    /// succeed.
    /// </summary>
    public Dictionary<int, int> SeatOf { get; } = [];

    /// <summary>
    /// Places a widget without needing a seat and without writing a line, for tests that start with
    /// the seats already dressed. It replaces a widget of the same type.
    /// </summary>
    public T Give<T>(int logicalId) where T : class, View
    {
        var widget = journal.Double<T>($"{typeof(T).Name}[{logicalId}]");
        widgets[(logicalId, typeof(T))] = widget;
        return widget;
    }

    /// <summary>
    /// Needs the player in SeatOf. Every successful call writes a line and makes a new widget,
    /// which takes the place of the one stored before.
    /// </summary>
    public T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View
    {
        if (!SeatOf.ContainsKey(playerLogicalId))
            throw new KeyNotFoundException($"no seat for {playerLogicalId}");
        journal.Write($"Seats.CreateView<{typeof(T).Name}>({playerLogicalId})");
        var widget = (T)typeof(Journal).GetMethod(nameof(Journal.Double))!.MakeGenericMethod(typeof(T)).Invoke(journal, [$"{typeof(T).Name}[{playerLogicalId}]"])!;
        widgets[(playerLogicalId, typeof(T))] = widget;
        return widget;
    }

    /// <summary>
    /// Throws when the player has no widget of that type; TryGetView is the way to ask without
    /// failing.
    /// </summary>
    public T GetView<T>(int playerLogicalId) where T : class, View =>
        widgets.TryGetValue((playerLogicalId, typeof(T)), out var widget)
            ? (T)widget
            : throw new KeyNotFoundException($"No view of type {typeof(T).Name} found for player {playerLogicalId}");

    public bool TryGetView<T>(int playerLogicalId, [NotNullWhen(true)] out T? view) where T : class, View
    {
        view = widgets.GetValueOrDefault((playerLogicalId, typeof(T))) as T;
        return view is not null;
    }

    /// <summary>
    /// Hands out the dictionary itself, so seats that a test adds later are seen by whoever holds
    /// it.
    /// </summary>
    public Dictionary<int, int> GetLogicalIdToSeatIdMapping() => SeatOf;

    public PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex) =>
        throw new NotSupportedException();

    public PlayerSeatAssignment BuildSeatAssignment(IEnumerable<int> orderedLogicalIds, bool gameMasterMode) =>
        throw new NotSupportedException();

    /// <summary>
    /// Goes with Tables.Own, which files a given address under the same Direction.None.
    /// </summary>
    public Direction GetPlayerDirection(int playerLogicalId) => Direction.None;
}

/// <summary>A game model of a table of players, each with an avatar, seated in the order given.</summary>
public static class Tables
{
    /// <summary>
    /// Player 3 gets the avatar "13", so an avatar id cannot be mistaken for a logical id. A
    /// repeated id throws, because the players become dictionary keys.
    /// </summary>
    public static GameModel Of(params int[] players)
    {
        var model = new GameModelImplementation();
        model.AddGameStateAttribute(new PlayerVisualAttributesContainer(players.ToDictionary(id => id, id =>
            new PlayerVisualAttributes([new AvatarVisualAttribute((id + 10).ToString(CultureInfo.InvariantCulture))]))));
        // Added empty, so that a presenter finds these attributes and Own has a place to put its
        // items.
        model.AddGameStateAttribute(new PlayersDecorativeItemsAttribute());
        model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
        return model;
    }

    /// <summary>Gives the player cosmetics of that kind, in order; a null address is one for another side of the table only.</summary>
    public static void Own(this GameModel model, int logicalId, CosmeticItemsType kind, params string?[] addresses)
    {
        // The model must already hold this attribute, as one from Of does.
        var items = model.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()!.PlayersDecorativeItems;
        items.TryAdd(logicalId, []);
        // Replaces the player's list of this kind and leaves other kinds alone. A null address
        // becomes an item with only a northern picture, so a lookup for Direction.None finds
        // nothing.
        items[logicalId][kind] = [.. addresses.Select(address => new CosmeticUrlsForDirections(
            address is null ? new() { [Direction.North] = "north.png" } : new() { [Direction.None] = address }))];
    }
}

/// <summary>An asset provider whose containers are doubles.</summary>
public sealed class AssetDoubles(Journal journal) : AssetProvider
{
    private readonly Dictionary<Type, object> made = [];

    /// <summary>
    /// Makes a container on first ask and returns the same one afterwards. Sounds and banners have
    /// hand-written containers, because their assets must carry the id that was asked for; the
    /// others are plain doubles.
    /// </summary>
    public TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer
    {
        if (!made.TryGetValue(typeof(TAssetContainer), out var container))
        {
            made[typeof(TAssetContainer)] = container = typeof(TAssetContainer) == typeof(SoundAssetContainer) ? new Sounds()
                : typeof(TAssetContainer) == typeof(PhaseAnnouncerAssetContainer) ? new Banners()
                : journal.Double<TAssetContainer>();
        }
        return (TAssetContainer)container;
    }

    private sealed record Sound(SoundTypeAssetUniqueIdentifier Id) : SoundEffectAsset
    {
        public SoundTypeAssetUniqueIdentifier GetIdentifier() => Id;

        /// <summary>
        /// Every sound claims the same layer, whatever its id.
        /// </summary>
        public SFXSoundLayers GetSoundLayer() => SFXSoundLayers.SFXLayer;

        public IReadOnlyList<Kessik.Engine.Audio.AudioClip> GetAudioClips() => [];
    }

    private sealed class Sounds : SoundAssetContainer
    {
        public Task<SoundEffectAsset> GetAsset(SoundTypeAssetUniqueIdentifier identifier) => Task.FromResult<SoundEffectAsset>(new Sound(identifier));
    }

    /// <summary>A banner titled by its name, on screen for two seconds.</summary>
    private sealed record Banner(PhaseAnnouncerAssetUniqueIdentifiers Id) : PhaseAnnouncerAsset
    {
        public PhaseAnnouncerAssetUniqueIdentifiers GetIdentifier() => Id;
        public string GetTitleText() => Id.ToString();
        public float GetPhaseAnnouncerDuration() => 1;
        public bool GetFixTypeDuration() => true;
    }

    private sealed class Banners : PhaseAnnouncerAssetContainer
    {
        public Task<PhaseAnnouncerAsset> GetAsset(PhaseAnnouncerAssetUniqueIdentifiers identifier) => Task.FromResult<PhaseAnnouncerAsset>(new Banner(identifier));
    }
}
