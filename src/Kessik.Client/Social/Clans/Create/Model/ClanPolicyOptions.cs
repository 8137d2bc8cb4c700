/*
 * Ties each policy's shown text to its type, so that a dropdown's text can be turned into a type,
 * a type back into text, and a type into a new policy object.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>The three ways a clan takes members, by the words the popups offer for them.</summary>
public static class ClanPolicyOptions
{
    public const string Open = "عمومی", Closed = "بسته", RequestNeeded = "نیاز به درخواست";

    public static IReadOnlyList<(string Text, Type Policy)> All { get; } =
    [
        (Open, typeof(AddEveryonePolicy)), (Closed, typeof(CloseToJoinPolicy)), (RequestNeeded, typeof(RequestOnlyPolicy)),
    ];

    /// <summary>
    /// An unlisted text yields the default tuple, hence null, not an exception.
    /// </summary>
    public static Type? PolicyOf(string text) => All.FirstOrDefault(option => option.Text == text).Policy;

    public static string? TextOf(Type? policy) => All.FirstOrDefault(option => option.Policy == policy).Text;

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from
    /// ClanMemberAdditionPolicy.
    /// </summary>
    public static ClanMemberAdditionPolicy Create(Type policy) => (ClanMemberAdditionPolicy)Activator.CreateInstance(policy)!;
}
