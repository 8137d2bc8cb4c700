using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The supporters' tab beside the leaderboard's kinds.</summary>
public sealed class SupporterTabUnityView : Component, SupporterTabView
{
    // Beside the leaderboard's four kinds it keeps to its heart, so that all five fit the narrowest window.
    private readonly GameButton button = new(Tone.Quiet, "", null, ButtonSize.Small) { Icon = Glyph.Heart, IsSilent = true };

    public string supporterTypeNameText { get; } = "حامی‌ها";

    public int id { get; set; }

    /// <summary>The tab's ground, which shows <see cref="enableBackground"/> or <see cref="disableBackground"/>.</summary>
    public GameButton? background => button;

    public Tone enableBackground { get; init; } = Tone.Primary;

    public Tone disableBackground { get; init; } = Tone.Quiet;

    /// <summary>The colour of its heart while its page is shown, and while another is.</summary>
    public Color enableColor { get; init; } = Shades.Of(Tone.Primary).Lettering;

    public Color disableColor { get; init; } = Shades.Of(Tone.Quiet).Lettering;

    public bool IsEnabled { get; private set; }

    public void SetOnTabAction(Action? onClick) => button.SetClicked(() =>
    {
        AudioManager.Play(SoundType.ButtonClick);
        onClick?.Invoke();
    });

    public void EnableTab()
    {
        (button.Tone, button.Lettering, IsEnabled) = (enableBackground, enableColor, true);
        Node.SiblingIndex = (Node.Parent?.Children.Count ?? 1) - 1;
    }

    public void DisableTab()
    {
        if (background is not { } ground)
            return;
        (ground.Tone, ground.Lettering, IsEnabled) = (disableBackground, disableColor, false);
    }

    /// <summary>Moves it one place earlier among its siblings.</summary>
    public void SetAsLastSibling() => Node.SiblingIndex = Math.Max(0, Node.SiblingIndex - 1);

    public void Tap() => button.Click();

    protected override Node Layout() => button.Named("SupporterTab");
}
