/*
 * Runs PlayerSelectorTool against a recording picker to see which calls its two buttons make. The
 * tool asks its view manager container, here Views, for the picker, and RecordingPicker writes
 * every setter, highlight and reset into one list, so the order across methods can be compared as
 * well.
 */
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Seats;

public sealed class PlayerSelectorToolTests
{
    [Fact]
    public void The_tools_buttons_open_the_seat_picker_over_a_few_seats_once_it_has_started_and_close_it()
    {
        using var client = new TestClient();
        var picker = new RecordingPicker();
        var tool = new PlayerSelectorTool { viewManagerContainer = new Views(picker) };
        // Before the tool is on the stage and a frame has run, pressing the button must reach no
        // picker at all. The same press after the step gives the indicator and then the seats.
        tool.Present();
        Assert.Empty(picker.Calls);

        Stage.Root.Add(tool);
        client.Game.Step();
        tool.Present();
        tool.PresentResetSelectionState();

        Assert.Equal(["indicator Default", "seats 1,2,6 HideOthers", "reset"], picker.Calls);
    }

    private sealed class Views(PlayerSelectorViewManager picker) : ViewManagerContainer
    {
        /// <summary>
        /// Throws for a view manager type the picker does not implement, so a request for anything
        /// else fails the test with that type's name.
        /// </summary>
        public T GetViewManager<T>() where T : class => picker as T ?? throw new InvalidOperationException(typeof(T).Name);
    }

    private sealed class RecordingPicker : PlayerSelectorViewManager
    {
        public event Action<int>? OnPlayerSelectionChanged;

        public List<string> Calls { get; } = [];

        public void SetSelectorIndicator(PlayerSelectorAssetIdentifier selectorIdentifier) => Calls.Add($"indicator {selectorIdentifier}");

        public void HighlightPlayersInSelection(List<int> playersInSelectionLogicalId, SelectionHighlightMode highlightMode) =>
            Calls.Add($"seats {string.Join(',', playersInSelectionLogicalId)} {highlightMode}");

        public int GetSelectedPlayer() => -1;

        public void ResetSelection()
        {
            Calls.Add("reset");
            // Reports -1, the value that stands for no pick, matching what GetSelectedPlayer
            // returns.
            OnPlayerSelectionChanged?.Invoke(-1);
        }
    }
}
