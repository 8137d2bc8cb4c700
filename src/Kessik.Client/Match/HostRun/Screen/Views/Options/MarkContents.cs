using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.Screen.Views.Table;

namespace Kessik.Client.Match.HostRun.Screen.Views.Options;

/// <summary>A mark beside a portrait, drawn from a key of the art set.</summary>
public class PlayerImageContent(bool isOpposite) : BasePlayerOptionContent
{
    private readonly Token image = new(Glyph.Info, Tone.Quiet, Extent.Small);

    public PlayerImageContent() : this(false) { }

    public override bool IsOpposite => isOpposite;

    /// <summary>The key of the picture shown.</summary>
    public string? Sprite { get; private set; }

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void SetImage(string? sprite)
    {
        Sprite = sprite;
        var (glyph, tone) = TableArt.Of(sprite);
        image.Symbol = glyph;
        image.Tone = tone;
    }

    protected override Node Layout() => new Node { image }.Hidden();
}

/// <summary>A number on a mark: the votes that a seat has.</summary>
public sealed class PlayerImageTextContent(bool isOpposite) : BasePlayerOptionContent
{
    private readonly Token image = new(Glyph.Vote, Tone.Primary, Extent.Small);
    private readonly Badge text = new();

    public PlayerImageTextContent() : this(false) { }

    public override bool IsOpposite => isOpposite;

    public int Number { get; private set; }

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void Setup(string background) => (image.Symbol, image.Tone) = TableArt.Of(background) is var (glyph, tone) ? (glyph, tone) : default;

    public void SetNumber(bool state, int number)
    {
        (Number, text.Count) = (number, number);
        Node.Reveal(state);
    }

    protected override Node Layout() => new Node { image, text.At(Anchor.TopLeft, 0, 0).Floating() }.Sized(Extent.Small).Hidden();
}

/// <summary>A small animated mark: the defence's gavel.</summary>
public sealed class PlayerSpineContent(bool isOpposite) : BasePlayerOptionContent
{
    private readonly Token mark = new(Glyph.Gavel, Tone.Primary, Extent.Small);

    public PlayerSpineContent() : this(true) { }

    public override bool IsOpposite => isOpposite;

    /// <summary>The clip last played.</summary>
    public string? Animation { get; private set; }

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void SetAnimation(string name, bool loop, bool objectState)
    {
        Animation = name;
        Node.Active = objectState;
        if (!objectState)
            return;
        mark.KillTweens();
        (mark.Rotation, mark.Scale) = (0, Vector2.One);
        var knock = mark.PunchRotation(-35, 0.6f, swings: 2);
        if (loop)
            knock.Looped();
        Node.PopIn();
    }

    protected override Node Layout() => new Node { mark }.Sized(Extent.Small).Hidden();
}

/// <summary>A pointer with the seat number that a hand was offered to, in a handshake.</summary>
public sealed class PlayerHandshakeContent : BasePlayerOptionContent
{
    private readonly Token hand = new(Glyph.Hand, Tone.Secondary, Extent.Small);
    private readonly Seal text = new(side: Extent.Small);

    public override bool IsOpposite => true;

    public string Id { get; private set; } = "";

    // Turned about the upright, so that on the other side it points the other way and stays the right way up; the number
    // stays on the outer side of the hand, clear of the portrait.
    public override void Setup(PlayerOptionDataHolder holder)
    {
        var inRight = holder.isOptionInRight(true);
        hand.Scale = new Vector2(inRight ? 1 : -1, 1);
        text.SiblingIndex = inRight ? 0 : 1;
    }

    public void SetId(string id, bool state)
    {
        Id = id;
        if (int.TryParse(id, out var number))
            text.Number = number;
        Node.Active = state;
        if (state)
            Node.PopIn();
    }

    protected override Node Layout() => new Row(Gap.Tiny) { hand, text }.Hidden();
}

/// <summary>The seat's report button; it is lit on the speaker's seat, and rests a while after each report.</summary>
public sealed class PlayerReportContent : BasePlayerOptionContent
{
    private readonly IconButton image;
    private readonly CooldownOption _cooldownOption;
    private Action? onReport;

    public PlayerReportContent()
    {
        image = new IconButton(Glyph.Flag, OnReport, Tone.Quiet);
        _cooldownOption = new CooldownOption(image);
    }

    public override bool IsOpposite => false;

    public bool IsDimmed { get; private set; }

    public string CooldownKey => _cooldownOption.FINISH_TIME_KEY;

    public override void Setup(PlayerOptionDataHolder holder)
    {
        onReport = holder.onReport;
        _cooldownOption.SetKey($"REPORT_COOLDOWN_PLAYER_{holder.playerId}");
        SetDim(true);
        Node.Active = !holder.isThisMe;
    }

    public void Setup(string sprite, bool isFlip) => SetDim(true);

    public void OnReport() => onReport?.Invoke();

    /// <summary>Greys the flag out beside a seat that is not speaking; it can still be pressed.</summary>
    public void SetDim(bool dim)
    {
        IsDimmed = dim;
        image.KillTweens();
        image.FadeTo(dim ? 0.3f : 1, 0.5f);
    }

    protected override Node Layout() => new Node { _cooldownOption };
}

/// <summary>The small vote mark on a seat that has voted, or the own vote button at the bottom.</summary>
public sealed class PlayerVoteContent : BasePlayerOptionContent
{
    private readonly Token VoteImage = new(Glyph.Vote, Tone.Primary, Extent.Small);
    // The vote mark's animation given at the set-up, kept with the mark.
    private string vote = "";
    private bool loopAnim;

    public override bool IsOpposite => false;

    public override void Setup(PlayerOptionDataHolder holder) => vote = holder.PlayerOptionSpritesData.VoteSpine;

    /// <summary>The look of the own vote button.</summary>
    public void Setup(string back, string vote, bool loop) => (this.vote, loopAnim) = (vote, loop);

    public Node GetVoteImageObject() => VoteImage;

    public Node GetVoteImageTransform() => VoteImage;

    public void SetActive(bool state) => Node.Active = state;

    protected override void OnEnable()
    {
        VoteImage.KillTweens();
        VoteImage.Scale = Vector2.One;
        var pop = VoteImage.PunchScale(0.25f, 0.6f);
        if (loopAnim)
            pop.Looped();
    }

    protected override Node Layout() => new Node { VoteImage }.Sized(Extent.Small).Hidden();
}

/// <summary>The own gun button, for the one who was given a gun.</summary>
public sealed class PlayerGunContent : BasePlayerOptionContent
{
    private readonly RoundButton btn;

    public PlayerGunContent(Action? shoot = null) => btn = new RoundButton(Glyph.Pistol, Tone.Danger, shoot, Extent.Large) { Text = "شلیک" };

    public override bool IsOpposite => false;

    public bool IsInteractable => btn.Interactable;

    public override void Setup(PlayerOptionDataHolder holder) { }

    public void SetClicked(Action? shoot) => btn.SetClicked(shoot);

    /// <summary>A gun that cannot be used yet is greyed out under its cover.</summary>
    public void SetButtonInteractability(bool state) => btn.Interactable = state;

    public void SetObjectActiveState(bool state)
    {
        Node.Reveal(state);
    }

    protected override Node Layout() => new Node { btn }.Sized(Extent.Large).Hidden();
}

