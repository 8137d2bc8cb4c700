using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.Referral;

/// <summary>The numbers of referral, as "Referral" of docs/social.md writes them.</summary>
public static class ReferralRules
{
    /// <summary>How long after its creation an account counts as new, and may still name who brought it.</summary>
    public static readonly TimeSpan NewAccountFor = TimeSpan.FromDays(3);

    /// <summary>What the new account gets, once.</summary>
    public static readonly Money Welcome = new(Currency.Coin, 1000);

    /// <summary>The title of the package that pays the inviter, which names the player who came.</summary>
    public static string InviterTitle(string inviteeName) =>
        string.IsNullOrWhiteSpace(inviteeName) ? "دوستی با لینک دعوتت به کسیک آمد" : $"{inviteeName} با لینک دعوتت به کسیک آمد";

    /// <summary>
    /// What the inviter gets for each account that joins through their code, by its place among them; later ones pay the
    /// inviter nothing, though the new account still gets its welcome.
    /// </summary>
    public static IReadOnlyList<Money[]> Slots { get; } =
    [
        [new(Currency.Coin, 300)],
        [new(Currency.Gem, 10)],
        [new(Currency.Coin, 500)],
        [new(Currency.Gem, 15)],
        [new(Currency.Coin, 800)],
        [new(Currency.Gem, 20)],
        [new(Currency.Coin, 1000)],
        [new(Currency.Gem, 25)],
        [new(Currency.Coin, 1500)],
        [new(Currency.Coin, 1500), new(Currency.Gem, 40)],
    ];
}
