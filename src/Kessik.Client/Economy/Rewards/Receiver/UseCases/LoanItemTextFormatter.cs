namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Makes the text of a loan's length.</summary>
public interface LoanItemTextFormatter
{
    string Format(TimeSpan duration);
}
