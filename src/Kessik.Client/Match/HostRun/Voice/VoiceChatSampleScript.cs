/*
 * Builds a column of fields and buttons and turns each press into a call on one VoiceChat, which
 * Awake gets from Factory. The presses go through Read, which copies the fields into userId,
 * roomId and muteTargetId before the action runs, so these properties change on a press and not
 * while the text is typed. currentId follows the chat instead: it is set after a join and emptied
 * on disconnect.
 */
using System.Globalization;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Engine.Text;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// A developer's panel for the voice of a match that the server runs: a column of plain controls from the top corner, rows 40
/// high and 10 apart.
/// </summary>
public sealed class VoiceChatSampleScript : Component
{
    private const float Left = 20, Top = 20, RowHeight = 40, RowGap = 10, ButtonWidth = 200, FieldWidth = 150;

    // The sizes are those of a small screen's pixels; the stage has this many units to each of them.
    private const float Unit = 2.5f;

    private readonly Caption currentIdLabel = new("", Tone.Plain);
    /// <summary>
    /// The fields begin with the same values as userId, roomId and muteTargetId, so the two agree
    /// before the first press.
    /// </summary>
    private readonly TextField userIdField = new() { Text = "1" };
    private readonly TextField roomIdField = new() { Text = "test1" };
    private readonly TextField muteIdField = new() { Text = "0" };
    private VoiceChat? voiceChat;

    /// <summary>
    /// Factory and Kind are read once, in Awake; setting them later does not change the chat in
    /// use.
    /// </summary>
    public VoiceChatFactory Factory { get; set; } = new VoiceChatEngineFactory();

    public VoiceChatType Kind { get; set; } = VoiceChatType.Channel;

    public int userId { get; private set; } = 1;

    public string currentId { get; private set; } = "";

    public string roomId { get; private set; } = "test1";

    public int muteTargetId { get; private set; }

    public void OnInitialize() => Read(() => voiceChat?.Initialize());

    /// <summary>
    /// Read does not wait for the join to end; the id is taken from the chat and shown only after
    /// Join has returned, whatever its result.
    /// </summary>
    public void OnConnect() => Read(async () =>
    {
        var result = await voiceChat!.Join(userId, roomId);
        currentId = voiceChat.Id;
        Log.Info(currentId);
        Log.Info(string.Format("join result : {0}", result));
        ShowId();
    });

    public void OnEnableMic() => Read(() =>
    {
        Log.Info("try to enable current microphone");
        voiceChat?.EnableMicrophone();
    });

    public void OnDisableMic() => Read(() =>
    {
        Log.Info("try to disable current microphone");
        voiceChat?.DisableMicrophone();
    });

    public void OnMuteTarget() => Read(() => voiceChat?.SetMutePlayerLocally(muteTargetId));

    public void OnDisconnect() => Read(() =>
    {
        voiceChat?.Leave();
        currentId = "";
        ShowId();
    });

    protected override void Awake()
    {
        voiceChat = Factory.GetVoicesChatByType(Kind);
        ShowId();
    }

    protected override Node Layout()
    {
        Node[] rows =
        [
            // Its words are Latin: they begin at the left, as the rest of the column does.
            currentIdLabel.With(label => label.Align = TextAlign.End).Wide(300 * Unit),
            Labelled("User Id:", 80, 90, userIdField),
            Labelled("Room Id:", 80, 90, roomIdField),
            Button("Initialize", OnInitialize),
            Button("Connect", OnConnect),
            Button("Enable Mic", OnEnableMic),
            Button("Disable Mic", OnDisableMic),
            Labelled("Mute ID:", 100, 100, muteIdField),
            Button("Mute Target Player", OnMuteTarget),
            Button("Disconnect", OnDisconnect),
        ];
        var panel = new Node().Fill();
        // The offset is negative to go down, and rows start 50 small pixels apart: row 0 lies at
        // -20 * 2.5 = -50 units, row 1 at -70 * 2.5 = -175, row 9 at -470 * 2.5 = -1175.
        for (var i = 0; i < rows.Length; i++)
            panel.Add(rows[i].Tall(RowHeight * Unit).At(Anchor.TopLeft, Left * Unit, -(Top + i * (RowHeight + RowGap)) * Unit));
        return panel;
    }

    /// <summary>
    /// The row ends at the field's right edge: (90 + 150) * 2.5 = 600 units for the user and room
    /// rows, 625 for the mute row.
    /// </summary>
    private static Node Labelled(string text, float labelWidth, float fieldAt, TextField field) => new Node
    {
        new Caption(text, Tone.Plain).Wide(labelWidth * Unit).At(Anchor.Left),
        field.Wide(FieldWidth * Unit).At(Anchor.Left, fieldAt * Unit),
    }.Wide((fieldAt + FieldWidth) * Unit);

    private static Node Button(string text, Action clicked) =>
        new GameButton(Tone.Secondary, text, clicked, ButtonSize.Small).Wide(ButtonWidth * Unit);

    // Each press reads the fields first; one that holds no whole number stops the press there.
    private void Read(Action press)
    {
        // The fields are taken in order, so a bad mute id stops the press after userId and roomId
        // have changed: with 5, test1 and x, userId becomes 5, muteTargetId keeps its old value
        // and the action does not run. A number too large for an int, such as 3000000000, is
        // stopped the same way.
        try
        {
            userId = int.Parse(userIdField.Text, CultureInfo.InvariantCulture);
            roomId = roomIdField.Text;
            muteTargetId = int.Parse(muteIdField.Text, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error($"[VoiceChatSample]: {error.Message}");
            return;
        }

        // Stands outside the try, so that a failure in the action itself is not reported as a bad
        // field.
        press();
    }

    private void ShowId() => currentIdLabel.Text = "Current VoiceChat Id: " + currentId;
}
