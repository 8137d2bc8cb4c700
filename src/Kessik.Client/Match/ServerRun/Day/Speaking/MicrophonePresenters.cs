using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>When the rizov consult at night: where the consultation starts and ends. The client's own message.</summary>
public sealed class TeammatesConsulatingSpeakResponse
{
    public DateTime SpeakingStartTime { get; set; }

    public DateTime SpeakingEndTime { get; set; }
}

/// <summary>
/// Opens the microphone of a living, non-game-master player for the night consultation of their side, and shows the button
/// that closes and opens it again.
/// </summary>
public sealed class TeammatesConsulatingSpeakPresenter(
    ViewConfigProvider configProvider, MuteMicrophoneViewFactory microphoneViewFactory, VoiceChat? voiceChat, UIStateCleaner uiStateCleaner,
    GameModel gameModel) : Presenter<TeammatesConsulatingSpeakResponse>
{
    private MuteMicrophoneView? microphoneView;
    private bool isMicActive;

    public void Present(TeammatesConsulatingSpeakResponse data)
    {
        if (AmIGameMaster() || !ShowMuteMicrophoneButton())
            return;
        SetOnMuteMicrophoneClickedAction();
        EnableMicrophone();
    }

    /// <returns>Whether the button is shown: an eliminated player gets none.</returns>
    private bool ShowMuteMicrophoneButton()
    {
        if (IsPlayerEliminated())
            return false;
        microphoneView = microphoneViewFactory.GetOrCreate(GetMuteMicrophoneViewConfig());
        uiStateCleaner.RegisterViewToGetClean<RizovNightSpeakState>(microphoneView);
        return true;
    }

    private MuteMicrophoneViewConfig GetMuteMicrophoneViewConfig() => configProvider.GetConfig<MuteMicrophoneViewConfig>()!;

    private void SetOnMuteMicrophoneClickedAction() => microphoneView?.SetClickAction(ChangeMicrophoneState);

    // The button stays through the consultation, so a closed microphone can be opened again.
    private void ChangeMicrophoneState()
    {
        if (isMicActive)
            DisableMicrophone();
        else
            EnableMicrophone();
    }

    private void EnableMicrophone()
    {
        microphoneView?.SetMicrophoneVisibilityState(true);
        microphoneView?.SetMuteState(false);
        voiceChat?.EnableMicrophone();
        isMicActive = true;
    }

    private void DisableMicrophone()
    {
        microphoneView?.SetMuteState(true);
        voiceChat?.DisableMicrophone();
        isMicActive = false;
    }

    private bool AmIGameMaster() =>
        (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1) == gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;

    private bool IsPlayerEliminated() =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId) == true;
}

/// <summary>
/// The day speaker's microphone button on its own, for the developer tools: shown to the speaker alone, whose first tap of the
/// match closes the microphone.
/// </summary>
public sealed class MuteMicrophonePresenter(
    ViewConfigProvider configProvider, MuteMicrophoneViewFactory muteMicrophoneViewFactory, GameModel gameModel, VoiceChat? voiceChat,
    Utility utility) : Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>
{
    private MuteMicrophoneView? microphoneView;
    private bool isMicActive = true;

    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data)
    {
        var view = microphoneView = muteMicrophoneViewFactory.GetOrCreate(configProvider.GetConfig<MuteMicrophoneViewConfig>()!);
        var speaking = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId == data.response!.PlayerTurnDto.CurrentTurn;
        if (speaking)
            view.SetClickAction(Toggle);
        view.SetMicrophoneVisibilityState(speaking);
        if (speaking)
            view.SetMuteState(!isMicActive);
    }

    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data)
    {
        if (data.response!.PlayerTurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(data.response));
    }

    private void Toggle()
    {
        isMicActive = !isMicActive;
        microphoneView?.SetMuteState(!isMicActive);
        if (isMicActive)
            voiceChat?.EnableMicrophone();
        else
            voiceChat?.DisableMicrophone();
    }
}
