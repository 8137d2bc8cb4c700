using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Ports;

/// <summary>
/// The place of the supporters' carousel on a search page, which the match's search pages leave room for: the supporters make
/// it, and the app's composition hands their maker in when the client loads.
/// </summary>
public static class SupporterCarousel
{
    public static Func<GamePages, Node>? MakePlace { get; set; }

    /// <exception cref="InvalidOperationException">No maker was handed in.</exception>
    public static Node PlaceOn(GamePages page) =>
        MakePlace?.Invoke(page) ?? throw new InvalidOperationException("No maker of the supporters' carousel was handed in.");
}
