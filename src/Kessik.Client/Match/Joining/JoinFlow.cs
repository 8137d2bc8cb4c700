using System.Globalization;
using System.Text.Json;
using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Json;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.Joining;

/// <summary>What sets one way into a match apart from the other: its tag in the log, and where it keeps its match.</summary>
/// <param name="IsFriendly">Whether the session is a friendly lobby's.</param>
public sealed record JoinKind(string Tag, bool IsFriendly, Func<string> LastMatch, Action<string> RememberMatch)
{
    /// <summary>The search of the play button, for a match among strangers and bots.</summary>
    public static JoinKind Search { get; } = new(
        "[MatchJoinFlowHandler]", false, () => DataStore.Field<LastMatchID>().Text, id => DataStore.Set<LastMatchID>(id));

    /// <summary>A friendly lobby's match.</summary>
    public static JoinKind Friendly { get; } = new(
        "[FriendlyMatchJoinFlowHandler]", true, () => DataStore.Field<LastFriendlyMatchID>().Text,
        id => DataStore.Set<LastFriendlyMatchID>(id));
}

/// <summary>What the refusals of an admission heard: whether one was a block, which is shown after the caller's refusal.</summary>
public sealed class HeardRefusals
{
    public bool WasBlocked { get; internal set; }

    /// <summary>The request's failure path: <paramref name="refusal"/>, and then <paramref name="showBlock"/> after a block.</summary>
    public Action Then(Action? refusal, Action showBlock) => () =>
    {
        refusal?.Invoke();
        if (WasBlocked)
            showBlock();
    };
}

/// <summary>
/// The steps into a host-run match that a search and a friendly lobby share: a session that hears the relay, the question
/// whether a match may be rejoined, the rejoin itself, and the way into the match's scene. What differs is passed in.
/// </summary>
public sealed partial class JoinFlow(JoinKind kind)
{
    private const string SceneOfMatch = nameof(Scenes.MainRizovNakamaTest);

    private static AbstractMetaGameplayPort Port => ServiceLocator.Find<AbstractMetaGameplayPort>();

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>
    /// Starts a new session, and hears the relay's room data, its failure to start, and its socket's close in the search.
    /// </summary>
    public NakamaManager OpenSession(Action<string> onRoomData, Action<string> onStartFailed, Action onClosed)
    {
        Port.SetupANewGameplaySession(kind.IsFriendly);
        var relay = ServiceLocator.Find<NakamaManager>();
        relay.RegisterMatchDataRetrieveCallback(room => Log.Guard(() => onRoomData(room)));
        relay.RegisterMatchStartFailedCallback(onStartFailed);
        relay.RegisterOnSocketCloseInMatchmakingCallback(onClosed);
        return relay;
    }

    /// <summary>A new session for the rejoin of the match that this kind remembers.</summary>
    public void OpenRejoinSession() => Port.SetupANewGameplaySession(kind.IsFriendly);

    /// <summary>Asks the meta server whether the match that this kind remembers may be rejoined.</summary>
    public void AskToRejoinLast(Action onAllowed, Action onRefused) =>
        AskToRejoin(kind.LastMatch().Replace(NakamaMatchmaker.NodeSuffix, ""), onAllowed, onRefused);

    /// <summary>Asks the meta server whether the match may be rejoined; an admission keeps its servers' credentials.</summary>
    public static void AskToRejoin(string matchId, Action onAllowed, Action onRefused) =>
        new CanRejoinRequest(matchId) { handleError = false }.SendRequest(
            answer =>
            {
                if (!answer.GetCanRejoin())
                {
                    onRefused();
                    return;
                }

                KeepServers(answer);
                onAllowed();
            },
            _ => onRefused());

    /// <summary>
    /// Rejoins the match that this kind remembers, and seats its players. A room whose seats do not add up cannot be sat at:
    /// the rejoin fails as a refused one does.
    /// </summary>
    public void Rejoin(Action onSeated, Action onFail)
    {
        var raw = kind.LastMatch();
        var clean = raw.Replace(NakamaMatchmaker.NodeSuffix, "");
        Port.RejoinPreviousMatch(raw, () => GameplayRequestsAndResponses.GetRoomPlayersData(
            clean,
            players =>
            {
                Log.Info($"{kind.Tag}: Got room info for rejoin successfully...");
                if (Seat(players, isRejoining: true))
                    onSeated();
                else
                    Failed();
            },
            Failed));

        void Failed()
        {
            Log.Info($"mathc id {clean}");
            Port.OnMatchJoinFailureFromMiddleware();
            onFail();
        }
    }

    /// <summary>
    /// Readies the room's players for the match's screen. A room whose seats do not add up cannot be sat at: the player has been
    /// told so, and the join fails as one that the server refused.
    /// </summary>
    /// <returns>Whether the players are seated.</returns>
    public bool Seat(List<RoomPlayerData> players, bool isRejoining)
    {
        try
        {
            Port.MakeThePlayersPresentationDataReadyForGameplay(players, isRejoining);
            return true;
        }
        catch (InvalidOperationException unseated)
        {
            Log.Warning($"{kind.Tag}: The room's players cannot be seated: {unseated.Message}");
            return false;
        }
    }

    /// <summary>
    /// Takes the player into the match's scene: the closable popups close, the match is remembered and the social channel
    /// rests. The music goes on while the scene loads, until the table's own takes over from it. <paramref name="leaving"/>
    /// lets go of what only this kind held.
    /// </summary>
    /// <remarks>
    /// The scene follows the match's making by a second: a session that ended meanwhile, as when the relay's socket closed and
    /// took the player home, has no match to enter, and nothing changes.
    /// </remarks>
    public void EnterMatchScene(Action? leaving = null)
    {
        var rawMatchId = Port.GetMatchId();
        if (rawMatchId == "")
        {
            Log.Info($"{kind.Tag}: The session ended before its match's scene was entered.");
            return;
        }

        Popups.CloseAllClosablePopup();
        Log.Info($"rawMatchId : {rawMatchId}");
        kind.RememberMatch(rawMatchId);
        leaving?.Invoke();
        RestSocialChannel();
        PagesHolderAndNavigator.currentPageIndex = 0;
        PagesHolderAndNavigator.OnNavigatePage = null;
        ApplicationManagerSceneController.Current.RequestToChangeScene(SceneOfMatch);
    }

    /// <summary>
    /// Keeps the servers of the match the player is admitted to, where the session reads them as it builds its clients. The
    /// keys are held for the running app only.
    /// </summary>
    public static void KeepServers(MatchServers servers)
    {
        DataStore.Set<NakamaIP>(servers.NakamaIP);
        DataStore.Set<NakamaPort>(servers.NakamaPort);
        DataStore.Set<NakamaScheme>(servers.Scheme);
        DataStore.Set<NakamaMatchmakingQuery>(servers.MatchmakingQuery);
        DataStore.Set<NakamaServerKey>(servers.ServerKey);
        DataStore.Set<VivoxServerURI>(servers.VivoxServerURI);
        DataStore.Set<VivoxIssuer>(servers.VivoxIssuer);
        DataStore.Set<VivoxDomain>(servers.VivoxDomain);
        DataStore.Set<VivoxSecretKey>(servers.VivoxSecretKey);
        DataStore.Set<VivoxActive>(servers.VivoxActive);
        DataStore.Set<PhotonVoiceActive>(servers.PhotonVoiceActive);
        DataStore.Set<PhotonVoiceUrl>(servers.PhotonVoiceUrl);
        DataStore.Set<PhotonVoicePort>(servers.PhotonVoicePort);
    }

    /// <summary>The servers that an admission names; it names no query of the match-maker.</summary>
    public static void KeepServers(CanJoinResponseData answer) => KeepServers(new MatchServers(
        answer.nakamaIP, answer.nakamaPort, answer.scheme, "", answer.nakamaServerKey,
        answer.vivoxActive, answer.vivoxServerURI, answer.vivoxIssuer, answer.vivoxDomain, answer.vivoxSecretKey,
        answer.photonVoiceActive, answer.photonVoiceUrl, answer.photonVoicePort));

    /// <summary>
    /// The room data comes as the text of a JSON string that holds the room's JSON. It is decoded as a string, so that a
    /// quote or a backslash in a player's name stays as it was.
    /// </summary>
    public static List<RoomPlayerData> ReadRoomData(string matchData)
    {
        using var quoted = JsonDocument.Parse(matchData);
        var room = quoted.RootElement.ValueKind == JsonValueKind.String ? quoted.RootElement.GetString()! : matchData;
        return new GetRoomPlayersInfoResponseData(JsonNode.ParseJsonString(room)).GetRoomPlayersData();
    }

    /// <summary>Days, hours and minutes until a Unix time, leaving out those that are 0.</summary>
    public static string RemainingBlockTime(int deadline)
    {
        var left = DateTime.UnixEpoch.AddSeconds(deadline) - Clock.UtcNow;
        (int Count, string Unit)[] parts =
        [
            (left.Days, GeneralStaticTexts.Day), (left.Hours, GeneralStaticTexts.Hour), (left.Minutes, GeneralStaticTexts.Minute),
        ];
        return string.Concat(parts.Where(part => part.Count > 0)
            .Select(part => $"{Persian.Digits($"{part.Count:00}")} {part.Unit} "));
    }

    /// <summary>
    /// The refusals of an admission that every way in shows itself: a block, which the caller shows after its own refusal; a
    /// price the wallet cannot pay, under the code <paramref name="offersCoinsFor"/>, with the shop's offer; servers that are
    /// down or being updated. <paramref name="hearing"/> runs before each.
    /// </summary>
    public static HeardRefusals HearRefusals(CodedRefusals request, string? offersCoinsFor, Action? hearing = null)
    {
        var heard = new HeardRefusals();
        Hear("you_are_blocked", () => heard.WasBlocked = true);
        if (offersCoinsFor is not null)
            Hear(offersCoinsFor, CoinOffer.Offer);
        Hear("server_not_available", () => Tell(title_ServerNotAvailable, message_ServerNotAvailable));
        Hear("maintenance_mode", () => TellModal(title_ServerUpdating, message_ServerUpdating));
        return heard;

        void Hear(string code, Action react) => request.AddSpecificError(code, _ =>
        {
            hearing?.Invoke();
            react();
        });
    }

    /// <summary>
    /// The match could not be found or its room reached: the player hears it, and the popup's button ends the session by
    /// <paramref name="terminate"/> and goes home; the search's end is stamped.
    /// </summary>
    /// <param name="source">"mw" when the meta server had no room for the match; otherwise the relay refused it.</param>
    public static void TellFindFailed(string source, Action terminate, object sender)
    {
        AudioManager.Play(SoundType.HardError);
        var (title, message) = source == "mw"
            ? (title_MatchTerminatedServerResponseError, message_MatchTerminatedServerResponseError)
            : (title_MatchNotAllowedToPlay, message_MatchNotAllowedToPlay);
        var events = ServiceLocator.Find<EventManager>();
        Popups.OpenPopup<Popup_Message>().Setup(
            title, message, confirmButtonTitle_MatchNotAllowedToPlay, confirmButtonAction: () =>
            {
                terminate();
                events.Propagate(new ReturnToHomeEvent(), sender);
            });
        DataStore.Set<EndMatchmakingTick>(MatchJoinFlowHandlerService.UnixNow());
        events.Propagate(new MatchmakingUnsuccessful(), sender);
    }

    /// <summary>
    /// The block that a refusal named: its popup fills the text's two places with the time left until <typeparamref name="TTime"/>
    /// and the reason in <typeparamref name="TReason"/>.
    /// </summary>
    public static Action ShowBlock<TTime, TReason>(string format)
        where TTime : IntegerDataField where TReason : StringDataField =>
        () =>
        {
            var left = RemainingBlockTime(DataStore.Field<TTime>().value);
            Tell(title_YouAreBlocked, string.Format(CultureInfo.InvariantCulture, format, left, DataStore.Field<TReason>().Text));
        };

    /// <summary>A message popup with its title and text, which the player closes.</summary>
    public static Popup_Message Tell(string title, string message) => Popups.OpenPopup<Popup_Message>().Setup(title, message);

    /// <summary>A message popup that only its button closes.</summary>
    public static void TellModal(string title, string message) =>
        Tell(title, message).DisableBackgroundClose().DisableBackButton();

    /// <summary>The relay's socket has closed before the match: the session ends, forgetting its match; popups close.</summary>
    public static void EndSession()
    {
        Port.TerminateGameplaySession(true);
        Popups.CloseAllClosablePopup();
    }

    /// <summary>The relay's socket has closed before the match: the session ends, and the player is taken home.</summary>
    public static void EndSessionAndGoHome()
    {
        EndSession();
        ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(false);
    }

    /// <summary>The social channel rests during a match; the meta scene connects it again.</summary>
    public static void RestSocialChannel() => ServiceLocator.FindOrNull<LobbyInvitations>()?.DisconnectSocket();
}
