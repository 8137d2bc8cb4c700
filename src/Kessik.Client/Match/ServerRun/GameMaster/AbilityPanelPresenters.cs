/*
 * Turns the server's game master messages into the state of one ability panel in the game master's
 * footer. A grant records the right in the game model, fills the panel for the seat it names and
 * turns on seat selection, so that later taps refill the panel; a revoke clears the right and
 * switches the abilities off. The two reservation presenters only turn the speech control between
 * its reserve and cancel faces. The presenters hold no references to one another: they meet in the
 * permission attribute of the GameModel and in the views they ask of the shared factories. Rejoin
 * messages are rewrapped as general ones and take the same path.
 */
using System.Globalization;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Toasts;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>Whether the game master holds the right to act: from the grant until the revoke.</summary>
public sealed class GameMasterActionPermissionAttribute : GameStateAttribute
{
    /// <summary>
    /// False on a new attribute, so the right is withheld until a grant writes it. It lives in the
    /// game model because one presenter writes the revoke and another reads it at the next tap.
    /// </summary>
    public bool IsGranted { get; set; }

    /// <summary>
    /// Grant and revoke both write to the one instance held by the model. A revoke that comes
    /// before any grant works too: it adds the attribute with the flag at false.
    /// </summary>
    public static void Set(GameModel gameModel, bool isGranted)
    {
        // The new attribute is assigned to the pattern's own variable inside the argument, so from
        // here on permission is the model's instance in both cases.
        if (gameModel.GetGameStateAttribute<GameMasterActionPermissionAttribute>() is not { } permission)
            gameModel.AddGameStateAttribute(permission = new GameMasterActionPermissionAttribute());
        permission.IsGranted = isGranted;
    }

    /// <summary>
    /// A missing attribute gives null, and null == true is false, so a match without any grant so
    /// far counts as not permitted.
    /// </summary>
    public static bool IsHeld(GameModel gameModel) => gameModel.GetGameStateAttribute<GameMasterActionPermissionAttribute>()?.IsGranted == true;
}

// The speech panel's factory stays in the composition; the speech panel is opened by the game master's speaking step, not by a granted action.
#pragma warning disable CS9113
/// <summary>
/// The game master's right to act: the ability panel for the seat the server names, then for whichever seat the game master
/// taps. Every ability but the speech reservation asks for confirmation, naming the seat and its role, and sends one request;
/// the server judges it. While the right is revoked, a tap still shows the seat, with every ability off.
/// </summary>
public sealed class GameMasterActionPermissionGrantedPresenter(
    GameMasterAbilityPanelViewFactory gameMasterAbilityPanelViewFactory,
    GameServer? gameServer,
    ViewManagerContainer viewManagerContainer,
    ViewConfigProvider configProvider,
    MessageDialogBuilder messageDialogBuilder,
    MessageDialogButtonBuilder messageDialogButtonBuilder,
    FooterViewFactory footerViewFactory,
    GameModel gameModel,
    GameMasterSpeechPanelViewFactory gameMasterSpeechPanelViewFactory,
    PlayerVisualViewFactory playerVisualViewFactory,
    AssetProvider assetProvider,
    UIStateCleaner uiStateCleaner,
    LocalizedTextProvider<GameMasterDialogTextKey> localizedTextProvider)
    : Presenter<GeneralResponseModel<GameMasterActionPermissionGrantedResponse>>, Presenter<RejoinResponseModel<GameMasterActionPermissionGrantedResponse>>
{
#pragma warning restore CS9113
    /// <summary>
    /// The requester of every confirmed request. It is refreshed at each set-up, and the request
    /// lambdas read it when the dialog is confirmed, not when it opens.
    /// </summary>
    private int myLogicalId;
    /// <summary>
    /// The card's container and its three parts below are made at the first set-up and kept; later
    /// set-ups only write new contents into them.
    /// </summary>
    private PlayerVisualContainerView? playerVisualContainerView;
    private AvatarIconView? avatarIconView;
    private PlayerNameView? playerNameView;
    private PlayerNumberView? playerNumberView;
    /// <summary>
    /// The seat the ability buttons act on. The buttons' handlers take no seat of their own, so
    /// this field is their only link to the tapped seat.
    /// </summary>
    private int selectedTarget;
    /// <summary>
    /// The role name for the dialogs' messages, written together with selectedTarget so that both
    /// describe the same seat.
    /// </summary>
    private string playerRole = "";
    private bool shouldGameMasterAbilityBeActive;

    /// <summary>
    /// The flag must be written before the panel is set up, because the set-up reads it back to
    /// decide whether the abilities are on; in the other order a first grant would show them all
    /// off. Seat selection comes last. A default seat without a known role throws here, before the
    /// speech control and the selection are reached.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterActionPermissionGrantedResponse> data)
    {
        GameMasterActionPermissionAttribute.Set(gameModel, isGranted: true);
        SetupGameMasterAbilityPanel(data.response.DefaultSelectedTarget);
        SetupSpeechReservationOption();
        var selector = viewManagerContainer.GetViewManager<GameMasterPlayerSelectorViewManager>();
        selector.EnableSelection();
        selector.OnPlayerSelectionChanged += OnSeatPicked;
    }

    public void Present(RejoinResponseModel<GameMasterActionPermissionGrantedResponse> data) =>
        Present(new GeneralResponseModel<GameMasterActionPermissionGrantedResponse>(data.response));

    // A tap reaches here from the seat; a seat the model lacks is logged and leaves the panel as it was. The game master's own
    // seat, which the selector ignores too, has no role to act on.
    private void OnSeatPicked(int target)
    {
        // Without a GameMasterIdAttribute the comparison is with null and fails, so the tap goes
        // on to the set-up.
        if (target == gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId)
            return;
        // The set-up throws for a seat without a role entry or without visual attributes. Both
        // happen before selectedTarget and playerRole are written, so a dialog opened afterwards
        // still concerns the earlier seat.
        try
        {
            SetupGameMasterAbilityPanel(target);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Shared by the grant and by every tap. The steps that can fail on missing seat data, the role
    /// and the card, come before the target is changed and the abilities are wired.
    /// </summary>
    private void SetupGameMasterAbilityPanel(int target)
    {
        myLogicalId = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        // The footer comes first because it supplies the placement in which the panel is made.
        var footer = footerViewFactory.GetOrCreateFooterView<GameMasterFooterView>(configProvider.RequireConfig<GameMasterFooterViewConfig>());
        var panel = gameMasterAbilityPanelViewFactory.GetOrCreate(
            configProvider.RequireConfig<GameMasterAbilityPanelViewConfig>(), footer.GetViewPlacementForAbilityPanel());
        // Doubles as the check that the seat exists: with roles for seats 1, 2 and 4, target 3
        // throws. An entry whose value is null passes, and GetRoleName is then given a null type.
        var role = gameModel.GetGameStateAttribute<PlayersRoleAttribute>()?.PlayerRoles is { } roles && roles.TryGetValue(target, out var held)
            ? held
            : throw new KeyNotFoundException($"No role is known for seat {target}.");
        SetupPlayerVisualInSpeechPanel(target, panel);
        selectedTarget = target;
        playerRole = RoleMappings.GetRoleName(role?.GetType());
        // A revoked right stays revoked whatever seat is tapped, until the server grants it again.
        shouldGameMasterAbilityBeActive = GameMasterActionPermissionAttribute.IsHeld(gameModel);

        var kick = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<KickAbilityView>(configProvider.RequireConfig<KickAbilityViewConfig>());
        // The handlers are the same for every seat; they look up selectedTarget when pressed, so a
        // new tap needs no handler bound to its seat.
        kick.SetDirectKickAction(OpenDirectKickMessagePopupView);
        kick.SetKickInNextMorningAction(OpenKickInNextMorningMessagePopupView);
        kick.SetEnabled(shouldGameMasterAbilityBeActive);
        uiStateCleaner.RegisterViewToGetClean<GameMasterActionPermissionGrantedState>(kick);

        var skip = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SkipAbilityView>(configProvider.RequireConfig<SkipAbilityViewConfig>());
        skip.SetSkipAbilityAction(OpenSkipPopupView);
        var speaker = gameModel.GetGameStateAttribute<DaySpeakingAttribute>();
        // Skipping is offered only for the seat now speaking: with CurrentSpeakerId 4, it is on
        // for seat 4 and off for seat 5. With no speaking attribute in the model, the right alone
        // decides.
        skip.SetEnabled(shouldGameMasterAbilityBeActive && (speaker is null || speaker.CurrentSpeakerId == target));
        uiStateCleaner.RegisterViewToGetClean<GameMasterActionPermissionGrantedState>(skip);

        var revokeVote = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<RevokeVoteAbilityView>(configProvider.RequireConfig<RevokeVoteAbilityViewConfig>());
        revokeVote.SetRevokeVoteAbilityAction(OpenRevokeVoteAbilityPopupView);
        revokeVote.SetEnabled(shouldGameMasterAbilityBeActive);
        uiStateCleaner.RegisterViewToGetClean<GameMasterActionPermissionGrantedState>(revokeVote);

        var warning = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<WarningAbilityView>(configProvider.RequireConfig<WarningAbilityViewConfig>());
        warning.SetPrivateWarningAction(OpenPrivateWarningPopupView);
        warning.SetPublicWarningAction(OpenPublicWarningPopupView);
        warning.SetEnabled(shouldGameMasterAbilityBeActive);
        uiStateCleaner.RegisterViewToGetClean<GameMasterActionPermissionGrantedState>(warning);

        // Shown only once the card and the abilities are set, so the panel does not appear with
        // the previous seat's state.
        panel.Show();
        footer.ShowAbilityMode();
    }

    // The card keeps the seat it showed until the next set-up: an avatar's view has no state to go back to, so the card is
    // not cleaned with the abilities.
    private void SetupPlayerVisualInSpeechPanel(int target, GameMasterAbilityPanelView panel)
    {
        // The container must exist before the three parts, which are created inside it.
        playerVisualContainerView ??= playerVisualViewFactory.CreatePlayerVisualContainerView(
            configProvider.RequireConfig<PlayerVisualParentViewConfig>(), panel.GetPlayerVisualContainer());
        avatarIconView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<AvatarIconView>(
            playerVisualContainerView, configProvider.RequireConfig<PlayerAvatarViewConfig>());
        playerNameView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNameView>(
            playerVisualContainerView, configProvider.RequireConfig<PlayerNameViewConfig>());
        playerNumberView ??= playerVisualViewFactory.CreatePlayerVisualAttributeView<PlayerNumberView>(
            playerVisualContainerView, configProvider.RequireConfig<SpeakGodPanelPlayerNumberViewConfig>());

        // A search through the players by key; First throws when the seat has no entry, which ends
        // the set-up.
        var visuals = gameModel.RequireGameStateAttribute<PlayerVisualAttributesContainer>().PlayersAttributes
            .First(player => player.Key == target).Value;
        if (visuals.GetAttribute<AvatarVisualAttribute>() is { } avatar)
        {
            // The model keeps the ID as text and the asset container is asked by integer, so "12"
            // becomes 12 whatever the device's culture. Text that is no integer throws before the
            // name and number are written.
            var avatarId = int.Parse(avatar.ID, CultureInfo.InvariantCulture);
            avatarIconView.SetAvatarIcon(assetProvider.RequireAssetContainer<AvatarIconAssetContainer>().GetAsset(avatarId).AtOnce());
        }
        // The frame is fetched without waiting for it, so the name and number below do not depend
        // on its loading. A null or empty address starts no fetch.
        if (AvatarFrameUrl(target) is { Length: > 0 } frameUrl)
            Detached.Run(SetFrame(avatarIconView, frameUrl), nameof(GameMasterActionPermissionGrantedPresenter));
        playerNameView.SetPlayerName(visuals.GetAttribute<NameVisualAttribute>()?.Name ?? "", null);
        // Without a number attribute the card falls back to SeatNumber.Shown, the same form the
        // dialogs use for the seat.
        playerNumberView.SetPlayerNumber(visuals.GetAttribute<NumberVisualAttribute>()?.Number ?? SeatNumber.Shown(target));
    }

    /// <summary>
    /// Each step must succeed or the result is null: the attribute, the seat's entry, the avatar
    /// frame kind, a non-empty list and an address under Direction.None. Only the first frame in
    /// the list is considered.
    /// </summary>
    private string? AvatarFrameUrl(int target) =>
        gameModel.GetGameStateAttribute<PlayersDecorativeItemsAttribute>()?.PlayersDecorativeItems is { } items
        && items.TryGetValue(target, out var kinds)
        && kinds.TryGetValue(CosmeticItemsType.AvatarFrameItem, out var frames)
        && frames is { Count: > 0 }
        && frames[0].urlsByDirection.TryGetValue(Direction.None, out var url)
            ? url
            : null;

    private async Task SetFrame(AvatarIconView view, string url)
    {
        // Without a frame container the card simply keeps going without this frame.
        if (assetProvider.GetAssetContainer<AvatarFrameItemAssetContainer>() is { } frames)
            view.SetAvatarFrame(await frames.GetAsset(url));
    }

    /// <summary>
    /// Called from the grant alone, not from taps, since a reservation belongs to the game master
    /// and not to the selected seat. That is also why it enables the control without reading the
    /// permission flag.
    /// </summary>
    private void SetupSpeechReservationOption()
    {
        var speech = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SpeechAbilityView>(configProvider.RequireConfig<SpeechAbilityViewConfig>());
        speech.SetEnabled(true);
        speech.Setup(SendSpeechReservationRequest, SendCancelSpeechReservationRequest, ToastInCompleteGodSpeechReservationHold);
        speech.SetSpeechReservationAbilityVisibility(true);
        // Puts the control on its reserve face at every grant, so a message that a reservation is
        // held must be presented after the grant for the cancel face to remain.
        speech.ShowMasterSpeechReservation();
        uiStateCleaner.RegisterViewToGetClean<GameMasterActionPermissionGrantedState>(speech);
    }

    /// <summary>
    /// Goes out without a dialog, and takes the requester from the model instead of myLogicalId, so
    /// it does not rely on the panel's set-up.
    /// </summary>
    private void SendSpeechReservationRequest() =>
        Send(new GameMasterReserveChallengeSpeakingRequest { requesterId = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId });

    private void SendCancelSpeechReservationRequest() =>
        Send(new GameMasterRevokeChallengeSpeakingRequest { requesterId = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId });

    /// <summary>
    /// The third callback given to the speech control; it only informs the game master and sends
    /// nothing to the server.
    /// </summary>
    private void ToastInCompleteGodSpeechReservationHold() =>
        viewManagerContainer.GetViewManager<ToastViewManager>().Show(localizedTextProvider.GetText(GameMasterDialogTextKey.HoldSpeechReservationToast), 1.0f);

    private void OpenDirectKickMessagePopupView() => Confirm(
        GameMasterDialogTextKey.KickTitle, GameMasterDialogTextKey.InstantKickMessage,
        target => new GameMasterInstantEliminationRequest { requesterId = myLogicalId, Target = target });

    /// <summary>
    /// The kick worded as next morning travels as the night elimination request, a separate type
    /// from the instant one.
    /// </summary>
    private void OpenKickInNextMorningMessagePopupView() => Confirm(
        GameMasterDialogTextKey.KickTitle, GameMasterDialogTextKey.NextMorningKickMessage,
        target => new GameMasterNightEliminationRequest { requesterId = myLogicalId, Target = target });

    /// <summary>
    /// The seat is dropped because the request carries only the requester; the dialog still names
    /// the selected seat and its role.
    /// </summary>
    private void OpenSkipPopupView() => Confirm(
        GameMasterDialogTextKey.SkipTurnTitle, GameMasterDialogTextKey.SkipTurnMessage,
        _ => new GameMasterSkipTurnRequest { requesterId = myLogicalId });

    private void OpenRevokeVoteAbilityPopupView() => Confirm(
        GameMasterDialogTextKey.RevokeVoteTitle, GameMasterDialogTextKey.RevokeVoteMessage,
        target => new GameMasterRevokeVotePermissionRequest { requesterId = myLogicalId, Target = target });

    private void OpenPrivateWarningPopupView() => Confirm(
        GameMasterDialogTextKey.WarningTitle, GameMasterDialogTextKey.PrivateWarningMessage,
        target => new GameMasterPrivateWarningRequest { requesterId = myLogicalId, Target = target });

    /// <summary>
    /// Shares its title with the private warning; the message and the request type are what tell
    /// the two apart.
    /// </summary>
    private void OpenPublicWarningPopupView() => Confirm(
        GameMasterDialogTextKey.WarningTitle, GameMasterDialogTextKey.PublicWarningMessage,
        target => new GameMasterPublicWarningRequest { requesterId = myLogicalId, Target = target });

    // The dialog names the seat as it stood when the button was pressed; its confirmation sends for that seat.
    private void Confirm<TRequest>(GameMasterDialogTextKey title, GameMasterDialogTextKey message, Func<int, TRequest> request)
        where TRequest : GameRules.Application.Contract.Boundary.Input.Requests.Request
    {
        // A copy, so that a later tap cannot redirect an open dialog: opened for seat 3, it still
        // sends 3 after a tap has moved selectedTarget to 5.
        var target = selectedTarget;
        // The buttons must exist before the dialog, yet their handlers hide it. They capture this
        // variable, which holds the finished dialog by the time one can be clicked.
        MessageDialogView? dialog = null;
        // Built completely before the cancel button is begun, because both are configured on the
        // same builder.
        var confirm = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(GameMasterDialogTextKey.Confirm))
            .SetBackgroundAsset(ButtonAssetIdentifier.Green)
            .OnClick(() =>
            {
                // The request is created at the click, and the dialog closes without waiting for
                // the server's answer.
                Send(request(target));
                dialog?.Hide();
            })
            .Build();
        var cancel = messageDialogButtonBuilder
            .SetText(localizedTextProvider.GetText(GameMasterDialogTextKey.Cancel))
            .SetBackgroundAsset(ButtonAssetIdentifier.Red)
            .OnClick(() => dialog?.Hide())
            .Build();
        // The message takes the seat's displayed number first and the role second, while the
        // request carries the raw target. Both texts are fixed when the dialog is built.
        dialog = messageDialogBuilder
            .SetTitle(localizedTextProvider.GetText(title))
            .SetMessage(localizedTextProvider.GetText(message, SeatNumber.Shown(target), playerRole))
            .SetButtonsLayout(ButtonsLayoutStyle.Vertical)
            .AddMessageDialogButton(confirm)
            .AddMessageDialogButton(cancel)
            .SetCanForceClose(true)
            .Build();
        dialog.Show();
    }

    /// <summary>
    /// With no game server nothing is sent, and a confirmed dialog still closes. The type parameter
    /// carries the concrete request type through to SendRequest.
    /// </summary>
    private void Send<TRequest>(TRequest request) where TRequest : GameRules.Application.Contract.Boundary.Input.Requests.Request
    {
        if (gameServer is not null)
            gameServer.SendRequest(request).Run(nameof(GameMasterActionPermissionGrantedPresenter));
    }
}

/// <summary>The game master's right has ended: the panel stays, every ability off, the speech reservation on its first face.</summary>
public sealed class GameMasterActionsPermissionRevokePresenter(
    GameMasterAbilityPanelViewFactory gameMasterAbilityPanelViewFactory, FooterViewFactory footerViewFactory, ViewConfigProvider configProvider,
    GameModel gameModel)
    : Presenter<GeneralResponseModel<GameMasterActionsPermissionRevokeResponse>>, Presenter<RejoinResponseModel<GameMasterActionsPermissionRevokeResponse>>
{
    /// <summary>
    /// Clearing the flag is what keeps later taps from turning the abilities on again, since each
    /// tap sets them from it. Seat selection is left alone, and neither the panel nor the footer is
    /// told to show itself.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterActionsPermissionRevokeResponse> data)
    {
        GameMasterActionPermissionAttribute.Set(gameModel, isGranted: false);
        var footer = footerViewFactory.GetOrCreateFooterView<GameMasterFooterView>(configProvider.RequireConfig<GameMasterFooterViewConfig>());
        // The result is not used: the call has the panel made, if there is none yet, before its
        // abilities are asked for from the same factory, as when a revoke is the first message
        // after a rejoin.
        gameMasterAbilityPanelViewFactory.GetOrCreate(configProvider.RequireConfig<GameMasterAbilityPanelViewConfig>(), footer.GetViewPlacementForAbilityPanel());
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<KickAbilityView>(configProvider.RequireConfig<KickAbilityViewConfig>()).SetEnabled(false);
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SkipAbilityView>(configProvider.RequireConfig<SkipAbilityViewConfig>()).SetEnabled(false);
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<RevokeVoteAbilityView>(configProvider.RequireConfig<RevokeVoteAbilityViewConfig>()).SetEnabled(false);
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<WarningAbilityView>(configProvider.RequireConfig<WarningAbilityViewConfig>()).SetEnabled(false);
        var speech = gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SpeechAbilityView>(configProvider.RequireConfig<SpeechAbilityViewConfig>());
        // Brings the control back from a cancel face before it is switched off, so a reservation
        // pending at the revoke leaves no offer to cancel.
        speech.ShowMasterSpeechReservation();
        speech.SetEnabled(false);
    }

    public void Present(RejoinResponseModel<GameMasterActionsPermissionRevokeResponse> data) =>
        Present(new GeneralResponseModel<GameMasterActionsPermissionRevokeResponse>(data.response));
}

/// <summary>The server holds the game master's reservation: the control offers its cancellation. A rejoin shows the same.</summary>
public sealed class GameMasterReservedChallengeSpeakingPresenter(GameMasterAbilityPanelViewFactory gameMasterAbilityPanelViewFactory, ViewConfigProvider configProvider)
    : Presenter<GeneralResponseModel<GameMasterReservedChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<GameMasterReservedChallengeSpeakingResponse>>
{
    /// <summary>
    /// Changes the control's face alone: it makes no SetEnabled call and does not consult the
    /// permission flag, so the grant and the revoke remain in charge of whether the control can be
    /// used.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterReservedChallengeSpeakingResponse> data) =>
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SpeechAbilityView>(configProvider.RequireConfig<SpeechAbilityViewConfig>()).ShowMasterCancelSpeechReservation();

    public void Present(RejoinResponseModel<GameMasterReservedChallengeSpeakingResponse> data) =>
        Present(new GeneralResponseModel<GameMasterReservedChallengeSpeakingResponse>(data.response));
}

/// <summary>The reservation is withdrawn: the control offers a reservation again. A rejoin shows the same.</summary>
public sealed class GameMasterRevokedChallengeSpeakingPresenter(GameMasterAbilityPanelViewFactory gameMasterAbilityPanelViewFactory, ViewConfigProvider configProvider)
    : Presenter<GeneralResponseModel<GameMasterRevokedChallengeSpeakingResponse>>, Presenter<RejoinResponseModel<GameMasterRevokedChallengeSpeakingResponse>>
{
    /// <summary>
    /// Uses the same face as a fresh grant, which makes the next press a new reservation; the
    /// permission flag is not touched.
    /// </summary>
    public void Present(GeneralResponseModel<GameMasterRevokedChallengeSpeakingResponse> data) =>
        gameMasterAbilityPanelViewFactory.GetOrCreateAbilityView<SpeechAbilityView>(configProvider.RequireConfig<SpeechAbilityViewConfig>()).ShowMasterSpeechReservation();

    public void Present(RejoinResponseModel<GameMasterRevokedChallengeSpeakingResponse> data) =>
        Present(new GeneralResponseModel<GameMasterRevokedChallengeSpeakingResponse>(data.response));
}
