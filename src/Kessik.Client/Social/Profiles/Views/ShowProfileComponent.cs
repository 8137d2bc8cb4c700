/*
 * Ties a button to one of the profile-opening actions through an identifier, which is ChatView
 * unless the caller names another. The two row properties stay null until set, and Execute lets
 * code start the action with an empty argument.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Profiles;

/// <summary>Opens a player's card, or a group's, by its identifier, when its button is pressed.</summary>
public sealed class ShowProfileComponent : ComponentAbstract<Identifiers.Identifier_ShowProfile, ShowProfileComponent, Empty, Empty>
{
    public ShowProfileComponent() : this(Identifiers.Identifier_ShowProfile.ChatView) { }

    public ShowProfileComponent(Identifiers.Identifier_ShowProfile kind) => (identifier, baseFields) = (kind, new Empty());

    public ShowProfile_SocialLeaderboardFields? showProfile_SocialLeaderboardFields { get; set; }

    public ShowProfile_GroupMemberViewFields? showProfile_GroupMemberViewFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());
}
