using Kessik.Client.Match.ServerRun.Model;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>Makes the match's one game model, which every later presenter and view manager shares.</summary>
public sealed class SharedGameModelInitializer : FeatureInitializer
{
    private readonly GameModel _gameModel = new GameModelImplementation();

    public override Task Initialize() => Task.CompletedTask;

    public GameModel GetGameModel() => _gameModel;
}

/// <summary>Makes the match's one register of which views belong to which stretch of the match.</summary>
public sealed class UIStateCleanerInitializer : FeatureInitializer
{
    private readonly UIStateCleaner _uiStateCleaner = new UIStateCleanerImplementation();

    public override Task Initialize() => Task.CompletedTask;

    public UIStateCleaner GetUIStateCleaner() => _uiStateCleaner;
}
