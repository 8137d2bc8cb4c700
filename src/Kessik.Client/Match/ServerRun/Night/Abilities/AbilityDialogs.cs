using System.Runtime.CompilerServices;
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Night.Abilities;

/// <summary>A part of the night: its window times an ability's dialog, and its end cleans the dialog away.</summary>
public enum NightPart
{
    One = 1,
    Two = 2,
    Three = 3,
}

public static class NightParts
{
    /// <summary>The part's window, as its announcement wrote it; none before the part has first begun.</summary>
    public static NightPartAttribute? WindowOf(GameModel gameModel, NightPart part) => part switch
    {
        NightPart.One => gameModel.GetGameStateAttribute<NightPartOneAttribute>(),
        NightPart.Two => gameModel.GetGameStateAttribute<NightPartTwoAttribute>(),
        _ => gameModel.GetGameStateAttribute<NightPartThreeAttribute>(),
    };

    /// <summary>Files a view under the part's stretch, so that the part's end resets it.</summary>
    public static void RegisterUnder(UIStateCleaner cleaner, NightPart part, View view)
    {
        switch (part)
        {
            case NightPart.One:
                cleaner.RegisterViewToGetClean<NightPartOneState>(view);
                break;
            case NightPart.Two:
                cleaner.RegisterViewToGetClean<NightPartTwoState>(view);
                break;
            default:
                cleaner.RegisterViewToGetClean<NightPartThreeState>(view);
                break;
        }
    }

    public static int MyId(GameModel gameModel) => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -1;

    public static bool IsEliminated(GameModel gameModel, int logicalId) =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(logicalId) == true;

    /// <summary>
    /// Whether a prompt replayed to a rejoining player is still open: its part's window, as the replay has brought it, ends
    /// later than now. The game server sends a rejoiner its open prompts again, and they reach the table in their rejoin form.
    /// </summary>
    public static bool IsStillOpen(NightPartAttribute? window, Utility clock) => window is { } part && part.EndTime > clock.GetDateTimeUtc();

    /// <summary>
    /// The seconds of a window that a player needs, at the least, to read an ability's dialog, pick a seat and confirm: a
    /// dialog that opened for a moment at 0:00 and closed would tell them nothing.
    /// </summary>
    public const double LeastTimeToChoose = 4;

    /// <summary>Said once, when a prompt reaches a player who came back too late in its part to choose.</summary>
    public const string ChoiceLapsedWhileAway = "وقتی نبودی، وقت انتخاب شبت تموم شد و شب بدون انتخاب تو گذشت.";

    private const float LapsedChoiceSeconds = 5;

    /// <summary>The end of the window whose lapse the player was told of last, so that a part tells it once.</summary>
    private static DateTime toldOfWindow;

    /// <summary>Whether too little of the prompt's window is left for a choice; a prompt without a window waits for its button.</summary>
    public static bool IsTooLateToChoose(NightPartAttribute? window, Utility clock) =>
        window is { } part && (part.EndTime - clock.GetDateTimeUtc()).TotalSeconds < LeastTimeToChoose;

    /// <summary>Notes the window of an ability's dialog that opens, for a game that dies with it open.</summary>
    public static void NoteOpen(NightPartAttribute? window)
    {
        if (window is null)
            NoteDone();
        else
            NoteOpen(window.EndTime);
    }

    /// <summary>
    /// Notes the end of a dialog that opens with a deadline of its own, such as a letter asked for after its part; a table shown
    /// without a store, as in the catalogue, notes nothing.
    /// </summary>
    public static void NoteOpen(DateTime end)
    {
        if (DataStore.IsOpen)
            DataStore.Set<OpenNightChoice>($"{DataStore.Field<SagaMatchId>().Text}|{end.Ticks}");
    }

    /// <summary>The player has done with the open dialog, by a button or by letting its time run out.</summary>
    public static void NoteDone()
    {
        if (DataStore.IsOpen)
            DataStore.Set<OpenNightChoice>("");
    }

    /// <summary>Whether a dialog of this match was left open, unanswered, by a game that died before its window ended.</summary>
    public static bool WasLeftOpen(Utility clock) =>
        DataStore.IsOpen && DataStore.Field<OpenNightChoice>().Text.Split('|') is [var match, var end] && match == DataStore.Field<SagaMatchId>().Text
        && long.TryParse(end, out var ticks) && ticks <= clock.GetDateTimeUtc().Ticks;

    /// <summary>Tells the player that the part went on without their choice, once for the window.</summary>
    public static void TellChoiceLapsed(NightPartAttribute? window)
    {
        if (window is { } part && part.EndTime == toldOfWindow)
            return;
        toldOfWindow = window?.EndTime ?? default;
        NoteDone();
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(ChoiceLapsedWhileAway, LapsedChoiceSeconds);
    }
}

/// <summary>
/// A prompt that a catch-up replays to a player who came back: whether its dialog opens again. It does while its part leaves
/// time to choose. With less, nothing opens: the catch-up brings the prompt as it was sent, and then once more when the server
/// still waits for its answer, and only that second copy tells the player that the night went on without their choice, as one
/// answered before they left has nothing to say. A part that ended while the game was away tells it when the game died with
/// the prompt's dialog open.
/// </summary>
public sealed class ReplayedPrompt(Utility clock)
{
    private (DateTime End, int Count) lateCopies;

    public bool Opens(NightPartAttribute? window)
    {
        if (!NightParts.IsStillOpen(window, clock))
        {
            if (NightParts.WasLeftOpen(clock))
                NightParts.TellChoiceLapsed(window);
            return false;
        }

        if (!NightParts.IsTooLateToChoose(window, clock))
            return true;
        lateCopies = lateCopies.End == window!.EndTime ? (window.EndTime, lateCopies.Count + 1) : (window.EndTime, 1);
        if (lateCopies.Count > 1)
            NightParts.TellChoiceLapsed(window);
        return false;
    }
}

/// <summary>What the ability dialogs draw with: the factory of gameplay dialogs, their contents and configuration, and the shared screen.</summary>
public sealed record AbilityScreen(
    GameplayPopupViewFactory PopupFactory, AssetProvider AssetProvider, ViewConfigProvider ViewConfigProvider, ViewManagerContainer ViewManagers)
{
    public GameplayPopupViewConfig Config => ViewConfigProvider.RequireConfig<GameplayPopupViewConfig>();

    public GameplayPopupAsset Asset(GameplayPopupIdentifier id) =>
        AssetProvider.GetAssetContainer<GameplayPopupAssetContainer>()?.GetAsset(id).AtOnce()
        ?? throw new InvalidOperationException($"The gameplay dialog {id} has no content.");

    public PlayerSelectorViewManager Selector => ViewManagers.GetViewManager<PlayerSelectorViewManager>();

    public void SetTitle(HeaderTitleTextKey key, params object?[] arguments) => ViewManagers.GetViewManager<HeaderTitleViewManager>().SetTitle(key, arguments);

    public Task Play(SoundTypeAssetUniqueIdentifier sound) => ViewManagers.GetViewManager<SFXViewManager>().PlaySFXSound(sound);

    /// <summary>Plays a sound that nobody waits for.</summary>
    public void PlayAndForget(SoundTypeAssetUniqueIdentifier sound, string tag) => Play(sound).Run(tag);

    /// <summary>The opening sounds of an ability: the first to its end, then the second, which nobody waits for.</summary>
    public async Task PlayOpening(SoundTypeAssetUniqueIdentifier first, SoundTypeAssetUniqueIdentifier? then = null)
    {
        await Play(first);
        if (then is { } second)
            Play(second).Run(nameof(AbilityScreen));
    }

    /// <summary>A dialog without a seat to pick: one action per button, the window's countdown and what its end does.</summary>
    public GameplayPopupView OpenDialog(
        GameplayPopupIdentifier id, List<Action?> actions, DateTime? start, DateTime? end, Action? timeout, GameplayPopupViewFactory? factory = null)
    {
        var config = Config;
        var asset = Asset(id);
        var popups = factory ?? PopupFactory;
        popups.SetButtonsActions(actions);
        if (start is { } from && end is { } to)
        {
            popups.SetStartTime(from);
            popups.SetEndTime(to);
        }
        popups.SetTimeoutAction(timeout);
        var popup = popups.Create(config, asset);
        popup.OpenPopup();
        return popup;
    }
}

/// <summary>
/// One showing of an ability's dialog over the table's seat picker. While it is open it owns the picker: the seats it offers
/// glow and can be tapped, and its first buttons are usable only while a seat is picked. However it ends, by a button, its
/// countdown or the clean-up of its stretch, it closes once and hands the picker back reset, so that no seat stays lit or
/// tappable for a dialog that is gone. A newer dialog that takes the picker over leaves this one without a pick.
/// </summary>
public sealed class SeatPickDialog : View
{
    private static readonly ConditionalWeakTable<PlayerSelectorViewManager, SeatPickDialog> Owners = [];

    private readonly PlayerSelectorViewManager selector;
    private readonly int buttonsNeedingPick;
    private GameplayPopupView? open;

    private SeatPickDialog(PlayerSelectorViewManager selector, int buttonsNeedingPick) => (this.selector, this.buttonsNeedingPick) = (selector, buttonsNeedingPick);

    /// <summary>The dialog on screen; none once it is closed.</summary>
    public GameplayPopupView? Popup => open;

    public bool IsOpen => open is not null;

    /// <summary>The seat picked in this dialog, or -1: none, or the picker has passed to a newer dialog.</summary>
    public int Pick => OwnsSelector ? selector.GetSelectedPlayer() : -1;

    private bool OwnsSelector => Owners.TryGetValue(selector, out var owner) && ReferenceEquals(owner, this);

    /// <summary>
    /// Opens the dialog: the picker's mark, the seats it offers (the others stay and cannot be tapped), the buttons'
    /// actions, each given this showing, and the countdown of the window when there is one.
    /// </summary>
    /// <param name="buttonsNeedingPick">How many of the first buttons wait for a pick; int.MaxValue for all.</param>
    public static SeatPickDialog Open(
        AbilityScreen screen, GameplayPopupIdentifier id, PlayerSelectorAssetIdentifier indicator, List<int>? seats,
        Func<SeatPickDialog, List<Action?>> actions, DateTime? start, DateTime? end, Action<SeatPickDialog>? timeout, int buttonsNeedingPick = 1,
        GameplayPopupViewFactory? factory = null)
    {
        var config = screen.Config;
        var asset = screen.Asset(id);
        var selector = screen.Selector;
        if (Owners.TryGetValue(selector, out var previous))
            previous.LoseSelector();
        var dialog = new SeatPickDialog(selector, buttonsNeedingPick);
        Owners.AddOrUpdate(selector, dialog);
        selector.ResetSelection();
        selector.SetSelectorIndicator(indicator);
        selector.HighlightPlayersInSelection(seats ?? [], SelectionHighlightMode.DontHideOthers);
        selector.OnPlayerSelectionChanged += dialog.OnPicked;

        var popups = factory ?? screen.PopupFactory;
        popups.SetButtonsActions(actions(dialog));
        if (start is { } from && end is { } to)
        {
            popups.SetStartTime(from);
            popups.SetEndTime(to);
        }
        popups.SetTimeoutAction(timeout is null ? dialog.Close : () => timeout(dialog));
        var popup = dialog.open = popups.Create(config, asset);
        dialog.SetPickButtons(popup, false);
        popup.OpenPopup();
        return dialog;
    }

    /// <summary>Closes the dialog and hands the picker back reset; a second close does nothing.</summary>
    public void Close()
    {
        if (open is not { } popup)
            return;
        open = null;
        popup.ClosePopup();
        if (OwnsSelector)
        {
            Owners.Remove(selector);
            selector.ResetSelection();
        }
    }

    /// <summary>Closes the dialog but leaves the pick on the table, for the next step of the same ability to read.</summary>
    public int CloseKeepingPick()
    {
        var pick = Pick;
        if (open is { } popup)
        {
            open = null;
            popup.ClosePopup();
        }
        return pick;
    }

    /// <summary>Hands the picker back reset if this dialog still holds it, open or not.</summary>
    public void ReleaseSelector()
    {
        if (!OwnsSelector)
            return;
        Owners.Remove(selector);
        selector.ResetSelection();
    }

    public void ResetView() => Close();

    private void OnPicked(int picked)
    {
        if (open is { } popup && OwnsSelector)
            SetPickButtons(popup, picked != -1);
    }

    private void LoseSelector()
    {
        Owners.Remove(selector);
        if (open is { } popup)
            SetPickButtons(popup, false);
    }

    private void SetPickButtons(GameplayPopupView popup, bool usable)
    {
        var buttons = popup.GetButtons();
        for (var index = 0; index < buttons.Count && index < buttonsNeedingPick; index++)
            buttons[index].SetIntractableState(usable);
    }
}

/// <summary>
/// A night ability that names one seat: its dialog, the mark of the picker, its buttons and what its time-out does. Confirm
/// sends the request with the pick, names the target in the header and closes the dialog; cancel only closes it; a time-out
/// sends the pick when there is one, and closes it either way.
/// </summary>
public sealed class TargetedAbilityDialog<TRequest>(AbilityScreen screen, GameServer? gameServer, GameModel gameModel)
    where TRequest : TargetedAbilityRequest, new()
{
    public required GameplayPopupIdentifier Dialog { get; init; }

    public PlayerSelectorAssetIdentifier Indicator { get; init; } = PlayerSelectorAssetIdentifier.Default;

    /// <summary>Whether a second button cancels the ability.</summary>
    public bool HasCancel { get; init; }

    /// <summary>The confirmation's sound; none for a silent one.</summary>
    public SoundTypeAssetUniqueIdentifier? ConfirmSound { get; init; } = SoundTypeAssetUniqueIdentifier.PopupConfirmOrReject;

    /// <summary>Whether a time-out with a pick names the target in the header, as confirm does.</summary>
    public bool TimeoutSetsTitle { get; init; } = true;

    /// <summary>Whether a time-out with a pick also plays the confirmation's sound.</summary>
    public bool TimeoutPlaysConfirmSound { get; init; }

    /// <summary>Whether a time-out sends the pick; one that does not only closes the dialog.</summary>
    public bool TimeoutSendsPick { get; init; } = true;

    /// <summary>The seat that this dialog's latest opening sent, or -1 before it has sent one.</summary>
    public int Sent { get; private set; } = -1;

    /// <summary>Opens the dialog over the offered seats; without a window it has no countdown and waits for a button or the clean-up.</summary>
    public SeatPickDialog Open(List<int>? seats, DateTime? start, DateTime? end, GameplayPopupViewFactory? factory = null)
    {
        Sent = -1;
        return SeatPickDialog.Open(
            screen, Dialog, Indicator, seats,
            dialog => HasCancel ? [() => Confirm(dialog), () => Cancel(dialog)] : [() => Confirm(dialog)],
            start, end, TimeoutSendsPick ? TimeOut : dialog => Answered(dialog.Close), factory: factory);
    }

    public SeatPickDialog Open(List<int>? seats, NightPartAttribute? window) => Open(seats, window?.StartTime, window?.EndTime);

    /// <summary>The player has done with the dialog, by a button or by letting its time run out: nothing is left open to lapse.</summary>
    private static void Answered(Action close)
    {
        NightParts.NoteDone();
        close();
    }

    private void Cancel(SeatPickDialog dialog) => Answered(dialog.Close);

    private void Confirm(SeatPickDialog dialog)
    {
        if (!dialog.IsOpen || dialog.Pick is var target && target == -1)
            return;
        NightParts.NoteDone();
        Send(target);
        Title(target);
        dialog.Close();
        if (ConfirmSound is { } sound)
            screen.PlayAndForget(sound, Dialog.ToString());
    }

    private void TimeOut(SeatPickDialog dialog)
    {
        NightParts.NoteDone();
        if (dialog.IsOpen && dialog.Pick is var target && target != -1)
        {
            Send(target);
            if (TimeoutSetsTitle)
                Title(target);
            if (TimeoutPlaysConfirmSound && ConfirmSound is { } sound)
                screen.PlayAndForget(sound, Dialog.ToString());
        }
        dialog.Close();
    }

    private void Send(int target)
    {
        Sent = target;
        gameServer?.SendRequest(new TRequest { requesterId = NightParts.MyId(gameModel), Target = target }).Run(Dialog.ToString());
    }

    private void Title(int target)
    {
        var (key, arguments) = RoleActionsResultsTexts.GetTargetedAbilityResultText<TRequest>(target);
        screen.SetTitle(key, arguments);
    }
}

/// <summary>
/// A targeted ability's prompt in its part of the night, as its presenter shows it: live, the dialog and its sounds; replayed
/// to a rejoining player, the dialog again in silence, once, and only while the part still runs.
/// </summary>
public sealed class NightAbilityPrompt<TRequest>(TargetedAbilityDialog<TRequest> dialog, AbilityScreen screen, NightPart part, GameModel gameModel, UIStateCleaner cleaner)
    where TRequest : TargetedAbilityRequest, new()
{
    private readonly ReplayedPrompt replay = new(new Scene.GameplayUtility());
    private SeatPickDialog? replayed;

    /// <summary>A sound played, not waited for, before the dialog opens.</summary>
    public SoundTypeAssetUniqueIdentifier? Before { get; init; }

    /// <summary>The opening sounds: the first to its end, then the second.</summary>
    public (SoundTypeAssetUniqueIdentifier First, SoundTypeAssetUniqueIdentifier? Then)? Opening { get; init; }

    /// <summary>The dialog opened last.</summary>
    public SeatPickDialog? Current { get; private set; }

    public void Live(List<int>? seats)
    {
        // The server sends a rejoiner its open prompt again, live, after the replay that may have opened it already: the
        // live one takes the replayed one's place, so that one dialog is on the table.
        replayed?.Close();
        replayed = null;
        if (Before is { } before)
            screen.PlayAndForget(before, dialog.Dialog.ToString());
        Open(seats);
        if (Opening is var (first, then))
            screen.PlayOpening(first, then).Run(dialog.Dialog.ToString());
    }

    /// <summary>The replayed prompt opens its dialog again while its part leaves time to choose (<see cref="ReplayedPrompt"/>).</summary>
    public void Rejoin(List<int>? seats)
    {
        if (Current is not { IsOpen: true } && replay.Opens(NightParts.WindowOf(gameModel, part)))
        {
            Open(seats);
            replayed = Current;
        }
    }

    private void Open(List<int>? seats)
    {
        var window = NightParts.WindowOf(gameModel, part);
        NightParts.NoteOpen(window);
        Current = dialog.Open(seats, window);
        NightParts.RegisterUnder(cleaner, part, Current);
    }
}
