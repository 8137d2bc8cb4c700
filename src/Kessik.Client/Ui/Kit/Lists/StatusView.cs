using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

public enum ContentState
{
    Ready,
    Loading,
    Empty,
    Failed,
}

/// <summary>Shows its content, or else that it is loading, that there is none, or that it failed and can be retried.</summary>
public class StatusView : Stack
{
    private const string LoadingText = "کمی صبر کنید…", RetryText = "تلاش دوباره";
    private const string FailedText = "نتونستیم اطلاعات رو بگیریم.\nچند لحظهٔ دیگه دوباره امتحان کن.";

    private readonly Node content;
    private readonly Column notice;
    private readonly Spinner spinner = new();
    private readonly Icon icon = new(side: Extent.Large);
    private readonly Box halo = new(Palette.Ink.WithAlpha(0.5f), Corner.Round);
    private readonly Paragraph message = new(tone: Tone.Quiet);
    private readonly GameButton retryButton = new(Tone.Secondary, RetryText) { Icon = Glyph.Refresh };

    /// <summary>It starts as loading. It is as wide as its parent; give it a height, or let it grow.</summary>
    public StatusView(Node content)
    {
        this.content = content.Fill().Floating();
        notice = new(Gap.Medium) { spinner, halo.Sized(Extent.Huge).Holding(icon), message, retryButton };
        this.FillWidth().Holding(content, notice);
        MinSize = new(0, 480);
        ShowLoading();
    }

    public ContentState State { get; private set; }

    public string EmptyText { get; set; } = "هنوز چیزی اینجا نیست.";

    public Glyph EmptyGlyph { get; set; } = Glyph.Tea;

    public void ShowContent() => Enter(ContentState.Ready, "");

    public void ShowLoading() => Enter(ContentState.Loading, LoadingText);

    public void ShowEmpty()
    {
        (icon.Symbol, icon.Tone) = (EmptyGlyph, Tone.Quiet);
        Enter(ContentState.Empty, EmptyText);
    }

    /// <param name="retry">Called by the button, once the view has gone back to loading.</param>
    public void ShowFailed(Action retry, string? text = null)
    {
        (icon.Symbol, icon.Tone) = (Glyph.Offline, Tone.Danger);
        retryButton.SetClicked(ShowLoading + retry);
        Enter(ContentState.Failed, text ?? FailedText);
    }

    private void Enter(ContentState state, string text)
    {
        var isNew = state != State;
        (State, message.Text) = (state, text);
        (content.Active, notice.Active) = (state == ContentState.Ready, state != ContentState.Ready);
        (spinner.Active, halo.Active) = (state == ContentState.Loading, state != ContentState.Loading);
        retryButton.Active = state == ContentState.Failed;
        if (isNew && ActiveInTree)
            (content.Active ? content : notice).FadeIn();
    }
}
