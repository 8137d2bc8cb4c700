/*
 * Prepares what the tag-extension page shows and carries out its action. Awake registers this
 * component with four notifiers and a data propagator, and should come before Setup, which only
 * asks for the data. The answer arrives in Propagate, which builds the presentation object read
 * through GetPresentationDTO. Its action calls ExtendTag or RenewTag, depending on the tag's
 * state, and the outcome comes back through the notify methods. OnDestroy undoes the
 * registrations.
 */
using System.Globalization;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>Extends a tag that is still valid, or renews one that lapsed and may still be taken back; and says how it went.</summary>
public sealed class ClanExtendTagPresenter : Component,
    ClanExtendTagDataPropagatorSecondaryPort, ClanExtendTagSucceedNotifierSecondaryPort, ClanExtendTagFailureNotifierSecondaryPort,
    ClanRenewTagSucceedNotifierSecondaryPort, ClanRenewTagFailureNotifierSecondaryPort
{
    public const string ExtendButton = "تمدید تگ";
    public const string ActiveTitle = "مدت اعتبار باقی مانده از اشتراک تگ:";
    public const string PenaltyTitle = "با تمدید تگ، امکان استفاده مجدد از آن فعال میشود.";
    /// <summary>
    /// Begins with a space because it is appended straight after the remaining time.
    /// </summary>
    public const string PenaltyMessage = " از این فرصت باقی مانده!";
    public const float TextSize = 24.5f;

    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    /// <summary>
    /// Both colours take their values in Propagate and hold the default Color until then.
    /// </summary>
    public Color yellowColor { get; private set; }

    public Color redColor { get; private set; }

    /// <summary>
    /// Null until the first Propagate, then replaced as a whole by each later one, so a holder of
    /// the old object does not see new data.
    /// </summary>
    public ClanExtendTagPresentationDTOImplementation? clanExtendTagPresentationDto { get; private set; }

    public ClanExtendTagPresentationDTO? GetPresentationDTO() => clanExtendTagPresentationDto;

    public void Setup() => SetupDataRetriever();

    /// <summary>
    /// Returns before any result can be relied on: the data comes by way of Propagate. If no
    /// setupper is found, nothing is asked and the present object stays.
    /// </summary>
    public void SetupDataRetriever() =>
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ClanExtendTagClanDataSetupper>()?.Setup();

    /// <summary>
    /// Turns the tag's data into texts, colours and an action. The penalty flag decides the date,
    /// both texts and the action together, so a new state must be handled in all of them.
    /// </summary>
    public void Propagate(ExtendTagData extendTagData)
    {
        var tag = extendTagData.GetClanTagData();
        var state = extendTagData.GetTagState();
        var inPenalty = state is InPenaltyTime;
        // A tag in its penalty time has lapsed, so the countdown runs to the end of its
        // reservation instead.
        var date = inPenalty ? tag.GetTagReservationEndDate() : tag.GetTagExpirationDate();
        var cost = extendTagData.GetCost();
        (yellowColor, redColor) = (TextInk.Notice, TextInk.Alarm);
        // Worked out once, against the UTC clock; the text does not count down by itself and needs
        // another Propagate to change.
        var remaining = RemainingTime(date - Clock.UtcNow);
        ClanExtendTagTextPresentationData title = inPenalty
            ? new ClanExtendTagTextPresentationDataImplementation(PenaltyTitle, new Color(1, 1, 1, 1), TextSize)
            : new ClanExtendTagTextPresentationDataImplementation(ActiveTitle, yellowColor, TextSize);
        ClanExtendTagTextPresentationData message = inPenalty
            ? new ClanExtendTagTextPresentationDataImplementation(remaining + PenaltyMessage, redColor, TextSize)
            : new ClanExtendTagTextPresentationDataImplementation(remaining, yellowColor, TextSize);
        var duration = extendTagData.GetTagExtensionDuration();
        // The lambda captures this data's duration, so the button extends by the same span that
        // the page shows.
        Action action = inPenalty ? RenewTag : () => ExtendTag(duration);
        // A missing cost becomes an amount of 0 with no icon, and the currency lookup is skipped.
        clanExtendTagPresentationDto = new(
            tag.GetTagName(), date, duration, cost?.GetAmount() ?? 0,
            cost is null ? null : currenciesImageConfig.FindCurrencySprite(cost.GetCurrencyName()), title, message, action,
            ClanTagTexts.UIData<ExtendTagUIDataContainer, ExtendTagUIData>());
    }

    /// <summary>Whole days when there is at least one, else minutes within the last hour, else hours.</summary>
    public static string RemainingTime(TimeSpan left)
    {
        // Fractions are cut off, not rounded: 47 hours is 1.96 days and gives 1 day, 5 hours 40
        // minutes gives 5 hours, and 59 minutes 30 seconds gives 59 minutes. The day test must
        // come first, because Hours and Minutes are only the parts left over after whole days and
        // hours.
        var (format, amount) = left.TotalDays >= 1 ? ("{0} روز", (int)left.TotalDays)
            : left.Hours < 1 ? ("{0} دقیقه", left.Minutes)
            : ("{0} ساعت", left.Hours);
        return string.Format(CultureInfo.InvariantCulture, format, Persian.Digits(amount));
    }

    /// <summary>What an extension adds, in whole days.</summary>
    public static string ExtensionText(TimeSpan duration) =>
        "با تمدید تگ به مدت " + Persian.Digits((int)duration.TotalDays) + " روز به اشتراک شما اضافه میشود.";

    /// <summary>
    /// Shows the overlay before the request goes out, as the result is not returned here but
    /// reported later to a notify method.
    /// </summary>
    public void ExtendTag(TimeSpan duration)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagExtender>()?.ExtendTag(duration);
    }

    /// <summary>
    /// Takes no duration, unlike ExtendTag; the rest of the path is the same.
    /// </summary>
    public void RenewTag()
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<ClanActorService>().RetrieveActor<ClanTagRenewer>()?.RenewTag();
    }

    public void Notify(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void Notify(ClanActionFailureResult result) => ClanOutcomes.Fail(result);

    /// <summary>
    /// The ports use two naming styles, but both successes end in FinishPaidSuccess and both
    /// failures in Fail, so extending and renewing finish alike.
    /// </summary>
    public void NotifySucceed(ClanActionSucceedResult result) => ClanOutcomes.FinishPaidSuccess(result, this);

    public void NotifyFailure(ClanActionFailureResult result) => ClanOutcomes.Fail(result);

    /// <summary>
    /// A missing service or notifier is passed over without an error, and this component then hears
    /// nothing from it.
    /// </summary>
    protected override void Awake()
    {
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanExtendTagSucceedNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanExtendTagFailureNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanRenewTagSucceedNotifier>()?.RegisterListener(this);
        notifiers?.RetrieveNotifier<ClanRenewTagFailureNotifier>()?.RegisterListener(this);
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanExtendTagDataPropagator>()?.Register(this);
    }

    /// <summary>
    /// Mirrors Awake entry by entry; a registration added there needs its removal here, or the
    /// notifier would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy()
    {
        var notifiers = ServiceLocator.FindOrNull<ClanNotifierService>();
        notifiers?.RetrieveNotifier<ClanExtendTagSucceedNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanExtendTagFailureNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanRenewTagSucceedNotifier>()?.UnRegisterListener(this);
        notifiers?.RetrieveNotifier<ClanRenewTagFailureNotifier>()?.UnRegisterListener(this);
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanExtendTagDataPropagator>()?.UnRegister(this);
    }
}
