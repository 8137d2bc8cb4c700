using System.Globalization;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Day.Morning;

/// <summary>
/// What the seats show of players who leave the game by elimination: recorded in the game model, the disconnection mark taken
/// off, the avatar, name and number greyed, and the player's grave laid on the seat.
/// </summary>
internal sealed class EliminationMarks(
    GameModel gameModel, PlayerInfoViewFactory seats, ViewConfigProvider configs, PlayerEliminationAssetResolver resolver,
    AssetProvider assetProvider)
{
    public void CacheDeadPlayer(int logicalId)
    {
        var eliminated = gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>();
        if (eliminated is null)
        {
            eliminated = new EliminatedPlayersAttribute([]);
            gameModel.AddGameStateAttribute(eliminated);
        }
        eliminated.AddToEliminatedPlayer(logicalId);
    }

    public void RemoveDisconnectedViewIfPlayerWasDisconnected(int logicalId)
    {
        if (seats.TryGetView<PlayerConnectionView>(logicalId, out var connection))
            connection.ResetView();
    }

    public void SetPlayerVisualsGray(int logicalId) => Grey(logicalId, fastForward: false);

    public void SetPlayerVisualsGrayFastForward(int logicalId) => Grey(logicalId, fastForward: true);

    private void Grey(int logicalId, bool fastForward)
    {
        Grey(seats.GetView<AvatarIconView>(logicalId), fastForward);
        Grey(seats.GetView<PlayerNameView>(logicalId), fastForward);
        Grey(seats.GetView<PlayerNumberView>(logicalId), fastForward);
    }

    /// <summary>Lays the grave on the seat; runs by itself, and a seat that cannot show it shows no mark.</summary>
    public void SetPlayerEliminated(int logicalId, string presenter) => Detached.Run(LayGrave(logicalId), presenter);

    /// <summary>The visuals of the eliminated, in the order the seats were given at the start of the match.</summary>
    public List<PlayerVisualAttributes> Announced(IReadOnlyCollection<int> logicalIds) =>
    [
        .. (gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes ?? [])
            .Where(player => logicalIds.Contains(player.Key))
            .Select(player => player.Value),
    ];

    private async Task LayGrave(int logicalId)
    {
        var config = configs.RequireConfig<PlayerEliminatedViewConfig>();
        if (!seats.TryGetView<PlayerEliminatedView>(logicalId, out var grave))
        {
            try
            {
                grave = seats.CreateView<PlayerEliminatedView>(config, logicalId);
            }
            catch (KeyNotFoundException)
            {
                // No seat of that player yet, as on a table that hears its match before its own seats have come.
                Log.Info($"[EliminationMarks] no seat of {logicalId} to lay a grave on");
                return;
            }
        }

        var item = await resolver.Resolve(logicalId);
        var avatar = gameModel.RequireGameStateAttribute<PlayerVisualAttributesContainer>().PlayersAttributes[logicalId]
            .VisualAttributes.Last(attribute => attribute.GetType() == typeof(AvatarVisualAttribute));
        var avatarId = int.Parse(((AvatarVisualAttribute)avatar).ID, CultureInfo.InvariantCulture);
        var avatarIcon = await assetProvider.RequireAssetContainer<AvatarIconAssetContainer>().GetAsset(avatarId);
        if (item is null)
        {
            grave.ResetView();
            return;
        }
        grave.SetEliminated(item, avatarIcon);
        grave.ShowView();
    }

    private static void Grey(AvatarIconView view, bool fastForward)
    {
        if (fastForward)
            view.SetGrayScaleWithFastForward();
        else
            view.SetGrayScale();
    }

    private static void Grey(PlayerNameView view, bool fastForward)
    {
        if (fastForward)
            view.SetGrayScaleWithFastForward();
        else
            view.SetGrayScale();
    }

    private static void Grey(PlayerNumberView view, bool fastForward)
    {
        if (fastForward)
            view.SetGrayScaleWithFastForward();
        else
            view.SetGrayScale();
    }
}

// The voice chat is in its composition like every announcer's; what this step changes in the voice is the voice routing's.
#pragma warning disable CS9113
/// <summary>
/// The players who leave by the day's vote or by the night: the kill sound, the eliminated players' announcement, then every
/// seat greyed with its grave. A rejoin gets the same seats at once, without sound or announcement.
/// </summary>
public sealed class AnnounceEliminatedPlayersPresenter(
    ViewManagerContainer viewManagerContainer,
    GameModel gameModel,
    PlayerInfoViewFactory playerInfoViewFactory,
    ViewConfigProvider configProvider,
    UIStateCleaner uiStateCleaner,
    VoiceChat? voiceChat,
    PlayerEliminationAssetResolver playerEliminationAssetResolver,
    AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<EliminatedPlayerAnnouncementResponse>>, Presenter<GeneralResponseModel<NightEliminationResponse>>,
        Presenter<RejoinResponseModel<EliminatedPlayerAnnouncementResponse>>, Presenter<RejoinResponseModel<NightEliminationResponse>>,
        Presenter<GeneralResponseModel<LeftGameResponseModel>>
{
#pragma warning restore CS9113
    private readonly HashSet<int> walkedOut = [];

    private readonly EliminationMarks marks = new(gameModel, playerInfoViewFactory, configProvider, playerEliminationAssetResolver, assetProvider);

    public void Present(GeneralResponseModel<EliminatedPlayerAnnouncementResponse> data)
    {
        CleanDayEliminationStates();
        NameLeaving(data.response.EliminatedPlayerId);
        Detached.Run(Announce([data.response.EliminatedPlayerId], PhaseAnnouncerAssetUniqueIdentifiers.DayEliminatedPlayers),
            nameof(AnnounceEliminatedPlayersPresenter));
    }

    public void Present(GeneralResponseModel<NightEliminationResponse> data) =>
        Detached.Run(Announce(data.response.NewEliminatedPlayers ?? [], PhaseAnnouncerAssetUniqueIdentifiers.NightEliminatedPlayers),
            nameof(AnnounceEliminatedPlayersPresenter));

    public void Present(RejoinResponseModel<EliminatedPlayerAnnouncementResponse> data)
    {
        CleanDayEliminationStates();
        CatchUp([.. data.response.DeadPlayers ?? [], data.response.EliminatedPlayerId]);
    }

    public void Present(RejoinResponseModel<NightEliminationResponse> data) =>
        CatchUp([.. data.response.AlreadyDeadPlayers ?? [], .. data.response.NewEliminatedPlayers ?? []]);

    /// <summary>A player who walks out is told first, and then as eliminated, in the middle of whatever step runs.</summary>
    public void Present(GeneralResponseModel<LeftGameResponseModel> data) => walkedOut.Add(data.response.InactivePlayerId);

    // A step that sends a player out (a vote, the lottery, the chaos, a bomb or a shot) is over: the header names who leaves,
    // no longer the vote or the shot that was on them, and has no time left to show. One who walked out leaves the header to
    // the step that still runs.
    private void NameLeaving(int logicalId)
    {
        if (logicalId < 0 || walkedOut.Contains(logicalId))
            return;
        // The player's own seat is named as theirs, as the night's report names it.
        object seat = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId == logicalId
            ? string.Format(CultureInfo.InvariantCulture, NightEventsTexts.OwnNumber, Persian.Digits(SeatNumber.Shown(logicalId)))
            : SeatNumber.Shown(logicalId);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.PlayerLeaves, seat);
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().ResetTimer();
    }

    private void CleanDayEliminationStates()
    {
        uiStateCleaner.CleanState<ProsecutionState>();
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
    }

    private async Task Announce(List<int> eliminated, PhaseAnnouncerAssetUniqueIdentifiers announcement)
    {
        foreach (var logicalId in eliminated)
            marks.CacheDeadPlayer(logicalId);
        var announced = marks.Announced(eliminated);
        _ = viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.NightKillGunKillBombKill);
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().AnnounceEliminatedPlayers(announced, announcement);
        foreach (var logicalId in eliminated)
        {
            marks.RemoveDisconnectedViewIfPlayerWasDisconnected(logicalId);
            marks.SetPlayerVisualsGray(logicalId);
            marks.SetPlayerEliminated(logicalId, nameof(AnnounceEliminatedPlayersPresenter));
        }
    }

    private void CatchUp(List<int> dead)
    {
        foreach (var logicalId in dead)
            marks.CacheDeadPlayer(logicalId);
        foreach (var logicalId in dead)
        {
            marks.RemoveDisconnectedViewIfPlayerWasDisconnected(logicalId);
            marks.SetPlayerEliminated(logicalId, nameof(AnnounceEliminatedPlayersPresenter));
            marks.SetPlayerVisualsGrayFastForward(logicalId);
        }
    }
}
