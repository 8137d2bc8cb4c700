using Kessik.HostRun.Content;
namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>Tells a player what the game master has done. It waits a moment before it can be dismissed.</summary>
public abstract class Popup_GodActNotice : GameMasterPopup
{
    protected Popup_GodActNotice(ClosedBy closedBy = ClosedBy.Nothing) : base(closedBy)
    {
        secondsToWait = 2;
        okayButton = new(Tone.Primary, PopupTexts.Okay, OnOkayPressed);
    }

    public GameButton okayButton { get; }

    /// <summary>The words of this notice.</summary>
    protected abstract string notice { get; }

    public Popup_GodActNotice Setup()
    {
        Present(okayButton);
        return this;
    }

    public virtual void OnOkayPressed() => Close();

    public override void SetText() => text.Text = notice;

    protected override Node Layout() => Frame(okayButton);
}

public sealed class Popup_KickInstantNotice : Popup_GodActNotice
{
    /// <summary>The title of both notices of a removal.</summary>
    public const string KickTitle = "اخراج از بازی";

    public Popup_KickInstantNotice()
    {
        (warnPresenter, menuText) = (new Token(Glyph.Gavel, Tone.Danger, Extent.Huge), KickTitle);
        // Opened without the wait, so it must say its words as soon as it is shown.
        SetText();
    }

    protected override string notice => "ناظر شما را از بازی اخراج کرد. \n می‌توانید بازی را تا پایان تماشا کنید.";
}

public sealed class Popup_KickEndOfNightNotice : Popup_GodActNotice
{
    public Popup_KickEndOfNightNotice() =>
        (warnPresenter, menuText) = (new Token(Glyph.Gavel, Tone.Danger, Extent.Huge), Popup_KickInstantNotice.KickTitle);

    protected override string notice => "ناظر شما را در پایان شب از بازی اخراج کرد. \n می‌توانید بازی را تا پایان تماشا کنید.";
}

public sealed class Popup_KickLimitNotice : Popup_GodActNotice
{
    public Popup_KickLimitNotice() : base(ClosedBy.Force) => warnPresenter = new Token(Glyph.Gavel, Tone.Quiet, Extent.Huge);

    protected override string notice => "فرصت‌های اخراج شما در این بازی تمام شده است.";
}

public sealed class Popup_VotePermissionNotice : Popup_GodActNotice
{
    public Popup_VotePermissionNotice() => warnPresenter = new Token(Glyph.Vote, Tone.Danger, Extent.Huge);

    protected override string notice => "ناظر حق رأی امروز شما را گرفت. \n امروز نمی‌توانید رأی بدهید.";
}

public sealed class Popup_VotePermissionLimitNotice : Popup_GodActNotice
{
    public Popup_VotePermissionLimitNotice() : base(ClosedBy.Force) =>
        warnPresenter = new Token(Glyph.Vote, Tone.Quiet, Extent.Huge);

    protected override string notice => "فرصت‌های گرفتن حق رأی شما در این بازی تمام شده است.";
}

public sealed class Popup_SpeakPermissionNotice : Popup_GodActNotice
{
    public Popup_SpeakPermissionNotice() : base(ClosedBy.Force) => warnPresenter = new Token(Glyph.Mic, Tone.Quiet, Extent.Huge);

    protected override string notice => "نوبت‌های صحبت شما در این بازی تمام شده است.";
}

/// <summary>Tells a player that the game master has taken their right to speak until the morning.</summary>
public sealed class Popup_SilencedNotice : Popup_GodActNotice
{
    public Popup_SilencedNotice() : base(ClosedBy.Force) => warnPresenter = new Token(Glyph.MicOff, Tone.Danger, Extent.Huge);

    protected override string notice => "ناظر حق صحبت شما را تا صبح فردا گرفت. \n میکروفون شما تا آن زمان بسته می‌ماند.";
}

/// <summary>Tells the speaker that the game master has ended their turn.</summary>
public sealed class Popup_SkipNotice : Popup_GodActNotice
{
    public Popup_SkipNotice() : base(ClosedBy.Force) => warnPresenter = new Token(Glyph.Skip, Tone.Danger, Extent.Huge);

    protected override string notice => "ناظر نوبت صحبت شما را به پایان رساند.";
}

/// <summary>Tells the other players that a seat may not vote today. It makes way when the match moves on.</summary>
public sealed class Popup_VotePermissionPublicNotice : GameMasterPopup
{
    public Popup_VotePermissionPublicNotice() : base(ClosedBy.Force)
    {
        (secondsToWait, warnPresenter) = (2, new Token(Glyph.Vote, Tone.Primary, Extent.Huge));
        okayButton = new(Tone.Primary, PopupTexts.Okay, OnOkayPressed);
    }

    public GameButton okayButton { get; }

    public int targetId { get; private set; }

    public Popup_VotePermissionPublicNotice Setup(int targetId)
    {
        this.targetId = targetId;
        Present(okayButton);
        return this;
    }

    public void OnOkayPressed() => Close();

    public override void SetText() => text.Text =
        GameplayStaticTexts.ConstructActPopupText(GameplayStaticTexts.votePermissionPublicNotice, SeatNumber.Shown(targetId));

    protected override Node Layout() => Frame(okayButton);
}
