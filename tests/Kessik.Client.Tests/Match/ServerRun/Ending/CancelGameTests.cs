/*
 * Follows a cancelled match from the server's notification to the player's return home. The first
 * test invokes the presenters through PresenterRegistry with a fake dialog and button that record
 * what they are given, then clicks the button by hand. The second sends the notification over a
 * real link to a fixture server and reads the match record that gets posted back to it. Both share
 * the static DataStore and PresenterRegistry, so the registry is cleared before use and again at
 * the end.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using GameRules.Application.Contract.Boundary.Output.Commands;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

public sealed class CancelGameTests
{
    [Fact]
    public void A_cancellation_shows_one_green_button_that_only_it_closes_and_raises_the_analytics_event_after_the_dialog()
    {
        using var client = new TestClient();
        var heard = new Heard();
        client.Bus.Register(heard);
        // This name becomes the last part of the analytics event's CustomId, which is compared at
        // the end.
        DataStore.Set<DesiredMatchTypeName>("ServerRun");
        // One Buttons object serves as builder and built button, so the click handler given to the
        // builder can be invoked directly below.
        var (dialogs, buttons, pressed) = (new Dialogs(), new Buttons(), 0);
        PresenterRegistry.Clear();
        PresenterRegistry.Register(new CancelGamePresenter(() => pressed++, dialogs, buttons,
            new EngineLocalizedTextProvider<GeneralGamePlayTextKey>(CancelGameInitializer.GeneralGamePlayTable)));
        // The dialog check sits inside the callback because only there can the order be seen: the
        // event must be raised when the dialog is already up. Registering this presenter before
        // the other would put that order at risk.
        PresenterRegistry.Register(new MatchmakingCanceledByServerAnalyticsPresenter(() =>
        {
            Assert.True(dialogs.Shown);
            new CancelGameInitializer().SendCanceledByServerAnalytic();
        }));
        PresenterRegistry.SetReady();

        PresenterRegistry.InvokePresenters(typeof(CancelGameNotification), new CancelGameNotification());

        Assert.Equal(("بازی لغو شد", false, ButtonsLayoutStyle.Horizontal), (dialogs.Title, dialogs.CanForceClose, dialogs.Layout));
        Assert.Equal(("بازگشت به خانه", ButtonAssetIdentifier.Green), (buttons.Text, buttons.Background));
        // Showing the dialog must not send the player home; the count rises only when the button's
        // handler runs.
        Assert.Equal(0, pressed);
        buttons.Click!();
        Assert.Equal(1, pressed);
        Assert.Equal("Matchmaking:Canceled By Server:ServerRun",
            Assert.Single(heard.Events.OfType<MatchmakingCanceledByServerAnalyticEvent>()).CustomId);
        PresenterRegistry.Clear();
    }

    [Fact]
    public void The_cancellation_is_in_the_joins_record_once_though_the_link_posts_it_before_the_player_goes_home()
    {
        using var server = new GameServerFixture();
        using var link = new ReliableUdpClient();
        server.Connect(link);
        DataStore.Set<MatchMakerLoggerActivate>(true);
        // The record is posted to the fixture's own backend, at a path that answers 200, so the
        // test can read the body among the arrivals.
        DataStore.Set<MatchMakerLoggerEndpoint>(server.Backend.Address + Net.ConnectedGame.Answer(200));
        var record = new FlowLogger();
        ServiceLocator.Register(record);
        // The record must be in its GamePlay state before the cancellation arrives, as the line is
        // looked for under the state of that name.
        record.ChangeState<FlowLogger.GamePlay>();
        PresenterRegistry.Clear();
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());

        server.Backend.GameServer.Send<object>(server.Me, new CancelGameNotification());
        server.Settle();
        // The link has finished the record by now, so the return home that follows comes second
        // and must neither post again nor add another line.
        server.Game.Until(() => record.GetCurrentState() is FlowLogger.Done);
        new CancelGameInitializer().OnClickReturnToMeta();

        // Assert.Single fails on a second post as well as on none, and the count of lines further
        // down catches a duplicate within the one post.
        var posted = JObject.Parse(Assert.Single(server.Connected.Arrivals, arrival => arrival.Body.Contains("states", StringComparison.Ordinal)).Body);
        var lines = posted["states"]!.Single(state => (string)state["stateName"]! == "GamePlay")["stepParams"]!
            .Where(line => ((string)line["Value"]!).Contains(CancelGameInitializer.CanceledLine, StringComparison.Ordinal));
        Assert.Single(lines);
        // Going home also empties the match id that was set above.
        Assert.Equal("", DataStore.Field<SagaMatchId>().Text);
        ServiceLocator.UnRegister<FlowLogger>();
        PresenterRegistry.Clear();
        server.Game.TakeErrors();
    }

    /// <summary>
    /// Records what the presenter asks of the dialog. The starting values of CanForceClose and
    /// Layout are the opposite of what the test expects, so a presenter that never set them would
    /// fail.
    /// </summary>
    private sealed class Dialogs : MessageDialogBuilder
    {
        public string Title { get; private set; } = "";

        public bool CanForceClose { get; private set; } = true;

        public ButtonsLayoutStyle Layout { get; private set; } = ButtonsLayoutStyle.Vertical;

        public bool Shown { get; private set; }

        public MessageDialogBuilder SetTitle(string title) => With(() => Title = title);

        /// <summary>
        /// The message is not kept; the wording is free as long as it is not empty.
        /// </summary>
        public MessageDialogBuilder SetMessage(string message) => With(() => Assert.NotEmpty(message));

        public MessageDialogBuilder SetCanForceClose(bool canForceClose) => With(() => CanForceClose = canForceClose);

        public MessageDialogBuilder SetButtonsLayout(ButtonsLayoutStyle buttonsLayoutStyle) => With(() => Layout = buttonsLayoutStyle);

        public MessageDialogBuilder AddMessageDialogButton(MessageDialogButtonView messageDialogButtonView) => this;

        public MessageDialogView Build() => new Dialog(this);

        private Dialogs With(Action set)
        {
            set();
            return this;
        }

        /// <summary>
        /// Writes back to its builder, so the test reads one object whether a value was set before
        /// or after Build.
        /// </summary>
        private sealed class Dialog(Dialogs owner) : MessageDialogView
        {
            public void Show() => owner.Shown = true;

            public void Hide() => owner.Shown = false;

            public void SetTitle(string title) => owner.Title = title;

            public void SetMessage(string message)
            {
            }

            public void SetCanForceClose(bool canForceClose) => owner.CanForceClose = canForceClose;

            public void SetButtonsViewPlacementVertical()
            {
            }

            public void SetButtonsViewPlacementHorizontal()
            {
            }

            public Kessik.Client.Ui.Views.ViewPlacement GetButtonsViewPlacement() => throw new NotSupportedException();

            public void ResetView() => Hide();
        }
    }

    /// <summary>
    /// Builder and button in one. Build returns the same instance, so a later change through the
    /// button interface lands in the same properties.
    /// </summary>
    private sealed class Buttons : MessageDialogButtonBuilder, MessageDialogButtonView
    {
        public string Text { get; private set; } = "";

        public ButtonAssetIdentifier Background { get; private set; }

        public Action? Click { get; private set; }

        public MessageDialogButtonBuilder SetText(string text)
        {
            Text = text;
            return this;
        }

        public MessageDialogButtonBuilder SetBackgroundAsset(ButtonAssetIdentifier buttonAssetIdentifier)
        {
            Background = buttonAssetIdentifier;
            return this;
        }

        public MessageDialogButtonBuilder OnClick(Action onClick)
        {
            Click = onClick;
            return this;
        }

        public MessageDialogButtonView Build() => this;

        /// <summary>
        /// Implemented explicitly because the builder's SetText has the same parameter but returns
        /// the builder, and a class cannot declare two public methods that differ only in return
        /// type.
        /// </summary>
        void MessageDialogButtonView.SetText(string text) => Text = text;

        public void SetImage(ViewImage image)
        {
        }

        public void SetOnClick(Action? onClick) => Click = onClick;
    }
}
