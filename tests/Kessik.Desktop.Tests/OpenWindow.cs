using Kessik.Desktop.Windowing;
using Kessik.Engine;
using SkiaSharp;

namespace Kessik.Desktop.Tests;

/// <summary>A game in a real window on the desk, worked from outside with xdotool. It runs frames whenever it waits.</summary>
internal sealed class OpenWindow : IDisposable
{
    private readonly ScratchFolder data = new();
    private readonly List<LogEntry> errors = [];

    public OpenWindow(RendererKind renderer = RendererKind.Best)
    {
        Log.Written += Record;
        Game = new(data.Path, new(PixelSize.Standard, renderer), TimeProvider.System, seed: 1);
        Game.Frame();
        Id = Do($"search --onlyvisible --pid {Environment.ProcessId}");

        // There is no window manager to give it the focus.
        Do($"windowmove {Id} 0 0 windowfocus --sync {Id}");
    }

    public DesktopGame Game { get; }
    public string Id { get; }

    public T Show<T>(T node) where T : Node
    {
        SceneDirector.Active.Root.Add(node);
        Game.Frame();
        return node;
    }

    public string Do(string command) => Desk.Run("xdotool", command, Game.Frame);

    public void Until(Func<bool> condition, string what) => Desk.Until(condition, what, Game.Frame);

    public void Click(Node node, int button = 1) =>
        Do($"mousemove --window {Id} {Middle(node).X} {Middle(node).Y} click {button}");

    /// <summary>What the X server shows in the middle of a node.</summary>
    public SKColor ColorAt(Node node) => Desk.ColorAt(Middle(node).X, Middle(node).Y);

    public void Dispose()
    {
        Game.Dispose();
        data.Dispose();
        Log.Written -= Record;
        Assert.Empty(errors);
    }

    private static (int X, int Y) Middle(Node node) =>
        Stage.ToPixels(node.WorldRect.Center) is var pixel ? ((int)pixel.X, (int)pixel.Y) : default;

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry);
    }
}
