/*
 * Gives the tag-extension page what it shows and the action its button runs, with texts, colours
 * and sprite already chosen, so the view need not look at the tag's state.
 */
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Tags;

public interface ClanExtendTagPresentationDTO
{
    string GetTagName();

    DateTime GetTagExpirationDate();

    TimeSpan GetTagExtensionDuration();

    /// <summary>
    /// Zero when the extension data names no cost; the currency icon is null then too.
    /// </summary>
    int GetCostAmount();

    Sprite? GetCurrencyIcon();

    ClanExtendTagTextPresentationData GetExpirationTimeTitleData();

    ClanExtendTagTextPresentationData GetExpirationTimeMessageData();

    Action GetExtendTagAction();

    ExtendTagUIData? GetExtendTagUIData();
}
