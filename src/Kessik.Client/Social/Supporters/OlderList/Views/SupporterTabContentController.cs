/*
 * Drives the older supporters' tab. Setup stores the reload action and rereads the time limit for
 * the header, while StartRows runs InstantiateSupporterRows as a routine that clears the old rows
 * and adds the new ones with pauses. A completed request goes through both in that order; a failed
 * one only raises an event and leaves the rows as they are. The list of row controllers is shared
 * between runs, so a new run can destroy what the last one built.
 */
using Features.Core.DataManagement;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>The older supporters' list: its header, its reload and info buttons, and its rows, which come one by one.</summary>
public sealed class SupporterTabContentController : Component
{
    public const double RowPause = 0.1;

    private readonly Heading contentHeader = new();

    public List<SupporterSingleRowController>? supportersContentList { get; private set; }

    public Column supporterRowParent { get; } = new(Gap.Small);

    public Template<SupporterSingleRowController> supporterRow { get; set; } = Template.Of<SupporterSingleRowController>();

    public Action? getSupporterDataAction { get; private set; }

    public int supporterApprovedTimeLimit { get; private set; }

    public IconButton reloadButton { get; } = new IconButton(Glyph.Refresh, null, Tone.Primary).Named("OlderSupportersReload");

    public IconButton infoButton { get; } = new IconButton(Glyph.Info, null, Tone.Primary).Named("OlderSupportersInfo");

    public string HeaderText => contentHeader.Text;

    /// <summary>The row-showing routine that runs, if any.</summary>
    public Routine? Rows { get; private set; }

    /// <summary>
    /// Can be called again: the row list is made only once, so rows on show stay tracked. A null
    /// action leaves the reload button without effect.
    /// </summary>
    public void Setup(Action? getSupporterDataAction)
    {
        this.getSupporterDataAction = getSupporterDataAction;
        supportersContentList ??= [];
        // A negative stored limit counts as zero, so -3 gives both the header and the info popup
        // 0.
        supporterApprovedTimeLimit = Math.Max(0, DataStore.Field<SupporterApprovedTimeLimit>().value);
        contentHeader.Text = SupporterListTexts.Header(supporterApprovedTimeLimit);
    }

    /// <summary>Shows the rows in place of the last ones, a tenth of a second apart.</summary>
    public Routine StartRows(IReadOnlyList<SupporterRowData> rows)
    {
        // Two routines running at once would both add to the shared list, so the earlier one is
        // stopped first.
        Rows?.Stop();
        return Rows = StartRoutine(InstantiateSupporterRows(rows));
    }

    public IEnumerable<Yield> InstantiateSupporterRows(IReadOnlyList<SupporterRowData> rows)
    {
        var name = GetType().Name;
        Log.Info($"{name} Supporter Layer 7");
        // The old rows go when the routine takes its first step, not when this method is called.
        foreach (var row in supportersContentList ?? [])
            row.Node.IfAlive()?.Destroy();
        supportersContentList ??= [];
        supportersContentList.Clear();
        Log.Info($"{name} Supporter Layer 8");
        foreach (var record in rows)
        {
            Log.Info($"{name} Supporter Layer 9");
            // The pause comes before each row, the first included, so three rows take at least 0.3
            // seconds.
            yield return Yield.Seconds(RowPause);
            // No yield stands between making a row and listing it, so a routine stopped at its
            // pause leaves no row that the next run would miss.
            var row = supporterRow.Instantiate(supporterRowParent);
            row.Setup(record);
            supportersContentList.Add(row);
            Log.Info($"{name} Supporter Layer 10");
        }
    }

    public void OnThisPeriodClick() => getSupporterDataAction?.Invoke();

    public void ShowSupporterInformation() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_SupporterDescription>().Setup(supporterApprovedTimeLimit);

    /// <summary>For a request of a single player's panels, which the game does not send.</summary>
    public void OnSupporterGetRowDataRequestComplete()
    {
        // Passes the stored action back in, so only the limit and the header change.
        Setup(getSupporterDataAction);
        // A null list of rows becomes an empty one, which clears the rows on show.
        StartRows(ServiceLocator.Find<SupporterManager>().GetSpecificSupporterShownRowData().supporterRowDatas ?? []);
    }

    public void OnSupporterGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    protected override Node Layout()
    {
        reloadButton.SetClicked(OnThisPeriodClick);
        infoButton.SetClicked(ShowSupporterInformation);
        return new Column(Gap.Small)
        {
            new Row(Gap.Medium) { reloadButton, new Ribbon(contentHeader).Grow(), infoButton }.FillWidth(),
            new ScrollView(supporterRowParent.FillWidth()).Grow().FillWidth(),
        }.Fill().Named("OlderSupportersList");
    }
}
