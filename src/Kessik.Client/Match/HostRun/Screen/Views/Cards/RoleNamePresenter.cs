using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Drawing;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>The banner under the own card that says which role it is, faded in once the card has settled.</summary>
public sealed class RoleNamePresenter : BasePresenter
{
    private readonly Caption staticRole = new("نقش تو:", Tone.Quiet);
    private readonly Caption role = new("", Tone.Primary);
    private readonly Node background;

    // The plate goes first, so that it lies under the words and not over them.
    public RoleNamePresenter() => background = new Row(Gap.Tiny)
    {
        new Box(Palette.Ink.WithAlpha(0.85f), Corner.Small) { Border = (Palette.Trim, 2) }.Fill().Floating(),
        staticRole,
        role,
    }.Padded(Gap.Small, 4);

    public string RoleName => role.Text;

    public void Setup(RoleList shown)
    {
        Node.Active = false;
        role.Text = PresenterUtility.TranslateRoleToPersian(shown);
        role.Tone = RoleFaces.SideOf(shown);
        Node.Active = true;
        ShowObjects();
    }

    public void ShowObjects()
    {
        background.Opacity = 0;
        background.FadeTo(1, 1);
    }

    protected override Node Layout() => background.Hidden();
}
