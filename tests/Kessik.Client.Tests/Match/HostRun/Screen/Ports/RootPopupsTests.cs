using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Reports;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class RootPopupsTests
{
    [Theory]
    [InlineData(RoleList.Doctor, true)]
    [InlineData(RoleList.God, false)]
    public void A_report_names_the_true_role_only_when_it_is_among_those_dealt_at_a_table_of_this_size(RoleList role, bool named)
    {
        using var table = new PortTable();
        ServiceLocator.Register(new ReportManager());

        table.Root.OnReport(3, 103, role);
        table.Wait(0.5);

        var report = Assert.IsType<Popup_Report>(table.Client.Popups.GetPopup<Popup_Report>());
        Assert.Equal(named, report.CanReport());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_match_is_asked_first_and_only_the_confirmation_leaves(bool confirmed)
    {
        using var table = new PortTable();
        var left = 0;
        table.Root.ActivateKillRequestButton(() => left++, true);

        table.Root.SendKillRequest();
        table.Wait(0.5);
        var question = Assert.IsType<Popup_Message>(table.Client.Popups.GetPopup<Popup_Message>());
        Assert.Equal(0, left);
        if (confirmed)
            question.OnRetryButtonClick();
        else
            question.OnCancleButtonClick();
        table.Wait(0.5);

        Assert.Equal(confirmed ? 1 : 0, left);
        Assert.Null(table.Client.Popups.GetPopup<Popup_Message>());
    }

    [Fact]
    public void The_inquiry_opens_only_when_somebody_was_inquired_and_its_tip_then_goes()
    {
        using var table = new PortTable();
        table.Root.SetInquiryFunc(() => [RoleList.Doctor], () => 2);
        var tip = table.Root.stagePresenter.hudPresenter.inquiryTip;

        table.Root.ShowInquiryResults(false);
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_InquiryResult>());

        table.Root.ShowInquiryResults(true);
        table.Wait(0.5);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_InquiryResult>());
        Assert.False(tip.Active);
    }

    [Fact]
    public void A_night_dialogue_of_no_state_opens_nothing()
    {
        using var table = new PortTable();

        table.Root.OpenNightDialoguePopup(NightActionState.Default, TeamsideRole.Citizen);
        table.Wait(0.5);

        Assert.Equal(0, table.Client.Popups.GetOpenPopupCount());
    }
}
