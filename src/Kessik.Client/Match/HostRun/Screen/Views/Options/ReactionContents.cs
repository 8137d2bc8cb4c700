using Kessik.Client.Content.Stickers;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Services;

namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

/// <summary>The speaker beside the one who speaks; tapping it mutes that player for this device alone.</summary>
public sealed class PlayerSpeakerContent : BasePlayerOptionContent
{
    private readonly IconButton button;
    private int playerId;

    public PlayerSpeakerContent() => button = new IconButton(Glyph.Speaker, OnSpeakerClick, Tone.Confirm);

    public override bool IsOpposite => true;

    public bool IsMuted { get; private set; }

    public bool CanMute => button.Interactable;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        playerId = holder.playerId;
        button.Interactable = !holder.isThisMe;
        SetMuteState(false);
    }

    public void OnSpeakerClick()
    {
        var microphone = ServiceLocator.FindOrNull<MicrophoneManager>();
        if (microphone is not null)
            SetMuteState(microphone.ChangeMutePlayerState(playerId - 1));
    }

    /// <summary>A muted speaker is crossed out, and sways no more.</summary>
    public void SetMuteState(bool muted)
    {
        IsMuted = muted;
        button.Icon = muted ? Glyph.SpeakerOff : Glyph.Speaker;
        button.KillTweens();
        button.Scale = Vector2.One;
        if (!muted)
            button.PunchScale(0.12f, 1.2f).Looped();
    }

    public void SetCanMute(bool state) => button.Interactable = state;

    public void SetInteractable(bool state) => button.Interactable = state;

    protected override Node Layout() => new Node { button }.Hidden();
}

/// <summary>A like or dislike bubble beside a seat; at the bottom of the screen, the own like, dislike or challenge button.</summary>
public sealed class PlayerEmojiContent : BasePlayerOptionContent
{
    private const float BubbleSeconds = 1;

    private readonly Token emojiBack = new(Glyph.Like, Tone.Confirm, Extent.Medium);
    private readonly ProgressRing overlay = new(Extent.Touch + 8, 0, Tone.Quiet) { Thickness = 8 };
    private readonly RoundButton button;

    /// <param name="label">The word under an own button, which says what it does.</param>
    public PlayerEmojiContent(Glyph glyph = Glyph.Like, Tone tone = Tone.Confirm, Action? clicked = null, string label = "") =>
        button = new RoundButton(glyph, tone, clicked) { Text = label };

    public override bool IsOpposite => false;

    /// <summary>The clip last shown: "like" or "dislike".</summary>
    public string? Animation { get; private set; }

    public bool IsInteractable => button.Interactable;

    /// <summary>The picture on the button.</summary>
    public Symbol? Icon { get => button.Icon; set => button.Icon = value; }

    public Action? clicked { set => button.SetClicked(value); }

    public override void Setup(PlayerOptionDataHolder holder) => button.Active = false;

    /// <summary>Shows a thumb for a second: 0 up, 1 down; anything else shows nothing.</summary>
    public void SendEmoji(int react, Action? done)
    {
        if (react is not (0 or 1))
            return;
        Animation = react == 0 ? "like" : "dislike";
        (emojiBack.Symbol, emojiBack.Tone) = react == 0 ? (Glyph.Like, Tone.Confirm) : (Glyph.Dislike, Tone.Danger);
        emojiBack.Active = true;
        Node.Active = true;
        emojiBack.PopIn();
        After(Yield.RealSeconds(BubbleSeconds), () =>
        {
            done?.Invoke();
            emojiBack.Active = false;
        });
    }

    /// <summary>The look of one of the own buttons.</summary>
    public void Setup(string emote, string back)
    {
        Animation = emote;
        (emojiBack.Active, button.Active, overlay.Value) = (false, true, 0);
    }

    public void SetActive(bool state) => button.Interactable = state;

    /// <summary>Covers the button, and uncovers it as the cool-down runs out.</summary>
    public void StartTimer(float time) => StartRoutine(CoolDown(time));

    protected override void OnEnable() => (overlay.Value, overlay.Active) = (0, false);

    // At the top, the cool-down's ring lies on the button's disc and not over the word under it.
    protected override Node Layout() => new Stack { Vertical = Align.Start }.Holding(button, overlay.Hidden(), emojiBack.Hidden());

    private IEnumerable<Yield> CoolDown(float time)
    {
        (overlay.Value, overlay.Active) = (1, true);
        for (var left = time; left > 0; left -= Clock.Delta)
        {
            overlay.Value = left / time;
            yield return Yield.Frame;
        }
        (overlay.Value, overlay.Active) = (0, false);
    }
}

/// <summary>A sticker that a player sent, shown beside their seat for a moment.</summary>
public sealed class PlayerStickerContent : BasePlayerOptionContent
{
    private const float SpineSeconds = 6, SpriteSeconds = 2;

    private readonly StickerSpineItemPresenter stickerSpine = new();
    private readonly StickerSpriteItemPresenter stickerSprite = new();
    private Routine? wait;

    public override bool IsOpposite => false;

    /// <summary>The sticker shown, if any.</summary>
    public string? Shown { get; private set; }

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void SetBackground(string sprite) { }

    public void Show(string reactId, Action? done)
    {
        var container = ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer ?? new InventoryStickerContainer();
        if (container.GetSticker(reactId) is not StickerAsset sticker)
            return;
        (stickerSpine.Node.Active, stickerSprite.Node.Active) = (false, false);
        StickerItemPresenter shown = sticker.GetSuitableType() == StickerType.Spine ? stickerSpine : stickerSprite;
        var seconds = shown == stickerSpine ? SpineSeconds : SpriteSeconds;
        shown.Setup(sticker);
        shown.Node.Active = true;
        shown.ShowSticker();
        Shown = reactId;
        Node.PopIn();
        wait?.Stop();
        wait = After(seconds, () =>
        {
            done?.Invoke();
            Shown = null;
            Node.Active = false;
        });
    }

    protected override Node Layout() => new Stack { stickerSpine.Node.Hidden(), stickerSprite.Node.Hidden() }.Hidden();
}

/// <summary>A raised hand on a seat that asks the speaker for a challenge; the speaker taps it to grant one.</summary>
public sealed class PlayerChallengeContent : BasePlayerOptionContent
{
    private readonly RoundButton back;
    private int playerId;
    private Action<int>? acceptChallenge;
    private Action<bool>? setPlayerDim;

    public PlayerChallengeContent() => back = new RoundButton(Glyph.Hand, Tone.Primary, OnAcceptChallenge, Extent.Touch);

    public override bool IsOpposite => true;

    public bool CanGiveChallenge => back.Interactable;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        if (holder.isThisMe)
            back.Scale *= 0.7f;
        (playerId, acceptChallenge) = (holder.playerId, holder.acceptChallenge);
    }

    public void ShowChallenge(bool canGiveChallenge, Action<bool>? setPlayerDim)
    {
        (back.Interactable, back.CatchesPointer) = (canGiveChallenge, canGiveChallenge);
        back.KillTweens();
        back.PunchRotation(20, 0.8f);
        SetActive(true);
        this.setPlayerDim = setPlayerDim;
    }

    public void SetActive(bool state)
    {
        setPlayerDim?.Invoke(!state);
        Node.Reveal(state);
    }

    public void OnAcceptChallenge() => acceptChallenge?.Invoke(playerId - 1);

    protected override Node Layout() => new Node { back }.Hidden();
}
