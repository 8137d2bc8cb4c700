using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views;

/// <summary>A role to pick in the guess-role popups: its Persian name on a card of its side's colour.</summary>
public sealed class PublicRolePresenter : Component
{
    private readonly Subheading _buttonText = new Subheading().Lines(1);
    private readonly Icon image = new(side: Extent.Medium);
    private readonly Card card = new(Tone.Secondary);
    private RoleList _selectedRole;
    private Action<RoleList>? doneAction;

    public RoleList SelectedRole => _selectedRole;

    /// <param name="sprite">The art key of the side's card back.</param>
    public PublicRolePresenter Setup(RoleList selectedRole, string? sprite, Action<RoleList>? doneAction)
    {
        (_selectedRole, this.doneAction) = (selectedRole, doneAction);
        _buttonText.Text = PresenterUtility.TranslateRoleToPersian(selectedRole);
        var (tone, emblem) = PresenterUtility.IsRizov(selectedRole) ? (Tone.Danger, Emblem.Pomegranate)
            : selectedRole == RoleList.Roriva ? (Tone.Special, Emblem.Moon) : (Tone.Secondary, Emblem.Shield);
        (card.Tone, image.Symbol) = (tone, emblem);
        return this;
    }

    public void OnButtonClick() => doneAction?.Invoke(_selectedRole);

    protected override Node Layout() => new KitButton(OnButtonClick) { card.Holding(image, _buttonText).Fill() };
}
