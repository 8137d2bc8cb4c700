/*
 * Shows what each stake multiplier costs and pays, and keeps the player's choice. Setup first
 * finds where coins and stars stand in the winners' package; if either is missing it shows a
 * failure text and stops, otherwise AddMultipliers builds a row per coefficient from those two
 * amounts. OnSelectMultiplier then marks one row and stores its id. The rows' places in the list
 * tie these steps together.
 */
using Kessik.Client.Content.MatchTypes;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>An event's stake multipliers, one row each: what a seat pays and what a win brings at that multiplier.</summary>
public sealed class Popup_LiveopsMultiplier() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly Caption failure = new Caption("", Tone.Quiet).Hidden();

    public Template<LiveOpsMultiplierSingle> rowTemplate { get; init; } = new(() => new());

    public Column multiplierScrollContent { get; } = new(Gap.Small);

    /// <summary>
    /// A row's place here must equal the order number it was given, as OnSelectMultiplier finds
    /// rows by place; that holds when AddMultipliers starts from an empty list.
    /// </summary>
    public List<LiveOpsMultiplierSingle> _liveOpsMultiplierSingles { get; } = [];

    /// <summary>
    /// The chosen row's id, not its place or its multiplier; 0 until a row is selected.
    /// </summary>
    public int currentSelectedCoef { get; private set; }

    /// <summary>
    /// A place in the package's item list, despite the name, with -1 for none; the same goes for
    /// the star's.
    /// </summary>
    public int winnerPackageCoinItemId { get; private set; } = -1;

    public int winnerPackageStarItemId { get; private set; } = -1;

    public string? FailureText => failure.Active ? failure.Text : null;

    /// <summary>A winners' package without coins or stars shows no rows, and says so.</summary>
    public void Setup(List<LiveOpsCoefficientsData> coefs, MatchTypeData matchTypeData)
    {
        _ = Node;
        // The match is case-sensitive, so the capital in "Coin" and the small letter in "star"
        // both matter.
        winnerPackageCoinItemId = DetectItem(matchTypeData, "Coin");
        winnerPackageStarItemId = DetectItem(matchTypeData, "star");
        // Zero is a valid place, so only a negative one means missing. Returning here keeps
        // AddMultipliers from indexing the list with -1.
        if (winnerPackageCoinItemId < 0 || winnerPackageStarItemId < 0)
        {
            Log.Error("Winner package items could not be found");
            (failure.Text, failure.Active) = ("ضریب‌های این رویداد را نمی‌شود نشان داد.", true);
            return;
        }

        AddMultipliers(coefs, matchTypeData);
    }

    /// <summary>The place of the winners' first item of that currency, by its exact name; -1 when there is none.</summary>
    public static int DetectItem(MatchTypeData matchTypeData, string currencyName)
    {
        var items = matchTypeData.winnerPackage.packageItem;
        // Stops at the first match: for items Gem, Coin, Coin, looking for "Coin" gives 1.
        for (var place = 0; place < items.Count; place++)
        {
            if (items[place].currencyName == currencyName)
                return place;
        }

        return -1;
    }

    public void AddMultipliers(List<LiveOpsCoefficientsData> coefsData, MatchTypeData matchTypeData)
    {
        var items = matchTypeData.winnerPackage.packageItem;
        var (coins, stars) = (items[winnerPackageCoinItemId].amount, items[winnerPackageStarItemId].amount);
        for (var order = 0; order < coefsData.Count; order++)
        {
            var coef = coefsData[order];
            var row = rowTemplate.Instantiate(multiplierScrollContent);
            // With an entry cost of 100, a cost of 2, a reward of 3 and 50 coins in the package,
            // the seat pays 2 * 100 = 200 and a win brings 200 + 3 * 50 = 350, the stake included.
            // The casts come before the products, so that these are worked out in long and do not
            // overflow an int.
            row.Setup(
                this, order, coef.id, LiveOpsArt.Digits((long)coef.cost * matchTypeData.entryCost),
                LiveOpsArt.Digits(((long)coef.cost * matchTypeData.entryCost) + ((long)coef.reward * coins)),
                LiveOpsArt.Digits((long)coef.specialCurrency * stars), Persian.Times(coef.coefficientMultiplier));
            _liveOpsMultiplierSingles.Add(row);
        }
    }

    public void OnSelectMultiplier(int index)
    {
        // Goes through all the rows, so that the earlier choice is cleared in the same pass. An
        // index that fits no row deselects every one and leaves currentSelectedCoef as it was.
        for (var order = 0; order < _liveOpsMultiplierSingles.Count; order++)
        {
            if (order == index)
            {
                _liveOpsMultiplierSingles[order].SetSelected();
                currentSelectedCoef = _liveOpsMultiplierSingles[order].GetId();
            }
            else
            {
                _liveOpsMultiplierSingles[order].SetDeselected();
            }
        }
    }

    public void OnClickSubmit() => ClosePopup();

    public void OnClickCancel() => ClosePopup();

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout() => new DialogFrame("ضریب رویداد", ClosePopup)
    {
        new Caption("با ضریب بالاتر، ورودی و جایزهٔ برد هر دو بیشتر است.", Tone.Quiet).FillWidth(),
        failure.FillWidth(),
        new ScrollView(multiplierScrollContent.FillWidth()).FillWidth().Tall(520),
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "تأیید", OnClickSubmit, ButtonSize.Medium),
            new GameButton(Tone.Secondary, "انصراف", OnClickCancel, ButtonSize.Medium),
        }.At(Anchor.Center),
    };
}
