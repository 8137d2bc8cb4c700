/*
 * Turns the state of a clan's tag into the section shown on the clan's main page.
 * ClanMainPagePresenter sets CanManage, then hands a state, the tag data and a click action to
 * ClanTagStateSectionPresenter.Setup, which picks the deadline and asks
 * TagStatePresentationDTOFactory for the words. The factory chooses a strategy by the state's
 * type, and the strategy builds a DTO with the countdown already written as text. Setup then fills
 * its container with a warning, the active section or nothing. The time left is worked out once
 * per Setup, so it moves only when Setup runs again.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Main;

public sealed class ClanTagStateSectionPresenterDTO(TagState tagState, ClanTagData? clanTagData, Action? action)
{
    public TagState tagState { get; } = tagState;

    public ClanTagData? clanTagData { get; } = clanTagData;

    public Action? action { get; } = action;
}

public sealed class ClanTagStateButtonPresentationDTO(TextPresentationDTO textPresentationDto, Action? action)
{
    public TextPresentationDTO textPresentationDto { get; } = textPresentationDto;

    public Action? action { get; } = action;
}

public sealed class ClanTagStateSectionPresentationDTO
{
    /// <summary>
    /// Private, so that an instance comes only from Builder.Build; a part the builder was not given
    /// stays null, and the view skips it.
    /// </summary>
    private ClanTagStateSectionPresentationDTO(
        TextPresentationDTO? messageTextDto, TextPresentationDTO? timeTextDto, ClanTagStateButtonPresentationDTO? buttonDto) =>
        (this.messageTextDto, this.timeTextDto, clanTagStateButtonPresentationDto) = (messageTextDto, timeTextDto, buttonDto);

    public TextPresentationDTO? messageTextDto { get; }

    public TextPresentationDTO? timeTextDto { get; }

    public ClanTagStateButtonPresentationDTO? clanTagStateButtonPresentationDto { get; }

    public sealed class Builder
    {
        private TextPresentationDTO? messageTextDto, timeTextDto;
        private ClanTagStateButtonPresentationDTO? buttonDto;

        public Builder SetMessageTextDto(TextPresentationDTO dto) => With(() => messageTextDto = dto);

        public Builder SetTimeTextDto(TextPresentationDTO dto) => With(() => timeTextDto = dto);

        public Builder SetTagStateButtonPresentationDto(ClanTagStateButtonPresentationDTO dto) => With(() => buttonDto = dto);

        public ClanTagStateSectionPresentationDTO Build() => new(messageTextDto, timeTextDto, buttonDto);

        /// <summary>
        /// Runs the assignment at once and returns this same builder, which is what lets the
        /// strategies chain their calls.
        /// </summary>
        private Builder With(Action set)
        {
            set();
            return this;
        }
    }
}

public interface ClanTagStatePresentationDTOStrategy
{
    /// <summary>
    /// Null means there is no warning to draw. The date is whichever deadline the caller counts
    /// down to, which for InPenaltyTime is the end of the tag's reservation.
    /// </summary>
    ClanTagStateSectionPresentationDTO? CreatePresentation(DateTime expirationDate, Action? buttonAction);
}

/// <summary>The words of the tag-state section: what is counted down, and the time left, in whole days, hours or minutes.</summary>
public static class ClanTagStateTexts
{
    /// <summary>
    /// White is also a marker: Lettering compares a message's colour with it to swap in the kit's
    /// ivory, and leaves other colours as given.
    /// </summary>
    public static readonly Color White = new(1, 1, 1, 1), Green = new(0, 1, 0, 1);

    public const string Subscription = "اشتراک:", Extend = "تمدید تگ";
    public const string Recovery = "فرصت بازیابی:", Recover = "بازیابی تگ";
    public const string Days = "{0} روز", Hours = "{0} ساعت", Minutes = "{0} دقیقه";
    public const string Active = "تگ اتحاد فعال است.", Manage = "مدیریت تگ";

    /// <summary>From now, by the game's clock in UTC, to <paramref name="target"/>.</summary>
    public static string Remaining(DateTime target)
    {
        var left = target - Clock.UtcNow;
        // Parts are cut, not rounded: 1 day 23 hours reads as 1 day, 5 hours 40 minutes as 5
        // hours. TotalHours is tested rather than Hours, so a deadline already past falls into the
        // minutes branch, as 90 minutes ago does with Minutes at -30.
        var (format, amount) = left.Days >= 1 ? (Days, left.Days) : left.TotalHours < 1 ? (Minutes, left.Minutes) : (Hours, left.Hours);
        // The clamp turns the negative amount of a past deadline into 0 minutes.
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Persian.Digits(Math.Max(0, amount)));
    }
}

/// <summary>
/// Words for a tag nearing its expiration date: the time left of the subscription, and a button to
/// extend it.
/// </summary>
public sealed class CloseToDeadlinePresentationDTOStrategy : ClanTagStatePresentationDTOStrategy
{
    public ClanTagStateSectionPresentationDTO CreatePresentation(DateTime expirationDate, Action? buttonAction) => new ClanTagStateSectionPresentationDTO.Builder()
        .SetMessageTextDto(new(ClanTagStateTexts.Subscription, ClanTagStateTexts.White))
        .SetTimeTextDto(new(ClanTagStateTexts.Remaining(expirationDate), ClanTagStateTexts.White))
        .SetTagStateButtonPresentationDto(new(new(ClanTagStateTexts.Extend, ClanTagStateTexts.Green), buttonAction))
        .Build();
}

/// <summary>
/// Here the date counted down to is the end of the tag's reservation, and the button offers to
/// recover the tag instead of extending it.
/// </summary>
public sealed class InPenaltyTimePresentationDTOStrategy : ClanTagStatePresentationDTOStrategy
{
    public ClanTagStateSectionPresentationDTO CreatePresentation(DateTime expirationDate, Action? buttonAction) => new ClanTagStateSectionPresentationDTO.Builder()
        .SetMessageTextDto(new(ClanTagStateTexts.Recovery, ClanTagStateTexts.White))
        .SetTimeTextDto(new(ClanTagStateTexts.Remaining(expirationDate), ClanTagStateTexts.White))
        .SetTagStateButtonPresentationDto(new(new(ClanTagStateTexts.Recover, ClanTagStateTexts.Green), buttonAction))
        .Build();
}

/// <summary>An active tag has a fixed section of its own, which needs nothing from here.</summary>
public sealed class ActiveClanTagPresentationDtoStrategy : ClanTagStatePresentationDTOStrategy
{
    public ClanTagStateSectionPresentationDTO? CreatePresentation(DateTime expirationDate, Action? buttonAction) => null;
}

public sealed class TagStatePresentationDTOFactory
{
    /// <summary>
    /// Keyed by exact runtime type. ActiveTag is listed although its strategy gives null, since a
    /// missing key is logged as an error. NoneTag has no entry, so the caller has to sort it out
    /// before calling Create.
    /// </summary>
    private readonly Dictionary<Type, ClanTagStatePresentationDTOStrategy> strategies = new()
    {
        [typeof(CloseToDeadline)] = new CloseToDeadlinePresentationDTOStrategy(),
        [typeof(InPenaltyTime)] = new InPenaltyTimePresentationDTOStrategy(),
        [typeof(ActiveTag)] = new ActiveClanTagPresentationDtoStrategy(),
    };

    public ClanTagStateSectionPresentationDTO? Create(TagState tagState, DateTime expirationDate, Action? buttonAction)
    {
        if (strategies.TryGetValue(tagState.GetType(), out var strategy))
            return strategy.CreatePresentation(expirationDate, buttonAction);
        // An unknown state is logged rather than thrown, and the null makes the presenter show no
        // section.
        Log.Error("No strategy found for tag state: " + tagState.GetType().Name);
        return null;
    }
}

public sealed class ClanTagStateButtonPresentation : Component
{
    public GameButton button { get; } = new(Tone.Confirm, size: ButtonSize.Small);

    public string buttonText => button.Text;

    /// <summary>
    /// The tone comes from comparing the colour's green with its red: Green, 1 against 0, gives
    /// Tone.Confirm, while White, 1 against 1, gives Tone.Secondary.
    /// </summary>
    public void Setup(ClanTagStateButtonPresentationDTO dto)
    {
        button.Text = dto.textPresentationDto.GetText();
        // The kit draws a button by its tone: green words ask for the confirming one.
        button.Tone = dto.textPresentationDto.GetColor().G > dto.textPresentationDto.GetColor().R ? Tone.Confirm : Tone.Secondary;
        button.SetClicked(dto.action);
    }

    protected override Node Layout() => button;
}

/// <summary>A warning of the tag's time: what runs out, how long is left, and the button that acts on it.</summary>
public sealed class ClanTagStateSectionPresentation : Component
{
    public Paragraph tagStateMessage { get; } = new Paragraph().Lines(1);

    public Subheading tagStateTime { get; } = new Subheading(tone: Tone.Primary).Lines(1);

    public ClanTagStateButtonPresentation clanTagStateButtonPresentation { get; } = new();

    public void Setup(ClanTagStateSectionPresentationDTO dto)
    {
        // A null part leaves its widget as it was, so a DTO without a message does not clear an
        // earlier one.
        if (dto.messageTextDto is { } message)
            (tagStateMessage.Text, tagStateMessage.Color) = (message.GetText(), Lettering(message.GetColor()));
        // Only the text is taken from this part; the subheading keeps the Tone.Primary it was made
        // with, whatever colour the DTO carries.
        if (dto.timeTextDto is { } time)
            tagStateTime.Text = time.GetText();
        if (dto.clanTagStateButtonPresentationDto is { } button)
            clanTagStateButtonPresentation.Setup(button);
        Node.RebuildLayout();
    }

    protected override Node Layout() => new Card(Tone.Primary)
    {
        new Row(Gap.Small)
        {
            new Icon(Glyph.Clock, Extent.Small, Tone.Primary), tagStateMessage, tagStateTime, new Node().Grow(), clanTagStateButtonPresentation,
        }.FillWidth(),
    };

    // White on the page's indigo is the kit's ivory.
    private static Color Lettering(Color color) => color == ClanTagStateTexts.White ? Shades.Of(Tone.Plain).Accent : color;
}

/// <summary>What an active tag shows: that it is in force, and for the leader the way to its management.</summary>
public sealed class ClanActiveTagStateSection : Component
{
    public GameButton manageButton { get; } = new(Tone.Secondary, ClanTagStateTexts.Manage, size: ButtonSize.Small) { Icon = Glyph.Tag };

    protected override Node Layout() => new Card(Tone.Confirm)
    {
        new Row(Gap.Small)
        {
            new Icon(Glyph.Check, Extent.Small, Tone.Confirm), new Paragraph(ClanTagStateTexts.Active).Lines(1), new Node().Grow(), manageButton,
        }.FillWidth(),
    };
}

public sealed class ClanTagStateSectionPresenter : Component
{
    /// <summary>
    /// Made once and returned by Layout, so it keeps its place on the page while Setup swaps its
    /// children.
    /// </summary>
    public Node tagStateSectionContainer { get; } = new Column().FillWidth();

    public Template<ClanTagStateSectionPresentation> tagStateSectionPresentationPrefab { get; init; } = Template.Of<ClanTagStateSectionPresentation>();

    public Template<ClanActiveTagStateSection> activeTagStateSectionPrefab { get; init; } = Template.Of<ClanActiveTagStateSection>();

    public TagStatePresentationDTOFactory presentationFactory { get; } = new();

    /// <summary>Whether the active section offers the way to the tag's management: for the leader.</summary>
    public bool CanManage { get; set; }

    public void Setup(ClanTagStateSectionPresenterDTO dto)
    {
        // Without tag data the target is today's midnight in UTC, which is never in the future, so
        // a warning would read 0 minutes.
        var target = dto.clanTagData is not { } tag ? Clock.UtcNow.Date
            : dto.tagState is InPenaltyTime ? tag.GetTagReservationEndDate() : tag.GetTagExpirationDate();
        // A clan without a tag has nothing to be told; only a state that nobody knows is worth the factory's error.
        var presentation = dto.tagState is NoneTag ? null : presentationFactory.Create(dto.tagState, target, dto.action);
        // Cleared before the switch, so that a repeated Setup does not stack sections and a clan
        // that lost its tag ends with an empty container.
        tagStateSectionContainer.DestroyChildren();
        switch (dto.tagState)
        {
            case NoneTag:
                return;
            case ActiveTag:
                var active = activeTagStateSectionPrefab.Instantiate(tagStateSectionContainer);
                // CanManage is read only here, so it has to be set before Setup; a later change
                // shows at the next Setup.
                active.manageButton.Active = CanManage;
                active.manageButton.SetClicked(dto.action);
                return;
            default:
                // CloseToDeadline and InPenaltyTime arrive here with words to show; a state the
                // factory does not know arrives with null and leaves the container empty.
                if (presentation is not null)
                    tagStateSectionPresentationPrefab.Instantiate(tagStateSectionContainer).Setup(presentation);
                return;
        }
    }

    protected override Node Layout() => tagStateSectionContainer;
}
