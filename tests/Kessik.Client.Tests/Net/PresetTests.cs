/*
 * Checks how a player record and a wallet answer are spread over the DataStore, the inventories
 * and the currencies. The test class is itself the wallet's initializer: Connect registers this
 * instance, the code under test hands it the currencies, and Amounts renders them for comparison.
 * Connect has to run before anything is deserialized, because it also installs the inventory and
 * wallet services and stores the default avatars. The deserializers do their work in their
 * constructors, which is why their results are mostly discarded.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net.Presets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;
using Currency = Kessik.Client.Player.Wallet.Currency;

namespace Kessik.Client.Tests.Net;

public sealed class PresetTests : WalletInitializerService
{
    /// <summary>
    /// One item for each way an entry can be treated: two counted currencies, a lent avatar with an
    /// image and an end, an avatar without an image, and a sticker. The end, 03:30 at offset
    /// +03:30, is midnight UTC.
    /// </summary>
    private const string Wallet = """
        [
          {"amount": 120, "currency": {"id": 1, "type": 0, "name": "COIN"}},
          {"amount": 4, "currency": {"id": 2, "type": 3, "name": "spring_stars"}},
          {"amount": 1, "currency": {"id": 3, "type": 1, "name": "starlet", "image": {"id": "a1"}},
           "expires_at": "2030-01-01T03:30:00+03:30"},
          {"amount": 1, "currency": {"id": 4, "type": 1, "name": "faceless"}},
          {"amount": 1, "currency": {"id": 5, "type": 2, "name": "wink", "image": {"id": "s1"}}}
        ]
        """;

    private List<Currency> currencies = [];

    /// <summary>
    /// Evaluated anew at each use, so it shows the currencies handed over last.
    /// </summary>
    private IEnumerable<string> Amounts =>
        currencies.Cast<CurrencyReadAccess>().Select(held => $"{held.GetName()} {held.GetAmount()}");

    /// <summary>
    /// Replaces the list instead of adding to it, so a wallet applied twice does not appear twice.
    /// </summary>
    void WalletInitializerService.InitializeCurrencies(List<Currency> currencies) => this.currencies = currencies;

    [Fact]
    public void A_player_record_fills_the_data_store_and_the_wallet()
    {
        using var net = Connect();

        _ = new ProfileResponseDeserializer(JsonNode.ParseJsonString($$"""
            {
              "id": 17, "uuid": "u", "username": "guest", "mobile_number": "0912", "email": "a@b",
              "quorvel_id": "Q1", "app_id": "app",
              "credentials": {"access": "A", "refresh": "R", "jwt": "J", "token": "P"},
              "cohort": {"name": "blue"}, "session_number": 2,
              "cup": 30, "rizov_wins": 3, "city_wins": 2, "roriva_wins": 1, "rizov_loses": 4, "city_loses": 5, "roriva_loses": 6,
              "is_searchable": true, "avatar": {"current": "a1"}, "profile_name": "سارا", "created_time": 1700000000,
              "next_ads_video_time": 9000000000, "mode": "trial", "age_range": 2, "live_logging": true, "ads_count": 8,
              "date_joined": "2030-01-01", "wallet": {{Wallet}}
            }
            """));

        // Several values change form on the way: the numeric id is stored as "17", the mobile
        // number fills two fields, is_searchable becomes "True", and the trial mode and live
        // logging become 1. The games played are summed from wins and losses: 3 + 2 + 1 + 4 + 5 +
        // 6 = 21. The next ad time, 9000000000, does not fit an int.
        AssertStored(
            (Of<ID>(), "17"), (Of<UUID>(), "u"), (Of<UserName>(), "guest"), (Of<MobileNumber>(), "0912"),
            (Of<SyncedMobile>(), "0912"),
            (Of<SyncedEmail>(), "a@b"), (Of<QuorvelID>(), "Q1"), (Of<GameAppId>(), "app"), (Of<CohortName>(), "blue"),
            (Of<AccessToken>(), "A"), (Of<RefreshToken>(), "R"), (Of<JwtToken>(), "J"), (Of<PasswordToken>(), "P"),
            (Of<SessionNumber>(), 2), (Of<CupCount>(), 30), (Of<TotalPlayedGamesCount>(), 21), (Of<PlayerWinsAsRizov>(), 3),
            (Of<PlayerWinsAsCity>(), 2), (Of<PlayerWinsAsRoriva>(), 1), (Of<IsSearchable>(), "True"), (Of<AvatarID>(), "a1"),
            (Of<ProfileName>(), "سارا"), (Of<InstallDate>(), 1700000000), (Of<NextAvailableAd>(), 9000000000),
            (Of<IsUserOnTrialMode>(), 1), (Of<IsLiveLoggingActive>(), 1), (Of<AgeClassificationCode>(), 2), (Of<AdsCount>(), 8),
            (Of<JoinedDate>(), "2030-01-01"));
        // A record's wallet lists its avatars and stickers as currencies too, and gains a Gem of 0
        // because no item is one.
        Assert.Equal(["COIN 120", "spring_stars 4", "starlet 1", "faceless 1", "wink 1", "Gem 0"], Amounts);
        // The lent avatar comes first, then the two defaults. "faceless" has no image id and adds
        // nothing.
        Assert.Equal(["a1", "d1", "d2"], DataStore.Field<AvatarInventory>().value);
        var loan = Assert.Single(DataStore.Field<AvatarWithExpirationInventory>().value!);
        Assert.Equal(("a1", new DateTimeOffset(2030, 1, 1, 0, 0, 0, default)), (loan.GetAvatarId(), loan.GetExpiresAt()));
    }

    [Fact]
    public void Missing_keys_take_their_defaults_and_keep_the_credentials_and_an_answer_that_is_no_record_changes_nothing()
    {
        using var net = Connect();
        DataStore.Set<GameAppId>("kept");
        DataStore.Set<PasswordToken>("P");

        // An empty body, an array, a string and plain text are each refused with FormatException
        // before anything is stored, as the password token checked next shows.
        foreach (var notARecord in new[] { "", "[]", "\"ok\"", "thanks" })
            Assert.Throws<FormatException>(() => new ProfileResponseDeserializer(JsonNode.ParseJsonString(notARecord)));
        AssertStored((Of<PasswordToken>(), "P"));
        // An empty object does count as a record, so it is applied and its missing keys take their
        // defaults.
        _ = new ProfileResponseDeserializer(new JsonObject());

        // The app id and the password token keep their old values, while the cohort becomes "NaN"
        // and the session number and trial mode become -1.
        AssertStored(
            (Of<GameAppId>(), "kept"), (Of<CohortName>(), "NaN"), (Of<SessionNumber>(), -1), (Of<IsUserOnTrialMode>(), -1),
            (Of<PasswordToken>(), "P"));
        Assert.Empty(currencies);
        Assert.StartsWith("Cohort Check for user: ", Assert.Single(net.Game.TakeErrors()).Message);
    }

    [Fact]
    public void The_wallets_items_fill_its_counters_currencies_and_inventories()
    {
        using var net = Connect();

        var wallet = new WalletResponseDeserializer(JsonNode.ParseJsonString(Wallet));
        // The same wallet is applied a second time: neither the currencies nor the inventories may
        // gain duplicates.
        _ = new WalletResponseDeserializer(JsonNode.ParseJsonString(Wallet));

        Assert.Equal((120, 0, 4), (wallet.coinCount, wallet.gemCount, wallet.starCount));
        // Unlike the player record, this road passes on just the coin and star counters; the
        // avatar and the sticker show up in the inventories.
        Assert.Equal(["COIN 120", "spring_stars 4"], Amounts);
        Assert.Equal(["a1", "d1", "d2"], DataStore.Field<AvatarInventory>().value);
        Assert.Equal(["s1"], DataStore.Field<StickerInventory>().value);
    }

    [Fact]
    public void A_lent_avatar_whose_loan_was_extended_takes_the_new_end_and_never_an_earlier_one()
    {
        using var net = Connect();
        static string Lent(string end) =>
            $$$"""[{"amount": 1, "currency": {"id": 3, "type": 1, "image": {"id": "a1"}}, "expires_at": "{{{end}}}"}]""";
        var wallet = ServiceLocator.Find<WalletDataGetterRequestServiceImplementation>();

        // The ends arrive as 1 January, 1 February and 15 January. The second extends the loan,
        // the third is earlier and is ignored, and the avatar keeps a single entry throughout.
        wallet.PropagateResponse(new(JsonNode.ParseJsonString(Lent("2030-01-01T00:00:00Z"))));
        wallet.PropagateResponse(new(JsonNode.ParseJsonString(Lent("2030-02-01T00:00:00Z"))));
        wallet.PropagateResponse(new(JsonNode.ParseJsonString(Lent("2030-01-15T00:00:00Z"))));

        var loan = Assert.Single(DataStore.Field<AvatarWithExpirationInventory>().value!);
        Assert.Equal(new DateTimeOffset(2030, 2, 1, 0, 0, 0, default), loan.GetExpiresAt());
    }

    /// <summary>
    /// A null item and an item without a currency are skipped without failing the rest, and a Gem
    /// of 0 is added when the wallet has none. An object is refused even though it holds a wallet
    /// array.
    /// </summary>
    [Theory]
    [InlineData("[]", "ok", "Gem 0")]
    [InlineData("""[{"amount": 2, "currency": {"name": "GEM"}}, {"amount": 1}]""", "ok", "GEM 2")]
    [InlineData("""[null, {"amount": 2, "currency": {"name": "GEM"}}]""", "ok", "GEM 2")]
    [InlineData("""{"wallet": []}""", "failed", "")]
    public void A_wallet_fetch_applies_an_array_and_fails_on_anything_else(string body, string outcome, string amounts)
    {
        using var net = Connect(body);
        List<string> heard = [];

        ServiceLocator.Find<WalletDataGetterRequestService>()
            .SendInventoryDataGetterRequest(() => heard.Add("ok"), () => heard.Add("failed"));
        net.Settle();

        // Exactly one of the two callbacks may be heard. After a failure the currencies are
        // untouched, so the joined amounts are empty.
        Assert.Equal((outcome, amounts), (Assert.Single(heard), string.Concat(Amounts)));
        Assert.Equal(outcome == "failed" ? 1 : 0, net.Game.TakeErrors().Count);
    }

    /// <summary>
    /// Reads through the untyped GetValue, so that fields of different types fit in one list of
    /// expectations.
    /// </summary>
    private static object? Of<T>() where T : DataField => DataStore.Field<T>().GetValue();

    private static void AssertStored(params (object? Stored, object Expected)[] fields) =>
        Assert.Equal(fields.Select(field => field.Expected), fields.Select(field => field.Stored));

    /// <summary>
    /// Starts a game whose wallet route answers with the given text, which must be valid JSON, and
    /// sets up the services the deserializers rely on. The caller owns the returned game and
    /// disposes it.
    /// </summary>
    private ConnectedGame Connect(string wallet = "[]")
    {
        var net = new ConnectedGame(routes => routes.Get("/api/player/wallet/", _ => System.Text.Json.JsonElement.Parse(wallet)));
        ServiceLocator.Register(this);
        new InventoryContainer_ServiceInstaller().Install();
        new WalletDataGetterRequestServiceInstaller().Install();
        // These two ids are what the tests find at the end of AvatarInventory.
        DataStore.Set<DefaultAvatars>(new List<string> { "d1", "d2" });
        return net;
    }
}
