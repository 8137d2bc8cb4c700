using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Widgets;

/// <summary>A drop-down list that deals in texts rather than indices, and reports every choice, even a repeated one.</summary>
public sealed class RTLDropdown : Picker
{
    private string? selectedText;

    public event Action<string>? OnOptionSelected;

    /// <summary>Changes show at the start, and after <see cref="RefreshOptions"/>.</summary>
    public List<string> options { get; set; } = [];

    public void RefreshOptions()
    {
        Options = options;
        ShowSelection();
    }

    /// <summary>Also closes the list if it is open, and opens it if it is closed.</summary>
    public void SelectOption(string value)
    {
        selectedText = value;
        ShowSelection();
        OnOptionSelected?.Invoke(value);
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected override void Start() => RefreshOptions();

    protected override Button CreateOption(int index) =>
        base.CreateOption(index).With(entry => entry.Clicked += () => SelectOption(Options[index]));

    private void ShowSelection()
    {
        if (selectedText is null)
            return;
        SetWithoutNotify(options.IndexOf(selectedText));
        Caption?.Text = selectedText;
    }
}
