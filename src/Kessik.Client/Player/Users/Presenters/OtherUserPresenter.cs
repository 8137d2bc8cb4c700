/*
 * Shows the avatar, tag and name of the player whose attributes are passed to Present, which may
 * be called again for the next player. The layout supplies the placements, and the repository says
 * which presenters to fill them with.
 */
using Kessik.Client.Player.Users.Model;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>Another player's face and name, with their theme, on a row of standings or of the supporters.</summary>
public sealed class OtherUserPresenter : BaseUserPresenter
{
    private readonly UserPresenterRepository repository = new(Avatar, Name, Tag);
    /// <summary>
    /// Kept between calls because it remembers the presenters it made; a new builder each time
    /// would add more to the same placements.
    /// </summary>
    private readonly OtherUserPresenterBuilderImplementation builder = new();

    public void Present(IReadOnlyList<UserAttribute> userAttributes) =>
        builder.Setup(userAttributes, Placements, repository).BuildPresentersForUserAttributes();

    protected override Node Layout()
    {
        var (avatar, name, tag) = (new Node().Sized(Extent.Medium), new Stack { Horizontal = Align.Start }.Grow(), new Stack());
        return new Row(Gap.Medium) { avatar, tag, name }.Grow().With(new UserPresentersTransformContainerImplementation(
            new(avatar, typeof(UserAvatarPresenter)), new(name, typeof(UserNamePresenter)), new(tag, typeof(UserTagPresenter))));
    }
}
