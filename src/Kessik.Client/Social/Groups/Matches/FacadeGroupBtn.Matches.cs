/*
 * Gives the group button facade its services for making, listing and joining lobbies and for
 * opening donations. Each property passes its own nullable field to Kept by reference, so Kept can
 * fill it; a further service needs a field of its own type beside its property.
 */
namespace Kessik.Client.Social.Groups;

// The group buttons of the group's matches and of its donations.
public sealed partial class FacadeGroupBtn
{
    private GroupBtn_CreateLobbyService? createLobby;

    public GroupBtn_CreateLobbyService CreateLobby => Kept(ref createLobby);

    private GroupBtn_OpenMatchesService? openMatches;

    public GroupBtn_OpenMatchesService OpenGroupMatches => Kept(ref openMatches);

    private GroupBtn_JoinLobbyInGroupMatchService? joinLobbyInGroupMatch;

    public GroupBtn_JoinLobbyInGroupMatchService JoinLobbyInGroupMatch => Kept(ref joinLobbyInGroupMatch);

    private GroupBtn_OpenGiftTabService? openGiftTAb;

    public GroupBtn_OpenGiftTabService OpenGiftsTab => Kept(ref openGiftTAb);
}
