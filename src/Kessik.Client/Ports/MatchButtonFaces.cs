using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Ports;

/// <summary>
/// The match's asset provider, whose faces of dialog buttons the shop's dialogs share: the match makes it, and the app's
/// composition hands its maker in when the client loads.
/// </summary>
public static class MatchButtonFaces
{
    public static Func<AssetProvider>? Make { get; set; }

    /// <exception cref="InvalidOperationException">No maker was handed in.</exception>
    public static AssetProvider New() =>
        Make?.Invoke() ?? throw new InvalidOperationException("No maker of the match's asset provider was handed in.");
}
