/*
 * Checks how a profile answer from the server becomes a user model, and how the fetching, adding
 * and removing use cases work on the model in a shared container. The first test parses JSON and
 * reads the attributes of the model built from it. The second gives one container to all three use
 * cases, then replaces the model inside it.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Records;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Player.Users;

public sealed class UserModelTests
{
    /// <summary>
    /// Left-out parts have a meaning: without visible_name_theme the theme is visible, and an
    /// avatar whose current is empty gives no asset at all.
    /// </summary>
    [Theory]
    [InlineData("""{"id":7,"profile_name":"نگار","avatar":{"current":"3"},"nameplate":"p1","frame":"f2"}""", true, "avatar:3 plate:p1 frame:f2")]
    [InlineData("""{"id":7,"avatar":{"current":""},"frame":"f2","visible_name_theme":false}""", false, "frame:f2")]
    [InlineData("""{"id":7}""", true, "")]
    public void A_profile_answer_builds_identification_profile_cosmetic_and_progression(
        string answer, bool isThemeVisible, string worn)
    {
        var model = (UserModelReadAccess)new GetUserDataResponse(JsonNode.ParseJsonString(answer)).GenerateUserModel();

        var attributes = model.GetUserAttributes();
        // The order is part of the check, since the casts below take the profile at index 1 and
        // the cosmetic at index 2.
        Assert.Equal(
            [typeof(UserIdentificationImplementation), typeof(UserProfileImplementation), typeof(UserCosmeticImplementation),
                typeof(UserProgressionImplementation)],
            attributes.Select(attribute => attribute.GetType()));
        Assert.All(attributes, attribute => Assert.Equal(7, attribute.GetID()));
        Assert.Equal(isThemeVisible, ((UserProfile)attributes[1]).IsNameThemeVisible());
        var assets = ((UserCosmetic)attributes[2]).GetAllUserAssets().Cast<UserAssetBase>();
        Assert.Equal(worn, string.Join(' ', assets.Select(asset => $"{asset.Name}:{asset.ImageId}")));
    }

    [Fact]
    public void The_use_cases_act_on_the_model_of_the_moment()
    {
        var container = new UserModelContainerImplementation();
        var (fetcher, adder, remover) =
            (new UserAttributeFetcher(container), new UserModelAttributeAdder(container), new UserModelAttributeRemover(container));
        var profile = new UserProfileImplementation(1, "", "نگار");
        adder.AddUserAttribute(profile);
        adder.AddUserAttribute(new UserProgressionImplementation(1, 5, 0));

        // This profile has the same content but is another object, so nothing is removed: the
        // remover goes by instance, not by kind or content.
        remover.RemoveUserAttribute(new UserProfileImplementation(1, "", "نگار"));
        Assert.Equal([profile], fetcher.Fetch(typeof(UserProfile)));
        // Fetching without a type gives nothing, not everything; FetchAllAttributes is the call
        // for that.
        Assert.Empty(fetcher.Fetch());

        // The fetcher was made before this replacement and still sees the empty model, so it must
        // ask the container at each call and not keep a model.
        container.Initialize(new UserModelImplementation());
        Assert.Empty(fetcher.FetchAllAttributes());
    }
}
