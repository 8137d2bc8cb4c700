using Kessik.Backend.Bots.Thinking;
using Kessik.Backend.Bots.Voice;
using Kessik.HostRun.Content;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Bots.Ports;

// Speeches, and what a bot does during them: reactions, challenges and the gun.
internal sealed partial class BotCommonPort
{
    private const string Like = "0";
    private const string Dislike = "1";

    // A person's reaction buttons rest for this long.
    private const float ReactionCooldown = 3;

    // A bot's turn runs for this long at least once its countdown has started, however little it has to say.
    private const float ShortestPiece = 1;

    /// <summary>What a bot adds to its own speech to draw the gun and aim.</summary>
    internal const float GunTime = 4;

    private bool holdsGun;
    private bool isChallengeGranted;
    private int dayOfOwnSpeech = -1;

    public void ActivateVoice(
        int currentSpeakerId,
        int nextSpeakerId,
        float spentTime,
        bool canEmotion,
        bool canChallenge,
        bool isChallenge,
        bool isDefence,
        List<int>? handshakeSpeakers,
        (bool isHandshake, bool isRepeat) handshakeDetails,
        Action<bool>? activateTalkAbility,
        Action<bool> onComplete)
    {
        var mayISpeak = handshakeSpeakers?.Contains(Me) ?? currentSpeakerId == Me;
        var speaksAlone = mayISpeak && !handshakeDetails.isHandshake;
        var isDaySpeech = !handshakeDetails.isHandshake && !isDefence;
        var length = Lengths.Speech(handshakeDetails.isHandshake, isChallenge);
        isChallengeGranted = false;
        Timer.EndTurn();
        // The table counts a turn down from the call that names its seat, and lights the seat then: the bot speaks from then
        // on, as a game server's bot does from its turn's start.
        if (speaksAlone && spentTime < length)
            activateTalkAbility?.Invoke(true);
        Timer.InTurn(Lengths.SpeakerCall, () => Timer.StartTurn(spentTime, length, Begin));

        void Begin(float left)
        {
            if (isDaySpeech)
                Attend(currentSpeakerId, canEmotion, canChallenge);
            if (speaksAlone)
                Timer.InTurn(Math.Min(Said(Mind.Day.SpeechLength() + (holdsGun ? GunTime : 0)), left), () => End(isCutShort: true));
            else
            {
                if (mayISpeak)
                {
                    activateTalkAbility?.Invoke(true);
                    TalkOn(left);
                }

                Timer.InTurn(left, () => End(isCutShort: false));
            }
        }

        // Its piece takes as long from the call as a game server's bot takes from its turn's start, and its own countdown
        // shows for a moment at least.
        float Said(float speech) => Math.Max(speech - Lengths.SpeakerCall, ShortestPiece);

        // The last three talk at once for the whole of their time: a bot says one thing after another, with a breath between,
        // where a turn of its own holds one piece.
        void TalkOn(float left)
        {
            for (var at = NextPhrase(); at < left; at += NextPhrase())
                Timer.InTurn(at, () => activateTalkAbility?.Invoke(true));
        }

        void End(bool isCutShort)
        {
            Timer.EndTurn();
            activateTalkAbility?.Invoke(false);
            onComplete(isCutShort);
        }
    }

    /// <summary>When a bot whose microphone stays open speaks again: once its voice has said one thing, and drawn breath.</summary>
    private float NextPhrase() => (float)BotVoice.LongestSaying.TotalSeconds + Mind.Dice.Between(0.5f, 2.5f);

    public void AnnounceChallenge(int getter, bool amICurrentSpeaker, Func<bool> canGiveChallenge)
    {
        if (!amICurrentSpeaker || isChallengeGranted || !canGiveChallenge() || !Mind.Day.GrantsChallenge(getter))
            return;

        // At once, as the bot's speech is about to end.
        isChallengeGranted = true;
        actions?.acceptChallenge(getter, Me);
    }

    public void SetAcceptChallenge(int getter) => Memory.Saw(Gesture.Challenge, Mind.View.Speaker, getter);

    public void UpdateReacts(string react, int giverId)
    {
        if (react is not (Like or Dislike) || !Mind.View.IsPlaying(giverId))
            return;
        Memory.Saw(react == Like ? Gesture.Like : Gesture.Dislike, giverId, Mind.View.Speaker);
        if (react == Dislike)
            Enforce(Mind.Moderation.OnDislike(giverId));
    }

    public void SetActiveGunButton(bool active) => holdsGun = active;

    public void OpenGunCarrierAbility(
        float spentTimer, List<int> availablePlayers, Action<int> onComplete, bool canUse, float timer)
    {
        if (!canUse)
            return;
        Timer.Wait(Pause(GunTime), () =>
        {
            if (holdsGun && Mind.Day.MostSuspected(availablePlayers.Where(Mind.View.IsPlaying)) is >= 0 and var target)
                onComplete(target);
        });
    }

    public void GunCarrierShotResult(string text, (int shooter, int target) selectorSelected, bool bulletType, Action onComplete)
    {
        holdsGun = false;
        Memory.Saw(Gesture.Shot, selectorSelected.shooter, selectorSelected.target);
        if (bulletType)
            Memory.SawExile(selectorSelected.target);
        Show(Lengths.ShotResult, onComplete);
    }

    public void AnnounceOfGunCarrier(string text, Action doneAction, int gunCarrierId, GunnerRole.BulletType bulletType) =>
        Show(StepLengths.UnfiredGun(text), doneAction);

    /// <summary>Plans what the bot does during one of the day's speeches, its own included.</summary>
    private void Attend(int speaker, bool canReact, bool canChallenge)
    {
        Enforce(Mind.Moderation.OnSpeech());
        if (!Mind.View.AmIPlaying || actions is null)
            return;
        if (holdsGun && Mind.Day.DrawsGun(speaker, hasSpoken: dayOfOwnSpeech == Mind.View.Day))
            Timer.InTurn(Moment(), actions.shotGunCarrier);
        if (speaker == Me)
            dayOfOwnSpeech = Mind.View.Day;
        if (speaker == Me || !Mind.View.IsPlaying(speaker))
            return;

        // Only a person speaks for long enough to get the second thoughts of those who kept still at first.
        Timer.InTurn(Moment(), () =>
        {
            if (!Respond(actions, speaker, canReact, canChallenge))
                Timer.InTurn(Mind.Dice.Between(7, 28), () => Respond(actions, speaker, canReact, canChallenge));
        });
    }

    /// <returns>Whether the bot had anything to show.</returns>
    private bool Respond(PlayerActions buttons, int speaker, bool canReact, bool canChallenge)
    {
        var asks = canChallenge && Mind.Day.AsksForChallenge(speaker);
        if (asks)
            buttons.requestChallenge(Me, speaker);
        var reactions = canReact ? Mind.Day.ReactionsTo(speaker) : [];
        foreach (var (count, gesture) in reactions.Index())
            Timer.InTurn(count * ReactionCooldown, () => buttons.reactCallback(gesture == Gesture.Like ? Like : Dislike));
        return asks || reactions.Count > 0;
    }

    /// <summary>A time early enough to fall within the shortest of the bots' speeches.</summary>
    private float Moment() => Mind.Dice.Between(0.1f, 1.9f);

    private void Enforce(Ruling? ruling)
    {
        if (ruling is { } due)
            Timer.Wait(Moment(), () => moderate(due));
    }
}
