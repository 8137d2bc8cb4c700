using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>A drop-down's option behaviour: its main text shows the choice.</summary>
public abstract class OptionSelection
{
    public Label? mainText { get; init; }

    public void Execute(int selectionIdentifier) => HandleSelectedOption((SelectionIdentifier)selectionIdentifier);

    protected virtual void HandleSelectedOption(SelectionIdentifier selection) { }
}
