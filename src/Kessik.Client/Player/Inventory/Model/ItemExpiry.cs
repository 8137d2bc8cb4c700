namespace Features.Inventory.App.Domain.Model;

/// <summary>Whether an item is on loan, and until when.</summary>
public abstract record ItemExpiry
{
    public abstract bool IsLoanItem { get; }
}

public sealed record NormalItemExpiry : ItemExpiry
{
    public override bool IsLoanItem => false;
}

public sealed record LoanItemExpiry(DateTimeOffset EndTime) : ItemExpiry
{
    public override bool IsLoanItem => true;
}
