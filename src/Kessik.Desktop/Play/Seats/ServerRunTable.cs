using System.Globalization;
using System.Text.RegularExpressions;
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.HostRun.Rules;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// What a client holds of a table that the game server runs, in the words of <see cref="SeatReport"/>: its match model, the
/// seats' marks, and what it shows and plays now. The phase is only day or night, as the board shows it; the result is the
/// verdict shown.
/// </summary>
public static class ServerRunTable
{
    internal static SeatReport Read(bool hearsTone, int liveAfterRejoin)
    {
        Kessik.Client.Match.ServerRun.Model.GameModel? model = Stage.Root.FindAll<SharedGameModelInitializer>(includeInactive: true).FirstOrDefault()?.GetGameModel();
        var seats = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true);
        var profiles = model?.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes;
        var names = profiles is null
            ? []
            : profiles.OrderBy(seat => seat.Key).Select(seat => seat.Value.GetAttribute<NameVisualAttribute>()?.Name ?? "").ToList();
        // As the board shows it: the model's section turns to night in the live night only.
        var isNight = Stage.Find<UnityDayAndNightView>(includeInactive: true) is { IsDay: false };
        var away = seats is null
            ? []
            : seats.GetLogicalIdToSeatIdMapping().Keys.Order()
                .Where(seat => seats.TryGetView<PlayerConnectionView>(seat, out var mark) && mark is PlayerConnectionUnityView { IsDisconnected: true });
        var hands = seats is null
            ? []
            : seats.GetLogicalIdToSeatIdMapping().Keys.Order()
                .Where(seat => seats.TryGetView<OtherVoteView>(seat, out var hand) && hand is VoteBubble { IsShown: true });
        return new(
            Scenes.ServerAuthoritativeGameplay.ToString(),
            DataStore.Field<SagaMatchId>().Text,
            model?.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -2,
            -1,
            names,
            RoleList.Default,
            model?.GetGameStateAttribute<CurrentTimeOfDayAttribute>()?.DayNumber ?? 0,
            isNight,
            default(GameStates),
            model?.GetGameStateAttribute<DaySpeakingAttribute>()?.CurrentSpeakerId ?? -1,
            [.. (model?.GetGameStateAttribute<EliminatedPlayersAttribute>()?.GetEliminatedPlayers() ?? []).Order()],
            TeamsideRole.None,
            0,
            hearsTone,
            model?.GetGameStateAttribute<MyCurrentRoleAttribute>()?.Role?.GetType().Name ?? "",
            model?.GetGameStateAttribute<MySideAttribute>()?.Side.ToString() ?? "",
            Stage.Root.FindAll<GameResultSceneView>(includeInactive: true).LastOrDefault(result => !result.IsDestroyed)?.Verdict ?? "",
            Stage.Root.FindAll<OpenGameResultButtonSceneView>().Any(),
            string.Join(' ', away),
            string.Join(' ', hands),
            IsBannerUp(),
            Sounding(),
            liveAfterRejoin);
    }

    /// <summary>Opens the microphone and plays every other seat, as a client changed to overhear would.</summary>
    public static void Unmute()
    {
        if (Stage.Root.FindAll<VoiceChatInitializer>(includeInactive: true).FirstOrDefault()?.GetVoiceChat() is not { InRoom: true } voice)
            return;
        if (!voice.IsMicrophoneEnabled())
            voice.EnableMicrophone();
        voice.UnDeafen();
    }

    private static bool IsBannerUp() =>
        Stage.Root.FindAll<UnityPhaseAnnouncerView>(includeInactive: true).Any(banner => banner.content.Active)
        || Stage.Root.FindAll<EliminatedPlayersUnityPhaseAnnouncerView>(includeInactive: true).Any(banner => banner.content.Active);

    // The background loop is the phase's own, which a rejoiner hears at once, the night's music included.
    private static string Sounding() =>
        string.Join(", ", Playing().Where(sound => !sound.StartsWith(nameof(SFXSoundLayers.BackgroundLayer), StringComparison.Ordinal)));

    /// <summary>The table's sounds that play now, each by its layer and clip.</summary>
    public static IEnumerable<string> Playing() =>
        from player in Stage.Root.FindAll<UnitySoundPlayer>(includeInactive: true)
        from layer in Enum.GetValues<SFXSoundLayers>()
        where player.IsPlayingSound(layer)
        select $"{layer} {player.SourceOf(layer).Clip?.Name}";
}

/// <summary>
/// Counts, from the client's log, the live messages of the game server that come after the notice that a seat came back: the
/// link writes each message's kind, then its body.
/// </summary>
public sealed class LiveMessages
{
    private const string Kind = "get msg from server ", Body = "response model : ";

    private static readonly Regex Rejoined = new("\"RejoinedPlayer\":(\\d+)", RegexOptions.CultureInvariant);

    private readonly Lock gate = new();
    private readonly List<(int Seat, int At)> notices = [];
    private bool isLive;
    private int count;

    /// <summary>The live messages since the last notice that <paramref name="seat"/> came back; -1 when there was none.</summary>
    public int AfterRejoin(int seat)
    {
        lock (gate)
            return notices.FindLastIndex(notice => notice.Seat == seat) is >= 0 and var last ? count - notices[last].At : -1;
    }

    public void Read(LogEntry entry)
    {
        var line = entry.Message;
        lock (gate)
        {
            if (line.StartsWith(Kind, StringComparison.Ordinal))
            {
                isLive = line.AsSpan(Kind.Length).StartsWith("GeneralResponseModel", StringComparison.Ordinal);
                if (isLive)
                    count++;
            }
            else if (isLive && line.StartsWith(Body, StringComparison.Ordinal) && Rejoined.Match(line) is { Success: true } notice)
            {
                notices.Add((int.Parse(notice.Groups[1].Value, CultureInfo.InvariantCulture), count));
                isLive = false;
            }
        }
    }
}
