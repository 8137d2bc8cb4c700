using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Moderation;

/// <summary>How one of the moderator's animated pictures moves.</summary>
public enum ModeratorMotion
{
    /// <summary>Comes up with a bounce, and a light runs over it now and then: the start of the match.</summary>
    Arrive,

    /// <summary>Rocks to and fro, as a hand dealing cards does.</summary>
    Deal,

    /// <summary>Knocks again and again, as votes being counted.</summary>
    Tally,

    /// <summary>Swells and settles, slowly: the town falls asleep at noon.</summary>
    Doze,

    /// <summary>Shudders, as a bomb about to go off.</summary>
    Tremble,

    /// <summary>Bursts in, then swells and shines for as long as it is shown: a side has won.</summary>
    Triumph,
}

/// <summary>
/// One of the moderator's animated pictures. It plays its motion whenever it is shown, and a copy of it moves in the same way,
/// so the overlay that shows a copy shows it moving.
/// </summary>
public sealed class ModeratorAnimation : Image
{
    public const float Side = 200;

    // The band of light starts this far before the picture, so that it rests outside between crossings.
    private const float EntranceSeconds = 0.45f, ShineSeconds = 2, ShineRest = -0.8f;

    public ModeratorAnimation(Sprite? sprite, ModeratorMotion motion) : base(sprite, ImageMode.Fit)
    {
        Motion = motion;
        Size = new Vector2(Side);
    }

    public ModeratorMotion Motion { get; }

    public ModeratorAnimation Copy() => new(Sprite, Motion);

    protected override void OnEnable()
    {
        base.OnEnable();
        this.KillTweens();
        (Scale, Rotation, Shine) = (Vector2.One, 0, 0);
        switch (Motion)
        {
            case ModeratorMotion.Arrive:
                Enter(Ease.OutBack);
                Sweep();
                break;
            case ModeratorMotion.Deal:
                Enter(Ease.OutBack);
                this.RotateTo(9, 0.35f).From(-9).Eased(Ease.InOutSine).Yoyo();
                break;
            case ModeratorMotion.Tally:
                this.PunchScale(0.18f, 0.55f, swings: 2).Looped();
                break;
            case ModeratorMotion.Doze:
                this.ScaleTo(1.07f, 1.4f).From(Vector2.One).Eased(Ease.InOutSine).Yoyo();
                this.RotateTo(5, 2.8f).From(-5).Eased(Ease.InOutSine).Yoyo();
                break;
            case ModeratorMotion.Tremble:
                this.ShakeRotation(7, 0.5f).Looped();
                break;
            case ModeratorMotion.Triumph:
                Enter(Ease.OutElastic);
                this.ScaleTo(1.08f, 0.8f).From(Vector2.One).Eased(Ease.InOutSine).Delayed(EntranceSeconds * 2).Yoyo();
                Sweep();
                break;
        }
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        base.OnDisable();
    }

    private void Enter(Ease ease)
    {
        Scale = Vector2.Zero;
        this.ScaleTo(1, EntranceSeconds * (ease == Ease.OutElastic ? 2 : 1)).Eased(ease);
    }

    /// <summary>A band of light crosses the picture, rests, and crosses again.</summary>
    private void Sweep() => Tween.Run(ShineRest, 1, ShineSeconds, shine => Shine = shine, this).Looped();
}
