/*
 * Puts the test scene's requests to the relay's matchmaker and turns its answers into match ids
 * for the view. The constructor must run first, since it takes the matchmaker and registers the
 * callback that loads the gameplay scene once a match is found. Making and joining hand the id to
 * the caller's callback, while the offline path never reaches the relay.
 */
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>What the meta test scene asks of the relay, exactly as the game asks it.</summary>
public sealed class Nakama_TestMetaController
{
    /// <summary>
    /// Taken with nameof, so renaming the scene's member changes this text too; the value is only
    /// the last part, Nakama__TestingGameplay.
    /// </summary>
    public const string GameplaySceneName = nameof(Scenes.Nakama__TestingGameplay);

    private readonly NakamaMatchmaker matchmaker;

    public Nakama_TestMetaController(NakamaManager relay)
    {
        matchmaker = relay.Matchmaker;
        matchmaker.RegisterCallbackForMatchMakeSuccess(() =>
        {
            Log.Info("Match found successfully...");
            SceneDirector.Load(GameplaySceneName);
        });
    }

    /// <summary>Every age and experience flag set, and not as the game master.</summary>
    public Task FindAMatch(int minLobbySize, int maxLobbySize) => matchmaker.RequestToFindAMatch(
        new(minLobbySize, maxLobbySize, minVersion: 1, queryString: "", isPlayerOverAge: true, isPlayerExperienced: true,
            isAgeApplied: true, isExperienceApplied: true, amIGod: false),
        thisMatchType: 7);

    /// <summary>
    /// The callback's own argument is dropped, and the id is read from the matchmaker when the
    /// callback runs.
    /// </summary>
    public Task MakeAMatch(Action<string> onComplete) => matchmaker.CreateMatch(_ => onComplete(matchmaker.GetMatchID()));

    public Task JoinAMatch(string matchId, Action<string> onComplete) =>
        matchmaker.JoinMatchOfID(matchId, (_, _) => onComplete(matchmaker.GetMatchID()), null);

    public Task RejoinPreviousMatch(Action onComplete) => matchmaker.RejoinPreviousMatch(onComplete);

    public void MakeAnOfflineMatch(int lobbySize, Action onComplete)
    {
        // Only the lobby size is stored; onComplete then runs before this method returns, and no
        // scene is loaded here.
        PlayerPrefsKeyManager.Set_OfflineGameLobbyCount(lobbySize);
        onComplete();
    }

    /// <summary>Empty until a match has been made.</summary>
    public string GetMatchmadeMatchId() =>
        matchmaker.GetMatchmakingStatus() == NakamaMatchmakingStatus.Done ? matchmaker.GetMatchID() : "";

    public bool IsTheLobbyFull() => matchmaker.IsTheLobbyFull();
}
