using Kessik.Client.Player.Themes;

namespace Kessik.Client.Match.ServerRun.Screen.Dialogs;

/// <summary>
/// A gameplay dialog with a row of toggles between its message and its buttons, which <see cref="ChoiceDialogBuilder"/> fills:
/// the bomb's codes, the gunner's guns.
/// </summary>
/// <typeparam name="TToggle">The toggle that each choice is.</typeparam>
public abstract class Popup_ChoiceRowDialog<TToggle>(GamePlayTheme theme, float gap) : Popup_GameplayDialog(theme)
    where TToggle : class
{
    /// <summary>The row that the toggles are laid in.</summary>
    protected Row ChoiceRow { get; } = new(gap);

    /// <summary>The toggles on screen, in order.</summary>
    protected IReadOnlyList<TToggle> Toggles =>
        [.. ChoiceRow.Children.Select(child => child.Get<TToggle>()).OfType<TToggle>()];

    protected override Node? Choices() => ChoiceRow;
}
