namespace Features.LayerThree.MessagePopUp;

/// <summary>A message box, as a presenter sees it.</summary>
public interface DialogView
{
    void Setup(DialogDto dialogDto);

    void Close();
}

/// <summary>All that a message box is set up with.</summary>
public sealed class DialogDto
{
    /// <summary>In place of a button's label, it selects the popup's own.</summary>
    public const string DefaultLabel = "!#";

    public string? Title { get; set; }
    public string? Content { get; set; }
    public string ConfirmButtonTitle { get; set; } = DefaultLabel;
    public string CancelButtonTitle { get; set; } = DefaultLabel;
    public Action? ConfirmButtonAction { get; set; }
    public Action? CancelButtonAction { get; set; }
    public Action? OnSetupAction { get; set; }
    public float WaitTime { get; set; }
    public bool MustDisableBackgroundButton { get; set; }
    public Action? OnCloseAction { get; set; }
}
