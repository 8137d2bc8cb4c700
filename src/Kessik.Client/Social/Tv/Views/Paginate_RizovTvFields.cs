namespace Kessik.Client.Social.Tv;

/// <summary>The tab's own part of a pager: what runs when the list is shown again, and the two list-kind buttons.</summary>
public abstract class RizovTvPageFields
{
    /// <summary>Set by the pager once it has loaded a page.</summary>
    public Action? reEnable { get; set; }

    public required GameButton topBtn { get; init; }

    public required GameButton recentBtn { get; init; }
}

public sealed class Paginate_RizovTvRandomFields : RizovTvPageFields;

public sealed class Paginate_RizovTvGroupFields : RizovTvPageFields;
