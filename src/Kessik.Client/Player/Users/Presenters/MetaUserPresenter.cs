/*
 * Lays out a row with places for an avatar, a plate and a name, then on Start fetches the player's
 * attributes and has a builder fill those places. The fetch happens once; later changes reach the
 * presenters through the updater that the builder attaches to each.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Core.Services;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Client.Player.Users.Presenters;

/// <summary>The player's own avatar and name, side by side, as their model has them.</summary>
public sealed class MetaUserPresenter : BaseUserPresenter
{
    private readonly UserPresenterRepository userPresenterRepository = new(Avatar, Plate, Name);

    protected override Node Layout()
    {
        var (avatar, plate, name) = (new Node().Sized(Extent.Large), new Node().Fill().Floating(), new Stack());
        // Each presenter in the repository needs a binding here, or the builder throws.
        return new Row(Gap.Medium) { plate, avatar, name }.With(new UserPresentersTransformContainerImplementation(
            new(avatar, typeof(UserAvatarPresenter)),
            new(plate, typeof(UserPlatePresenter)),
            new(name, typeof(UserNamePresenter))));
    }

    protected override void Start()
    {
        var attributes = ServiceLocator.Find<UserModelAttributeFetcherService>()
            .Fetch(typeof(UserCosmeticImplementation), typeof(UserProfileImplementation));
        new MyUserPresenterBuilderImplementation(attributes, Placements, userPresenterRepository)
            .BuildPresentersForUserAttributes();
    }
}
