/*
 * Drives the friend request form as a player would: it fills the two inputs, calls Execute, lets
 * the backend answer, then reads the error, the confirmation and the buttons. The form first
 * judges the input itself, and what passes goes through the registered SocialServerManager to the
 * test backend, where a friendship row shows whom it reached. Each test therefore signs up and
 * installs the popup sandbox before it shows a form. Settle waits for the network, while Advance
 * moves the game's own clock.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social;
using Kessik.Client.Social.Friends;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Social.Friends;

/// <summary>The request form against the real backend: what it refuses itself, and whom what it sends reaches.</summary>
public sealed class FriendFormTests
{
    /// <summary>
    /// TheirMobile is the number that the accepted number rows spell in different ways, and
    /// MyMobile is stored as the player's own, so that typing it must be refused.
    /// </summary>
    private const string TheirMobile = "09123456789", MyMobile = "09350000000";

    /// <summary>
    /// A null refusal means that the request is sent. A usable number wins over a bad code, as in
    /// "09123456789" with "KSK-", while an unusable number gives way to the code: "0912" with
    /// "theirs" is sent, and "0912" with "KSK-" is refused for the code.
    /// </summary>
    [Theory]
    [InlineData("", "", SendSocialRequestBtn.EmptyForm)]
    [InlineData("۰۹۱۲۳۴۵۶۷۸۹", "", null)]
    [InlineData("0912 345 6789", "", null)]
    [InlineData("۰۹۱۲ ۳۴۵۶۷۸۹", "", SendSocialRequestBtn.BadNumber)]
    [InlineData("0912", "", SendSocialRequestBtn.BadNumber)]
    [InlineData("0912", "KSK-", SendSocialRequestBtn.BadCode)]
    [InlineData("", "KSK-", SendSocialRequestBtn.BadCode)]
    [InlineData("09123456789", "KSK-", null)]
    [InlineData("", "theirs", null)]
    [InlineData("0912", "theirs", null)]
    [InlineData("", "theirs as typed", null)]
    [InlineData("", "theirs in Persian digits", null)]
    [InlineData("", "mine", SendSocialRequestBtn.OwnNumber)]
    [InlineData("", "mine as typed", SendSocialRequestBtn.OwnNumber)]
    [InlineData(MyMobile, "", SendSocialRequestBtn.OwnNumber)]
    public void The_form_refuses_what_it_can_tell_is_wrong_and_sends_the_rest_by_number_first(string number, string code, string? refused)
    {
        using var net = new ConnectedGame();
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        PopupSandbox.Install();
        var them = net.Backend.Players.Create(mobile: TheirMobile);
        // The code is read from the database, since the backend gives it out when the player is
        // created.
        var theirCode = net.Backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {them.Id}")!;
        // The two stored values are what the "mine" rows and the MyMobile row are typed to match.
        // Without them the form would have nothing of the player's own to recognise.
        DataStore.Set<QuorvelID>("KSK-MINE0000");
        DataStore.Set<MobileNumber>(MyMobile);

        var form = new SendSocialRequestBtn(Identifiers.SendSocialRequest.SendFirendRequest);
        net.Game.Show(form.Node);
        net.Game.Advance(0.1);
        (form.telNoInput.Text, form.idInput.Text) = (number, code switch
        {
            "theirs" => theirCode,
            // A code is found typed in lower case, with blanks around it, or with Persian digits.
            "theirs as typed" => $"  qrv-{theirCode.ToLowerInvariant()} ",
            "theirs in Persian digits" => Kessik.Engine.Localization.Persian.Digits($"QRV-{theirCode}"),
            "mine" => "KSK-MINE0000",
            "mine as typed" => " ksk-mine0000 ",
            _ => code,
        });
        form.Execute();
        net.Settle();
        net.Game.Advance(0.5);

        // Counting by receiver proves that the request reached this very player, by number or by
        // code. A refused form must leave the count at 0.
        var asked = net.Backend.Store.Scalar<int>($"SELECT count(*) FROM friendships WHERE receiver_id = {them.Id}");
        // When the request is sent, the expected error text is the form's own current text, so
        // that part compares equal whatever it says, and only the inactive error counts. The last
        // value checks that the loading overlay is gone in both outcomes.
        Assert.Equal(
            (refused is not null, refused ?? form.errorText.Text, refused is null, refused is null ? 1 : 0, false),
            (form.errorText.Active, form.errorText.Text, form.message.Active, asked, ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown()));
    }

    // The empty form's error is about the form being empty: it goes once something is typed into either input, and blanks
    // are nothing. Another error stays until the next attempt.
    [Theory]
    [InlineData("", "", "", "K", false)]
    [InlineData("", "", "0", "", false)]
    [InlineData("", "", "  ", " ", true)]
    [InlineData("", "KSK-", "", "KSK-1", true)]
    public void The_empty_forms_error_goes_as_soon_as_the_form_is_no_longer_empty(
        string number, string code, string typedNumber, string typedCode, bool stays)
    {
        using var net = new ConnectedGame();
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        PopupSandbox.Install();
        var form = new SendSocialRequestBtn(Identifiers.SendSocialRequest.SendFirendRequest);
        net.Game.Show(form.Node);
        net.Game.Advance(0.1);
        (form.telNoInput.Text, form.idInput.Text) = (number, code);
        // The first attempt brings up the error under test: the empty form's for the first three
        // rows, the bad code's for "KSK-".
        form.Execute();
        net.Game.Advance(0.5);
        // The text is kept so that the last check can tell an error that was merely hidden or left
        // alone from one that was replaced.
        var shown = form.errorText.Text;
        Assert.True(form.errorText.ActiveInTree);

        (form.telNoInput.Text, form.idInput.Text) = (number + typedNumber, code + typedCode);
        // There is no second Execute here, so the form has to notice the typing by itself within
        // 0.1 s. In the last row the code becomes "KSK-KSK-1" and the error stays, because it was
        // never about emptiness.
        net.Game.Advance(0.1);
        Assert.Equal((stays, shown), (form.errorText.ActiveInTree, form.errorText.Text));
    }

    /// <summary>Once the request has gone, the confirmation's own button is the one way on: the send button steps aside.</summary>
    [Fact]
    public void A_sent_request_leaves_only_the_confirmations_button()
    {
        using var net = new ConnectedGame();
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        PopupSandbox.Install();
        var them = net.Backend.Players.Create(mobile: TheirMobile);
        var ok = new GameButton(Tone.Primary, "باشه");
        // The confirmation's button is handed over before the form is shown, so that the form can
        // hide it from the start, as the next check expects.
        var form = new SendSocialRequestBtn(Identifiers.SendSocialRequest.SendFirendRequest) { messageButton = ok };
        net.Game.Show(form.Node);
        net.Game.Advance(0.1);
        Assert.Equal((false, true), (ok.ActiveInTree, form.sendButton.ActiveInTree));

        form.telNoInput.Text = TheirMobile;
        form.Execute();
        net.Settle();
        net.Game.Advance(0.5);
        // ActiveInTree also takes the parents into account, so this tells what the player can
        // really see, not just each node's own switch.
        Assert.Equal((true, true, false), (form.message.ActiveInTree, ok.ActiveInTree, form.sendButton.ActiveInTree));
    }

    /// <summary>
    /// The code is well formed, so the form's own checks let it through and the refusal comes from
    /// the backend, which has no player with it.
    /// </summary>
    [Fact]
    public void A_refusal_shows_the_servers_own_words()
    {
        using var net = new ConnectedGame();
        ServiceLocator.Register(new SocialServerManager());
        net.SignUp();
        PopupSandbox.Install();
        var form = new SendSocialRequestBtn(Identifiers.SendSocialRequest.SendFirendRequest);
        net.Game.Show(form.Node);

        form.idInput.Text = "KSK-NOBODY00";
        form.Execute();
        net.Settle();
        Assert.Equal((true, "بازیکنی با این مشخصات پیدا نشد.", false), (form.errorText.Active, form.errorText.Text, form.message.Active));
    }
}
