using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>What the bottom action panel does with the notebook.</summary>
public interface NotebookController
{
    bool IsOpen { get; }

    /// <summary>The notebook button: opens the notebook on that game day, or closes it.</summary>
    void Toggle(string matchId, int currentGameDay);

    /// <summary>The local player's turn has begun or ended.</summary>
    void RefreshLocalPlayerTurn();

    void Close();

    void Dispose();
}

/// <summary>The notebook on screen: a segment for each day, the newest at the foot and the only one that may be edited.</summary>
public interface NotebookView : View
{
    bool IsOpen { get; }

    /// <summary>How long after a change the notes are saved, in seconds.</summary>
    float SaveDebounceSeconds { get; }

    event Action? SaveRequested;

    event Action? CloseRequested;

    event Action<int, string>? NoteChanged;

    event Action<int>? EditRequested;

    event Action? Paused;

    event Action? Disabled;

    event Action? Destroyed;

    void Open(IReadOnlyList<DayNoteData> notes, int newestDay, bool editingAllowed, bool activateNewest);

    void Render(IReadOnlyList<DayNoteData> notes, int newestDay, bool editingAllowed);

    /// <summary>Puts that day's note into editing; only the newest day takes it.</summary>
    void ActivateDay(int day);

    void DeactivateInputs();

    void ScheduleLayout(bool activateNewest);

    void Close();
}

/// <summary>Where the device keeps the notes.</summary>
public interface NotebookPersistence
{
    bool IsAvailable { get; }

    /// <summary>The stored record, or none.</summary>
    NotebookPersistenceData? Load();

    void Save(NotebookPersistenceData data);
}

/// <summary>
/// Keeps the player's private notes, one for each day of the match, and saves them on the device, so that a player who
/// leaves and comes back to the same match, or restarts the game, finds them again. It follows the days from the server's
/// announcements; the night closes it. During the player's own turn the notes are shown but not edited. Typing saves after a
/// quiet moment; opening, closing, a new day, a pause and the end save at once.
/// </summary>
public sealed class NotebookPresenter :
    NotebookController,
    Presenter<GeneralResponseModel<DayAnnouncementResponse>>, Presenter<RejoinResponseModel<DayAnnouncementResponse>>,
    Presenter<GeneralResponseModel<BlindDayAnnouncementResponse>>, Presenter<RejoinResponseModel<BlindDayAnnouncementResponse>>,
    Presenter<GeneralResponseModel<NightAnnouncementResponse>>, Presenter<RejoinResponseModel<NightAnnouncementResponse>>
{
    private readonly NotebookView view;
    private readonly NotebookModel model = new();
    private readonly NotebookPersistence persistence;
    private readonly GameModel gameModel;
    private readonly Func<bool> isLocalPlayerTurn;
    private CancellationTokenSource? pendingSave;
    private bool isDisposed;
    private int latestObservedDay;

    /// <param name="isLocalPlayerTurn">Whether the player is speaking now; none counts as never.</param>
    public NotebookPresenter(NotebookView view, NotebookPersistence persistence, GameModel gameModel, Func<bool>? isLocalPlayerTurn)
    {
        (this.view, this.persistence, this.gameModel) = (view, persistence, gameModel);
        this.isLocalPlayerTurn = isLocalPlayerTurn ?? (() => false);
        latestObservedDay = DayNoteTimeline.FromGameDay(GameDayOfModel);
        view.SaveRequested += SaveNow;
        view.Paused += SaveNow;
        view.CloseRequested += Close;
        view.NoteChanged += OnNoteChanged;
        view.EditRequested += OnEditRequested;
        view.Disabled += OnDisabled;
        view.Destroyed += Dispose;
    }

    public bool IsOpen => view.IsOpen;

    /// <summary>The notes as they stand, oldest first.</summary>
    public IReadOnlyList<DayNoteData> Notes => model.Notes;

    private int GameDayOfModel => Math.Max(0, gameModel.GetGameStateAttribute<CurrentTimeOfDayAttribute>()?.DayNumber ?? 0);

    public void Toggle(string matchId, int currentGameDay)
    {
        if (isDisposed)
            return;
        if (IsOpen)
        {
            Close();
            return;
        }

        CancelPendingSave();
        SaveNow();
        var start = Math.Max(Math.Max(DayNoteTimeline.FromGameDay(Math.Max(0, currentGameDay)), DayNoteTimeline.FromGameDay(GameDayOfModel)),
            latestObservedDay);
        model.Initialize(matchId, start, persistence.Load());
        SaveNow();
        var editingAllowed = !isLocalPlayerTurn();
        view.Open(model.Notes, model.CurrentDay, editingAllowed, activateNewest: editingAllowed);
    }

    public void RefreshLocalPlayerTurn()
    {
        if (!IsOpen)
            return;
        var turn = isLocalPlayerTurn();
        view.Render(model.Notes, model.CurrentDay, editingAllowed: !turn);
        if (turn)
            view.DeactivateInputs();
        else
            view.ActivateDay(model.CurrentDay);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        SaveNow();
        view.DeactivateInputs();
        view.Close();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        CancelPendingSave();
        SaveNow();
        view.SaveRequested -= SaveNow;
        view.Paused -= SaveNow;
        view.CloseRequested -= Close;
        view.NoteChanged -= OnNoteChanged;
        view.EditRequested -= OnEditRequested;
        view.Disabled -= OnDisabled;
        view.Destroyed -= Dispose;
    }

    public void Present(GeneralResponseModel<DayAnnouncementResponse> data) => OnDay(data.response.Day);

    public void Present(RejoinResponseModel<DayAnnouncementResponse> data) => OnDay(data.response.Day);

    public void Present(GeneralResponseModel<BlindDayAnnouncementResponse> data) => ChangeNote(DayNoteTimeline.BlindDayNoteNumber);

    public void Present(RejoinResponseModel<BlindDayAnnouncementResponse> data) => ChangeNote(DayNoteTimeline.BlindDayNoteNumber);

    public void Present(GeneralResponseModel<NightAnnouncementResponse> data) => Close();

    public void Present(RejoinResponseModel<NightAnnouncementResponse> data) => Close();

    private void OnDay(int day)
    {
        if (day > 0 && !isDisposed)
            ChangeNote(DayNoteTimeline.FromGameDay(day));
    }

    private void ChangeNote(int note)
    {
        if (note < 1 || isDisposed)
            return;
        latestObservedDay = Math.Max(latestObservedDay, note);
        if (!model.TryAdvanceToDay(note))
            return;
        SaveNow();
        if (!IsOpen)
            return;
        var editingAllowed = !isLocalPlayerTurn();
        view.Render(model.Notes, model.CurrentDay, editingAllowed);
        if (editingAllowed)
            view.ActivateDay(model.CurrentDay);
        view.ScheduleLayout(editingAllowed);
    }

    private void OnNoteChanged(int day, string text)
    {
        if (model.TrySetNote(day, text))
            ScheduleSave().Observed();
    }

    private void OnEditRequested(int day)
    {
        if (!isLocalPlayerTurn() && day == model.CurrentDay)
            view.ActivateDay(day);
    }

    private void OnDisabled()
    {
        CancelPendingSave();
        SaveNow();
    }

    private async Task ScheduleSave()
    {
        CancelPendingSave();
        var save = pendingSave = new CancellationTokenSource();
        try
        {
            await Yield.Seconds(Math.Max(0, view.SaveDebounceSeconds)).AsTask(save.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (pendingSave == save)
            pendingSave = null;
        SaveNow();
    }

    private void CancelPendingSave()
    {
        pendingSave?.Cancel();
        pendingSave = null;
    }

    private void SaveNow()
    {
        if (model.IsInitialized && persistence.IsAvailable)
            persistence.Save(model.CreatePersistenceData());
    }
}
