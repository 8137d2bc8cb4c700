namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The day's packages as a sample answer: nothing in it.</summary>
public sealed class MockDailySectionGateway
{
    public Task<object> GetData() => Task.FromResult(new object());
}
