namespace Kessik.Client.Ui.Widgets;

/// <summary>Attach it to a node to learn from the log when that is destroyed.</summary>
public sealed class OnDestroyChecker : Component
{
    protected override void OnDestroy() => Log.Info($"{Node.Name} destroyed!!!!!");
}

// These have no behaviour: they only mark the nodes that carry them.
public sealed class UISynchronizer : Component;

public sealed class ShowLevelsPanelComponent : Component;

public sealed class PhotonVoiceObject : Component
{
    public Node? voiceUI { get; init; }
}
