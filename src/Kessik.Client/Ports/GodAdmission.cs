namespace Kessik.Client.Ports;

/// <summary>
/// The home page's word to a player whom the game master's seat refused for too few cups. The match's join flow tells it;
/// the app's composition hands in the home page's popup when the client loads.
/// </summary>
public static class GodAdmission
{
    public static Action? ShowInsufficientCup { get; set; }

    /// <exception cref="InvalidOperationException">No popup was handed in.</exception>
    public static void TellInsufficientCup() =>
        (ShowInsufficientCup ?? throw new InvalidOperationException("No popup for a game master short of cups was handed in."))();
}
