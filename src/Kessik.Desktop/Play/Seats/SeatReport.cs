using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Hud;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;

namespace Kessik.Desktop.Play.Seats;

/// <summary>What one client holds of its table: the part of its model on which every seat at that table must agree, and its own.</summary>
/// <param name="Scene">The scene that is open.</param>
/// <param name="Match">The match kept for a rejoin, or else its lobby's friendly match; empty when none.</param>
/// <param name="Me">This client's seat; negative until the relay has listed it.</param>
/// <param name="Host">The seat that hosts, as this client's relay knows it.</param>
/// <param name="Seats">The names at the table, by seat.</param>
/// <param name="Role">This client's own role.</param>
/// <param name="Speaker">The seat whose turn it is to speak, or was last.</param>
/// <param name="Dead">The seats that are out of the game, in order.</param>
/// <param name="Commands">How many steps of the match this client has run or read.</param>
/// <param name="HearsTone">Whether the client's speaker plays the test tone now.</param>
/// <param name="Card">At a table that the game server runs, this client's own role by the wire's name; empty elsewhere.</param>
/// <param name="Side">At such a table, this client's own side.</param>
/// <param name="Verdict">At such a table, the result that it shows the player once the match is over; empty before.</param>
/// <param name="CanSeeResult">At such a table, whether the call to see the result is there to be tapped.</param>
/// <param name="Away">At a table that the game server runs, the seats that it marks disconnected, in order.</param>
/// <param name="Hands">At such a table, the seats whose hand is up in a vote now, in order.</param>
/// <param name="Banner">Whether a phase banner of that table is up.</param>
/// <param name="Sound">The sounds of that table that play now, other than the phase's background loop, by layer and clip; empty when none.</param>
/// <param name="Choosing">At a table that a client runs, whether a dialog asks this player for a night's choice now.</param>
/// <param name="Toasts">The toasts on the screen now, one a line; empty when none.</param>
/// <param name="Popups">The popups open now, by their kind, the latest first; empty when none.</param>
/// <param name="ToastsCover">
/// At a table that a client runs, what the toasts on the screen now lie over: "header" for the strip at the top, and "seat N"
/// for each seat; empty when they cover neither.
/// </param>
/// <param name="LiveAfterRejoin">
/// How many live messages of the game server have come since it told every seat that this client came back; -1 before.
/// </param>
public sealed record SeatReport(
    string Scene,
    string Match,
    int Me,
    int Host,
    IReadOnlyList<string> Seats,
    RoleList Role,
    int Day,
    bool IsNight,
    GameStates State,
    int Speaker,
    IReadOnlyList<int> Dead,
    TeamsideRole Winner,
    int Commands,
    bool HearsTone,
    string Card = "",
    string Side = "",
    string Verdict = "",
    bool CanSeeResult = false,
    string Away = "",
    string Hands = "",
    bool Banner = false,
    string Sound = "",
    int LiveAfterRejoin = -1,
    bool Choosing = false,
    string Toasts = "",
    string Popups = "",
    string ToastsCover = "")
{
    /// <summary>Reads the client that runs in this process.</summary>
    public static SeatReport Read(bool hearsTone, int liveAfterRejoin = -1)
    {
        if (GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay))
            return ServerRunTable.Read(hearsTone, liveAfterRejoin);
        var relay = ServiceLocator.FindOrNull<NakamaManager>();
        var game = Stage.Find<GamePlayManager>()?.Match?.Game;
        var table = game?.playerController;
        return new(
            SceneDirector.Active.Name,
            DataStore.Field<LastMatchID>().Text is { Length: > 0 } kept ? kept : DataStore.Field<LastFriendlyMatchID>().Text,
            relay?.Presences.thisUserLogicalID ?? -2,
            relay?.Presences.GetHostId() ?? -1,
            table is null ? [] : [.. table.GetPlayers().Select(seat => seat.GetName())],
            table?.GetMe()?.GetRoleType() ?? RoleList.Default,
            game?.dayCounter ?? 0,
            game?.isNight ?? false,
            game?.currentGameState ?? default,
            game?.gamePlayStrategy?.Flow.currentSpeakerId ?? -1,
            table is null ? [] : [.. table.spectatorsId],
            game?.winnerSide ?? TeamsideRole.None,
            game?.commandManager.History.Count ?? 0,
            hearsTone,
            Choosing: IsAskedAtNight(),
            Toasts: string.Join('\n', Stage.Root.FindAll<ToastItem>().Where(toast => toast.Node.ActiveInTree).Select(toast => toast.Text)),
            Popups: string.Join(' ', Stage.Root.FindAll<BasePopup>().Where(IsOpen).Select(popup => popup.GetType().Name)),
            ToastsCover: string.Join(' ', CoveredByToasts()));
    }

    private static IEnumerable<string> CoveredByToasts()
    {
        var toasts = Stage.Root.FindAll<ToastItem>().Where(toast => toast.Node.ActiveInTree).Select(toast => toast.Node.WorldRect).ToList();
        bool Covered(Node node) => node.ActiveInTree && toasts.Any(node.WorldRect.Overlaps);
        if (toasts.Count == 0)
            yield break;
        if (Stage.Find<HudPresenter>() is { } header && Covered(header.Node))
            yield return "header";
        foreach (var seat in Stage.FindAll<PlayerInfoPresenter>().Where(seat => Covered(seat.Node)))
            yield return $"seat {seat.GetPlayerData().userId}";
    }

    private static bool IsAskedAtNight() =>
        Stage.Root.FindAll<ActionDialogue>().Any(IsOpen) || Stage.Root.FindAll<Popup_RorivaLetterNightDialogue>().Any(IsOpen);

    private static bool IsOpen(BasePopup popup) => !popup.IsClosing && PrimitiveGameManager.PopupAndStateManagerInstance.IsOpen(popup);

    /// <summary>The steps of the match from <paramref name="first"/> on, as this client holds them.</summary>
    public static IEnumerable<SeatStep> Steps(int first) =>
        Stage.Find<GamePlayManager>()?.Match?.Game.commandManager.History.Skip(first).Select((command, i) => SeatStep.Of(first + i, command))
        ?? [];
}

/// <summary>One step of the match: its place in the client's history, its code, its day and what it carried.</summary>
public sealed record SeatStep(int Number, int Code, int Day, string Payload)
{
    public static SeatStep Of(int number, ICommand command) =>
        new(number, command.GetOpCode(), command.GetDayNumber(), command.Payload is { } payload ? MatchJson.Write(payload) : "");
}
