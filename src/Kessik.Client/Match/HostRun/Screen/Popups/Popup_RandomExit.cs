using System.Globalization;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// The lottery of death, staged on every screen: a reel of the tied players slides in, rolls and slows down until it stops
/// on the one whom the host has drawn, then the popup closes and the match goes on. The match waits on it, so it goes on once
/// even when a close-all clears the popup away first.
/// </summary>
public sealed class Popup_RandomExit : BasePopup
{
    public const float NarrowFrame = 420, WideFrame = 760;

    private readonly Row contentParent = new(Gap.Medium);
    private readonly ReelWindow frame;
    private readonly Paragraph text = new Paragraph().Lines(2);
    private Action? doneAction;

    public Popup_RandomExit()
    {
        frame = new ReelWindow(contentParent.At(Anchor.Left, Anchor.Left).Floating()).Tall(300);
        popupAnimation.SpareTheHeader();
    }

    public int contentCount { get; private set; }

    public int repeatTimes { get; private set; }

    public int selectedPlayerIndex { get; private set; } = -1;

    public float showTillLast { get; private set; }

    /// <summary>Where the reel comes to rest.</summary>
    public float destinationLocalPos { get; private set; }

    public float FrameWidth => frame.Size.X;

    /// <param name="selectedPlayer">The in-match id of the player drawn.</param>
    /// <param name="doneAction">Runs once the popup has closed.</param>
    public void Setup(IReadOnlyList<PlayerData> playersData, int selectedPlayer, Action? doneAction)
    {
        this.doneAction = doneAction;
        Lifetime.Register(() => MainThread.Post(Done));
        var n = playersData.Count;
        (repeatTimes, contentCount) = (n == 0 ? 0 : 100 / n, n);
        selectedPlayerIndex = playersData.ToList().FindIndex(player => player.userId == selectedPlayer);
        AdjustFrameSize(n);
        text.Text = string.Format(CultureInfo.InvariantCulture, PopupsStaticTexts.RandomExitWillHappen, Persian.Digits(n));
        SetMaxScale();
        Visible = true;
        for (var round = 0; round < repeatTimes; round++)
        {
            var views = PlayerPresenterPresets.InstantiatePlayersObjects(n, contentParent);
            for (var k = 0; k < n; k++)
            {
                views[k].Setup(playersData[k], null, null, false, false, true, true);
                views[k].Node.Active = true;
            }
        }

        WaitFrame(Setup, 4);
    }

    /// <summary>The second step: the reel is laid out a frame later, and only then measured.</summary>
    public void Setup() => WaitFrame(SetupStartingAnimation);

    public void AdjustFrameSize(int count) => frame.Size = frame.Size with { X = count < 4 ? NarrowFrame : WideFrame };

    public void SetupStartingAnimation()
    {
        contentParent.RebuildLayout();
        if (contentParent.Children.FirstOrDefault() is not { } first)
        {
            Close(Done, 1);
            return;
        }

        var (n, w) = (contentCount, first.Size.X);
        var a = w + contentParent.Spacing;
        destinationLocalPos = FrameWidth * 0.5f - (first.AnchoredPosition.X + a * (selectedPlayerIndex + n * (repeatTimes - 2)));
        showTillLast = n > 3 ? 60 - a * (n - 3) : n == 3 ? -270 : 0;
        contentParent.AnchoredPosition = contentParent.AnchoredPosition with { X = 900 };
        var overshoot = (Chance.Value < 0.5f ? 1 : -1) * w / 2;
        new Sequence(contentParent)
            .AppendInterval(0.5f).Append(Slide(showTillLast, 2).Eased(Ease.OutCirc))
            .AppendInterval(1).Append(Slide(0, 2).Eased(Ease.OutSine))
            .AppendInterval(1).Append(Slide(destinationLocalPos + overshoot, 7).Eased(Ease.OutQuart))
            .Append(Slide(destinationLocalPos, 5).Eased(Ease.OutSine))
            .AppendCallback(() => Close(Done, 5));
    }

    protected override Node Layout() => new DialogFrame("قرعهٔ مرگ", Tone.Danger)
    {
        text,
        frame,
    };

    private void Done()
    {
        var done = doneAction;
        doneAction = null;
        done?.Invoke();
    }

    private Tween<float> Slide(float x, float seconds) =>
        Tween.To(() => contentParent.AnchoredPosition.X, value => contentParent.AnchoredPosition = contentParent.AnchoredPosition with { X = value },
            x, seconds, contentParent);
}
