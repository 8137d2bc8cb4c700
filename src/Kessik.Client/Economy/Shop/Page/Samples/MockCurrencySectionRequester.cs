namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The coins and gems' packages as a sample answer: nothing in it.</summary>
public sealed class MockCurrencySectionRequester
{
    public Task<object> RequestGetData() => Task.FromResult(new object());
}
