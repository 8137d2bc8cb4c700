namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>The card's two buttons.</summary>
public sealed class ALOController(GameButton priceButton, KitButton helpButton)
{
    public GameButton priceButton { get; } = priceButton;

    public KitButton helpButton { get; } = helpButton;

    private Action? purchase, help;

    /// <summary>The price button's action; a later call takes the place of the earlier one, so one press buys once.</summary>
    public void OnUserClickForPurchase(Action action)
    {
        if (purchase is not null)
            priceButton.Clicked -= purchase;
        priceButton.Clicked += purchase = action;
    }

    /// <summary>The help button's action; a later call takes the place of the earlier one.</summary>
    public void OnUserClickForHelp(Action action)
    {
        if (help is not null)
            helpButton.Clicked -= help;
        helpButton.Clicked += help = action;
    }
}
