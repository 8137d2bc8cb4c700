using Kessik.Client.Social.Groups.Profile;

namespace Kessik.Client.Social.Profiles;

/// <summary>The member row whose player is opened.</summary>
public sealed class ShowProfile_GroupMemberViewFields
{
    public required GroupMember GroupMember { get; init; }
}
