/*
 * Checks what players see of themselves and others: names, golden themes, tags, portraits and the
 * code that can be copied. Most tests put a presenter or widget on the screen of a headless game,
 * step the game, and read the labels, pictures or clipboard. Services are installed or registered
 * with the service locator after the client is created and before the code that looks them up.
 * Restriction supplies a fixed answer for the test of replaced names.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Player.Users.Tags;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using static Kessik.Client.Player.Users.Presenters.UserPresenterRepository;

namespace Kessik.Client.Tests.Player.Users;

public sealed class UserPresenterTests
{
    [Fact]
    public void A_holder_is_refilled_without_what_the_last_player_had()
    {
        using var client = new TestClient();
        // The name, cup and tag presenters share this one node, so whatever an earlier player left
        // behind would be found by the searches below.
        var holder = client.Game.Show(new Node());
        var placements = new UserPresentersTransformContainerImplementation(
            new(holder, typeof(UserNamePresenter)), new(holder, typeof(UserCupPresenter)), new(holder, typeof(UserTagPresenter)));
        var builder = new OtherUserPresenterBuilderImplementation();

        Fill("نگار", isThemeVisible: true, new TagCrownTopAssetImplementation("", ""));
        Assert.Equal((true, true), Finery());
        // The theme is still "golden" here; only the visibility flag turns the gold off. No tag
        // asset is passed either, so the crown's image has to go.
        Fill("آرش", isThemeVisible: false);
        Assert.Equal((false, false), Finery());
        // Exactly two labels: the first player's are gone, and the cup, for which no attribute is
        // given, shows no text.
        Assert.Equal(["آرش", "KSK"], holder.FindAll<Label>().Select(label => label.Text));

        void Fill(string name, bool isThemeVisible, params TagAsset[] tagAssets) => builder.Setup(
            [
                new UserProfileImplementation(1, "", name, "golden", isThemeVisible),
                new UserTagImplementation(1, "KSK", false, new TagCosmeticImplementation(tagAssets)),
            ],
            placements, new(Name, Cup, Tag)).BuildPresentersForUserAttributes();

        (bool Golden, bool Crowned) Finery() =>
            (holder.Find<PlayerGoldenNameUnityView>()!.isGolden, holder.Find<Image>() is not null);
    }

    [Fact]
    public void Own_presenters_follow_only_the_attribute_that_they_show()
    {
        using var client = new TestClient();
        _ = client.Popups;
        UserFeatureInitializerImplementation.Install();
        new AssetManagerServiceImplementation_Installer().Install();
        var model = ServiceLocator.Find<UserModelAttributeAdderService>();
        model.AddUserAttribute(new UserProfileImplementation(1, "", "نگار"));
        // A cosmetic without assets, so the portrait starts with no picture and a later one can
        // only come from the notification.
        model.AddUserAttribute(new UserCosmeticImplementation(1, []));
        var node = client.Game.Show(new MetaUserPresenter().Node);
        client.Game.Step();
        Assert.Null(node.Find<Portrait>()!.Picture);

        var notifier = ServiceLocator.Find<UserModelUpdateSuccessNotifierSecondaryPort>();
        // Only the cosmetic is announced, so the portrait must change while the name stays; the
        // profile announced afterwards changes the name.
        notifier.NotifyUpdateSuccess([new UserCosmeticImplementation(1, [new UserAvatarAssetImplementation("", "3")])]);
        Assert.NotNull(node.Find<Portrait>()!.Picture);
        Assert.Equal("نگار", node.Find<Label>()!.Text);
        notifier.NotifyUpdateSuccess([new UserProfileImplementation(1, "", "آرش")]);
        Assert.Equal("آرش", node.Find<Label>()!.Text);
    }

    [Fact]
    public void Gold_moves_one_corner_in_a_quarter_turn_and_leaves_no_trace()
    {
        using var client = new TestClient();
        var config = new PlayerGoldenNameConfig();
        var name = client.Game.Show(new Subheading("نگار").Gildable());
        PlayerGoldenNameTheme.Apply(name, "golden");
        // The corners are given clockwise from the top left.
        Assert.Equal(new(config.topLeft, config.topRight, config.bottomRight, config.bottomLeft), name.Corners);

        // A quarter turn takes half a second. By then each colour has moved one corner
        // anticlockwise: the top left shows the top right's, and the bottom left the top left's.
        // The tolerance of 0.01 allows for stopping just short of or past the exact moment.
        client.Game.Until(() => Clock.Time > 0.499);
        Assert.Equal(config.topRight.B, name.Corners!.Value.TopLeft.B, 0.01);
        Assert.Equal(config.topLeft.B, name.Corners!.Value.BottomLeft.B, 0.01);

        PlayerGoldenNameTheme.Apply(name, "");
        // A step after the theme is removed would let an animation that is still running write its
        // colours again.
        client.Game.Step();
        Assert.Equal((null, null, config.normalFontStyle), (name.Corners, name.Outline, name.FontWeight));
    }

    // The pick is the first eight hexadecimal digits of the name's MD5, modulo the pool's size: cfb26ac5 for نگار, 8bb541b6
    // for Zoɐ.
    [Theory]
    [InlineData(true, "Zoëɏ", "Zoëɏ")]
    [InlineData(true, "Zoɐ", "Amber")]
    [InlineData(true, "نگار", "Cedar")]
    [InlineData(false, "نگار", "نگار")]
    public void Only_a_restriction_replaces_a_name_and_only_one_that_is_not_Latin(bool isRestricted, string name, string shown)
    {
        // The border lies between ɏ, U+024F, the last letter of Latin Extended-B, and ɐ, U+0250,
        // the first one after it. With three names in the pool, cfb26ac5 modulo 3 is 1, which
        // picks Cedar, and 8bb541b6 modulo 3 is 0, which picks Amber.
        using var client = new TestClient();
        ServiceLocator.Register(new Restriction(isRestricted));
        var names = new PlayerNameLocalizationServiceImplementation(new(new LocaleNamePool("fa", ["Amber", "Cedar", "Heron"])));
        // Asked twice, because a player must keep the same replacement and not get a new one at
        // each call.
        Assert.Equal([shown, shown], new[] { names.GetDisplayName(name), names.GetDisplayName(name) });
    }

    /// <summary>
    /// A tag needs both clans turned on and some text: a single space counts as no tag.
    /// </summary>
    [Theory]
    [InlineData(true, "KSK", true)]
    [InlineData(true, " ", false)]
    [InlineData(false, "KSK", false)]
    public void Another_players_tag_shows_without_a_switch_while_clans_are_on(bool clans, string tag, bool shows)
    {
        using var client = new TestClient();
        new ClanActivationServiceInstaller().Install();
        ServiceLocator.Find<ClanActivationService>().SetClanActivationState(clans);
        SceneObject.Instantiate<ProfileHiddingTagPresenter>().SetupOtherUserTag(tag);
        client.Game.Step();
        // Compares all the text on the screen, so a hidden tag must leave no other text in its
        // place.
        Assert.Equal(shows ? [tag] : [], client.Game.VisibleTexts);
    }

    /// <summary>
    /// Without a label the whole text is the code, so it must be copied uncut.
    /// </summary>
    [Theory]
    [InlineData("شناسه: QRV-123", "QRV-123")]
    [InlineData("48213", "48213")]
    public void A_code_is_copied_without_its_label(string shown, string copied)
    {
        using var client = new TestClient();
        _ = client.Popups;
        client.Game.Tap(client.Game.Show(new QuorvelIdBtn { idText = { Text = shown } }.Node));
        Assert.Equal(copied, client.Game.Clipboard);
    }

    private sealed class Restriction(bool isRestricted) : RestrictionService
    {
        public bool IsRestricted() => isRestricted;
    }
}
