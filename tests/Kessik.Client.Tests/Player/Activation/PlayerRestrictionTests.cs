/*
 * Asks four places in the client whether the player is restricted, under four states of the
 * restriction service, and expects one shared answer. Cases pairs each place with each state, the
 * theory registers a Restriction with the service locator unless the state is "missing", and
 * RestrictedAsReadBy turns what the place does into one boolean. The client has to exist before
 * the registration, and the place is asked only after it.
 */
using Kessik.Client.App.Home;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Names;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Player.Activation;

/// <summary>
/// Whether the player is restricted has one answer wherever it is asked: only a service that says so restricts, and a
/// service that is missing or fails to answer restricts nobody, rather than hiding a feature or failing the caller.
/// </summary>
public class PlayerRestrictionTests
{
    public static TheoryData<string, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var place in new[] { "player name", "notebook switch", "loans", "meta" })
        {
            cases.Add(place, "restricted", true);
            cases.Add(place, "free", false);
            cases.Add(place, "missing", false);
            cases.Add(place, "failing", false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_place_reads_the_restriction_alike(string place, string restriction, bool restricted)
    {
        using var client = new TestClient();
        if (restriction != "missing")
            ServiceLocator.Register(new Restriction(restriction));

        Assert.Equal(restricted, RestrictedAsReadBy(place));
    }

    private static bool RestrictedAsReadBy(string place)
    {
        switch (place)
        {
            // The pool holds a single name, so a restricted player is bound to get that one, and
            // any change to the name means restricted.
            case "player name":
                var names = new PlayerNameLocalizationServiceImplementation(new(new LocaleNamePool("fa", ["سرو"])));
                return names.GetDisplayName("نگار") != "نگار";
            // The switch is turned on first, so that only the restriction can still make the
            // notebook inactive.
            case "notebook switch":
                var notebook = new NotebookActivationServiceImplementation();
                notebook.SetFeatureActivationState(true);
                return !notebook.IsActive();
            case "loans":
                return InventoryLoanItemInitializer.IsRestricted();
            // Takes "meta", and would also take a misspelt place without complaint.
            default:
                return State_Main.IsRestrictedForMeta();
        }
    }

    private sealed class Restriction(string answer) : RestrictionService
    {
        public bool IsRestricted() =>
            answer == "failing" ? throw new InvalidOperationException("no answer") : answer == "restricted";
    }
}
