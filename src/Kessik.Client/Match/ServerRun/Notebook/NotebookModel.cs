using System.Text.Json.Serialization;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>The notebook numbers its days from 1: the blind day, game day 0, is note 1, and game day n is note n + 1.</summary>
public static class DayNoteTimeline
{
    public const int BlindDayGameNumber = 0;
    public const int BlindDayNoteNumber = 1;

    public static int FromGameDay(int gameDay) => Math.Max(1, gameDay + 1);
}

/// <summary>One day's note; its text is never absent.</summary>
public sealed class DayNoteData(int dayNumber, string? note)
{
    [JsonPropertyName("dayNumber")]
    public int dayNumber { get; } = dayNumber;

    [JsonPropertyName("note")]
    public string note { get; } = note ?? "";
}

/// <summary>What the device keeps: the notes of one match, ascending by day.</summary>
public sealed class NotebookPersistenceData(string? matchId, List<DayNoteData?>? notes)
{
    [JsonPropertyName("matchId")]
    public string matchId { get; } = matchId ?? "";

    [JsonPropertyName("notes")]
    public List<DayNoteData?> notes { get; } = notes ?? [];
}

/// <summary>The notes of the running match, one for each day so far; only the newest takes changes.</summary>
public sealed class NotebookModel
{
    private readonly SortedDictionary<int, DayNoteData> notesByDay = [];

    public string MatchId { get; private set; } = "";

    public int CurrentDay { get; private set; } = 1;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<DayNoteData> Notes => [.. notesByDay.Values];

    /// <summary>
    /// Starts on that day, with what was saved when it is of the same match; a record of another match is ignored, and the
    /// next save replaces it. Every day up to the current one has a note.
    /// </summary>
    public void Initialize(string? matchId, int dayNumber, NotebookPersistenceData? saved)
    {
        MatchId = matchId ?? "";
        CurrentDay = Math.Max(1, dayNumber);
        notesByDay.Clear();
        if (saved is not null && saved.matchId == MatchId)
        {
            foreach (var note in saved.notes)
            {
                if (note is not null)
                    notesByDay[note.dayNumber] = new(note.dayNumber, note.note);
            }
        }

        FillUpTo(CurrentDay);
        IsInitialized = true;
    }

    /// <summary>Moves on to a later day, with empty notes for the days between; false when it does not move.</summary>
    public bool TryAdvanceToDay(int dayNumber)
    {
        if (!IsInitialized || dayNumber <= CurrentDay)
            return false;
        CurrentDay = dayNumber;
        FillUpTo(dayNumber);
        return true;
    }

    /// <summary>Takes the text of the newest day's note; a change to an older day is dropped, and answers false.</summary>
    public bool TrySetNote(int day, string? text)
    {
        if (!IsInitialized || day != CurrentDay)
            return false;
        notesByDay[day] = new(day, text);
        return true;
    }

    public NotebookPersistenceData CreatePersistenceData() => new(MatchId, [.. Notes.Select(note => new DayNoteData(note.dayNumber, note.note))]);

    private void FillUpTo(int day)
    {
        for (var number = 1; number <= day; number++)
            notesByDay.TryAdd(number, new(number, ""));
    }
}
