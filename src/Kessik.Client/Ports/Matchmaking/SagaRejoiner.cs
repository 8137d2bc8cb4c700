namespace Kessik.Client.Ports.Matchmaking;

/// <summary>
/// The home page's way back to the match that the player still sits at, which a search refused for that reason offers. The
/// home page answers it, and is found on the stage by this type.
/// </summary>
public interface SagaRejoiner
{
    /// <summary>True when the caller must stop: the match is being entered, or another check is running.</summary>
    Task<bool> RejoinToSaga();
}
