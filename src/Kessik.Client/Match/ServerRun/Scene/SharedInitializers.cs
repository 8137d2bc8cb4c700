using Kessik.Client.Match.ServerRun.Model;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>Makes the match's one game model, which every later presenter and view manager shares.</summary>
public sealed class SharedGameModelInitializer : FeatureInitializer
{
    private GameModel? _gameModel;

    public override Task Initialize()
    {
        _gameModel = new GameModelImplementation();
        return Task.CompletedTask;
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public GameModel GetGameModel() => _gameModel!;
}

/// <summary>Makes the match's one register of which views belong to which stretch of the match.</summary>
public sealed class UIStateCleanerInitializer : FeatureInitializer
{
    private UIStateCleaner? _uiStateCleaner;

    public override Task Initialize()
    {
        _uiStateCleaner = new UIStateCleanerImplementation();
        return Task.CompletedTask;
    }

    public UIStateCleaner GetUIStateCleaner() => _uiStateCleaner!;
}
