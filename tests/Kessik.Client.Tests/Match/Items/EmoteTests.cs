/*
 * Checks emotes thrown between seats: their flight, the icon each seat shows, the picker and its
 * prices, and the seats that can be aimed at. Each test gets a laid-out table of twelve from Table
 * and works on a seat's PlayerEmoteOption or on EmoteMotionPresenter. Animations are followed by
 * advancing the game's clock by fixed spans, so the checks depend on how long each phase lasts.
 * The picker test also needs the wallet and the mocked items installed before the picker is
 * opened.
 */
using System.Numerics;
using Kessik.Client.Content.Emotes;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Emotes;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Tests.Match.HostRun.GameMaster;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine;
using Kessik.HostRun.Content;

namespace Kessik.Client.Tests.Match.Items;

public sealed class EmoteTests
{
    [Fact]
    public void A_thrown_emote_flies_to_its_seat_stays_in_real_time_and_changes_the_seats_icon()
    {
        using var client = new TestClient();
        var seats = Table(client, out _);
        var flight = new EmoteMotionPresenter { _playerInfoPresenterController = seats };
        client.Game.Show(flight.Node);

        // A name without a shipped emote starts no flight, while "BOMB" below finds "bomb"
        // whatever its case.
        flight.SendEmote(0, 5, "SOMETHING NEW");
        Assert.Equal(0, flight.InFlight);
        flight.SendEmote(0, 5, "BOMB");
        Assert.Equal(1, flight.InFlight);
        var emote = flight.Node.Children[0];
        var target = seats.GetPlayerPresenter(5)!;

        // After 1.3 seconds the emote has reached the seat, and by 1.9 seconds the seat's icon has
        // changed to it.
        client.Game.Advance(1.3);
        Assert.True(Vector2.Distance(target.Node.WorldPosition, emote.WorldPosition) < 1);
        client.Game.Advance(0.6);
        Assert.Same(EmotePresentationConfigRepository.Shipped.FindEmotePresentationConfig("bomb")!.emoteIcon,
            target.GetOption<PlayerEmoteOption>()!.iconImage.Sprite);

        // With the game's time stopped the emote must still go away, which shows that its stay is
        // counted in real time. The scale is static, so it is put back before the assertion, whose
        // failure would otherwise leave time stopped for other tests.
        Clock.TimeScale = 0;
        client.Game.Advance(3.5);
        Clock.TimeScale = 1;
        Assert.Equal(0, flight.InFlight);
    }

    [Fact]
    public void A_new_icon_shrinks_to_nothing_changes_and_grows_to_three_times_a_third_of_its_place()
    {
        using var client = new TestClient();
        var seats = Table(client, out _);
        var option = seats.GetPlayerPresenter(2)!.GetOption<PlayerEmoteOption>()!;
        var icon = option.iconImage;
        var place = icon.Parent!.WorldRect;
        // At rest the icon is scaled by 3 and then just fills its parent, so its own size is a
        // third of it.
        Assert.Equal(new Vector2(3), icon.Scale);
        Assert.True(Vector2.Distance(place.Size, icon.WorldRect.Size) < 0.01f);
        var gift = icon.Sprite;

        option.SetEmoteOptionIcon("heart");
        // At 0.45 seconds the icon is nearly gone but still the old one; the picture is swapped
        // out of sight, at the small end.
        client.Game.Advance(0.45);
        Assert.True(icon.Scale.X < 0.5f);
        Assert.Same(gift, icon.Sprite);
        // At 0.55 seconds the new picture is there and still small; by 1.15 seconds it has grown
        // back to 3.
        client.Game.Advance(0.1);
        Assert.Same(EmotePresentationConfigRepository.Shipped.FindEmotePresentationConfig("heart")!.emoteIcon, icon.Sprite);
        Assert.True(icon.Scale.X < 1);
        client.Game.Advance(0.6);
        Assert.Equal(new Vector2(3), icon.Scale);
        Assert.True(Vector2.Distance(place.Size, icon.WorldRect.Size) < 0.01f);
        Assert.True(Vector2.Distance(place.Center, icon.WorldRect.Center) < 0.01f);
    }

    [Fact]
    public void Dimming_the_option_while_its_icon_changes_spoils_neither()
    {
        using var client = new TestClient();
        var seats = Table(client, out _);
        var option = seats.GetPlayerPresenter(4)!.GetOption<PlayerEmoteOption>()!;

        option.SetEmoteOptionIcon("kiss");
        client.Game.Advance(0.3);
        // Falls 0.3 seconds into the change, while the icon is still shrinking, so colour and
        // scale are animated together.
        seats.ActivateAllEmoteOptions();
        client.Game.Advance(1.2);
        Assert.Equal(new Vector2(3), option.iconImage.Scale);
        Assert.Same(EmotePresentationConfigRepository.Shipped.FindEmotePresentationConfig("kiss")!.emoteIcon, option.iconImage.Sprite);
        Assert.Equal(Color.White, option.iconImage.Color);

        // The same the other way round: the dimming starts first and the icon changes 0.1 seconds
        // later, yet it must end gray.
        seats.DeactivateAllEmoteOptions();
        client.Game.Advance(0.1);
        option.SetEmoteOptionIcon("tomato");
        client.Game.Advance(1.2);
        Assert.Equal(PresenterUtility.gray, option.iconImage.Color);
    }

    [Fact]
    public void The_picker_opens_only_when_active_and_offers_what_can_be_paid()
    {
        using var client = new TestClient();
        // Read only for what reading it does; the value is dropped.
        _ = client.Popups;
        var wallet = WalletFeatureInitializer.InstallWallet(new Silent());
        // One egg pays for one egg, while 49 coins are one short of the 50 that the heart's label
        // shows.
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 49), new CurrencyImplementation(11, "egg", 1)]);
        new MockedMatchItemFeatureInitializer().OnInitialize();
        var seats = Table(client, out _);
        var option = seats.GetPlayerPresenter(3)!.GetOption<PlayerEmoteOption>()!;

        // The option has not been activated yet, so this press must open nothing.
        option.OpenSelectEmotePopup();
        Assert.Null(option.OpenBubble);
        seats.ActivateAllEmoteOptions();
        option.OpenSelectEmotePopup();
        client.Game.Advance(0.6);

        var buttons = option.OpenBubble!.Buttons;
        Assert.Equal(["bomb", "egg", "heart", "tomato", "kiss", "slipper"], buttons.Keys);
        Assert.True(buttons["egg"].Interactable);
        Assert.False(buttons["bomb"].Interactable);
        // Amounts are written in Persian digits: 1 egg here and 50 coins below.
        Assert.Equal("۱", buttons["egg"].currencyAmountText.Text);
        Assert.Equal("۵۰", buttons["heart"].currencyAmountText.Text);

        string? thrown = null;
        seats.RegisterSendEmotionCallbacks(null, null, null, (_, _, name) => thrown = name);
        // One tap must both hand the name to the callback and take the only egg from the wallet.
        client.Game.Tap(buttons["egg"].Node);
        client.Game.Advance(0.6);
        Assert.Equal(("egg", 0), (thrown, wallet.RetrieveCurrencyWithReadAccess("egg")!.GetAmount()));
    }

    [Fact]
    public void Nothing_is_thrown_at_a_seat_that_has_left_the_game()
    {
        using var client = new TestClient();
        var seats = Table(client, out _);
        // Made active first, so that the death has something to switch off.
        Option(3).ActiveEmoteOption();

        seats.SetDeadPlayers([3], true);
        Assert.False(Option(3)._isEmoteOptionActive);
        // Switching on the whole table must pass over the dead seat 3 and still reach seat 4.
        seats.ActivateAllEmoteOptions();
        Assert.Equal((false, true), (Option(3)._isEmoteOptionActive, Option(4)._isEmoteOptionActive));

        PlayerEmoteOption Option(int seat) => seats.GetPlayerPresenter(seat)!.GetOption<PlayerEmoteOption>()!;
    }

    /// <summary>
    /// Shows the node before it sets up the seats and introduces the players, then runs two seconds
    /// so that tests start from a settled table. The match is handed out for callers that need it.
    /// </summary>
    private static PlayerInfoPresenterController Table(TestClient client, out GodMatch match)
    {
        match = new GodMatch(0);
        var seats = new PlayerInfoPresenterController();
        client.Game.Show(seats.Node);
        seats.Setup(new InGameStaticConfigs(), 12);
        seats.IntroducePlayers([.. match.Table.players.Take(12)], 0, null);
        client.Game.Advance(2);

        // The switch for emotes is read once a run, so a test does not rely on it.
        foreach (var seat in seats.GetAllPlayers().Where(seat => seat.GetOption<PlayerEmoteOption>() is null))
            seat.AddOption<PlayerEmoteOption>();
        return seats;
    }

    /// <summary>
    /// The wallet needs a presenter for its errors; these tests look at amounts only, so it does
    /// nothing.
    /// </summary>
    private sealed class Silent : WalletExceptionHandlerPresenter
    {
        public void HandleNotEnoughCurrencyException(string currencyName) { }

        public void HandleCurrencyNotFoundException() { }
    }
}
