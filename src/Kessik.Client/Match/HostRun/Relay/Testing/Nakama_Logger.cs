using Kessik.Engine.Input;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>The end of the log, over the test scenes. Space shows or hides it.</summary>
public sealed class Nakama_Logger : Component
{
    private const float ReferenceWidth = 1200;

    private readonly Paragraph text = new("*begin log", Tone.Quiet);
    private readonly Well area = new();
    private Action<LogEntry>? listener;

    public string myLog { get; private set; } = "*begin log";

    public bool doShow { get; private set; } = true;

    /// <summary>The most characters kept.</summary>
    public int kChars { get; } = 700;

    protected override Node Layout()
    {
        // Placed as on a screen 1200 wide, and scaled to the canvas.
        var scale = Stage.Size.X / ReferenceWidth;
        // The newest lines are at the bottom, so the text hangs from there and the oldest are cut off at the top.
        area.Add(text.AtStart());
        area.Vertical = Align.End;
        area.Masked();
        area.At(Anchor.TopLeft, 50 * scale, -50 * scale);
        (area.MinSize, area.MaxSize) = (new(540 * scale, 370 * scale), new(540 * scale, 370 * scale));
        return new Node { area }.Fill();
    }

    protected override void OnEnable()
    {
        listener = entry => MainThread.Post(() => Append(entry.Message));
        Log.Written += listener;
    }

    protected override void OnDisable() => Log.Written -= listener;

    protected override void Update()
    {
        if (Keyboard.WentDown(Key.Space))
            doShow = !doShow;
        area.Active = doShow;
    }

    private void Append(string line)
    {
        var whole = $"{myLog}\n{line}";
        myLog = whole.Length > kChars ? whole[^kChars..] : whole;
        text.Text = myLog;
    }
}
