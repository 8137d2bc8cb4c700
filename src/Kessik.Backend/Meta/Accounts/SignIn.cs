/*
 * Maps the sign-in routes, which prove who is calling in one of three ways: a device id alone for
 * a guest, a password, or a code redeemed through OneTimeCodes. Each of these ways ends in Enter,
 * which ties the device to the account, raises its session number and returns the player's own
 * profile. Code sign-ins take two calls, and the device id given in the first is stored with the
 * code and comes back from Redeem in the second. Refreshing a token goes straight to Tokens and
 * leaves the session number alone.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>The ways into an account: as a device's guest, with the password token, or with a one-time code.</summary>
internal sealed class SignIn(
    Database store, PlayerStore players, Profiles profiles, Tokens tokens, OneTimeCodes codes, Linking linking)
{
    /// <summary>
    /// Sending, resending and redeeming must share this purpose, or the code would not be found.
    /// Linking uses a purpose of its own, so a code asked for there does not sign anyone in here.
    /// </summary>
    private const string Purpose = "sign-in";

    /// <summary>Far above any push service's token, which is a few hundred letters.</summary>
    private const int LongestPushToken = 1024;

    public void Map(Routes routes)
    {
        routes.Post("/api/player/signup/guest/", call => AsGuest(Addresses.Device(call.Body<Device>().DeviceId)));
        // The device id serves twice: as the name by which accounts are looked up, and as the
        // device to record on success.
        routes.Post("/api/player/signin/guest/", call =>
            WithPassword(call.Body<Device>().DeviceId, call.Body<Secret>().Password, call.Body<Device>().DeviceId));
        routes.Post("/api/player/signin/username/", call => WithPassword(
            call.Body<Name>().Username, call.Body<Secret>().Password, call.Body<OptionalDevice>().DeviceId));
        routes.Post("/api/player/signin/mobile/", call => WithPassword(
            call.Body<MobileBody>().Number, call.Body<Secret>().Password, call.Body<OptionalDevice>().DeviceId));
        routes.Post("/api/player/token/refresh/", call => new Renewed(tokens.Renew(call.Body<Renewal>().Refresh)));

        routes.Post("/api/player/signup/mobile/", SendMobileCode);
        routes.Post("/api/player/resend/mobile/", SendMobileCode);
        // A number that nobody has gets a new account, so this one route both signs up and signs
        // in.
        routes.Post("/api/player/signup/mobile/verify/", call => WithMobileCode(call, mobile => players.Create(mobile: mobile)));
        routes.Post("/api/player/guest/sync/", call =>
        {
            // The guest is looked up before the code is sent, so a device without one gets its 404
            // and no code is spent.
            var guest = GuestOf(call.Body<Device>());
            SendMobileCode(call);
            return profiles.Own(guest.Id);
        });
        routes.Post("/api/player/signup/mobile/guest_verify/", call =>
        {
            // Read first, or a malformed body would use the code up.
            var device = call.Body<Device>();
            // The guest is given the number only when no account has it. Otherwise the caller
            // enters the account that owns the number, and the guest is left as it was.
            return WithMobileCode(call, mobile => linking.AttachMobile(GuestOf(device).Id, mobile));
        });
        routes.Post("/api/player/resend/email/", SendEmailCode);
        routes.Post("/api/player/signup/email/verify/", WithEmailCode);

        routes.Get("/api/player/exists/mobile/", call =>
            Exists(players.WithMobile(Addresses.Mobile(call.Query<string>("mobile_number")))));
        routes.Get("/api/player/exists/device_id/", call =>
            Exists(players.SeenOn(call.Query<string>("device_id")).FirstOrDefault()));

        // Of this answer the client reads only the status.
        routes.Get("/api/player/exists/email/", call => Exists(OwnerOf(Addresses.Email(call.Query<string>("email")))));

        routes.SignedIn.Post("/api/player/set_market/", call => SetMarket(call.Player, call.Body<Build>()));
        routes.SignedIn.Post("/api/fcm/", call => SetPushToken(call.Player, call.Body<Push>()));
    }

    private static Existence Exists(Player? player) => new(player is not null);

    private Player GuestOf(Device device) =>
        players.GuestOf(device.DeviceId) ?? throw ApiException.NotFound("This device has no guest.");

    /// <summary>
    /// Throws where WithEmail gives null, so the route that asks whether an address exists answers
    /// true or 404, never false.
    /// </summary>
    private Player OwnerOf(string email) =>
        players.WithEmail(email) ?? throw ApiException.NotFound("No account has that address.");

    /// <summary>
    /// Finding or creating the guest and entering it share one transaction, so a failure in Enter
    /// leaves no new guest behind.
    /// </summary>
    private JsonObject AsGuest(string deviceId) =>
        store.Transaction(() => Enter(players.GuestOf(deviceId) ?? players.Create(guestDevice: deviceId), deviceId));

    /// <summary>The name is a user name, a mobile number, or a device on which the account has been used.</summary>
    /// <param name="deviceId">The device that signs in, which from now on may speak for the account to the relay.</param>
    private JsonObject WithPassword(string name, string password, string? deviceId = null)
    {
        // One name can match several accounts, as when a device has been used by more than one.
        // The password decides: the first candidate whose password it is gets entered, in the
        // order public code, mobile number, device.
        Player?[] named =
        [
            players.WithPublicCode(name),
            Addresses.TryMobile(name) is { } mobile ? players.WithMobile(mobile) : null,
            .. players.SeenOn(name),
        ];
        // A device id outside 16 to 128 characters is dropped rather than refused: the sign-in
        // still succeeds, but no device is recorded.
        return Enter(Array.Find(named, player => player is not null && tokens.IsPasswordOf(player, password))
            ?? throw Tokens.Refusal("authentication_failed", "The name or the password is wrong."),
            deviceId is { Length: >= 16 and <= 128 } ? deviceId : null);
    }

    private Reply SendMobileCode(Call call)
    {
        var body = call.Body<MobileBody>();
        codes.Send(Purpose, body.Number, body.Channel, Addresses.Device(call.Body<Device>().DeviceId));
        return Reply.Done;
    }

    private Reply SendEmailCode(Call call)
    {
        // An address without an account is refused here, because codes sent by e-mail only open
        // accounts that exist and never create one.
        var owner = OwnerOf(call.Body<EmailBody>().Address);
        codes.Send(Purpose, owner.Email!, EmailBody.Channel, Addresses.Device(call.Body<Device>().DeviceId));
        return Reply.Done;
    }

    private JsonObject WithMobileCode(Call call, Func<string, Player> whenNobodyHasIt)
    {
        var mobile = call.Body<MobileBody>().Number;
        // Redeemed before the transaction opens, so that a failed try stays counted. The device is
        // the one that asked for the code, whatever the verifying call says.
        var deviceId = codes.Redeem(Purpose, mobile, call.Body<CodeBody>().Otp, expiredCode: "otp_expired");
        // The lookup and the fallback that creates or links an account run in one transaction with
        // Enter, so an account is not left created or linked when entering it fails.
        return store.Transaction(() => Enter(players.WithMobile(mobile) ?? whenNobodyHasIt(mobile), deviceId));
    }

    private JsonObject WithEmailCode(Call call)
    {
        var email = call.Body<EmailBody>().Address;
        var deviceId = codes.Redeem(Purpose, email, call.Body<CodeBody>().Otp);
        return Enter(OwnerOf(email), deviceId);
    }

    /// <summary>
    /// The profile is read last, so that it sees the raised session number. A device already tied
    /// to the player is ignored by the INSERT, which makes repeated sign-ins harmless to that
    /// table.
    /// </summary>
    private JsonObject Enter(Player player, string? deviceId = null) => store.Transaction(() =>
    {
        if (deviceId is not null)
            store.Execute($"INSERT OR IGNORE INTO player_devices (device_id, player_id) VALUES ({deviceId}, {player.Id})");
        store.Execute($"UPDATE players SET session_number = session_number + 1 WHERE id = {player.Id}");
        return profiles.Own(player.Id);
    });

    private Reply SetMarket(Player player, Build build)
    {
        if (build.Bundle < 0)
            throw ApiException.Invalid("A build's number is never below zero.");
        // A longer market name is cut, not refused: of 40 characters the first 32 are kept.
        store.Execute(
            $"UPDATE players SET market = substr({build.Market}, 1, 32), bundle = {build.Bundle} WHERE id = {player.Id}");
        return Reply.Done;
    }

    /// <summary>
    /// The token is stored only on a row that ties this device to this player, which Enter writes
    /// at sign-in. With no such row nothing is updated and the result is null.
    /// </summary>
    private Reply? SetPushToken(Player player, Push push) =>
        push.RegistrationId.Length > LongestPushToken ? throw ApiException.Invalid("The push token is too long.")
        : store.Execute($"UPDATE player_devices SET push_token = {push.RegistrationId} WHERE device_id = {push.DeviceId} AND player_id = {player.Id}") > 0
            ? Reply.Done
            : null;

    internal sealed record Device(string DeviceId);

    /// <summary>
    /// For routes where the device may be left out: the default lets a body without device_id be
    /// read, which Device would refuse.
    /// </summary>
    internal sealed record OptionalDevice(string? DeviceId = null);

    internal sealed record Name(string Username);

    internal sealed record Secret(string Password);

    internal sealed record Renewal(string Refresh);

    internal sealed record Build(string Market, int Bundle);

    internal sealed record Push(string DeviceId, string RegistrationId);

    internal sealed record Renewed(string Access);

    internal sealed record Existence(bool Detail);
}
