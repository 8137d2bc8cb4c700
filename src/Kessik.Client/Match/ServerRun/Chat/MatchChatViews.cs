using GameRules.Application.Contract.Boundary.Output.Responses;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Chat;

/// <summary>One line of the after-match chat as it is shown: who, what, and how long ago.</summary>
public sealed record MatchChatMessageDto(string Username, string Content, TimeSpan SendDateTime);

public interface MatchChatPanelViewConfig : ViewConfig;

public interface MatchChatMessageViewConfig : ViewConfig;

/// <summary>The chat that follows the match: the lines, an input, the send and back buttons, and a five-minute countdown.</summary>
public interface MatchChatPanelView : View
{
    void Show();

    void Hide();

    ViewPlacement GetChatHolder();

    void SetCloseAction(Action? action);

    /// <summary>Adds to the earlier listeners.</summary>
    void SetInputFieldContentChangeAction(Action<string>? action);

    /// <summary>Replaces the earlier one: Enter in the input and the send button both run it.</summary>
    void SetSendAction(Action? action);

    void ChangeSendButtonActivationState(bool state);

    void StartTimer(HeaderTimerViewConfig config, float time);

    void ResetInput();
}

public interface MatchChatMessageView : View
{
    void SetMessage(MatchChatMessageDto matchChatMessageDto);

    void SetReportAction(Action? action);

    void SetRoleText(string text);

    ViewPlacement GetAvatarPlacement();
}

public interface MatchChatPaneViewFactory
{
    /// <summary>A new panel at every call, which the factory holds as the last one.</summary>
    MatchChatPanelView CreateView(ViewConfig config);

    /// <summary>The panel made last, or none.</summary>
    MatchChatPanelView? GetView();

    /// <summary>Lays the panel's lines out again, so that a new line takes its height at once.</summary>
    void RebuildItems();
}

public interface MatchChatMessageViewFactory
{
    /// <summary>A line in the style of the player's own.</summary>
    MatchChatMessageView AddMessageForMyself(ViewConfig config, ViewPlacement contentParent);

    /// <summary>A line in the style of the others'.</summary>
    MatchChatMessageView AddMessage(ViewConfig config, ViewPlacement contentParent);
}

/// <summary>
/// The chat panel, a sheet that rises over the dimmed table: its title and countdown, the lines with the newest at the foot,
/// and the input with its send button. Closing slides it away; each showing starts empty, and the room's lines come again.
/// </summary>
public sealed class MatchChatPanelUnityView : UnityView, MatchChatPanelView
{
    /// <summary>The panel's title, the same as the players' table's after-match chat's.</summary>
    public const string Title = "گپ بعد از بازی";

    private readonly Dimmer dimmer = new() { Opacity = 0 };
    private readonly Node sheet = new Node().Fill(new Insets(Top: 220, Right: 0, Bottom: 0, Left: 0));
    private readonly List<Action<string>> inputListeners = [];
    private Action? close, send;

    public TextInput inputField { get; } = new TextInput("چیزی بنویسید…")
    {
        CharacterLimit = 200,
        SendsOnEnter = true,
        FontSize = 36,
        Padding = new(Gap.Medium, Gap.Small),
    };

    public RoundButton sendButton { get; } = new(Glyph.Send, Tone.Primary) { Interactable = false };

    public IconButton backButton { get; } = new(Glyph.Forward);

    public RoundButton backToUpButton { get; } = new(Glyph.ChevronUp, Tone.Quiet);

    public ScrollView lines { get; } = new ScrollView(gap: Gap.Small, padding: new(Gap.Medium, Gap.Small)) { SticksToEnd = true };

    public Node chatMessageParent => lines.Content;

    public HeaderTimerUnityView timerUnityView { get; } = new();

    public bool IsShown => Node.Active && !closing;

    public bool CanSend => sendButton.Interactable;

    public IReadOnlyList<MatchChatMessageUnityView> Lines => [.. chatMessageParent.FindAll<MatchChatMessageUnityView>()];

    private bool closing;

    public void Show()
    {
        // Over the result, which stays open under the chat.
        if (Node.Parent is { Parent: { } layer } factory)
            factory.SiblingIndex = layer.Children.Count - 1;
        (Node.Active, closing) = (true, false);
        sheet.KillTweens();
        dimmer.KillTweens();
        sheet.AnchoredPosition = new(0, -Stage.Size.Y);
        sheet.MoveTo(Vector2.Zero, Motion.Quick * 1.5f).Eased(Ease.OutExpo);
        dimmer.FadeTo(Pane.DimmerOpacity, Motion.Quick);
        lines.Clear();
    }

    public void Hide()
    {
        if (!Node.Active || closing)
            return;
        closing = true;
        inputField.Blur();
        dimmer.FadeTo(0, Motion.Quick);
        sheet.MoveTo(new(0, -Stage.Size.Y), Motion.Quick).Eased(Ease.InExpo).OnComplete(() => (Node.Active, closing) = (false, false));
    }

    public void ResetView() => Hide();

    public ViewPlacement GetChatHolder() => new ViewTransformPlacement(chatMessageParent);

    public void SetCloseAction(Action? action) => close = action;

    public void SetInputFieldContentChangeAction(Action<string>? action)
    {
        if (action is not null)
            inputListeners.Add(action);
    }

    public void SetSendAction(Action? action) => send = action;

    public void ChangeSendButtonActivationState(bool state) => sendButton.Interactable = state;

    public void StartTimer(HeaderTimerViewConfig config, float time) => timerUnityView.PlayTimer(time, time, config, null);

    public void ResetInput() => inputField.Text = "";

    public void PressSend()
    {
        if (sendButton.Interactable)
            send?.Invoke();
    }

    public void PressBack() => close?.Invoke();

    public void Type(string text) => inputField.Text = text;

    protected override Node Layout()
    {
        sendButton.SetClicked(PressSend);
        backButton.SetClicked(PressBack);
        backToUpButton.SetClicked(() => lines.ScrollToStart(smoothly: true));
        inputField.Submitted += _ => PressSend();
        inputField.Changed += text =>
        {
            foreach (var listener in inputListeners)
                listener(text);
        };
        var header = new Row(Gap.Medium)
        {
            backButton,
            new Column(Gap.Tiny) { new Heading(Title).AtStart(), new Caption("حالا همهٔ نقش‌ها رو شده‌اند؛ با هم‌بازی‌ها گپ بزنید.", Tone.Quiet).AtStart() }.Grow(),
            backToUpButton,
        }.FillWidth().Padded(Gap.Medium, Gap.Small);
        var input = new Row(Gap.Small)
        {
            new Stack { new Pane(Coat.Ink, 1, Corner.Small).Fill().Floating(), inputField.FillWidth() }.Grow(),
            sendButton,
        }.FillWidth().Padded(Gap.Medium, Gap.Medium);
        return new Node
        {
            dimmer.Fill(),
            new Button().Fill(),
            sheet.Holding(
                // Opaque: the result under it must not show through the lines.
                new Pane(Coat.Panel, 1, Corner.Large) { GoldEdge = 2 }.Fill(),
                new Column(0)
                {
                    header,
                    new Node { timerUnityView.Node.Fill(new Insets(Gap.Medium, 0)) }.FillWidth().Tall(40),
                    new Divider().FillWidth(),
                    lines.FillWidth().Grow(),
                    input,
                }.Fill()),
        }.Fill().Hidden();
    }
}

/// <summary>
/// A line, drawn as the players' table draws its after-match chat's: the sender's face beside a hollow with their name, their
/// words, and under them the role they played on a chip, red for a rizov's, and the line's age. The others' lines have a
/// report button; the player's own has a gold edge, and its face on the other side.
/// </summary>
public sealed class MatchChatMessageUnityView(bool mine) : UnityView, MatchChatMessageView
{
    public const string JustNow = "چند لحظه پیش";

    private Action? report;

    public MatchChatMessageUnityView() : this(mine: true)
    {
    }

    public bool IsMine => mine;

    public Subheading usernameText { get; } = new Subheading("").AtStart();

    public Paragraph contentText { get; } = new Paragraph("").AtStart();

    public Caption roleText { get; } = new("", Tone.Quiet);

    /// <summary>The role as the line shows it, on a chip of its side's colour.</summary>
    public Chip roleChip { get; } = new Chip().Hidden();

    public Caption dateTimeText { get; } = new("", Tone.Quiet);

    public IconButton reportButton { get; } = new(Glyph.Flag, null, Tone.Danger);

    public Node avatarTransform { get; } = new Node().Sized(AvatarSide);

    private const float AvatarSide = 150;

    /// <summary>
    /// How a line's age reads: moments, or the whole minutes or hours in Persian digits. The chat lasts minutes, so an age of a
    /// day or more is no line's true age, and reads as moments, as does one from a clock that runs ahead.
    /// </summary>
    public static string AgeOf(TimeSpan age) => age switch
    {
        { TotalSeconds: < 60 } => JustNow,
        { TotalMinutes: < 60 } => $"{Persian.Digits((int)age.TotalMinutes)} دقیقه پیش",
        { TotalHours: < 24 } => $"{Persian.Digits((int)age.TotalHours)} ساعت پیش",
        _ => JustNow,
    };

    public void SetMessage(MatchChatMessageDto matchChatMessageDto)
    {
        usernameText.Text = matchChatMessageDto.Username;
        contentText.Text = matchChatMessageDto.Content;
        dateTimeText.Text = AgeOf(matchChatMessageDto.SendDateTime);
    }

    public void SetReportAction(Action? action) => report = action;

    public void SetRoleText(string text)
    {
        roleText.Text = text;
        (roleChip.Text, roleChip.Active) = (text, text != "");
        roleChip.Tone = RoleMappings.SideOfName(text) == WinnerSide.Rizov ? Tone.Danger : Tone.Secondary;
    }

    public ViewPlacement GetAvatarPlacement() => new ViewTransformPlacement(avatarTransform);

    public void PressReport() => report?.Invoke();

    /// <exception cref="NotSupportedException">A line stays as it was said.</exception>
    public void ResetView() => throw new NotSupportedException("A chat line is never reset.");

    protected override Node Layout()
    {
        reportButton.SetClicked(PressReport);
        reportButton.Active = !mine;
        var ground = Well.Hollow();
        if (mine)
            ground.Border = (Shades.Of(Tone.Primary).Accent, 4);
        var words = new Column(Gap.Tiny)
        {
            new Row(Gap.Small) { usernameText, new Node().Grow(), reportButton }.FillWidth(),
            contentText.FillWidth(),
            new Row(Gap.Small) { roleChip, dateTimeText }.Aligned(Align.Start),
        }.Grow();
        // The portrait sits on the card at the right, as a line of the players' table's chat has it, so that both read as one
        // game; the player's own line stands out by its gold rim and has nothing to report.
        var face = new Node { avatarTransform.At(Anchor.Center).With(node => node.Scale = new(0.62f)) }.Sized(AvatarSide);
        return new Stack
        {
            ground.Fill().Floating(),
            new Row(Gap.Medium) { face, words }.FillWidth().Padded(Gap.Medium, Gap.Small),
        }.FillWidth();
    }
}

/// <summary>Makes the chat panel on the popup layer, and keeps the last one made.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class MatchChatPaneUnityViewFactory : Component, MatchChatPaneViewFactory
{
    private MatchChatPanelView? panelView;

    public Node? instantiatePrefab { get; set; }

    public MatchChatPanelView CreateView(ViewConfig config) =>
        panelView = ViewTemplates.Make<MatchChatPanelView>(config, instantiatePrefab ?? Node);

    public MatchChatPanelView? GetView() => panelView;

    public void RebuildItems() => (instantiatePrefab ?? Node).RebuildLayout();

    protected override Node Layout() => new Node().Fill();
}

/// <summary>Makes a line under the placement's container, from the own or the mirrored template.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class MatchChatMessageUnityViewFactory : Component, MatchChatMessageViewFactory
{
    public MatchChatMessageView AddMessageForMyself(ViewConfig config, ViewPlacement contentParent) =>
        Make(((UnityViewConfig)config).ViewPrefab, contentParent);

    public MatchChatMessageView AddMessage(ViewConfig config, ViewPlacement contentParent) =>
        Make(((FlippedPrefabUnityViewConfig)config).FlippedViewPrefab, contentParent);

    /// <exception cref="ArgumentException">The placement is not a container.</exception>
    private static MatchChatMessageView Make(Template template, ViewPlacement placement)
    {
        if (placement is not ViewTransformPlacement { container: var parent })
            throw new ArgumentException("A chat line goes into a container.", nameof(placement));
        var made = template.InstantiateUntyped(parent);
        return (made as Node ?? ((Component)made).Node).Find<MatchChatMessageView>()
            ?? throw new InvalidOperationException("The template carries no chat line.");
    }

    protected override Node Layout() => new Node();
}

public sealed class MatchChatPanelUnityViewConfig : UnityViewConfig, MatchChatPanelViewConfig, EngineViewConfig;

public sealed class MatchChatMessageUnityViewConfig : FlippedPrefabUnityViewConfig, MatchChatMessageViewConfig, EngineViewConfig;

/// <summary>The chat's templates, the same in both arts.</summary>
public sealed class MatchChatViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new MatchChatPanelUnityViewConfig { ViewPrefab = Template.Of<MatchChatPanelUnityView>() },
        new MatchChatMessageUnityViewConfig
        {
            ViewPrefab = Template.Of<MatchChatMessageUnityView>(),
            FlippedViewPrefab = new Template<MatchChatMessageUnityView>(() => new(mine: false)),
        },
    ];
}
