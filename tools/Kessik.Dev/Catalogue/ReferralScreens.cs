/*
 * Builds three catalogue entries around referrals: an empty popup, one with three invitees, and
 * the message shown after a referral is claimed. OpenReferral launches home first, writes invitees
 * and their referral rows straight into the backend's store, and only then opens the popup from
 * its icon. The claimed entry skips that popup: it stores another player's code and calls the home
 * state's claim directly.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Home;
using Kessik.Client.Social.Referral;
using Kessik.Core.Data;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class ReferralScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("referral", scenario => OpenReferral(scenario, joined: 0)),
        Live("referral-joined", scenario => OpenReferral(scenario, joined: 3)),
        Live("referral-claimed", scenario =>
        {
            var inviter = scenario.Backend.Players.Create();
            var game = scenario.LaunchToHome();
            // The code has to be in the DataStore before ClaimReferral is called on the next line.
            DataStore.Set<OpenedUsingReferralDeepLink>(inviter.PublicCode);
            Stage.Find<State_Main>()!.ClaimReferral();
            game.WaitFor<Popup_Message>();
            scenario.Settle();
        }),
    ];

    /// <summary>The popup of a player whose code some accounts have joined through.</summary>
    public static HeadlessGame OpenReferral(Scenario scenario, int joined)
    {
        var game = scenario.LaunchToHome();
        string[] names = ["پرستو", "Reza_kh", "مانی"];
        for (var i = 0; i < joined; i++)
        {
            var invitee = scenario.Backend.Players.Create();
            // Names repeat after three through the modulo, and avatars step by four: 5, 9, 13 for
            // the first three invitees.
            scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {names[i % names.Length]}, avatar = {$"{5 + i * 4}"} WHERE id = {invitee.Id}");
            // The inviter is the player just launched, whose id is parsed from the DataStore, so
            // home must be reached first. Placement counts from 1.
            scenario.Backend.Store.Execute($"""
                INSERT INTO referrals (invitee_id, inviter_id, placement, created)
                VALUES ({invitee.Id}, {int.Parse(DataStore.Field<ID>().Text)}, {i + 1}, 0)
                """);
        }

        game.Tap("ReferralIcon");
        game.WaitFor<Popup_Referral>();
        // With invitees, the first one's name proves the list has arrived; with none, the wait is
        // for the first reward text.
        game.WaitFor(joined > 0 ? names[0] : RewardTexts.first);
        scenario.Settle();
        return game;
    }
}
