/*
 * Checks the scene object that watches stored loans and ends them when their time comes. Each test
 * stores loans ending in 10 seconds, calls Start to load a scene holding the initializer, and then
 * advances the clock by 15 seconds, past their end. The running initializer is reached through the
 * static Active, which is null again once its scene is left.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Net.Assets;
using Kessik.Core.Data;
using Kessik.Engine;
using static Kessik.Client.Tests.Economy.Inventory.Loans.LoanRegistrarTests;

namespace Kessik.Client.Tests.Economy.Inventory.Loans;

public sealed class LoanInitializerTests
{
    [Fact]
    public void An_avatar_bought_for_good_is_owned_once_and_its_loan_no_longer_ends()
    {
        using var client = new TestClient();
        DataStore.Set<AvatarInventory>(new List<string> { "3" });
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory>
        {
            new("3", Now(client).AddSeconds(10)), new("5", Now(client).AddSeconds(10)),
        });
        // No initializer is running yet, so this call leaves both loans in place. The same call
        // after Start does remove the loan of "3".
        InventoryLoanItemInitializer.RegisterPermanentAvatars(["3"]);
        Assert.Equal(2, DataStore.Field<AvatarWithExpirationInventory>().value!.Count);

        var initializer = Start(client);
        // The blank id is skipped, and "3" is neither added twice nor repeated, as it is already
        // owned. Its loan is dropped, so only "5" can run out.
        InventoryLoanItemInitializer.RegisterPermanentAvatars(["3", " ", "3", "4"]);
        client.Game.Advance(15);

        Assert.Equal(["3", "4"], DataStore.Field<AvatarInventory>().value);
        // Only the loan of 5 ran out, and only it was told.
        Assert.Empty(DataStore.Field<AvatarWithExpirationInventory>().value!);
        Assert.Single(Stage.Root.FindAll<Popup_ExpiredInventoryLoanItems>());
        SceneDirector.Register("Match", () => new());
        SceneDirector.Load("Match");
        client.Game.Step(2);
        Assert.False(initializer.IsAlive());
        Assert.Null(InventoryLoanItemInitializer.Active);
        TakeOfflineScan(client);
    }

    /// <summary>
    /// Clearing has to stop the watches as well as empty the lists. Otherwise a popup for the
    /// former account's loan would appear when the clock passes 10 seconds.
    /// </summary>
    [Fact]
    public void Moving_to_another_account_stops_the_watches_and_forgets_the_loans()
    {
        using var client = new TestClient();
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { new("5", Now(client).AddSeconds(10)) });
        DataStore.Set<LoanInventoryItems<Sticker>>(
            new List<Sticker> { Sticker("tea", Now(client).AddSeconds(10)) });
        Start(client);

        new LoanItemAccountCache(InventoryLoanItemInitializer.Active).Clear();
        client.Game.Advance(15);

        Assert.Null(Stage.Root.Find<Popup_ExpiredInventoryLoanItems>());
        Assert.Empty(DataStore.Field<AvatarWithExpirationInventory>().value!);
        Assert.Empty(DataStore.Field<LoanInventoryItems<Sticker>>().value!);
        TakeOfflineScan(client);
    }

    // Without a server, the inventory cannot be read; the stored loans are watched all the same.
    private static void TakeOfflineScan(TestClient client) => Assert.All(client.Game.TakeErrors(), error =>
        Assert.StartsWith("Saving or registering loan-item watchers failed: ", error.Message));

    /// <summary>
    /// Assets and popups come before the scene, because the initializer starts working as soon as
    /// "Meta" loads. The one-second advance lets it start and set Active, which is why the result
    /// is taken as not null.
    /// </summary>
    private static InventoryLoanItemInitializer Start(TestClient client)
    {
        new AssetManagerServiceImplementation_Installer().Install();
        _ = client.Popups;
        SceneDirector.Register("Meta", () => new() { new InventoryLoanItemInitializer() });
        SceneDirector.Load("Meta");
        client.Game.Advance(1);
        TakeOfflineScan(client);
        return InventoryLoanItemInitializer.Active!;
    }
}
