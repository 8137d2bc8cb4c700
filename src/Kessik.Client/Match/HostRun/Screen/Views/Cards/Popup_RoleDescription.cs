using Kessik.Client.Match.Table;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>A role of the match, with its card and what it can do; the arrows page through the match's roles.</summary>
public sealed class Popup_RoleDescription : BasePopup
{
    private readonly RoleDescriptionPanel panel;
    private List<RoleCard> roleCards = [];
    private int roleIndex;

    public Popup_RoleDescription() : base(ClosedBy.Player) => panel = new(LeftSlide, RightSlide, OkButton);

    public RoleCard? Shown => roleIndex >= 0 && roleIndex < roleCards.Count ? roleCards[roleIndex] : null;

    public void Setup(List<RoleCard> roleCards, int myRoleIndex)
    {
        (this.roleCards, roleIndex) = (roleCards, myRoleIndex);
        SetupShowRole(myRoleIndex);
        SetMaxScale();
        Node.Active = true;
    }

    public void SetupShowRole(int index)
    {
        if (index < 0 || index >= roleCards.Count)
            return;
        roleIndex = index;
        var card = roleCards[index];
        panel.ShowCard(RoleFaces.Of(card.role).Bust, card.name, RoleFaces.SideOf(card.role));
        panel.Description = card.description;
    }

    /// <summary>Forward through the list: with the right-to-left layout the left arrow points onward.</summary>
    public void LeftSlide() => SetupShowRole(roleCards.Count == 0 ? 0 : (roleIndex + 1) % roleCards.Count);

    public void RightSlide() => SetupShowRole(roleCards.Count == 0 ? 0 : (roleIndex - 1 + roleCards.Count) % roleCards.Count);

    public void OkButton() => Close(null, 0);

    protected override Node Layout() => new DialogFrame("نقش‌ها", () => Close()) { panel };
}
