using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The Roriva writes the town a letter against the night's countdown. The letter is handed on exactly once: as written when
/// sent, and empty when discarded, when the time runs out, or when the table clears the dialogue away first.
/// </summary>
public sealed class Popup_RorivaLetterNightDialogue : BasePopup
{
    private const int LongestLetter = 300;

    private readonly TextField inputField = new("نامه‌ات رو اینجا بنویس...", lines: 4) { Input = { CharacterLimit = LongestLetter } };
    private readonly GameButton confirmButton;
    private readonly GameButton discardButton;
    private readonly Countdown timer = new();

    private Action<string>? OnWriteMessage;
    private Func<long>? getRemainTimer;
    private long remainTime;

    public Popup_RorivaLetterNightDialogue()
    {
        confirmButton = new GameButton(Tone.Confirm, "بفرست", OnConfirmSendMessage) { Icon = Glyph.Send, Interactable = false };
        discardButton = new GameButton(Tone.Danger, "نمی‌نویسم", OnDiscardSendMessage);
        // Written at night under the night's line and countdown, which stay readable above the table's veil.
        popupAnimation.SpareTheHeader();
    }

    /// <summary>The card of the role that writes, at the head of the letter, as a role's night dialogue has it.</summary>
    public FaceCard roleCard { get; } = new FaceCard(ActionDialogue.CardWidth) { Rotation = -4 }.Hidden();

    /// <summary>The text as it stands in the field.</summary>
    public string Letter => inputField.Text;

    /// <param name="OnWriteMessage">The end of the Roriva's turn.</param>
    /// <param name="getRemainTimer">The turn's seconds left.</param>
    public void Setup(Action<string> OnWriteMessage, Func<long> getRemainTimer)
    {
        (this.getRemainTimer, remainTime) = (getRemainTimer, getRemainTimer());
        inputField.Input.Focus();
        this.OnWriteMessage = OnWriteMessage;
        canForceClose = true;
        inputField.Changed += OnInputFieldValueChanged;
        timer.Track(ReadRemainTime);
        Lifetime.Register(() => MainThread.Post(() => Send("")));
        OnOpenAction(() => StartRoutine(CountDown()), 0.5f);
    }

    /// <summary>Shows the card of the role that writes, so that the player sees at once whose power this is.</summary>
    public void ShowRoleCard(RoleList role)
    {
        if (role is RoleList.Default or RoleList.God)
            return;
        roleCard.Show(RoleFaces.Of(role), PresenterUtility.TranslateRoleToPersian(role), RoleFaces.SideOf(role));
        roleCard.Active = true;
    }

    public void OnConfirmSendMessage()
    {
        Send(inputField.Text);
        Close(closeDelay: 0.1f);
    }

    public void OnDiscardSendMessage()
    {
        Send("");
        Close(closeDelay: 0.1f);
    }

    public void OnInputFieldValueChanged(string value)
    {
        if (confirmButton.Interactable != (value.Length > 0))
            confirmButton.Interactable = value.Length > 0;
    }

    protected override Node Layout() => new DialogFrame("نامهٔ روریوا", Tone.Special)
    {
        new Row(Gap.Large) { roleCard, timer },
        new Paragraph("امشب برای شهر چی می‌نویسی؟ فردا همه نامه‌ات رو می‌خونن.").Lines(2),
        inputField.FillWidth(),
        new Row(Gap.Medium) { confirmButton, discardButton },
    };

    protected override void OnDestroy()
    {
        inputField.Changed -= OnInputFieldValueChanged;
        base.OnDestroy();
    }

    private void Send(string letter)
    {
        var send = OnWriteMessage;
        OnWriteMessage = null;
        send?.Invoke(letter);
    }

    private long ReadRemainTime() => remainTime = getRemainTimer!();

    private IEnumerable<Yield> CountDown()
    {
        foreach (var wait in timer.Follow(ReadRemainTime))
            yield return wait;

        (confirmButton.Interactable, discardButton.Interactable) = (false, false);
        Close(() => Send(""), 1);
    }
}
