namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>The season-pass points that a match brought, counted up on the result like the other rewards.</summary>
public sealed class SeasonPassMatchResultCurrencyItem : Component
{
    private readonly Heading points = new();

    public Icon currencyImage { get; } = new(Emblem.Ticket, Extent.Medium);

    public void Setup(int amount) => ResultCounter.Run(this, points, amount);

    protected override Node Layout() =>
        new Well { new Row(Gap.Small) { currencyImage, points } }.With(well => well.Padding = new(Gap.Medium, Gap.Small));
}
