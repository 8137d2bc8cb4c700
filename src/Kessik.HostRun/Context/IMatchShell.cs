namespace Kessik.HostRun.Context;

/// <summary>What a match asks of the application around it: the overlay, popups, the meta server and the way home.</summary>
public interface IMatchShell
{
    /// <summary>Without text or countdown.</summary>
    void ShowLoadingOverlay();

    /// <summary>Called for every command received; does nothing when the overlay is not showing.</summary>
    void StopShowingLoadingOverlay();

    void CloseAllClosablePopup(float delay);

    /// <summary>Opens the message popup with a confirm button only, which runs <paramref name="onConfirm"/>.</summary>
    void ShowMessage(MatchNotice notice, Action onConfirm);

    /// <summary>Fetches the wallet and inventory again. Nothing waits for the answer.</summary>
    void SendInventoryDataGetterRequest();

    /// <summary>Asks the meta server to release this dead player from the match. A failure calls nothing.</summary>
    void SendKillRequest(Action onSuccess);

    /// <summary>Ends the session and goes home. While the match id is kept, the home page offers to rejoin.</summary>
    void ChangeSceneToMetaAfterGameplaySession(bool mustWipeMatchId, bool autoStartMatch);
}

/// <summary>
/// Why a match cannot go on. The first two name their texts: "Global.Popup.Messages.Title." and
/// "Global.Popup.Messages.Message." followed by the member's name.
/// </summary>
public enum MatchNotice
{
    MatchTerminate,
    MatchNotSetup,
    ConnectionProblem,
}
