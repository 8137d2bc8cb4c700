/*
 * Links a contact to the signed-in account in two calls. Send refuses an address that has an owner
 * and asks OneTimeCodes for a code; Verify redeems that code and hands the address to AttachMobile
 * or AttachEmail, which pays the reward and writes the row. The address is checked for an owner in
 * both calls, since another account may have taken it in between. SignIn reaches AttachMobile too,
 * to turn a guest into an account with a number.
 */
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Accounts;

/// <summary>Ties a mobile number or an e-mail address to the signed-in account, and rewards the first of each.</summary>
internal sealed class Linking(Database store, PlayerStore players, Profiles profiles, Wallets wallets, OneTimeCodes codes)
{
    /// <summary>
    /// AnyType stands in when the query has no type, so a call that passes -1 outright gets the
    /// whole list as well.
    /// </summary>
    private const int MobilePackageType = 20, EmailPackageType = 21, AdvertPackageType = 4, AnyType = -1;

    private static readonly Money MobileReward = new(Currency.Gem, 100), EmailReward = new(Currency.Coin, 500);

    public void Map(Routes routes)
    {
        routes.SignedIn.Post("/api/player/sync-mobile-number/", call =>
            Send(call, call.Body<MobileBody>().Number, call.Body<MobileBody>().Channel, players.WithMobile));
        routes.SignedIn.Post("/api/player/sync_email/", call =>
            Send(call, call.Body<EmailBody>().Address, EmailBody.Channel, players.WithEmail));
        routes.SignedIn.Post("/api/player/sync-mobile-number-verify/", call =>
            Verify(call, call.Body<MobileBody>().Number, AttachMobile));
        routes.SignedIn.Post("/api/player/sync_email/verify/", call => Verify(call, call.Body<EmailBody>().Address, AttachEmail));
        routes.SignedIn.Get("/api/reward/package/list_with_item/", call => call.Query("type", AnyType) switch
        {
            MobilePackageType => [Package(MobilePackageType, MobileReward)],
            EmailPackageType => [Package(EmailPackageType, EmailReward)],
            AdvertPackageType => [.. AdvertPackages?.Invoke() ?? []],
            AnyType => [Package(MobilePackageType, MobileReward), Package(EmailPackageType, EmailReward), .. AdvertPackages?.Invoke() ?? []],
            _ => Array.Empty<object>(),
        });
    }

    /// <summary>
    /// The reward and the number are kept or undone together. The reward depends on the old row
    /// having no number, so that row must be read before the UPDATE: replacing one number by
    /// another pays nothing.
    /// </summary>
    public Player AttachMobile(int playerId, string mobile) => store.Transaction(() =>
    {
        // The owner is not compared with playerId, so an account that links the number it already
        // has gets the 409 too.
        RefuseIfTaken(players.WithMobile(mobile));
        if (players.Get(playerId).Mobile is null)
            wallets.Deposit(playerId, MobileReward);
        store.Execute($"UPDATE players SET mobile = {mobile}, guest_device = NULL WHERE id = {playerId}");
        return players.Get(playerId);
    });

    /// <summary>The advert packages, which the list without a type holds beside these, and the list of their type alone.</summary>
    public Func<IEnumerable<object>>? AdvertPackages { get; init; }

    private static object Package(int type, Money reward) => new PackageView(type, [new WalletEntry(reward)]);

    /// <summary>A code serves only the player who asked for it.</summary>
    private static string PurposeOf(Call call) => $"link-{call.Player.Id}";

    private static void RefuseIfTaken(Player? owner)
    {
        if (owner is not null)
            throw new ApiException(StatusCodes.Status409Conflict, "", "It belongs to an account already.");
    }

    private Player AttachEmail(int playerId, string email) => store.Transaction(() =>
    {
        RefuseIfTaken(players.WithEmail(email));
        if (players.Get(playerId).Email is null)
            wallets.Deposit(playerId, EmailReward);
        store.Execute($"UPDATE players SET email = {email}, guest_device = NULL WHERE id = {playerId}");
        return players.Get(playerId);
    });

    /// <summary>
    /// Ownership is checked before the code is sent, so a taken address uses up none of the codes
    /// allowed to it in an hour.
    /// </summary>
    private Reply Send(Call call, string address, string channel, Func<string, Player?> ownerOf)
    {
        RefuseIfTaken(ownerOf(address));
        codes.Send(PurposeOf(call), address, channel);
        return Reply.Done;
    }

    /// <summary>
    /// Redeem stays outside the transaction that attach opens, or a wrong try would be undone and
    /// not counted. A code is therefore spent even when attach then refuses the address.
    /// </summary>
    private object Verify(Call call, string address, Func<int, string, Player> attach)
    {
        codes.Redeem(PurposeOf(call), address, call.Body<CodeBody>().Otp);
        return profiles.Own(attach(call.Player.Id, address).Id);
    }

    /// <summary>A reward package of the list, with what it grants.</summary>
    internal sealed record PackageView(int Type, WalletEntry[] Items);
}
