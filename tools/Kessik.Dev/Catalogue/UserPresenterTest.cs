/*
 * Builds another player's avatar, plate and name out of the data store's fields for the current
 * player. Layout makes three empty nodes and ties each to a presenter type, Awake gathers the
 * attributes, and Start has the builder for other users fill the nodes from them.
 */
using Features.Core.DataManagement;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Core.Data;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Dev.Catalogue;

/// <summary>Shows the player in the data store as another player would see them.</summary>
internal sealed class UserPresenterTest : BaseUserPresenter
{
    private UserAttribute[] attributes = [];

    protected override Node Layout()
    {
        var (avatar, plate, name) = (new Node().Sized(Extent.Huge), new Node(), new Stack());
        return new Column(Gap.Small) { avatar, plate, name }.With(new UserPresentersTransformContainerImplementation(
            new(avatar, typeof(UserAvatarPresenter)),
            new(plate, typeof(UserPlatePresenter)),
            new(name, typeof(UserNamePresenter))));
    }

    protected override void Awake()
    {
        // Must run before Start, which hands the attributes on; until then the array is empty. The
        // data store needs a numeric ID by now, since int.Parse throws on anything else.
        var id = int.Parse(DataStore.Field<ID>().Text);
        attributes =
        [
            new UserIdentificationImplementation(id, DataStore.Field<MobileNumber>().Text),
            new UserProfileImplementation(id, "QRV-00000", DataStore.Field<ProfileName>().Text),
            new UserCosmeticImplementation(id, [new UserAvatarAssetImplementation("", DataStore.Field<AvatarID>().Text)]),
        ];
    }

    protected override void Start() =>
        new OtherUserPresenterBuilderImplementation().Setup(attributes, Placements, new(Avatar, Plate, Name))
            .BuildPresentersForUserAttributes();
}
