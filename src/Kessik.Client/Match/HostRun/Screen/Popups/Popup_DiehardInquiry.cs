/*
 * Setup fills a popup that Layout has framed with two wells, one for each grid of roles, and a
 * hidden line for when there is nothing to report. Each role becomes one entry, which FindParent
 * sends to the grid of its side. Setup adds entries without emptying the grids, so it expects to
 * be called once for a popup.
 */
using System.Globalization;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The diehard's inquiry: the roles that have left the game, each under its side, popping in one after another.</summary>
public sealed class Popup_DiehardInquiry() : BasePopup(ClosedBy.Player)
{
    private readonly string lastInquiryText = PopupsStaticTexts.LastInquiryText;
    private readonly Heading lastInquiryDayCounter = new Heading().Hidden();
    private readonly Column insidePanelObject = new(Gap.Medium);
    private readonly Paragraph notInquiried = new Paragraph("هنوز استعلامی گرفته نشده.").Hidden();
    private readonly Grid rizovSide = new(new Vector2(240, 72), Gap.Small, columns: 3);
    private readonly Grid citySide = new(new Vector2(240, 72), Gap.Small, columns: 3);

    public Template<RoleInquiryPresnter> roleInquiryPresnter { get; set; } = Template.Of<RoleInquiryPresnter>();

    public void Setup(IReadOnlyList<RoleList>? roles, int lastInquiryDay)
    {
        // Day 0 counts as no inquiry even if roles are given. An empty list with a later day still
        // shows the day and both wells, with no entries.
        if (roles is null || lastInquiryDay == 0)
        {
            (insidePanelObject.Active, notInquiried.Active, Visible) = (false, true, true);
            return;
        }

        lastInquiryDayCounter.Text = string.Format(CultureInfo.InvariantCulture, lastInquiryText, Persian.Digits(lastInquiryDay));
        lastInquiryDayCounter.Active = true;
        Visible = true;
        for (var i = 0; i < roles.Count; i++)
        {
            var entry = Instantiate(roleInquiryPresnter, FindParent(roles[i]));
            entry.Setup(roles[i]);
            // The index runs over the whole list, not within one grid, so entries of both sides
            // share a single order.
            entry.Show(i);
        }
    }

    /// <summary>
    /// Whatever is not rizov lands in the second grid, Roriva included, which is why that well's
    /// heading names both.
    /// </summary>
    public Node FindParent(RoleList role) => PresenterUtility.IsRizov(role) ? rizovSide : citySide;

    /// <summary>The close button.</summary>
    public void OnCLick() => Close(closeDelay: 0);

    protected override Node Layout() => new DialogFrame("استعلام جان سخت", OnCLick, Tone.Secondary)
    {
        insidePanelObject.Holding(
            lastInquiryDayCounter,
            new Well { new Heading("ریزوف", Tone.Danger).AtStart(), rizovSide.FillWidth() },
            new Well { new Heading("شهر و روریوا", Tone.Secondary).AtStart(), citySide.FillWidth() }).FillWidth(),
        notInquiried,
        new GameButton(Tone.Secondary, "فهمیدم", OnCLick),
    };
}
