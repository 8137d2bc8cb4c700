using Kessik.Client.Net.Assets;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.App.History;

/// <summary>One match in the history: the player in their role, the outcome, when it was, and what it brought.</summary>
public sealed class SetHistoryItemsData : Component
{
    private const float RoleWidth = 220;

    private readonly Card background = new();
    private readonly Portrait avatar = new();
    private readonly Chip publicRole = new();
    private readonly Heading winState = new();
    private readonly Caption startTime = new(tone: Tone.Plain), endTime = new(tone: Tone.Plain), Date = new();
    private readonly Subheading cup = new(), coin = new();

    public SetHistoryItemsData Execute(MatchHistoryResponse match)
    {
        var (year, month, day) = Persian.DateOf(match.startTime);
        Date.Text = Persian.Digits($"{year}/{month}/{day}");
        (startTime.Text, endTime.Text) = (TimeText("شروع", match.startTime), TimeText("پایان", match.endTime));
        (cup.Text, coin.Text) = (Amount(match.cup), Amount(match.coin));
        if (match.won)
            WinSettings();
        else
            LoseSettings();

        avatar.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>($"{match.avatar}")?.Sprite;
        publicRole.Text = MatchCards.Roles.Find((RoleList)match.role)?.name ?? "";
        publicRole.Active = publicRole.Text != "";
        return this;
    }

    public void WinSettings() => ShowOutcome("بردی!", Tone.Confirm);

    public void LoseSettings() => ShowOutcome("باختی", Tone.Danger);

    protected override Node Layout() => background.FillWidth().Holding(new Row(Gap.Small)
    {
        new Column(-Gap.Small) { avatar, publicRole }.Wide(RoleWidth),
        new Column { winState, startTime, endTime }.Aligned(Align.Start).Grow(),
        new Column
        {
            Date,
            new Row(Gap.Tiny) { cup, new Icon(Emblem.Cup, Extent.Small) },
            new Row(Gap.Tiny) { coin, new Icon(Emblem.Coin, Extent.Small) },
        }.Aligned(Align.End),
    }.FillWidth());

    // A time without spaces is one number to the line's direction, so it reads hour first wherever it stands.
    internal static string TimeText(string title, DateTime time) => $"{title}:  {Persian.Time(time)}";

    // A loss has its own sign, and no plus beside it.
    internal static string Amount(int amount) => (amount < 0 ? "- " : "+ ") + Persian.Number(Math.Abs((long)amount));

    private void ShowOutcome(string text, Tone tone) => (winState.Text, winState.Tone, background.Tone) = (text, tone, tone);
}
