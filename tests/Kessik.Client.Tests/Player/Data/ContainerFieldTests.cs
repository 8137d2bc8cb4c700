/*
 * Checks the data fields that hold lists and dictionaries: how edits change them, which JSON they
 * leave in the device preferences, and what a restart makes of that JSON. The tests edit fields
 * through DataStore, while Stored and Store go past the field to the preference text under its
 * key. A restart on the same client makes the fields read that text again, so damaged text has to
 * be stored before it.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Core.Data;
using Kessik.Engine;
using Layer_3.Advertisements.Scripts;
using static Kessik.Core.Data.DataStore;
using SeenReminders = Features.Core.DataManagement.HasSeenStarterPackPackageReminderPopupDictionaryDto;

namespace Kessik.Client.Tests.Player.Data;

public sealed class ContainerFieldTests
{
    [Fact]
    public void Setting_a_list_only_adds_and_every_edit_is_stored()
    {
        using var client = new TestClient();
        // The steps share this one field and run in order, each starting from the list that the
        // last one left. Setting [2,3,3] on [1,2] adds only a single 3, whereas AddValue and
        // AppendValue let duplicates in. Removing 1 straight from the value changes memory alone,
        // so the stored text still reads [2,1,3] until SetValue is given the field's own list and
        // writes [2,3].
        var friends = Field<Friends>();
        (Action Edit, string Json)[] steps =
        [
            (() => friends.SetValue(new List<int> { 1, 2 }), "[1,2]"),
            (() => friends.SetValue(new List<int> { 2, 3, 3 }), "[1,2,3]"),
            (() => friends.AddValue(2), "[1,2,3,2]"),
            (() => friends.RemoveValue(2), "[1,3,2]"),
            (() => friends.MoveItemOfIndexToFront(2), "[2,1,3]"),
            (() => Assert.Throws<ArgumentOutOfRangeException>(() => friends.MoveItemOfIndexToFront(3)), "[2,1,3]"),
            (() => friends.value.Remove(1), "[2,1,3]"),
            (() => friends.SetValue(friends.value), "[2,3]"),
            (() => friends.AppendValue([2, 4]), "[2,3,2,4]"),
            (friends.WipeList, "[]"),
        ];

        foreach (var (edit, json) in steps)
        {
            edit();
            // Comparing the stored text after each edit, not only at the end, catches an edit that
            // changes memory without being written, and a refused move that writes something.
            Assert.Equal(json, Stored<Friends>());
        }
    }

    [Fact]
    public void Containers_keep_their_stored_form_and_survive_a_restart()
    {
        using var client = new TestClient();
        var end = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.FromHours(3.5));
        // One sticker expires and the other has a null expiry, so both forms must come back equal
        // after the restart.
        List<Sticker> stickers =
            [new(1, 2, "a", "b", 2, 0, new ExpiresAtTime("2030-01-02T03:04:05.10+03:30")), new(3, 4, "c", "d", 2, 1, null)];
        var advert = new GameScreenAdData("url", 5, "shown", "first");
        // A dictionary field is null until it is first set, unlike the list fields, which can be
        // added to at once.
        Assert.Null(Field<SeenReminders>().value);

        Set<SeenReminders>(new Dictionary<int, bool> { [3] = false });
        Field<SeenReminders>().AppendKeyValue(4, true);
        Set<LoanInventoryItems<Sticker>>(stickers);
        Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { new("7", end) });
        Field<GameSponsorInGameData>().AddValue(advert);
        Field<groupThresholds>().AddValue(new() { RewardPackage = [new() { Currency = new() { Name = "gem" } }] });
        client.Restart();

        Assert.Equal("""{"3":false,"4":true}""", Stored<SeenReminders>());
        Assert.Equal("""[{"avatarId":"7","expiresAt":"2030-01-02T03:04:05+03:30"}]""", Stored<AvatarWithExpirationInventory>());
        // The key of a generic field names its item type, so each kind of loan item is stored
        // under its own key.
        Assert.True(Device.Preferences.HasKey(
            "_Feature_Features.Core.DataManagement.LoanInventoryItems`1[Features.Inventory.App.Domain.Model.Sticker]"));
        Assert.True(Field<SeenReminders>().value![4]);
        Assert.Equal(stickers, Field<LoanInventoryItems<Sticker>>().value);
        // EqualsExact compares the offset too; plain equality would accept the same instant
        // written in another time zone.
        Assert.True(end.EqualsExact(Field<AvatarWithExpirationInventory>().value![0].GetExpiresAt()));
        Assert.Equal([advert], Field<GameSponsorInGameData>().value);
        Assert.Equal("gem", Assert.Single(Field<groupThresholds>().value[0].RewardPackage).Currency!.Name);
    }

    [Fact]
    public void Damaged_stored_json_does_not_stop_start_up()
    {
        using var client = new TestClient();
        Store<Friends>("[1,");
        Store<PinnedPlayer>("null");
        // A stack overflow cannot be caught in .NET, so nesting this deep has to end as an
        // ordinary parse failure for start-up to go on.
        Store<PinnedGroup>(new string('[', 100_000));
        Store<SeenReminders>("[true]");
        Store<LoanInventoryItems<Coupon>>("""[{"Id":1,"Expiry":5}]""");
        Store<groupThresholds>("""[{"RewardPackage":[{"PlayerResource":{"$type":"System.Object, System.Private.CoreLib"}}]}]""");
        // Sound JSON among the damaged texts: its field must still load [8], which shows that one
        // failure does not spoil the others.
        Store<PinnedChatRoom>("[8]");
        client.Restart();

        Assert.All([Field<Friends>().value, Field<PinnedPlayer>().value, Field<PinnedGroup>().value], Assert.Empty);
        Assert.Null(Field<SeenReminders>().value);
        Assert.Null(Field<LoanInventoryItems<Coupon>>().value);
        Assert.Empty(Field<groupThresholds>().value);
        Assert.Equal([8], Field<PinnedChatRoom>().value);
    }

    private static string Stored<T>() where T : DataField =>
        Device.Preferences.GetString(Field<T>().GetPersistentDataDictionaryKey());

    /// <summary>
    /// Writes the text as it is, without the field's own conversion, which is what lets a test
    /// plant JSON that no field would write.
    /// </summary>
    private static void Store<T>(string json) where T : DataField =>
        Device.Preferences.SetString(Field<T>().GetPersistentDataDictionaryKey(), json);
}
