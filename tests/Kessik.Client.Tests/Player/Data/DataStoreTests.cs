/*
 * Checks the store of single-value fields: which fields are registered, how values are converted,
 * what survives a restart, what each kind of wipe removes, and that credentials stay unreadable on
 * disk and in the log. Tests write through DataStore or the field itself, then look at the value
 * in memory, at the preference key, or at both, because the two can differ until a field is read
 * again. AllFields gathers the registered fields by category, and IsStored asks only whether a key
 * exists.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Storage;
using static Kessik.Core.Data.DataStore;

namespace Kessik.Client.Tests.Player.Data;

public sealed class DataStoreTests
{
    [Fact]
    public void Every_declared_field_is_registered_but_for_three()
    {
        using var client = new TestClient();
        var fields = AllFields(client);
        var registered = fields.Where(field => !field.GetType().IsGenericType).Select(field => field.GetType().FullName!).ToList();
        var catalogue = new DataManagerFeatureConfig();
        catalogue.Fill(typeof(CupCount).Assembly.GetTypes().Where(type => !type.IsGenericType));
        string[] unregistered =
            [typeof(MatchFoundCount).FullName!, typeof(MemberLevelsLimit).FullName!, typeof(MustFindMatchAutomatically).FullName!];

        // Read from the declarations, so that a new field needs no count changed here: each declared field once, but for the
        // three, and the group's searchable option twice; each loan list, a generic field, once for each kind of item.
        var declared = catalogue.types.Select(entry => entry.type).ToList();
        Assert.Equal(unregistered.Order(), declared.Except(registered).Order());
        // Except also removes duplicates, so the second registration of HasGroupSearchableOption
        // has to be appended by hand. Sorting both sides keeps duplicates and ignores the order of
        // registration.
        Assert.Equal(
            declared.Except(unregistered).Append(typeof(HasGroupSearchableOption).FullName!).Order(), registered.Order());
        Assert.Distinct(fields.Where(field => field.GetType().IsGenericType).Select(field => field.GetType()));

        // Setting a field that is not registered must pass without an error, and the lookup
        // afterwards finds nothing.
        Set<MemberLevelsLimit>(3);
        // A single Set has to reach both registrations of this option.
        Set<HasGroupSearchableOption>(true);
        Assert.Null(client.Data.GetFieldOfType<MemberLevelsLimit>());
        Assert.Equal([true, true], AllFields(client).OfType<HasGroupSearchableOption>().Select(field => field.value));
    }

    [Fact]
    public void Persistent_values_survive_a_restart_and_the_others_start_over()
    {
        using var client = new TestClient();
        // The values are given in other types than the fields hold: a long for an int, 1 for a
        // boolean, a double for a float. The conversion happens on setting.
        Set<CupCount>(12L);
        Set<ProfileName>("سارا");
        Set<IsUserGuest>(1);
        Set<AFKTimeoutDuration>(2.5);
        Set<ReferralActive>(true);
        Set<NextCodeResendTime>(5_000_000_000);
        Set<GiftedPlayerQuorvelId>("friend");
        Set<DesiredMatchTypeName>("simple_god");
        Set<LastSeenSeasonPassProgressAmount>(40);
        client.Restart();

        // The key is made of the category and the full type name, so renaming a field, its
        // namespace or its category would lose the values that players have stored.
        Assert.Equal(12, Device.Preferences.GetInt("_Profile_Features.Core.DataManagement.CupCount"));
        Assert.Equal((12, "سارا"), (Field<CupCount>().value, Field<ProfileName>().value));
        Assert.Equal((true, 2.5f), (Field<IsUserGuest>().value, Field<AFKTimeoutDuration>().value));
        Assert.Equal((false, -1), (Field<ReferralActive>().value, Field<NextCodeResendTime>().value));
        Assert.Equal(("", "simple"), (Field<GiftedPlayerQuorvelId>().value, Field<DesiredMatchTypeName>().value));
        // This value is stored but not loaded at start-up: it reads 0 after the restart, until
        // ReadPersistentData fetches the 40.
        Assert.Equal(0, Field<LastSeenSeasonPassProgressAmount>().value);

        Field<LastSeenSeasonPassProgressAmount>().ReadPersistentData();
        Assert.Equal(40, Field<LastSeenSeasonPassProgressAmount>().value);
    }

    /// <summary>
    /// The errors are those of parsing the value's text as an integer: "True" is no number,
    /// although a plain conversion would make it 1, and 5,000,000,000 is above the int limit of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("many", typeof(FormatException))]
    [InlineData(true, typeof(FormatException))]
    [InlineData(5_000_000_000, typeof(OverflowException))]
    [InlineData(null, typeof(ArgumentNullException))]
    public void A_value_that_is_no_integer_is_refused_and_changes_nothing(object? value, Type error)
    {
        using var client = new TestClient();
        // Text that holds a number is accepted, and gives the refused values something to leave
        // unchanged.
        Set<CupCount>("7");

        Assert.Throws(error, () => Set<CupCount>(value));
        Assert.Equal(7, Field<CupCount>().value);
        Assert.True(IsStored<CupCount>());
    }

    [Fact]
    public void A_wipe_and_re_read_resets_everything_but_texts()
    {
        using var client = new TestClient();
        Set<AccessToken>("token");
        Set<UserName>("name");
        Set<IsUserAuthenticatedProperly>(1);
        Set<CupCount>(3);

        client.Data.WipePersistentDataOfCategory(DataFieldCategory.CoreAuth);
        // The wipe clears only the device; the value in memory stays until the category is read
        // again.
        Assert.True(Field<IsUserAuthenticatedProperly>().GetBool());
        client.Data.ReadFieldsDataOfCategory(DataFieldCategory.CoreAuth);

        // With its key gone, the number falls back to -1 on reading, while the two texts keep what
        // they had in memory.
        Assert.Equal(-1, Field<IsUserAuthenticatedProperly>().value);
        Assert.Equal(("token", "name"), (Field<AccessToken>().value, Field<UserName>().value));
        // CupCount belongs to another category, so its key outlives the wipe.
        Assert.Equal((false, true), (IsStored<AccessToken>(), IsStored<CupCount>()));
    }

    [Fact]
    public void Only_the_wipe_of_everything_spares_fields()
    {
        using var client = new TestClient();
        // Writing each field first gives it a key, so that a key missing later can only be the
        // work of the wipe.
        AllFields(client).ForEach(field => field.WritePersistentData());

        client.Data.WipeAllPersistentData();
        Assert.Equal([Field<DefaultAvatars>(), Field<LastVersionBeforeUpdate>()], AllFields(client).Where(IsStored));

        // The wipe of a single category makes no exception, so DefaultAvatars, which was spared
        // above, goes now.
        client.Data.WipePersistentDataOfCategory(DataFieldCategory.Profile);
        Assert.False(IsStored<DefaultAvatars>());
    }

    [Fact]
    public void No_credential_can_be_read_in_the_preference_file_or_the_log()
    {
        const string Secret = "open-sesame";
        using var client = new TestClient();
        var secrets = AllFields(client).Where(field => field
            is AccessToken or RefreshToken or JwtToken or PasswordToken or ClanChatSocketAdditionalToken
            or NakamaServerKey or VivoxSecretKey or ZarinPalSecretKey or FallbackMarketSecretKey).ToList();
        secrets.ForEach(field => field.SetValue(Secret));
        Set<ProfileName>("sara");
        client.Data.PrintAllFields();

        var log = string.Concat(client.Game.Lines);
        // Proves that the fields were printed and that an ordinary value is readable there;
        // without it an empty log would pass the next check.
        Assert.Contains("ProfileName:\n\"sara\"\n\n", log);
        Assert.DoesNotContain(Secret, log);

        client.Restart();
        Assert.DoesNotContain(Secret, File.ReadAllText(Device.Data.PathOf(Preferences.FileName)));
        // All nine must return the secret after the restart, so they are stored in a form that the
        // client can turn back, not merely left out of the file.
        Assert.Equal(9, AllFields(client).Count(field => field.GetValue() is Secret));
    }

    private static List<DataField> AllFields(TestClient client) =>
        [.. Enum.GetValues<DataFieldCategory>().SelectMany(client.Data.GetFieldsOfCategory)];

    /// <summary>
    /// Looks for the key and not the value, so a field that was written with its default counts as
    /// stored.
    /// </summary>
    private static bool IsStored(DataField field) => Device.Preferences.HasKey(field.GetPersistentDataDictionaryKey());

    private static bool IsStored<T>() where T : DataField => IsStored(Field<T>());
}
