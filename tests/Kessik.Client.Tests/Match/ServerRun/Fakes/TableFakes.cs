/*
 * Gives match tests in-memory replacements for a scene's view configurations and for the factory
 * of the widgets at the seats. FakeSeats takes a widget from Make or, if that is unset or returns
 * null, from Default, and stores it by player and type for GetView and TryGetView. The
 * ConnectionMark that Default creates reports its calls through Note into Log, which Marks reads.
 */
using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Tests.Match.ServerRun.Fakes;

/// <summary>The view configurations of a scene: the first of each asked type.</summary>
internal sealed class FakeConfigs(params ViewConfig[] configs) : ViewConfigProvider
{
    public TConfig? GetConfig<TConfig>() where TConfig : class, ViewConfig => configs.OfType<TConfig>().FirstOrDefault();
}

/// <summary>Seats that remember what was done to their widgets, as lines of text per player.</summary>
internal sealed class FakeSeats : PlayerInfoViewFactory
{
    /// <summary>
    /// The key holds the type that was asked for, not the widget's runtime type, so a view must be
    /// fetched with the same T it was created with. Creating it again replaces the earlier one.
    /// </summary>
    private readonly Dictionary<(int, Type), View> views = [];

    public Dictionary<int, List<string>> Log { get; } = [];

    public Func<Type, int, View>? Make { get; set; }

    /// <summary>
    /// For a player without notes this returns a new list that is not stored in Log, so lines added
    /// to it are lost; Note is the way to add them.
    /// </summary>
    public List<string> Marks(int player) => Log.GetValueOrDefault(player) ?? [];

    public void Note(int player, string line)
    {
        if (!Log.TryGetValue(player, out var lines))
            Log[player] = lines = [];
        lines.Add(line);
    }

    public T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View
    {
        var view = (T)(Make?.Invoke(typeof(T), playerLogicalId) ?? Default<T>(playerLogicalId));
        views[(playerLogicalId, typeof(T))] = view;
        return view;
    }

    /// <summary>
    /// Throws when the view was not created before; TryGetView returns false in that case.
    /// </summary>
    public T GetView<T>(int playerLogicalId) where T : class, View => (T)views[(playerLogicalId, typeof(T))];

    public bool TryGetView<T>(int playerLogicalId, [NotNullWhen(true)] out T? view) where T : class, View
    {
        view = views.GetValueOrDefault((playerLogicalId, typeof(T))) as T;
        return view is not null;
    }

    public PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex) =>
        throw new NotSupportedException();

    public Dictionary<int, int> GetLogicalIdToSeatIdMapping() => [];

    public PlayerSeatAssignment BuildSeatAssignment(IEnumerable<int> orderedLogicalIds, bool gameMasterMode) => throw new NotSupportedException();

    public Direction GetPlayerDirection(int playerLogicalId) => Direction.None;

    /// <summary>
    /// Compares the exact type, so a test that needs a widget other than PlayerConnectionView has
    /// to supply it through Make.
    /// </summary>
    private View Default<T>(int player) => typeof(T) == typeof(PlayerConnectionView)
        ? new ConnectionMark(this, player)
        : throw new NotSupportedException($"No fake {typeof(T).Name}.");

    private sealed class ConnectionMark(FakeSeats seats, int player) : PlayerConnectionView
    {
        public void SetConnected() => seats.Note(player, "connected");

        public void SetDisconnected() => seats.Note(player, "disconnected");

        public void ResetView() => seats.Note(player, "reset");
    }
}
