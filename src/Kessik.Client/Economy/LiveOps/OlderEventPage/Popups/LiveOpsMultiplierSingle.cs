/*
 * Draws one multiplier of an event as a row that can be tapped. Popup_LiveopsMultiplier hands it
 * ready-made texts through Setup, along with its place and its id. A tap reports the place to the
 * popup, which then calls SetSelected or SetDeselected on its rows, so the row never marks itself.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <summary>One multiplier: its price, the coins and stars a win brings, and the multiplier itself; a tap selects it.</summary>
public sealed class LiveOpsMultiplierSingle : Component
{
    private readonly Pane buttonImage = new(Coat.Panel, 1, Corner.Medium);
    private readonly Coat selectedButtonImage = Coat.Line, deselectedButtonImage = Coat.Panel;
    /// <summary>
    /// Null until Setup; a tap before that does nothing.
    /// </summary>
    private Popup_LiveopsMultiplier? _popupLiveopsMultiplier;
    /// <summary>
    /// The id is the coefficient's own and goes out through GetId; the order is the row's place in
    /// the popup's list, and a tap sends it back.
    /// </summary>
    private int id, order;

    public Label priceAmountText { get; } = new Subheading("", Tone.Plain);

    public Label rewardCoinAmountText { get; } = new Subheading("", Tone.Plain);

    public Label rewardStarAmountText { get; } = new Subheading("", Tone.Plain);

    public Label multiplierAmountText { get; } = new Heading("", Tone.Primary);

    public bool IsSelected { get; private set; }

    /// <summary>
    /// The order must match the row's index in the popup's list, as OnSelectMultiplier compares the
    /// two.
    /// </summary>
    public void Setup(
        Popup_LiveopsMultiplier popupLiveopsMultiplier, int order, int id, string priceAmountText, string rewardCoinAmountText,
        string rewardStarAmountText, string multiplierAmountText)
    {
        _ = Node;
        (_popupLiveopsMultiplier, this.order, this.id) = (popupLiveopsMultiplier, order, id);
        this.priceAmountText.Text = priceAmountText;
        this.rewardCoinAmountText.Text = rewardCoinAmountText;
        this.rewardStarAmountText.Text = rewardStarAmountText;
        this.multiplierAmountText.Text = multiplierAmountText;
    }

    public int GetId() => id;

    /// <summary>
    /// Changes this row alone. Clearing the others is left to the popup's loop, which keeps a
    /// single row selected.
    /// </summary>
    public void SetSelected() => (IsSelected, buttonImage.Color, buttonImage.GoldEdge) = (true, Pane.ColorOf(selectedButtonImage), 4);

    public void SetDeselected() => (IsSelected, buttonImage.Color, buttonImage.GoldEdge) = (false, Pane.ColorOf(deselectedButtonImage), 0);

    public void OnClickMultiplierButton() => _popupLiveopsMultiplier?.OnSelectMultiplier(order);

    protected override Node Layout() => new KitButton(OnClickMultiplierButton)
    {
        buttonImage.Fill(),
        new Row(Gap.Medium)
        {
            multiplierAmountText,
            new Column(Gap.Tiny) { new Caption("ورودی", Tone.Quiet), new Row(Gap.Tiny) { new Icon(Emblem.Coin, Extent.Small), priceAmountText } },
            new Node().FillWidth(),
            new Column(Gap.Tiny)
            {
                new Caption("جایزهٔ برد", Tone.Quiet),
                new Row(Gap.Small)
                {
                    new Row(Gap.Tiny) { new Icon(Emblem.Coin, Extent.Small), rewardCoinAmountText },
                    new Row(Gap.Tiny) { new Icon(Emblem.Star, Extent.Small), rewardStarAmountText },
                },
            },
        }.Fill(new Insets(Gap.Small, Gap.Medium)),
    }.FillWidth().Tall(150).Named("LiveOpsMultiplier");
}
