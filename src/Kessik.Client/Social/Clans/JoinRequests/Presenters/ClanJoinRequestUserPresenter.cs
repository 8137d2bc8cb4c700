using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>Who asks to join: their face, name and cups.</summary>
public sealed class ClanJoinRequestUserPresenter : BaseUserPresenter
{
    public UserPresenterRepository userPresenterRepository { get; init; } = new(Avatar, Name, Cup);

    public void Setup(IReadOnlyList<UserAttribute> userAttributes)
    {
        var builder = new OtherUserPresenterBuilderImplementation().Setup(userAttributes, Placements, userPresenterRepository);
        builder.BuildPresenterOfType(typeof(UserAvatarPresenter));
        builder.BuildPresenterOfType(typeof(UserNamePresenter));
        builder.BuildPresenterOfType(typeof(UserCupPresenter));
    }

    protected override Node Layout()
    {
        var (avatar, name, cups) = (new Node().Sized(Extent.Large), new Stack(), new Stack());
        return new Row(Gap.Medium) { avatar, new Column(Gap.Tiny) { name, cups }.Aligned(Align.Start) }
            .With(new UserPresentersTransformContainerImplementation(
                new(avatar, typeof(UserAvatarPresenter)), new(name, typeof(UserNamePresenter)), new(cups, typeof(UserCupPresenter))));
    }
}
