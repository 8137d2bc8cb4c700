/*
 * Covers the report manager from the choice of reasons to what is stored, measured and shown. A
 * report is opened for a seat with CreateNewReport, which also decides which reasons of the given
 * list can still be chosen, and SaveReasonList then closes those reasons for that seat and sends
 * events to the bus. Further tests follow the notice of penalties across several visits to the
 * home scene, and feed the manager stored text that it cannot read.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Match.Reports;
using Kessik.Client.Player.Activation;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.Reports;

public sealed class ReportManagerTests
{
    /// <summary>
    /// New models are made on each call because the manager writes canSelect into the very objects
    /// it is given, and the tests read the result from them.
    /// </summary>
    private static List<ReportReasonDataModel> Reasons() =>
        [.. new[] { ReportCode.InappropriateName, ReportCode.Insult, ReportCode.WrongAge, ReportCode.RoleExpose }
            .Select(code => new ReportReasonDataModel { id = (int)code, code = code, title = $"{code}" })];

    [Fact]
    public void A_reason_used_against_a_seat_is_closed_for_that_seat_only_and_is_stored_by_name()
    {
        using var client = new TestClient();
        var reports = new ReportManager();
        var reasons = Reasons();
        reports.SetReasonList(reasons);

        reports.CreateNewReport((3, 30));
        // Approved and unproven reasons are both used up. The record holds seat 3, the first
        // number of the pair, and the names of the codes rather than their numbers.
        reports.SaveReasonList(new("", [(int)ReportCode.Insult], [(int)ReportCode.RoleExpose]));
        Assert.Equal("""{"reasons":{"Insult":[3],"RoleExpose":[3]}}""", DataStore.Field<ReportedPlayersRole>().Text);

        // The second report on seat 3 finds Insult and RoleExpose closed; seat 4 has no entry, so
        // the same list opens up again in full.
        reports.CreateNewReport((3, 30));
        Assert.Equal([true, false, true, false], reasons.Select(reason => reason.canSelect));
        reports.CreateNewReport((4, 40));
        Assert.All(reasons, reason => Assert.True(reason.canSelect));
    }

    /// <summary>
    /// The order of the input does not matter: 6 before 2 still gives Insult first. Code 6 is
    /// measured as CorrectRoleExpose among the approved and as WrongRoleExpose among the unproven,
    /// where it comes last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, new int[0], new[] { "WrongAge", "InappropriateName" })]
    [InlineData(new[] { 6, 2 }, new int[0], new[] { "Insult", "CorrectRoleExpose" })]
    [InlineData(new[] { 4 }, new[] { 6 }, new[] { "Toxic", "WrongRoleExpose" })]
    public void Each_approved_reason_is_measured_in_a_fixed_order_and_a_wrong_role_guess_after_them(
        int[] approved, int[] unproven, string[] measured)
    {
        using var client = new TestClient();
        var heard = new List<string?>();
        var listener = new Heard(heard);
        client.Bus.Register(listener);
        var reports = new ReportManager();
        reports.CreateNewReport((1, 10));

        reports.SaveReasonList(new("", approved, unproven));
        Assert.Equal(measured, heard);
        client.Bus.UnRegister(listener);
    }

    // Home opens one of its popups by itself on each visit: after a first win the daily reward opened first, and the
    // notice of penalties, offered once the inbox had answered, waits for the next home rather than opening over it; there it
    // opens once, and never again.
    [Fact]
    public void The_penalties_wait_for_the_next_home_after_a_gift_has_opened_and_open_once()
    {
        using var client = new TestClient();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        ServiceLocator.Register(new FeatureActivationServiceImplementation(FeatureActivationConfig.Load()));
        ServiceLocator.Find<FeatureActivationService>().SetPopupActivationState(MetaPopups.BAN_INFORMATIONS, true);
        (DataStore.Field<PlayerWinsAsCity>().value, DataStore.Field<PlayerWinsAsRizov>().value) = (1, 0);
        // The value is thrown away; the property is read only for what reading it sets up.
        _ = client.Popups;
        var reports = new ReportManager();

        HomeAgain(client);
        Assert.True(HomePopups.Offer<ProbePopup>(150));
        client.Game.Advance(HomePopups.Gathering + 0.5);
        Assert.NotNull(client.Popups.GetPopup<ProbePopup>());
        // This offer comes while the probe popup is open. Waiting out a full gathering time after
        // closing it shows that the notice is not merely late.
        reports.ShowBanPopupIFHasNotShowedYet();
        client.Game.PressBack();
        client.Game.Advance(HomePopups.Gathering + 1);
        Assert.Equal(0, client.Popups.GetOpenPopupCount());
        // The flag turns true only when the notice has really opened, so a missed offer is not
        // counted as seen.
        Assert.False(DataStore.Field<IsSeenBanPopup>().value);

        HomeAgain(client);
        reports.ShowBanPopupIFHasNotShowedYet();
        client.Game.Advance(HomePopups.Gathering + 0.5);
        Assert.NotNull(client.Popups.GetPopup<Popup_BanInformations>());
        Assert.Equal(1, client.Popups.GetOpenPopupCount());
        Assert.True(DataStore.Field<IsSeenBanPopup>().value);
        client.Game.PressBack();

        HomeAgain(client);
        reports.ShowBanPopupIFHasNotShowedYet();
        client.Game.Advance(HomePopups.Gathering + 1);
        Assert.Equal(0, client.Popups.GetOpenPopupCount());
    }

    /// <summary>Home is made anew, as after a match.</summary>
    private static void HomeAgain(TestClient client)
    {
        // Another scene is loaded in between so that Meta is left and entered again, and each load
        // gets half a second of game time to finish.
        foreach (var scene in new[] { "Elsewhere", "Meta" })
        {
            SceneDirector.Load(scene);
            client.Game.Advance(0.5);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("0100")]
    [InlineData("{\"reasons\":")]
    public void A_stored_text_that_is_not_a_record_of_reports_starts_from_nothing(string stored)
    {
        using var client = new TestClient();
        // The text is stored before the manager is made, so it is in place whenever the manager
        // reads it.
        DataStore.Set<ReportedPlayersRole>(stored);
        var reports = new ReportManager();
        var reasons = Reasons();
        reports.SetReasonList(reasons);

        reports.CreateNewReport((1, 10));
        Assert.All(reasons, reason => Assert.True(reason.canSelect));
    }

    /// <summary>
    /// Collects the CustomId of each ReportReason event in the list owned by the test and ignores
    /// other events, so the measured names can be compared in order.
    /// </summary>
    private sealed class Heard(List<string?> heard) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is ReportReason reason)
                heard.Add(reason.CustomId);
        }
    }
}
