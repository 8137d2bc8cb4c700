namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The limited offers as a sample answer: nothing in it.</summary>
public sealed class MockLimitedSectionGateway
{
    public Task<object> GetData() => Task.FromResult(new object());
}
