using System.Globalization;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>How many are in the clan against its places, "۱۲/۳۰".</summary>
public sealed class ClanMembersCountPresentation : ClanPresentation<ClanMembersCountPresentationData>
{
    public Caption membersCount { get; } = new Caption().Lines(1);

    protected override Node Layout() => new Row(Gap.Tiny) { new Icon(Glyph.Group, Extent.Tiny, Tone.Quiet), membersCount };

    // Written left to right, so that the count comes before its ceiling as digits do in Persian too.
    protected override void Show(ClanMembersCountPresentationData data) =>
        membersCount.Text = Persian.Digits(string.Create(CultureInfo.InvariantCulture, $"{data.GetMembersCount()}/{data.GetMaximumMembersCount()}"));
}
