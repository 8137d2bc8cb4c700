/*
 * Displays a main amount and, in a container that can be hidden, the struck-out amount it
 * replaces. The caller supplies both texts and picks the colour and visibility, as nothing here is
 * worked out from the numbers.
 */
namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A currency package's amount, golden when a bonus makes it more, with the amount before the bonus struck beside it.</summary>
public sealed class ItemAmountUnityViewAttribute : ShopAttributeUnityView, ItemAmountViewAttribute
{
    public Heading mainAmountText { get; } = new("", Tone.Plain);

    public Caption nonBonusAmountText { get; } = new("", Tone.Quiet);

    public Node nonBonusAmountContainer { get; } = new Stack().Named("NonBonusAmount");

    public Color whiteColor { get; set; } = new(1, 1, 1, 1);

    /// <summary>
    /// Read when SetMainAmountGoldenColor runs, so assigning another colour later does not repaint
    /// the amount.
    /// </summary>
    public Color goldenColor { get; set; } = new(1, 0.78f, 0.2f, 1);

    public void SetMainText(string text) => mainAmountText.Text = text;

    public void SetMainAmountWhiteColor() => mainAmountText.Color = whiteColor;

    public void SetMainAmountGoldenColor() => mainAmountText.Color = goldenColor;

    public void SetNonBonusAmountText(string text) => nonBonusAmountText.Text = text;

    public void ShowNonBonusAmount() => nonBonusAmountContainer.Active = true;

    public void HideNonBonusAmount() => nonBonusAmountContainer.Active = false;

    protected override Node Arrange()
    {
        // The gold strip, two units tall and as wide as the container, is the strike; hiding the
        // container removes it with the text.
        nonBonusAmountContainer.Holding(nonBonusAmountText.Lines(1), new Pane(Coat.Gold, 0.7f).Floating().FillWidth().Tall(2));
        return new Column(0) { nonBonusAmountContainer, mainAmountText.Lines(1) };
    }
}
