namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>One section of the older page: its title row, and its packages in a grid below.</summary>
public sealed class ShopSection : Column
{
    public ShopSection(string title) : base(Gap.Medium)
    {
        Header = new Row(Gap.Medium) { new Heading(title) };
        Packages = new Grid(new(ShopPackagePresenter.TileWidth, ShopPackagePresenter.TileHeight), Gap.Medium) { LastLine = Align.Center }.FillWidth();
        Add(Header);
        Add(Adverts);
        Add(Packages);
        this.FillWidth();
    }

    public Row Header { get; }

    /// <summary>The section's advert, between its title and its packages.</summary>
    public Row Adverts { get; } = new(Gap.Medium);

    public Grid Packages { get; }
}
