/*
 * Turns a profile's tag into a UserTag and draws it with a UserTagPresenter. Both SetupProfileTag
 * overloads end in Show, which sets the tag up before presenting it. Profile data keeps its hidden
 * flag and cosmetic, while plain text becomes a visible tag with an empty cosmetic list.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;

namespace Kessik.Client.Social.Clans.Tags;

public sealed class ProfileTagPresenter : Component
{
    /// <summary>
    /// Passed for every tag built here, as neither overload reads a player from what it is given.
    /// </summary>
    private const int NoPlayer = -1;

    private readonly UserTagPresenter userTagPresenter = new();

    public static UserTag CreatePlayerTagAtrribute(PlayerTagProfileData data) =>
        new UserTagImplementation(NoPlayer, data.GetTagName(), data.IsTagHidden(), data.GetTagCosmetic());

    public void SetupProfileTag(PlayerTagProfileData playerTagProfileData) =>
        Show(CreatePlayerTagAtrribute(playerTagProfileData));

    /// <summary>Of another player only the text is known, so it has no crown.</summary>
    public void SetupProfileTag(string? tagName) =>
        Show(new UserTagImplementation(NoPlayer, tagName, isHidden: false, new TagCosmeticImplementation([])));

    protected override Node Layout() => userTagPresenter.Node;

    private void Show(UserTag tag)
    {
        userTagPresenter.Setup(tag);
        userTagPresenter.Present();
    }
}
