using Kessik.Core.Services;

namespace Kessik.Client.Economy.GameModes;

/// <summary>
/// The one way from the game-mode chooser into match-making: the microphone, the age question when the profile has no age,
/// then the chosen type, role and bid for the server-run search. It also keeps the server's look for the find-match button.
/// </summary>
public interface MatchmakerCallerService : Service
{
    void Matchmake(string? matchType, int matchTypeId, string? role, int? bidId);

    void SetFindMatchButtonConfig(FindButtonMatchModel? findButtonMatchModel);

    FindButtonMatchModel? GetFindButtonMatchModel();
}
