/*
 * Covers the Ocean's night: choosing a player to wake, telling that player, and showing the
 * members to one another. The choice is a seat prompt for part two, fed by live and replayed
 * requests alike. The woken player's notice configures the popup factory directly and also belongs
 * to part two. The reveal belongs to part three: it lights the members' seats and then gives a
 * living member the microphone button, whose on or off state the presenter holds between taps.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>The Ocean wakes one player in the second part of the night to join its side.</summary>
public sealed class OceanAbilityPresenter : Presenter<GeneralResponseModel<UseOceanTeamUpAbilityResponse>>, Presenter<RejoinResponseModel<UseOceanTeamUpAbilityResponse>>
{
    private readonly NightAbilityPrompt<OceanTeamUpAbilityRequest> teamUp;

    public OceanAbilityPresenter(
        ViewConfigProvider viewConfigProvider, AssetProvider assetProvider, ViewManagerContainer viewManagerContainer,
        GameplayPopupViewFactory popupFactory, GameServer? gameServer, GameModel gameModel, UIStateCleaner uisStateCleaner)
    {
        var screen = new AbilityScreen(popupFactory, assetProvider, viewConfigProvider, viewManagerContainer);
        // The dialog and the prompt below must share this one screen and game model, as the prompt
        // opens this dialog and sends nothing of its own from here.
        var dialog = new TargetedAbilityDialog<OceanTeamUpAbilityRequest>(screen, gameServer, gameModel)
        {
            Dialog = GameplayPopupIdentifier.OceanAbilityPopup,
            Indicator = PlayerSelectorAssetIdentifier.Ocean,
        };
        teamUp = new(dialog, screen, NightPart.Two, gameModel, uisStateCleaner)
        {
            Opening = (SoundTypeAssetUniqueIdentifier.OceanAwakening, SoundTypeAssetUniqueIdentifier.OceanTargeting),
        };
    }

    public void Present(GeneralResponseModel<UseOceanTeamUpAbilityResponse> data) => teamUp.Live(data.response.AvailablePlayers);

    public void Present(RejoinResponseModel<UseOceanTeamUpAbilityResponse> data) => teamUp.Rejoin(data.response.AvailablePlayers);
}

/// <summary>Tells the player whom the Ocean has woken; its one button closes it, and so does the end of the part.</summary>
public sealed class OceanWakeupPresenter(
    GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider, GameModel _gameModel, UIStateCleaner uisStateCleaner)
    : Presenter<GeneralResponseModel<OceanNewAllyAnnouncementResponse>>, Presenter<RejoinResponseModel<OceanNewAllyAnnouncementResponse>>
{
    private GameplayPopupView? popupView;

    public GameplayPopupView? PopupView => popupView;

    public void Present(GeneralResponseModel<OceanNewAllyAnnouncementResponse> data)
    {
        var config = viewConfigProvider.RequireConfig<GameplayPopupViewConfig>();
        var asset = assetProvider.RequireAssetContainer<GameplayPopupAssetContainer>().GetAsset(GameplayPopupIdentifier.OceanWakeupPopup)
            .RequireAtOnce(GameplayPopupIdentifier.OceanWakeupPopup);
        GameplayPopupView? popup = null;
        void Close() => popup?.ClosePopup();
        // The factory is filled in step by step and Create uses what it holds, so the button,
        // times and time-out must all be set before that call.
        popupFactory.SetButtonsActions([Close]);
        // Without a part two in the game model no times are set here, and the popup is still made.
        if (_gameModel.GetGameStateAttribute<NightPartTwoAttribute>() is { } window)
        {
            popupFactory.SetStartTime(window.StartTime);
            popupFactory.SetEndTime(window.EndTime);
        }
        popupFactory.SetTimeoutAction(Close);
        popup = popupView = popupFactory.Create(config, asset);
        popup.OpenPopup();
        // Cleaning part two closes the notice even if the player never presses its button.
        uisStateCleaner.RegisterViewToGetClean<NightPartTwoState>(popup);
    }

    /// <summary>
    /// A replay does not repeat the notice, so a rejoining player is not told again of having been
    /// woken.
    /// </summary>
    public void Present(RejoinResponseModel<OceanNewAllyAnnouncementResponse> data)
    {
    }
}

/// <summary>
/// The Ocean and its allies see one another's seats glow green for the night's last part, and those still in the game get a
/// microphone button to talk among themselves; who hears whom is the voice routing's to decide.
/// </summary>
public sealed class RevealOceanMembersPresenter(
    PlayerInfoViewFactory playerInfoViewFactory, AssetProvider assetProvider, GameModel gameModel, UIStateCleaner uiStateCleaner,
    VoiceChat? voiceChat, MuteMicrophoneViewFactory microphoneViewFactory, ViewConfigProvider configProvider)
    : Presenter<GeneralResponseModel<OceanAliesAnnouncementResponse>>, Presenter<RejoinResponseModel<OceanAliesAnnouncementResponse>>
{
    private MuteMicrophoneView? microphoneView;
    /// <summary>
    /// The state the next tap starts from; it has to agree with what the button shows.
    /// </summary>
    private bool isMicActive;

    public void Present(GeneralResponseModel<OceanAliesAnnouncementResponse> data) => Reveal(data.response.OceanAndAllies ?? []);

    /// <summary>
    /// Unlike the wake-up notice, a replayed reveal does the same as a live one, so a rejoining
    /// member gets the glow and the button back. A null list counts as empty and changes nothing.
    /// </summary>
    public void Present(RejoinResponseModel<OceanAliesAnnouncementResponse> data) => Reveal(data.response.OceanAndAllies ?? []);

    private void Reveal(List<int> members)
    {
        // May be null when the container or its asset is not at hand; the loop then lights the
        // seats without setting the asset.
        var green = assetProvider.GetAssetContainer<PlayerHighlightAssetContainer>()?.GetAsset(PlayerHighLightAssetIdentifier.Green).AtOnce();
        foreach (var id in members)
        {
            // An id of -1 stands for no seat, so there is no view to ask for.
            if (id == -1)
                continue;
            var highlight = playerInfoViewFactory.GetView<PlayerHighlightView>(id);
            // Hidden before the elimination check, so that an eliminated member also loses a
            // highlight left from earlier.
            highlight.HideHightlight();
            if (NightParts.IsEliminated(gameModel, id))
                continue;
            if (green is not null)
                highlight.SetPlayerHighlightAsset(green);
            highlight.ShowHightlight();
            // Each lit seat is filed for itself, so the end of part three puts out exactly the
            // ones lit here.
            uiStateCleaner.RegisterViewToGetClean<NightPartThreeState>(highlight);
        }

        var me = NightParts.MyId(gameModel);
        // The seats are lit before this test, so it decides only about the button. With members 2
        // and 5, and this player in seat 5 but eliminated, seat 2 glows and no button appears.
        if (!members.Contains(me) || NightParts.IsEliminated(gameModel, me))
            return;
        microphoneView = microphoneViewFactory.GetOrCreate(configProvider.RequireConfig<MuteMicrophoneViewConfig>());
        microphoneView.SetClickAction(ToggleMicrophone);
        microphoneView.SetMicrophoneVisibilityState(true);
        // Every reveal starts again from an open microphone, whatever the last tap left. The flag
        // and the button's mute state are set together, or the first tap would turn the wrong way.
        isMicActive = true;
        microphoneView.SetMuteState(false);
        uiStateCleaner.RegisterViewToGetClean<NightPartThreeState>(microphoneView);
    }

    /// <summary>
    /// The view and the flag are read at the moment of the tap, and the returned state replaces the
    /// flag, so taps alternate from the latest state.
    /// </summary>
    private void ToggleMicrophone() => isMicActive = SpeakerMicrophone.Toggled(microphoneView, voiceChat, isMicActive);
}
