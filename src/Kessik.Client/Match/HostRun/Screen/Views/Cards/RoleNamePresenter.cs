using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>The banner under the own card that says which role it is, faded in once the card has settled.</summary>
public sealed class RoleNamePresenter : BasePresenter
{
    private readonly Caption staticRole = new("نقش تو:", Tone.Quiet);
    private readonly Caption role = new("", Tone.Primary);
    private readonly Node background;

    // The plate goes first, so that the words are drawn over it.
    public RoleNamePresenter() => background = new Stack
    {
        new Pane(Coat.Ink, 0.85f, Corner.Small) { GoldEdge = 2 }.Fill(),
        new Row(Gap.Tiny) { staticRole, role }.Padded(Gap.Small, 4),
    };

    public string RoleName => role.Text;

    public void Setup(RoleList shown)
    {
        Node.Active = false;
        role.Text = PresenterUtility.TranslateRoleToPersian(shown);
        role.Tone = RoleFaces.SideOf(shown);

        // The card beneath is narrower than a long name: the plate takes the width its words need.
        background.MinSize = background.MinSize with { X = 0 };
        background.MinSize = background.MinSize with { X = background.PreferredSize().X };
        Node.Active = true;
        ShowObjects();
    }

    public void ShowObjects()
    {
        background.Opacity = 0;
        background.FadeTo(1, 1);
    }

    /// <summary>
    /// Fades the banner away, as at the match's end: the own role is then read under the own name, like every seat's, and
    /// the banner, which reaches up beside the card, would lie on the nearest seat's badge on a wide window.
    /// </summary>
    public void GiveWay()
    {
        background.KillTweens();
        background.FadeTo(0, 0.5f).OnComplete(() => Node.Active = false);
    }

    protected override Node Layout() => background.Hidden();
}
