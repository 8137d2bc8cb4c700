using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Player;

namespace Kessik.Client.Match.HostRun.Screen.Views.Controls;

/// <summary>
/// The own reactions while someone else speaks: like, dislike, a raised hand for a challenge, and a sticker; and the gun,
/// for one who was given it. A press is answered at once, and the button rests for a few seconds.
/// </summary>
public sealed class EmotionPresenter : BasePresenter
{
    private const float CoolDownSeconds = 3;

    public readonly PlayerEmojiContent like = new(Glyph.Like, Tone.Confirm, label: "لایک");
    public readonly PlayerEmojiContent dislike = new(Glyph.Dislike, Tone.Danger, label: "دیس‌لایک");
    public readonly PlayerEmojiContent challenge = new(Glyph.Hand, Tone.Primary, label: "چالش");
    public readonly PlayerEmojiContent gun = new(Glyph.Pistol, Tone.Danger, label: "تفنگ");
    public readonly RoundButton stickerButton;
    public readonly ProgressRing stickerCover = new(Extent.Touch + 8, 0, Tone.Quiet) { Thickness = 8 };

    private Action<string>? reactCallback;
    private Action? requestChallenge, openStickerPopup;

    public EmotionPresenter()
    {
        stickerButton = new RoundButton(Glyph.Sticker, Tone.Quiet, OnStickerButtonPressed) { Text = "استیکر" };
        (like.clicked, dislike.clicked, challenge.clicked, gun.clicked) = (OnLike, OnDislike, OnRequestChallenge, OnUseGun);
    }

    public void Setup(string like, string dislike, string challenge, string myEmoteBack)
    {
        this.like.Setup(like, myEmoteBack);
        this.dislike.Setup(dislike, myEmoteBack);
        this.challenge.Setup(challenge, myEmoteBack);
    }

    public void SetState(bool state, bool canEmotion, bool canChallenge, Action<string>? reactCallback, Action? requestChallenge, Action? openStickerPopup)
    {
        (this.reactCallback, this.requestChallenge) = (reactCallback, requestChallenge);
        challenge.Node.Active = true;
        (like.Node.Active, dislike.Node.Active) = (canEmotion, canEmotion);
        like.SetActive(true);
        dislike.SetActive(true);
        if (FlagsHolder.IsStickersFeatureAvailable)
            stickerButton.Parent!.Active = canEmotion;
        challenge.Node.Active = canChallenge;
        Node.Reveal(state);
        challenge.SetActive(true);
        challenge.Icon = Glyph.Hand;
        this.openStickerPopup = openStickerPopup;
    }

    public void OnLike() => React("0");

    public void OnDislike() => React("1");

    public void OnRequestChallenge()
    {
        requestChallenge?.Invoke();
        // A tick says that it was asked for, until the turn is over, whether or not the speaker grants it.
        challenge.Icon = Glyph.Check;
        challenge.SetActive(false);
        challenge.StartTimer(CoolDownSeconds);
        Wait(CoolDownSeconds, () => challenge.SetActive(true));
    }

    public void OnStickerButtonPressed() => openStickerPopup?.Invoke();

    public void OnUseGun()
    {
        gun.SetActive(false);
        gun.Node.Active = false;
    }

    /// <summary>Like and dislike usable or not; usable brings the challenge back too.</summary>
    public void Active(bool state)
    {
        like.SetActive(state);
        dislike.SetActive(state);
        if (state)
            challenge.SetActive(true);
    }

    public void StartTimers(float time)
    {
        like.StartTimer(time);
        dislike.StartTimer(time);
    }

    public void DeactiveChallengeOption() => challenge.Node.Active = false;

    public void DeActiveUseGunOption() => gun.Node.Active = false;

    /// <summary>After a sticker is sent the button rests, its cover running out over three seconds.</summary>
    public void OnCloseStickerPopup()
    {
        stickerButton.Interactable = false;
        (stickerCover.Value, stickerCover.Active) = (1, true);
        if (Node.Active)
            StartRoutine(StickerCoolDown());
    }

    protected override void OnEnable() => (stickerCover.Value, stickerCover.Active, stickerButton.Interactable) = (0, false, true);

    // Read from the right: agree first, then disagree, the challenge and the sticker.
    protected override Node Layout() => new Row(Gap.Medium)
    {
        like,
        dislike,
        challenge,
        new Stack { stickerButton, stickerCover.Hidden() },
        gun.Node.Hidden(),
    };

    private void React(string react)
    {
        reactCallback?.Invoke(react);
        Active(false);
        StartTimers(CoolDownSeconds);
        Wait(CoolDownSeconds, () => Active(true));
    }

    private IEnumerable<Yield> StickerCoolDown()
    {
        for (var left = CoolDownSeconds; left > 0; left -= Clock.Delta)
        {
            stickerCover.Value = left / CoolDownSeconds;
            yield return Yield.Frame;
        }
        (stickerCover.Value, stickerCover.Active, stickerButton.Interactable) = (0, false, true);
    }
}
