/*
 * Saves and loads the notebook as JSON text holding a match id and a list of day notes. Save, Load
 * and IsAvailable go through one lazy lookup, which remembers the data field once found. Without a
 * field, Load logs an error and returns null, while Save does nothing. Loading tolerates damaged
 * entries, but text that is not a JSON object is ignored with a warning.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>
/// Keeps the notes as one compact JSON text in the data store's <see cref="NotebookData"/>, which survives a restart. The
/// field is looked for again at every call until it is found.
/// </summary>
public sealed class DataManagerNotebookPersistence(Func<NotebookData?>? getNotebookData) : NotebookPersistence
{
    // The notes are the player's own words, kept as they read.
    private static readonly JsonSerializerOptions Written = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Stays null until a lookup succeeds, so a store that becomes ready later is still picked up.
    /// </summary>
    private NotebookData? notebookData;

    /// <summary>Over the app's data store, where there is one.</summary>
    public static DataManagerNotebookPersistence OfDataStore() => new(DataStore.FieldOrNull<NotebookData>);

    public bool IsAvailable => Field() is not null;

    public NotebookPersistenceData? Load()
    {
        if (Field() is not { } field)
        {
            Log.Error("[Notebook] DataManager does not contain the NotebookData field.");
            return null;
        }

        // Empty text means nothing has been saved yet, so it returns null without a warning.
        if (field.Text.Length == 0)
            return null;
        try
        {
            // Valid JSON of another kind, such as an array or a bare null, is thrown into the same
            // catch as malformed text.
            var record = JsonNode.Parse(field.Text) as JsonObject ?? throw new JsonException("The saved notes are not an object.");
            List<DayNoteData?> notes = [];
            // An entry without a whole-number day becomes null and keeps its place:
            // [{"dayNumber":2,"note":"x"}, 5] loads as day 2's note, then null.
            foreach (var note in record["notes"] as JsonArray ?? [])
                notes.Add(note is JsonObject day && Read<int>(day["dayNumber"]) is { } number ? new(number, Text(day["note"])) : null);
            return new(Text(record["matchId"]), notes);
        }
        catch (JsonException error)
        {
            Log.Warning("[Notebook] Ignoring invalid saved data: " + error.Message);
            return null;
        }
    }

    public void Save(NotebookPersistenceData data)
    {
        if (data is null || Field() is not { } field)
            return;
        // OfType drops null entries, so gaps left by loading are not written back.
        var record = new JsonObject
        {
            ["matchId"] = data.matchId,
            ["notes"] = new JsonArray([.. data.notes.OfType<DayNoteData>().Select(note => (JsonNode)new JsonObject
            {
                ["dayNumber"] = note.dayNumber,
                ["note"] = note.note,
            })]),
        };
        field.SetValue(record.ToJsonString(Written));
    }

    /// <summary>
    /// A value of the wrong kind gives null instead of throwing: 2 reads as an int, "2" and 2.5 do
    /// not.
    /// </summary>
    private static T? Read<T>(JsonNode? node) where T : struct => node is JsonValue value && value.TryGetValue<T>(out var read) ? read : null;

    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    private NotebookData? Field()
    {
        if (notebookData is not null)
            return notebookData;
        try
        {
            // A lookup that throws InvalidOperationException counts as no field for this call, and
            // the next call tries again.
            return notebookData = getNotebookData?.Invoke();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
