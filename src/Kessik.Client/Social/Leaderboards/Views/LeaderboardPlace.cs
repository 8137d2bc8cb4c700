using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>
/// A row's place: a medal for the first three, their number kept beneath; any other place by its number in a ring, "-" for
/// none.
/// </summary>
internal static class LeaderboardPlace
{
    private static readonly Emblem[] Medals = [Emblem.MedalGold, Emblem.MedalSilver, Emblem.MedalBronze];

    /// <summary>The ring that holds the place's number.</summary>
    public static Node Number(Subheading rankText) => new Stack { new Pane(Coat.Line, 1, Corner.Round), rankText }.Sized(Extent.Medium);

    /// <summary>The medal over the number, where the row shows its place.</summary>
    public static Node Group(Icon medalIcon, Node rankAmount) => new Stack { medalIcon, rankAmount }.Sized(Extent.Medium);

    public static void Show(int rank, Icon medalIcon, Node rankAmount, Subheading rankText)
    {
        var medal = rank is >= 1 and <= 3;
        medalIcon.Active = medal;
        rankAmount.Active = !medal;
        if (medal)
            medalIcon.Symbol = Medals[rank - 1];
        rankText.Text = rank == -1 ? "-" : Persian.Digits(rank);
    }
}
