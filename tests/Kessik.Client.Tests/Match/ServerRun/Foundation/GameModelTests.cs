/*
 * Pins down the rules of the in-memory match model and of the cleaner that resets a state's views.
 * The model holds one attribute per exact class, and its Require look-up throws where the Get form
 * returns null; the config and asset providers have throwing look-ups of the same kind. Attributes
 * protect their collections by copying. The cleaner is tested with fake views that write their
 * names to a shared list, so that the order and number of resets can be compared.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

public class GameModelTests
{
    [Fact]
    public void A_class_is_held_once_by_its_first_instance_and_found_only_by_its_exact_class()
    {
        var model = new GameModelImplementation();
        var first = new NightPartOneAttribute(DateTime.UnixEpoch, DateTime.UnixEpoch.AddSeconds(30));
        model.AddGameStateAttribute(first);
        // Ignored without an error because the class is already held; the later instance does not
        // overwrite the first one's times.
        model.AddGameStateAttribute(new NightPartOneAttribute(DateTime.MaxValue, DateTime.MaxValue));

        Assert.Same(first, model.GetGameStateAttribute<NightPartOneAttribute>());
        Assert.Null(model.GetGameStateAttribute<NightPartTwoAttribute>());

        // Naming the class is not enough to remove: this instance has another end time than the
        // held one, so the held one stays.
        model.RemoveGameStateAttribute(new NightPartOneAttribute(DateTime.UnixEpoch, DateTime.UnixEpoch));
        Assert.Same(first, model.GetGameStateAttribute<NightPartOneAttribute>());
        model.RemoveGameStateAttribute(first);
        Assert.Null(model.GetGameStateAttribute<NightPartOneAttribute>());
    }

    [Fact]
    public void A_look_up_that_must_find_returns_what_is_held_and_otherwise_fails_at_once_naming_what_is_missing()
    {
        var model = new GameModelImplementation();
        var night = new NightPartOneAttribute(DateTime.UnixEpoch, DateTime.UnixEpoch);
        model.AddGameStateAttribute(night);
        Assert.Same(night, model.RequireGameStateAttribute<NightPartOneAttribute>());

        // Each look-up pairs by index with a type name in the list below, so both lists must keep
        // the same order. The providers are made empty here so that nothing can be found.
        Action[] missing =
        [
            () => model.RequireGameStateAttribute<NightPartTwoAttribute>(),
            () => new EngineViewConfigProvider([]).RequireConfig<EmotePopupViewConfig>(),
            () => new UnityAssetProvider().RequireAssetContainer<AvatarIconAssetContainer>(),
        ];
        string[] named = [nameof(NightPartTwoAttribute), nameof(EmotePopupViewConfig), nameof(AvatarIconAssetContainer)];
        for (var index = 0; index < missing.Length; index++)
            Assert.Contains(named[index], Assert.Throws<MissingLookupException>(missing[index]).Message);
    }

    [Fact]
    public void Collections_handed_out_or_in_are_copies_where_the_attribute_must_not_change_behind_its_back()
    {
        var eliminated = new EliminatedPlayersAttribute([]);
        eliminated.AddToEliminatedPlayer(3);
        // A repeated elimination leaves one entry, and the 9 goes into the list that was handed
        // out, not into the attribute's own. The outcome is [3] rather than [3, 3, 9].
        eliminated.AddToEliminatedPlayer(3);
        eliminated.GetEliminatedPlayers().Add(9);
        Assert.Equal([3], eliminated.GetEliminatedPlayers());

        var given = new List<RoleType> { new DoctorRoleType() };
        var roles = new MatchAvailableRolesAttribute(given);
        // Emptying the caller's list leaves the one role in place, so the constructor took a copy.
        // Null given to SetRoles counts as no roles and yields an empty collection, not null.
        given.Clear();
        Assert.Single(roles.Roles);
        roles.SetRoles(null);
        Assert.Empty(roles.Roles);

        // With two attributes of one class the first wins, giving 4 rather than 7; a class that is
        // not present gives null.
        var seat = new PlayerVisualAttributes([new NumberVisualAttribute(4), new NumberVisualAttribute(7)]);
        Assert.Equal(4, seat.GetAttribute<NumberVisualAttribute>()!.Number);
        Assert.Null(seat.GetAttribute<NameVisualAttribute>());
    }

    [Fact]
    public void Cleaning_a_state_resets_each_of_its_views_once_in_order_past_one_that_fails_and_keeps_them_for_next_time()
    {
        using var client = new TestClient();
        var cleaner = new UIStateCleanerImplementation();
        var resets = new List<string>();
        var speaker = new FakeView("speaker", resets);
        cleaner.RegisterViewToGetClean<DaySpeakingState>(speaker);
        cleaner.RegisterViewToGetClean<DaySpeakingState>(new FakeView("broken", resets, fails: true));
        // Registering the same view again for the same state adds no second reset, while its
        // registration for the other state below counts separately.
        cleaner.RegisterViewToGetClean<DaySpeakingState>(speaker);
        cleaner.RegisterViewToGetClean<DaySpeakingState>(new FakeView("skip", resets));
        cleaner.RegisterViewToGetClean<BlindDaySpeakingState>(speaker);

        // Day speaking yields speaker, broken, skip; voting has no views and adds nothing; blind
        // day speaking yields speaker once more. That makes the four names expected below.
        cleaner.CleanState<DaySpeakingState>();
        cleaner.CleanState<VotingTurnState>();
        cleaner.CleanState<BlindDaySpeakingState>();

        Assert.Equal(["speaker", "broken", "skip", "speaker"], resets);
        Assert.Contains(client.Game.TakeErrors(), error => error.ToString().Contains("could not be reset"));
    }

    private sealed class FakeView(string name, List<string> resets, bool fails = false) : View
    {
        public void ResetView()
        {
            // Recorded before the throw, so the broken view appears in the list too, and the skip
            // after it proves that the cleaner went on.
            resets.Add(name);
            if (fails)
                throw new InvalidOperationException("a view that cannot reset");
        }
    }
}
