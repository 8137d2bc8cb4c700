using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// Makes the view managers that the whole table shares, one of each, when the match scene opens, and hands them out by type.
/// It runs after the game model's initializer, whose model the managers take.
/// </summary>
public sealed class ViewManagerEngineContainer : FeatureInitializer, ViewManagerContainer
{
    private readonly Dictionary<Type, object> _managers = [];

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public PlayerInfoUnityViewFactory? playerInfoViewFactory { get; set; }

    public override Task Initialize()
    {
        var gameModel = sharedGameModelInitializer!.GetGameModel();
        Register(new PlayerTimerViewManager(playerInfoViewFactory!, viewConfigProvider!, new GameplayUtility()));
        return Task.CompletedTask;
    }

    public T GetViewManager<T>() where T : class =>
        _managers.TryGetValue(typeof(T), out var manager)
            ? (T)manager
            : throw new InvalidOperationException($"Manager of type {typeof(T)} not found.");

    /// <summary>Files a manager under a type; a second one under the same type replaces the first.</summary>
    private void Register<T>(T manager) where T : class => _managers[typeof(T)] = manager;
}
