/*
 * Holds the values that ClanExtendTagPresenter works out each time extension data arrives, and
 * hands them back unchanged. New data means a new instance, not an update of this one.
 */
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Tags;

public sealed class ClanExtendTagPresentationDTOImplementation(
    string tagName, DateTime tagExpirationDate, TimeSpan tagExtensionDuration, int costAmount, Sprite? currencyIcon,
    ClanExtendTagTextPresentationData expirationTimeTitleData, ClanExtendTagTextPresentationData expirationTimeMessageData,
    Action extendTagAction, ExtendTagUIData? extendTagUIData) : ClanExtendTagPresentationDTO
{
    public string GetTagName() => tagName;

    /// <summary>
    /// The end of the reservation, not the expiration, when the tag is in its penalty time.
    /// </summary>
    public DateTime GetTagExpirationDate() => tagExpirationDate;

    public TimeSpan GetTagExtensionDuration() => tagExtensionDuration;

    public int GetCostAmount() => costAmount;

    public Sprite? GetCurrencyIcon() => currencyIcon;

    public ClanExtendTagTextPresentationData GetExpirationTimeTitleData() => expirationTimeTitleData;

    public ClanExtendTagTextPresentationData GetExpirationTimeMessageData() => expirationTimeMessageData;

    /// <summary>
    /// Already bound to what it must do: renewing in the penalty time, otherwise extending by the
    /// duration held here.
    /// </summary>
    public Action GetExtendTagAction() => extendTagAction;

    public ExtendTagUIData? GetExtendTagUIData() => extendTagUIData;
}
