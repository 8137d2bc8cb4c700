/*
 * Sorts the roles out of the game into three tallies, rizov, Roriva and everyone else, and puts
 * each on its own line of the dialog. Layout builds the three lines through Side, which leaves
 * them hidden. Setup then takes one of two paths: with no inquiry to show it swaps the panel for a
 * notice, otherwise it fills the title, counts the roles and passes each tally to Show, which
 * reveals the line.
 */
using System.Globalization;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>How many of the players out of the game were rizov, citizens and the Roriva, at the last inquiry.</summary>
public sealed class Popup_InquiryResult : BasePopup
{
    private readonly string lastInquiryText = PopupsStaticTexts.LastInquiryText;

    private readonly Heading title = new();
    private readonly Headline rizovSideInquiryPresnter = new("", Tone.Danger);
    private readonly Headline citySideInquiryPresnter = new("", Tone.Secondary);
    private readonly Headline rorivaSideInquiryPresnter = new("", Tone.Special);
    private readonly Column insidePanelObject = new(Gap.Medium);
    private readonly Paragraph notInquiried = new Paragraph("هنوز استعلامی گرفته نشده. هر وقت شهر استعلام بگیره، نتیجه‌اش اینجا میاد.")
        .Lines(3).Hidden();

    private short rizovDeadsCount, rorivaDeadsCount, cityDeadsCount;

    public Popup_InquiryResult() : base(ClosedBy.Player) => popupAnimation.SpareTheHeader();

    /// <param name="roles">The roles of the players out of the game at that inquiry.</param>
    /// <param name="lastInquiryDay">0 when there has been none.</param>
    public void Setup(IReadOnlyList<RoleList>? roles, int lastInquiryDay)
    {
        canForceClose = false;
        // Either sign of "no inquiry" is enough. An empty list with a real day goes on instead,
        // and shows the title with no side lines under it.
        if (roles is null || lastInquiryDay == 0)
        {
            (insidePanelObject.Active, notInquiried.Active, Visible) = (false, true, true);
            return;
        }

        title.Text = string.Format(CultureInfo.InvariantCulture, lastInquiryText, Persian.Digits(lastInquiryDay));
        // IsRizov is asked first, and whatever is neither rizov nor Roriva falls to the city. One
        // rizov role, the Roriva and two others give 1, 1 and 2.
        foreach (var role in roles)
        {
            if (PresenterUtility.IsRizov(role))
                rizovDeadsCount++;
            else if (role == RoleList.Roriva)
                rorivaDeadsCount = 1;
            else
                cityDeadsCount++;
        }

        Show(rizovSideInquiryPresnter, rizovDeadsCount);
        Show(citySideInquiryPresnter, cityDeadsCount);
        Show(rorivaSideInquiryPresnter, rorivaDeadsCount);
        Visible = true;
    }

    /// <summary>The close button.</summary>
    public void OnCLick() => Close(closeDelay: 0);

    protected override Node Layout() => new DialogFrame("نتیجه استعلام", OnCLick, Tone.Secondary)
    {
        insidePanelObject.Holding(
            title,
            Side(rizovSideInquiryPresnter, "ریزوف", Emblem.Pomegranate),
            Side(citySideInquiryPresnter, "شهروند", Emblem.Shield),
            Side(rorivaSideInquiryPresnter, "روریوا", Emblem.Moon)).FillWidth(),
        notInquiried,
        new GameButton(Tone.Secondary, "فهمیدم", OnCLick),
    };

    /// <summary>A side's line, hidden until it has a count.</summary>
    private static Well Side(Headline count, string name, Emblem emblem) =>
        new Well { new Row(Gap.Medium) { new Icon(emblem, Extent.Medium), new Heading(name).AtStart().Grow(), count } }
            .With(line => line.Active = false);

    /// <summary>
    /// A count of nought returns early and leaves the line as Side built it, hidden.
    /// </summary>
    private static void Show(Headline count, short deads)
    {
        if (deads <= 0)
            return;
        count.Text = Persian.Digits(deads);
        // The figure sits in a Row inside the Well, so the walk climbs from the figure to its
        // nearest Well and stops there.
        for (Node? line = count; line is not null; line = line.Parent)
        {
            if (line is Well)
            {
                line.Active = true;
                return;
            }
        }
    }
}
