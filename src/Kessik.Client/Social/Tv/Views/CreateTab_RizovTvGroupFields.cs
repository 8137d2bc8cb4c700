/*
 * Gives the shared tab parts a type of their own for the group tab, through the record's copy
 * constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Social.Tv;

public sealed record CreateTab_RizovTvGroupFields : RizovTvTabFields
{
    [SetsRequiredMembers]
    public CreateTab_RizovTvGroupFields(RizovTvTabFields parts) : base(parts)
    {
    }
}
