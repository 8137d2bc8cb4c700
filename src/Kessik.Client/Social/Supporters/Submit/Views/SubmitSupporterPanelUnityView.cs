/*
 * The form in which a player writes a supporter banner: motto, relation icon, mentioned player,
 * replied banner and three network ids. The presenter sets the motto limit and the button actions,
 * adds the relation icons through the placement, and reads the fields through the getters when it
 * builds a preview, a draft or a request. SetDraftData is the way back, from a stored draft into
 * the fields. The view checks no ids itself; the presenter reports a wrong one through the two
 * error methods, which also scroll to the field.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Views;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Localization;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Submit;

[PopupImplements(typeof(SubmitSupporterPanelView))]
public sealed class SubmitSupporterPanelUnityView() : BasePopup(ClosedBy.Nothing), SubmitSupporterPanelView
{
    // Written in reading order: the text is laid out right to left, so its parentheses need no turning by hand.
    public const string MottoPlaceholder = "شعار خود را وارد کنید (حداکثر {0} حرف)";

    /// <summary>Beneath the motto while there is room left, and once the limit is reached, which a longer text is cut to.</summary>
    public const string MottoLettersLeft = "{0} حرف دیگر جا دارد", MottoFull = "به حداکثر {0} حرف رسیدی؛ بیشتر از این نوشته نمی‌شود";

    /// <summary>
    /// The 80 stands in the placeholder only until SetMottoCharacterLimit writes the package's real
    /// limit there.
    /// </summary>
    public FixedCustomRTLInputField mottoInputField { get; } = Field(string.Format(MottoPlaceholder, Persian.Digits("80")), lines: 3);
    public Caption mottoLettersLeft { get; } = new Caption().FillWidth().With(caption => caption.Align = TextAlign.End);
    public FixedCustomRTLInputField replySupporterInputField { get; } = Field("آی‌دی حامی که می‌خواهید به آن پاسخ دهید");
    public FixedCustomRTLInputField mentionedUserIdInputField { get; } = Field("آی‌دی بازیکنی که می‌خواهید نامش بیاید");
    public FixedCustomRTLInputField telegramInputField { get; } = Field("آی‌دی تلگرام");
    public FixedCustomRTLInputField instagramInputField { get; } = Field("آی‌دی اینستاگرام");
    public FixedCustomRTLInputField rubikaInputField { get; } = Field("آی‌دی روبیکا");

    public GameButton continueButton { get; } = new(Tone.Confirm, "پیش‌نمایش") { Icon = Glyph.Edit };
    public GameButton cancelButton { get; } = new(Tone.Danger, "انصراف", null, ButtonSize.Small);
    public GameButton draftButton { get; } = new(Tone.Secondary, "پیش‌نویس", null, ButtonSize.Small);
    private readonly DialogFrame frame = new("نوشتن حامی");

    public RoundButton closeButton => frame.CloseButton;

    /// <summary>
    /// All icons may be off, as a mention is optional. GetRelationIconId then gives null.
    /// </summary>
    public ToggleGroup toggleGroup { get; } = new() { AllowNone = true };
    public Row relationIconContainer { get; } = new(Gap.Small);
    public ScrollView scrollRect { get; } = new(new Column(Gap.Medium));
    public ScrollView relationIconScrollbar => scrollRect;
    public float autoScrollDuration { get; set; } = 0.3f;
    public Tween? scrollTween { get; private set; }

    /// <summary>
    /// Reads the attributes that the presenter writes for a draft. An attribute that is missing
    /// leaves its field as it is.
    /// </summary>
    public void SetDraftData(SupportBannerModel model)
    {
        if (model.GetAttribute<SupportMottoAttribute>() is { } motto)
            Fill(mottoInputField, motto.Motto);
        // The draft holds the whole replied banner, but the field needs just its id, so the id is
        // read from the inner model.
        if (model.GetAttribute<RepliedSupportAttribute>()?.RepliedSupport.GetAttribute<SupportIdAttribute>() is { } replied)
            Fill(replySupporterInputField, replied.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (model.GetAttribute<SupporterSocialMediaAttribute>() is { } socials)
        {
            foreach (var (type, field) in new[]
                { (SocialMediaType.Telegram, telegramInputField), (SocialMediaType.Instagram, instagramInputField), (SocialMediaType.Rubika, rubikaInputField) })
            {
                // The link of a draft is the id as it was typed, so it goes into the field
                // unchanged. If a network is listed twice, the first entry counts.
                if (socials.SocialsData.FirstOrDefault(entry => entry.Type == type) is { } entry)
                    Fill(field, entry.Link);
            }
        }
        if (model.GetAttribute<MentionedPlayerRelationAttribute>() is { } relation)
        {
            // Everything is switched off first, so the draft's relation is the only one left on.
            // If no icon carries that relation, none is chosen.
            foreach (var toggle in toggleGroup.Toggles)
                toggle.IsOn = false;
            relationIconContainer.FindAll<RelationIconToggleUnityView>()
                .FirstOrDefault(icon => icon.GetRelationIconId() == relation.RelationType)?.Activate();
        }
        // The field takes the id the player typed, which the avatar attribute keeps for this
        // purpose, and not the profile's id.
        if (model.GetAttribute<MentionedPlayerAvatarAttribute>() is { } mentioned)
            Fill(mentionedUserIdInputField, mentioned.OrganizationId);
    }

    public string GetMotto() => mottoInputField.Text;

    public string GetReplySupporterId() => replySupporterInputField.Text;

    public string GetMentionedUserId() => mentionedUserIdInputField.Text;

    public string GetTelegramId() => telegramInputField.Text;

    public string GetInstagramId() => instagramInputField.Text;

    public string GetRubikaId() => rubikaInputField.Text;

    /// <summary>
    /// Null when no icon is on, and also when the chosen icon has not been given an asset.
    /// </summary>
    public string? GetRelationIconId() =>
        relationIconContainer.FindAll<RelationIconToggleUnityView>().FirstOrDefault(icon => icon.toggle.IsOn)?.GetRelationIconId();

    /// <summary>
    /// The limit is set before the letters are counted, because CountMottoLetters reads it back
    /// from the field.
    /// </summary>
    public void SetMottoCharacterLimit(int limit)
    {
        mottoInputField.SetCharacterLimit(limit);
        mottoInputField.SetPlaceholderText(string.Format(MottoPlaceholder, Persian.Number(limit)));
        CountMottoLetters();
    }

    /// <summary>
    /// Updates the line beneath the motto. With a limit of 80, a text of 75 letters shows 5 left in
    /// the quiet tone, and one of 80 shows the full message in the danger tone. A limit of 0 or
    /// less hides the line.
    /// </summary>
    private void CountMottoLetters()
    {
        var limit = mottoInputField.characterLimit;
        mottoLettersLeft.Active = limit > 0;
        if (limit <= 0)
            return;
        var left = limit - mottoInputField.Text.Length;
        (mottoLettersLeft.Text, mottoLettersLeft.Tone) = left > 0
            ? (string.Format(MottoLettersLeft, Persian.Number(left)), Tone.Quiet)
            : (string.Format(MottoFull, Persian.Number(limit)), Tone.Danger);
    }

    /// <summary>
    /// Marks the field and scrolls to it, as the field may be out of sight when the answer arrives.
    /// </summary>
    public void InvokeReplyIdError(string message)
    {
        replySupporterInputField.InvokeError(message);
        ScrollToFields();
    }

    public void InvokeTaggedPlayerError(string message)
    {
        mentionedUserIdInputField.InvokeError(message);
        ScrollToFields();
    }

    public void SetContinueAction(Action action) => continueButton.SetClicked(action);

    public void SetCancelAction(Action action) => cancelButton.SetClicked(action);

    public void SetDraftAction(Action action) => draftButton.SetClicked(action);

    public void SetCloseAction(Action action) => frame.Closable(action);

    public ViewPlacement GetRelationIconViewPlacementContainer() => new ViewTransformPlacement(relationIconContainer);

    /// <summary>
    /// The interface's Close has no parameters, so it is implemented explicitly and passes fixed
    /// arguments to the popup's own Close.
    /// </summary>
    void SubmitSupporterPanelView.Close() => Close(null, 0.1f);

    protected override void Start()
    {
        base.Start();
        // Sets the starting scroll position, which ScrollToFields later moves away from.
        scrollRect.NormalizedPosition = 0;
    }

    protected override Node Layout()
    {
        scrollRect.Add(mottoInputField.FillWidth());
        scrollRect.Add(mottoLettersLeft);
        // The listener keeps the count current while the player types. The call after it sets the
        // line's first state, before any change has happened.
        mottoInputField.Changed += _ => CountMottoLetters();
        CountMottoLetters();
        scrollRect.Add(new Caption("نسبت با بازیکن", Tone.Secondary).AtStart());
        scrollRect.Add(relationIconContainer);
        scrollRect.Add(mentionedUserIdInputField.FillWidth());
        scrollRect.Add(replySupporterInputField.FillWidth());
        scrollRect.Add(new Caption("شبکه‌های اجتماعی", Tone.Secondary).AtStart());
        scrollRect.Add(telegramInputField.FillWidth());
        scrollRect.Add(instagramInputField.FillWidth());
        scrollRect.Add(rubikaInputField.FillWidth());
        return frame.With(body =>
        {
            body.Add(scrollRect.FillWidth().Tall(820));
            body.Add(continueButton.FillWidth());
            body.Add(new Row(Gap.Medium) { draftButton, cancelButton });
        }).Named("SubmitSupporterPanel");
    }

    /// <summary>
    /// Error handling is switched on for the fields made here, as the presenter's id errors are
    /// shown through InvokeError.
    /// </summary>
    private static FixedCustomRTLInputField Field(string placeholder, int lines = 1) =>
        new(placeholder, lines: lines) { canHandleError = true };

    /// <summary>
    /// The placeholder is hidden explicitly, so that the hint does not remain over text that was
    /// set from code.
    /// </summary>
    private static void Fill(FixedCustomRTLInputField field, string text)
    {
        field.Text = text;
        field.SetPlaceholderActive(false);
    }

    /// <summary>
    /// Moves to the middle of the scroll range, because the mention and reply fields stand between
    /// the motto and the networks. A scroll still running is stopped first, and the new one starts
    /// from the current position.
    /// </summary>
    private void ScrollToFields()
    {
        scrollTween?.Kill();
        scrollTween = Tween.To(() => relationIconScrollbar.NormalizedPosition, value => relationIconScrollbar.NormalizedPosition = value,
            0.5f, autoScrollDuration, this).Eased(Ease.OutCubic);
    }
}
