/*
 * Connects the chat's views, use cases and session for as long as the screen lives. Start gets the
 * context, sets up the views and subscribes to them; OnDestroy takes the subscriptions back. Most
 * touches go through RunOperationAsync or RunPageNavigationAsync, which hold operationInFlight
 * while they wait and then start what was put off. Results reach the list through the session: its
 * Changed event or the runner's last refresh redraws it. Reports, copying and the loading of
 * stickers run outside that flag.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlemoor.Features.Chat.Application;
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Features.Global;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Ports.Inventory;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>
/// Ties the chat screen's views to the chat: each touch becomes a use case, one chat operation runs at a time, and the list
/// follows the session. A resume or a reconnection that comes while an operation runs waits for it to end.
/// </summary>
public sealed class ChatScreenUnityBinder : Component
{
    /// <summary>
    /// Null until Start has run. The public methods and the handlers check it, as they may be
    /// called earlier.
    /// </summary>
    private ChatFeatureRuntimeContext? context;
    /// <summary>
    /// The line as it was when the edit began; it goes to the server together with the new text. It
    /// is cleared when the edit is accepted or cancelled.
    /// </summary>
    private ChatMessage? editingMessage;
    /// <summary>
    /// Set only by the two runners, before their first await, and cleared in their finally. A
    /// handler that finds it false can therefore start its operation with nothing coming in
    /// between.
    /// </summary>
    private bool operationInFlight;

    // What the field held when its send or edit was tapped: once that succeeds the field is cleared only while it still holds
    // it, so that what the player typed while the server answered is not lost.
    private string? textInFlight;
    /// <summary>
    /// True while the confirmation popup is open, so that a second tap opens no second one. Both of
    /// its buttons clear it.
    /// </summary>
    private bool deleteConfirmationInFlight;
    private bool stickerInventoryLoadInFlight;
    /// <summary>
    /// A flag, not a count: several reconnections during one operation lead to one resync.
    /// </summary>
    private bool reconnectResyncPending;
    private bool resumeHistoryPending;
    /// <summary>
    /// Made only when there is a message list. Without it the session's events are not subscribed
    /// to and RefreshTimeline does nothing.
    /// </summary>
    private IncrementalChatTimelinePresenter? incrementalTimelinePresenter;
    private ShopChatStickerRenderer? stickerRenderer;

    public ChatFeatureBootstrap? bootstrap { get; set; }

    public bool loadNewestOnStart { get; init; } = true;

    public ChatMessageListUnityView? messageList { get; init; }

    public ChatInputBarUnityView? inputBar { get; init; }

    public ChatStickerPickerUnityView? stickerPicker { get; init; }

    public ItemViewContainer stickerItemViewContainer { get; init; } = StickerShelves.Find().MakeItemViews();

    public ChatStickerInventoryProvider stickerInventoryProvider { get; init; } = new GeneralPurposeChatStickerInventoryProvider();

    public ChatFeatureRuntimeContext? Context => context;

    /// <summary>Whether an operation of the chat is running.</summary>
    public bool IsBusy => operationInFlight;

    public void RefreshTimeline(bool scrollToBottom, bool animatedScroll)
    {
        if (context is not null && incrementalTimelinePresenter is not null)
            incrementalTimelinePresenter.Refresh(context.Session, context.CurrentParticipantId, scrollToBottom, animatedScroll);
    }

    /// <summary>The engine's pause and resume. The desktop never pauses; a host that does calls this.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (context is null)
            return;
        if (paused)
        {
            // Captured even while an operation runs; only the resume has to wait for that to end.
            context.ResumeHistoryInputPort.CapturePrePauseBoundary();
            return;
        }
        if (operationInFlight)
            resumeHistoryPending = true;
        else
            StartResumeHistory();
    }

    /// <summary>Leaves an edit without saving it.</summary>
    public void OnCancelEditClicked()
    {
        if (context is null)
            return;
        context.CancelEditingInputPort.CancelEditing();
        // Cleared together with the composer's state, so the next tap on send makes a new line.
        editingMessage = null;
        ApplyComposerPresentation();
    }

    /// <summary>
    /// A bootstrap set from outside is kept; the node is searched only when there is none.
    /// </summary>
    protected override void Awake() => bootstrap ??= Node.Get<ChatFeatureBootstrap>();

    protected override void Start()
    {
        // Must come first: the presenter, the page size and the subscriptions below are taken from
        // the context.
        EnsureContext();
        stickerRenderer = ShopChatStickerRenderer.Create(stickerItemViewContainer);
        if (messageList is not null)
        {
            messageList.Setup(stickerRenderer);
            incrementalTimelinePresenter = new IncrementalChatTimelinePresenter(context.TimelinePresenter, messageList, context.Session.PageSize);
            messageList.ConfigurePageSize(context.Session.PageSize);
            // The position is given by hand once, as AtBottomChanged is not subscribed to until
            // Subscribe below.
            incrementalTimelinePresenter.SetAtBottom(messageList.IsAtBottom);
        }
        stickerPicker?.Setup(stickerRenderer);
        // Before the first load, so the changes that load makes in the session are heard.
        Subscribe(true);
        ApplyComposerPresentation();
        // When the lifecycle loads the first history itself, or loading is turned off, only what
        // the session already holds is drawn.
        if (loadNewestOnStart && !context.LifecycleOwnsInitialHistory)
            _ = RunOperationAsync(Succeeds(context.ScrollToNewestInputPort.ScrollToNewestAsync), true, false);
        else
            RefreshTimeline(false, false);
    }

    /// <summary>
    /// An operation still running is not stopped; the runners check IsDestroyed after their await
    /// and leave the views alone.
    /// </summary>
    protected override void OnDestroy() => Subscribe(false);

    [MemberNotNull(nameof(context))]
    private void EnsureContext()
    {
        if (bootstrap is null)
            throw new InvalidOperationException("ChatFeatureBootstrap is required.");
        // A context that already exists is used as it is, so the chat is not initialised a second
        // time.
        if (bootstrap.Context is null)
            bootstrap.Initialize();
        context = bootstrap.Context ?? throw new InvalidOperationException("ChatFeatureBootstrap made no context.");
    }

    /// <summary>
    /// Adds or removes all handlers, so a new event needs a line in both branches. The conditions
    /// must give the same answer both times, which holds because the views are set at creation and
    /// the presenter once in Start. Removing handlers that were never added, as when Start did not
    /// run, does nothing.
    /// </summary>
    private void Subscribe(bool on)
    {
        if (context is not null && incrementalTimelinePresenter is not null)
        {
            if (on)
            {
                context.Session.Changed += OnSessionChanged;
                context.SocketReconnected += OnSocketReconnected;
            }
            else
            {
                context.Session.Changed -= OnSessionChanged;
                context.SocketReconnected -= OnSocketReconnected;
            }
        }

        if (inputBar is not null)
        {
            if (on)
            {
                inputBar.SendClicked += OnSendClicked;
                inputBar.InputFieldPointerDown += OnInputFieldPointerDown;
                inputBar.StickerButtonClicked += OnStickerButtonClicked;
                inputBar.DonateCouponClicked += OnDonateCouponClicked;
            }
            else
            {
                inputBar.SendClicked -= OnSendClicked;
                inputBar.InputFieldPointerDown -= OnInputFieldPointerDown;
                inputBar.StickerButtonClicked -= OnStickerButtonClicked;
                inputBar.DonateCouponClicked -= OnDonateCouponClicked;
            }
        }

        if (stickerPicker is not null)
        {
            if (on)
                stickerPicker.StickerSelected += OnStickerSelected;
            else
                stickerPicker.StickerSelected -= OnStickerSelected;
        }

        if (messageList is null)
            return;
        if (on)
        {
            messageList.ScrolledToTop += OnScrolledToTop;
            messageList.AtBottomChanged += OnAtBottomChanged;
            messageList.ScrollMovementChanged += OnScrollMovementChanged;
            messageList.ScrollToBottomClicked += OnScrollToBottomClicked;
            messageList.ReportClicked += OnReportClicked;
            messageList.EditClicked += OnEditClicked;
            messageList.DeleteClicked += OnDeleteClicked;
            messageList.CopyClicked += OnCopyClicked;
            messageList.AvatarClicked += OnAvatarClicked;
        }
        else
        {
            messageList.ScrolledToTop -= OnScrolledToTop;
            messageList.AtBottomChanged -= OnAtBottomChanged;
            messageList.ScrollMovementChanged -= OnScrollMovementChanged;
            messageList.ScrollToBottomClicked -= OnScrollToBottomClicked;
            messageList.ReportClicked -= OnReportClicked;
            messageList.EditClicked -= OnEditClicked;
            messageList.DeleteClicked -= OnDeleteClicked;
            messageList.CopyClicked -= OnCopyClicked;
            messageList.AvatarClicked -= OnAvatarClicked;
        }
    }

    /// <summary>
    /// Fits an operation without a result to the runner: coming to its end counts as done. An
    /// exception passes through, so true is not returned then.
    /// </summary>
    private static Func<Task<bool>> Succeeds(Func<Task> operation) => async () =>
    {
        await operation().ConfigureAwait(true);
        return true;
    };

    /// <summary>
    /// Runs one operation; the one that ends it says whether it did what it was asked, and only then is the text cleared and
    /// the composer shown anew. A refused edit so keeps what the player typed.
    /// </summary>
    private async Task RunOperationAsync(Func<Task<bool>> operation, bool scrollToBottomAfterRefresh, bool clearTextAfterRefresh)
    {
        operationInFlight = true;
        try
        {
            var done = await operation().ConfigureAwait(true);
            // The screen may have gone while the operation ran. The finally block still clears the
            // flag, but starts nothing more.
            if (IsDestroyed)
                return;
            if (done)
            {
                // With "hi" sent, a field still holding "hi" is cleared, while one that now holds
                // "hi there" is left alone.
                if (clearTextAfterRefresh && inputBar is not null && inputBar.CurrentText == textInFlight)
                    inputBar.SetText("");
                ApplyComposerPresentation();
            }
            // Also after a refusal, as the session may have changed all the same. The one argument
            // decides both whether the list scrolls and whether it glides.
            RefreshTimeline(scrollToBottomAfterRefresh, scrollToBottomAfterRefresh);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Chat] A chat operation failed: {error.Message}");
        }
        finally
        {
            // Cleared before the waiting work is looked at, because a resync returns at once while
            // the flag is set.
            operationInFlight = false;
            if (!IsDestroyed)
            {
                RunPendingResumeHistoryIfNeeded();
                RunPendingReconnectResyncIfNeeded();
            }
        }
    }

    /// <summary>
    /// Loads an older or newer page under the same flag as RunOperationAsync. The result goes to
    /// the presenter's Navigate with its direction instead of through RefreshTimeline, and the
    /// composer is left as it is.
    /// </summary>
    private async Task RunPageNavigationAsync(Func<Task<ChatPageNavigationResult>> operation, ChatHistoryDirection direction)
    {
        operationInFlight = true;
        try
        {
            var result = await operation().ConfigureAwait(true);
            if (!IsDestroyed && context is not null)
                incrementalTimelinePresenter?.Navigate(context.Session, context.CurrentParticipantId, direction, result);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Chat] A page of the chat could not be loaded: {error.Message}");
        }
        finally
        {
            operationInFlight = false;
            if (!IsDestroyed)
            {
                RunPendingResumeHistoryIfNeeded();
                RunPendingReconnectResyncIfNeeded();
            }
        }
    }

    private void RunPendingResumeHistoryIfNeeded()
    {
        if (!resumeHistoryPending)
            return;
        // Cleared before the start: the resume ends in the runner's finally, which looks at this
        // flag again, and a flag left set would resume over and over.
        resumeHistoryPending = false;
        StartResumeHistory();
    }

    private void RunPendingReconnectResyncIfNeeded()
    {
        if (!reconnectResyncPending)
            return;
        reconnectResyncPending = false;
        StartReconnectResyncIfAtBottom();
    }

    private void StartResumeHistory()
    {
        // Neither scrolls nor clears the field, so the player's place and draft are kept.
        if (context is not null)
            _ = RunOperationAsync(Succeeds(context.ResumeHistoryInputPort.ResumeAsync), false, false);
    }

    /// <summary>
    /// A reader at the bottom gets the newest page and follows it down. One further up is not moved, but what was said while
    /// the channel was away is still loaded after the newest line the timeline holds: without it the lines heard live from
    /// now on would follow that line with a gap that no page load ever fills.
    /// </summary>
    private void StartReconnectResyncIfAtBottom()
    {
        if (operationInFlight || context is null)
            return;
        // Without a message list the comparison is false, and the resync that does not scroll is
        // chosen.
        if (messageList?.IsAtBottom == true)
            _ = RunOperationAsync(Succeeds(context.ScrollToNewestInputPort.ScrollToNewestAsync), true, false);
        else
            _ = RunOperationAsync(Succeeds(context.ResyncInputPort.ResyncAsync), false, false);
    }

    private void ApplyComposerPresentation()
    {
        if (context is null || inputBar is null)
            return;
        var presentation = context.ComposerPresenter.Present(context.ComposerState, context.SendingAvailabilityProvider.Availability);
        inputBar.SetInteractable(presentation.IsSendingEnabled);
        inputBar.SetEditing(presentation.IsEditing);
        // The field is written only during an edit. At other times it may hold a new message the
        // player is typing, which this would overwrite.
        if (presentation.IsEditing)
            inputBar.SetText(presentation.DraftText);
    }

    private void OnSessionChanged()
    {
        // The running operation decides about scrolling when it ends, so here the list is only
        // redrawn in place.
        if (operationInFlight)
        {
            RefreshTimeline(false, false);
            return;
        }
        // A line that comes while the list glides down to the newest sends it on down, rather than stopping it half-way.
        var atBottom = messageList is { IsAtBottom: true } or { IsAnimatingScrollToBottom: true };
        RefreshTimeline(atBottom, atBottom);
    }

    /// <summary>
    /// Only the live channel reconnects, and its opening loads the first page; what it missed while it was away is loaded
    /// all the same.
    /// </summary>
    private void OnSocketReconnected()
    {
        if (context is null || incrementalTimelinePresenter is null)
            return;
        // Put off rather than dropped; the runner's finally picks it up.
        if (operationInFlight)
            reconnectResyncPending = true;
        else
            StartReconnectResyncIfAtBottom();
    }

    private void OnSendClicked()
    {
        if (operationInFlight || context is null || inputBar is null)
            return;
        if (IsPhoneRegistrationRequired())
        {
            ShowPhoneRegistrationPrompt();
            return;
        }
        // Kept in a local for the request, as the field can change during the wait, and in
        // textInFlight for the comparison when it ends.
        var text = textInFlight = inputBar.CurrentText;
        // Both the composer's state and the remembered line are needed for an edit; if either is
        // missing, the text is sent as a new line.
        if (context.ComposerState.IsEditing && editingMessage is { } editing)
        {
            var edited = context;
            _ = RunOperationAsync(async () =>
            {
                var result = await edited.EditInputPort.EditAsync(new EditChatMessageCommand(editing, text)).ConfigureAwait(true);
                // False keeps the typed text and leaves the edit open, so the player can try again
                // or cancel.
                if (!result.IsAccepted)
                    return false;
                // Ends the edit before the runner shows the composer again; otherwise that would
                // write the draft back into the field.
                edited.CancelEditingInputPort.CancelEditing();
                editingMessage = null;
                return true;
            }, false, true);
            return;
        }
        var sending = context;
        _ = RunOperationAsync(Succeeds(() => sending.SendTextInputPort.SendTextAsync(new SendTextMessageCommand(text))), true, true);
    }

    /// <summary>
    /// The answer is true when the number is missing and the prompt was opened, and false when the
    /// tap may go on as usual.
    /// </summary>
    private bool OnInputFieldPointerDown()
    {
        var required = IsPhoneRegistrationRequired();
        if (required)
            ShowPhoneRegistrationPrompt();
        return required;
    }

    private void OnStickerButtonClicked()
    {
        // Does not look at operationInFlight, so the picker can be opened while a line is being
        // sent. Its own flag keeps a second tap from loading the stickers twice.
        if (stickerPicker is null || stickerInventoryLoadInFlight)
            return;
        if (IsPhoneRegistrationRequired())
        {
            ShowPhoneRegistrationPrompt();
            return;
        }
        if (stickerPicker.IsVisible)
            stickerPicker.Hide();
        else
            _ = LoadAndShowStickerPickerAsync();
    }

    private async Task LoadAndShowStickerPickerAsync()
    {
        stickerInventoryLoadInFlight = true;
        try
        {
            var stickers = await stickerInventoryProvider.LoadAsync().ConfigureAwait(true);
            // The picker may have been destroyed during the load; then there is nothing left to
            // fill.
            if (stickerPicker.IfAlive() is not { } picker)
                return;
            picker.SetStickers(stickers);
            picker.Show();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Chat] Loading sticker inventory failed: {error.Message}");
            if (stickerPicker.IfAlive() is { } picker)
            {
                // After a failed load the picker still opens, but empty, so the tap has a visible
                // effect and no older stickers are offered.
                picker.SetStickers([]);
                picker.Show();
            }
        }
        finally
        {
            stickerInventoryLoadInFlight = false;
        }
    }

    private void OnDonateCouponClicked() => context?.DonateCouponToClanMembersInputPort.DonateCouponToClanMembers();

    private void OnStickerSelected(ChatStickerOption sticker)
    {
        if (operationInFlight || sticker is null || context is null)
            return;
        if (IsPhoneRegistrationRequired())
        {
            ShowPhoneRegistrationPrompt();
            return;
        }
        var sending = context;
        // Hidden as soon as the sticker is chosen, without waiting for the server. The field is
        // not cleared afterwards, so a half-written text survives a sticker.
        stickerPicker?.Hide();
        _ = RunOperationAsync(Succeeds(() => sending.SendStickerInputPort.SendStickerAsync(
            new SendStickerMessageCommand(sticker.CurrencyId, sticker.CurrencyName, sticker.StickerSlug))), true, false);
    }

    private void OnScrolledToTop()
    {
        if (operationInFlight || context is null || incrementalTimelinePresenter is null)
            return;
        // The oldest confirmed line is the point to page back from. Without one, as in an empty
        // timeline, there is nothing to ask the server for.
        if (!incrementalTimelinePresenter.TryGetOldestVisibleServerMessageId(out var oldest))
            return;
        var loading = context;
        _ = RunPageNavigationAsync(() => loading.LoadPreviousInputPort.LoadPreviousAsync(oldest), ChatHistoryDirection.Previous);
    }

    private void OnAtBottomChanged(bool atBottom)
    {
        // Told to the presenter even during an operation; only the page load below is held back
        // then.
        incrementalTimelinePresenter?.SetAtBottom(atBottom);
        // The bottom of the list need not be the end of the chat: when the presenter knows of
        // newer lines, reaching it loads the page after the newest visible one.
        if (!atBottom || operationInFlight || context is null || incrementalTimelinePresenter is not { HasNewerMessagesAvailable: true } presenter)
            return;
        if (!presenter.TryGetNewestVisibleServerMessageId(out var newest))
            return;
        var loading = context;
        _ = RunPageNavigationAsync(() => loading.LoadNextInputPort.LoadNextAsync(newest), ChatHistoryDirection.Next);
    }

    private void OnScrollMovementChanged(ChatViewportMovement movement) => incrementalTimelinePresenter?.SetViewportMovement(movement);

    private void OnScrollToBottomClicked()
    {
        if (operationInFlight || context is null || incrementalTimelinePresenter is null)
            return;
        // With the newest lines already loaded, gliding down is enough. Otherwise they are fetched
        // first, and the runner scrolls when they are there.
        if (!incrementalTimelinePresenter.HasNewerMessagesAvailable)
        {
            incrementalTimelinePresenter.ScrollToBottom(animated: true);
            return;
        }
        _ = RunOperationAsync(Succeeds(context.ScrollToNewestInputPort.ScrollToNewestAsync), true, false);
    }

    /// <summary>
    /// Turns the id a view gives into the line the session holds now, comparing ordinally. Returns
    /// null for an empty id, a line without a server id, or one that has left the timeline, and the
    /// callers then do nothing.
    /// </summary>
    private ChatMessage? FindConfirmedMessage(string? id)
    {
        if (context is null || string.IsNullOrEmpty(id))
            return null;
        foreach (var message in context.Session.Timeline)
        {
            if (message.ServerMessageId is { } serverId && string.Equals(serverId.Value, id, StringComparison.Ordinal))
                return message;
        }
        return null;
    }

    /// <summary>A report may run beside another operation.</summary>
    private void OnReportClicked(string id)
    {
        if (FindConfirmedMessage(id) is not { } message || context is null)
            return;
        _ = ReportAsync(context, message);
    }

    /// <summary>Outside the runner: the flag of a running operation stays that operation's.</summary>
    private static async Task ReportAsync(ChatFeatureRuntimeContext reporting, ChatMessage message)
    {
        // The caller does not await this task, so a failure is logged here; nothing else would
        // notice it.
        try
        {
            await reporting.ReportInputPort.ReportAsync(new ReportChatMessageCommand(message)).ConfigureAwait(true);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[Chat] A report failed: {error.Message}");
        }
    }

    private void OnEditClicked(string id)
    {
        if (FindConfirmedMessage(id) is not { } message || context is null)
            return;
        try
        {
            // The use case decides whether the line may be edited. When it throws, editingMessage
            // and the composer stay as they were.
            context.BeginEditingInputPort.BeginEditing(new BeginEditingChatMessageCommand(message));
        }
        catch (InvalidOperationException)
        {
            // Only the player's own confirmed texts are edited.
            return;
        }
        editingMessage = message;
        ApplyComposerPresentation();
        inputBar?.FocusForEditing();
    }

    private void OnDeleteClicked(string id)
    {
        if (operationInFlight || deleteConfirmationInFlight || FindConfirmedMessage(id) is not { } message)
            return;
        // Set before the popup opens and cleared by either button, so deleting can be asked for
        // again afterwards.
        deleteConfirmationInFlight = true;
        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_ChatDelete, message_ChatDeleteConfirmation, confirmButtonTitle_ChatDelete, cancelButtonTitle_ChatDelete,
            () => ConfirmDelete(message), () => deleteConfirmationInFlight = false);
        // With the background and the back button disabled, the popup is answered by one of its
        // buttons, and these clear the flag.
        popup.DisableBackgroundClose();
        popup.DisableBackButton();
    }

    private void ConfirmDelete(ChatMessage message)
    {
        deleteConfirmationInFlight = false;
        // Checked again, since an operation may have begun or the screen may have closed while the
        // popup was open. The deletion is then dropped, not put off.
        if (operationInFlight || context is null || IsDestroyed)
            return;
        var deleting = context;
        _ = RunOperationAsync(Succeeds(() => deleting.DeleteInputPort.DeleteAsync(new DeleteChatMessageCommand(message))), false, false);
    }

    private void OnCopyClicked(string text)
    {
        if (context is not null && !string.IsNullOrEmpty(text))
            context.CopyInputPort.Copy(new CopyChatMessageCommand(text));
    }

    private void OnAvatarClicked(int authorId) => context?.OpenUserProfileInputPort.OpenProfile(authorId);

    /// <summary>
    /// False while there is no context, as a null provider does not match the pattern; no prompt is
    /// shown then.
    /// </summary>
    private bool IsPhoneRegistrationRequired() => context?.PhoneVerificationProvider is { HasVerifiedPhoneNumber: false };

    private void ShowPhoneRegistrationPrompt()
    {
        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_phoneNumberRequired, message_phoneNumberRequired, GeneralStaticTexts.Confirm, DialogDto.DefaultLabel,
            OpenProfileForPhoneRegistration);
        popup.DisableBackgroundClose();
        popup.DisableBackButton();
    }

    /// <summary>
    /// Raises an event instead of opening the profile itself, so the chat screen needs no reference
    /// to that screen.
    /// </summary>
    private static void OpenProfileForPhoneRegistration() =>
        ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), null);
}
