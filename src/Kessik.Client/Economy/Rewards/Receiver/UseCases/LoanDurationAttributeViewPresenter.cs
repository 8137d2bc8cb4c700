/*
 * Turns a loan duration attribute into text on an item view. The registry picks this presenter by
 * the type it declares, and the formatter alone decides the wording.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

public sealed class LoanDurationAttributeViewPresenter : RewardAttributeViewPresenter
{
    private readonly LoanItemTextFormatter formatter;

    public LoanDurationAttributeViewPresenter(LoanItemTextFormatter formatter) =>
        this.formatter = formatter ?? throw new ArgumentNullException(nameof(formatter));

    public Type AttributeType => typeof(LoanDurationAttribute);

    public void Present(RewardAttribute attribute, RewardItemView view)
    {
        ArgumentNullException.ThrowIfNull(attribute);
        ArgumentNullException.ThrowIfNull(view);
        // Lookups through the registry match the exact type, so this guards direct calls that pass
        // another kind of attribute.
        if (attribute is not LoanDurationAttribute loan)
            throw new ArgumentException($"Expected a 'LoanDurationAttribute' but received '{attribute.GetType().Name}'.", nameof(attribute));
        view.ShowLoanText(formatter.Format(loan.Duration));
    }
}
