/*
 * Shows one role as a button with its portrait, name and side colour; Setup fills it, and a press
 * hands the stored role to the caller's callback.
 */
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Drawing;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>A role to pick, in the popups where a player guesses someone's role.</summary>
public sealed class PublicRolePresenter : BasePresenter
{
    private readonly Caption _buttonText = new("", Tone.Plain);
    private readonly Portrait image = new(null, Extent.Large);
    private readonly KitButton button;
    private RoleList _selectedRole = RoleList.Default;
    private Action<RoleList>? doneAction;

    public PublicRolePresenter() => button = new KitButton(OnButtonClick);

    public string Text => _buttonText.Text;

    /// <summary>
    /// Replaces role, callback, name, picture and ring together, so a repeated call leaves nothing
    /// of the previous role.
    /// </summary>
    public void Setup(RoleList selectedRole, Sprite? sprite, Action<RoleList>? doneAction)
    {
        (_selectedRole, this.doneAction) = (selectedRole, doneAction);
        _buttonText.Text = PresenterUtility.TranslateRoleToPersian(selectedRole);
        // A null sprite falls back to the role's own close-up.
        image.Picture = sprite ?? RoleFaces.Of(selectedRole).CloseUp;
        image.Ring = RoleFaces.SideOf(selectedRole);
    }

    /// <summary>
    /// Does nothing before Setup or when its callback was null.
    /// </summary>
    public void OnButtonClick() => doneAction?.Invoke(_selectedRole);

    protected override Node Layout() => button.Holding(new Column(Gap.Tiny) { image, _buttonText });
}
