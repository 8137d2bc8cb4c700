/*
 * Checks the rules of the clan model without a server: picture lookup, member and asset changes,
 * the role table, level abilities, prices and the tag container. The objects under test are built
 * in each test and called directly, so no flow or wallet is involved. The small classes at the end
 * supply kinds that the real lists don't know, or fixed answers, to separate one rule from the
 * others.
 */
using Kessik.Client.Content.Clans;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Kit;
using static Kessik.Client.Tests.Social.Clans.ClanPeople;

namespace Kessik.Client.Tests.Social.Clans;

public sealed class ClanModelTests
{
    [Fact]
    public void A_top_assets_picture_is_its_first_binding_by_the_full_class_name_and_an_unbound_kind_has_none()
    {
        var crown = typeof(TagCrownTopAssetImplementation).FullName!;
        // Three traps in one list: a class with the same short name under another prefix comes
        // first, and the right full name is bound twice. Matching on the short name would give
        // Moon, and letting the last binding win would give Heart.
        var repository = new TopAssetSpriteRepository(
        [
            new("Elsewhere." + nameof(TagCrownTopAssetImplementation), Emblem.Moon),
            new(crown, Emblem.Crown),
            new(crown, Emblem.Heart),
        ]);

        Assert.Same(KitArt.Of(Emblem.Crown), repository.RetriveSprite(typeof(TagCrownTopAssetImplementation)));
        // A kind without a binding gives null and does not raise, so callers have to handle a
        // missing picture.
        Assert.Null(repository.RetriveSprite(typeof(TagCosmeticImplementation)));
        Assert.Same(KitArt.Of(Emblem.Crown), TopAssetSpriteRepository.Shipped.RetriveSprite(typeof(TagCrownTopAssetImplementation)));
    }

    [Fact]
    public void A_member_leaves_by_his_membership_id_and_an_unknown_one_changes_nothing()
    {
        var (leader, other) = (Member(1, "آرش", new Leader()), Member(2, "سارا", new NormalMember()));
        var clan = new ClanImplementation(7, "ماه", [leader, other], new ClanCosmeticModelImplementation([]), "C-7");

        // Id 9 belongs to nobody in the clan, so the removal does nothing and raises nothing.
        clan.RemoveMemberFromClan(Member(9, "غریبه", new NormalMember()));
        Assert.Equal([leader, other], clan.GetMembers());

        // A different object with another name but membership id 2 still removes the second
        // member, so the match is neither by reference nor by name.
        clan.RemoveMemberFromClan(Member(2, "نسخهٔ دیگر", new NormalMember()));
        Assert.Equal([leader], clan.GetMembers());
    }

    [Fact]
    public void A_new_avatar_takes_the_old_ones_place_at_the_end_and_an_extension_moves_only_the_expiry()
    {
        var (first, second) = (new ClanAvatarAsset(1, "شیر", "lion.png"), new ClanAvatarAsset(2, "ماه", "moon.png"));
        var other = new OtherAsset();
        var model = new ClanCosmeticModelImplementation([]);
        model.ChangeClanAsset(first);
        // The returned list is the model's own, not a copy, so adding to it changes the model. The
        // next assert depends on that.
        model.GetAllClanAssets().Add(other);
        model.ChangeClanAsset(second);
        // The list goes from [first, other] to [other, second]: the old avatar is taken out and
        // the new one appended, while the asset of another kind stays. Replacing in place would
        // give [second, other].
        Assert.Equal([other, second], model.GetAllClanAssets());
        Assert.Same(second, model.FetchClanAsset<ClanAvatarAsset>());

        var expiry = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var tag = Tag("KSK", expiry);
        tag.ExtendTime(TimeSpan.Zero);
        Assert.Equal(expiry, tag.GetExpireDateTime());
        tag.ExtendTime(TimeSpan.FromDays(1));
        // One day moves the expiry by 24 hours, and the reservation end keeps the value set by the
        // Tag helper.
        Assert.Equal((expiry.AddHours(24), DateTime.MinValue), (tag.GetExpireDateTime(), tag.GetReservationEndDate()));
    }

    /// <summary>
    /// Role, action and whether it is permitted. The actions carry only default and null values, so
    /// the answer can rest only on the role and the kind of action. The last two rows cover a role
    /// missing from the table and a player without a membership; both are refused, not raised as
    /// errors.
    /// </summary>
    public static TheoryData<ClanRole?, ClanAction, bool> Permissions => new()
    {
        { new Leader(), new KickMemberClanAction(default, null, null), true },
        { new Leader(), new LeaveClanAction(default, null), true },
        { new Leader(), new RenewClanTagAction(default, null), false },
        { new Leader(), new TagExpiredClanAction(default, null), false },
        { new Leader(), new CreateClanAction(default, null), false },
        { new NormalMember(), new LeaveClanAction(default, null), true },
        { new NormalMember(), new EditClanNameAction(default, null), false },
        { new NoneRole(), new CreateClanAction(default, null), true },
        { new NoneRole(), new JoinClanAction(default, null), true },
        { new NoneRole(), new LeaveClanAction(default, null), false },
        { new StrangeRole(), new LeaveClanAction(default, null), false },
        { null, new CreateClanAction(default, null), false },
    };

    [Theory]
    [MemberData(nameof(Permissions))]
    public void The_role_table_says_who_may_do_what(ClanRole? role, ClanAction action, bool permitted)
    {
        var memberships = new UserMembershipContainer();
        // A null role leaves the container without a membership, which is the state of a player
        // whose membership was never loaded.
        if (role is not null)
            memberships.Initialize(Member(1, "آرش", role));
        var checker = new MemberClanActionPermissionCheckerImplementation(memberships, new ClanRolesPermissionRepository());
        var feasibility = new ClanActionFeasibilityCheckerImplementation(checker, new ClanPermissionCheckerImplementation(
            new ClanLevelContainer(), new ClanLevelsAbilityCheckerRepository(), [], []));

        var answer = feasibility.CanDoAction(action);

        Assert.IsType(permitted ? typeof(ClanActionPermittedResult) : typeof(PlayerDoesNotHavePermissionResult), answer);
    }

    [Fact]
    public void Without_a_membership_the_refusal_is_the_permission_checkers_own_and_unknown_levels_raise()
    {
        var refusal = new PlayerDoesNotHavePermissionResult();
        var feasibility = new ClanActionFeasibilityCheckerImplementation(new Answering(refusal), new NoClanPermission());
        // Checking for the same object shows that the refusal is handed through as it is, not
        // replaced by a new one.
        Assert.Same(refusal, feasibility.CanDoAction(new JoinClanAction(default, null)));

        var levels = new ClanLevelsAbilityCheckerRepository();
        var ability = Assert.IsType<MemberCapacityAbility>(Assert.Single(levels.GetClanLevelAbilities(new ClanLevelImplementation(1, []))));
        // Level 1 has a single ability, a capacity of 16 members.
        Assert.Equal(16, ability.GetCapacity());
        // A level missing from the repository raises, unlike an unknown role, price or picture,
        // which give a refusal or null.
        Assert.Throws<KeyNotFoundException>(() => levels.GetClanLevelAbilities(new ClanLevelImplementation(2, [])));
    }

    [Fact]
    public void A_price_is_found_by_its_exact_class_and_the_first_of_several_wins()
    {
        var costs = new CostContainer();
        var two = new SubmitTwoLetterClanTagCost("coin", 500);
        // The extension price appears twice, 100 coins before 5 gems, so the lookup has to return
        // 100.
        costs.Initialize([two, new ExtendTwoLetterClanTagCost("coin", 100), new ExtendTwoLetterClanTagCost("gem", 5)]);

        Assert.Same(two, costs.RetrieveCost(typeof(SubmitTwoLetterClanTagCost)));
        Assert.Equal(100, costs.RetrieveCost(typeof(ExtendTwoLetterClanTagCost))!.GetAmount());
        // The two-letter submit price is in the list, yet asking for SubmitTagCost finds nothing:
        // only the exact class matches. A price that isn't listed gives null too.
        Assert.Null(costs.RetrieveCost(typeof(SubmitTagCost)));
        Assert.Null(costs.RetrieveCost(typeof(CreateClanCost)));
    }

    [Fact]
    public void Clearing_the_tag_keeps_its_timings_and_the_hidden_flag()
    {
        var tags = new ClanTagContainer();
        tags.InitializeTag(Tag("AB", DateTime.UtcNow));
        tags.InitializeActivationDuration(TimeSpan.FromDays(30));
        tags.InitializeDaysBeforeTagExpirationToShowAlarmTime(3);
        tags.InitializePlayerTagState(true);

        // Null is how the tag is cleared. The timings and the hidden flag are set through separate
        // calls and have to survive it.
        tags.InitializeTag(null);

        Assert.Equal((null, 30d, 3, true), (tags.GetClanTag(), tags.GetTagActivationDuration().TotalDays,
            tags.GetDaysBeforeTagExpirationToShowAlarm(), tags.IsMyTagHidden()));
    }

    /// <summary>
    /// A second kind of asset, needed to show that changing the avatar replaces only assets of its
    /// own kind.
    /// </summary>
    private sealed class OtherAsset : ClanAsset
    {
        public int GetID() => 5;

        public string GetImageURL() => "";
    }

    /// <summary>
    /// A role that the permission table has no entry for.
    /// </summary>
    private sealed class StrangeRole : ClanRole;

    /// <summary>
    /// Gives the same answer for every action, so a test can follow that one object through the
    /// feasibility check.
    /// </summary>
    private sealed class Answering(PlayerPermissionCheckerResult answer) : MemberClanActionPermissionChecker
    {
        public PlayerPermissionCheckerResult CheckPlayerPermissionToDoClanAction(ClanAction clanAction) => answer;
    }

    /// <summary>
    /// Adds no behaviour of its own; it only fills the second constructor argument where the
    /// member's permission alone is under test.
    /// </summary>
    private sealed class NoClanPermission : ClanPermissionChecker;
}
