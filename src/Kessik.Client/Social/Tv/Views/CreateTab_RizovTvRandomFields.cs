/*
 * Gives the shared tab parts a type of their own for the random tab, through the record's copy
 * constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Social.Tv;

public sealed record CreateTab_RizovTvRandomFields : RizovTvTabFields
{
    [SetsRequiredMembers]
    public CreateTab_RizovTvRandomFields(RizovTvTabFields parts) : base(parts)
    {
    }
}
