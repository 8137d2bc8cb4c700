using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>A role named in the diehard's inquiry; the list pops in one name after another.</summary>
public sealed class RoleInquiryPresnter : BasePresenter
{
    private const float Step = 0.25f;

    public readonly Chip textMeshPro = new("", Tone.Secondary);

    public void Setup(RoleList role)
    {
        textMeshPro.Text = PresenterUtility.TranslateRoleToPersian(role);
        textMeshPro.Tone = RoleFaces.SideOf(role);
        Node.Scale = Vector2.Zero;
    }

    public void Show(int i) => Node.ScaleTo(1, Step).Delayed((i + 1) * Step).Eased(Ease.OutBack);

    protected override Node Layout() => textMeshPro;
}
