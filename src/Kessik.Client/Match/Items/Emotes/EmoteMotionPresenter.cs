/*
 * SendEmote looks up both seats and the emote's configuration, builds the presentation that suits
 * the configuration and places it on the sender. Fly then runs the move, the scaling and the turn
 * side by side, and hangs the landing on the end of the move. A missing seat or an unknown emote
 * name ends the throw with nothing drawn.
 */
using Kessik.Client.Content.Emotes;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;

namespace Kessik.Client.Match.Items.Emotes;

/// <summary>Throws an emote from one seat to another: it flies, hits, stays a moment and fades, and the seat shows it.</summary>
public sealed class EmoteMotionPresenter : BasePresenter
{
    public PlayerInfoPresenterController? _playerInfoPresenterController { get; set; }

    public EmotePresentationConfigRepository emotePresentationConfigRepository { get; set; } =
        EmotePresentationConfigRepository.Shipped;

    /// <summary>The emotes in flight, so that a test or a screenshot can find them.</summary>
    public int InFlight => Node.Children.Count;

    public void SendEmote(int senderId, int receiverId, string emoteName)
    {
        var sender = _playerInfoPresenterController?.GetPlayerPresenter(senderId);
        var receiver = _playerInfoPresenterController?.GetPlayerPresenter(receiverId);
        if (sender is null || receiver is null)
            return;
        if (emotePresentationConfigRepository.FindEmotePresentationConfig(emoteName) is not { } config)
            return;

        EmotePresentation emote = config switch
        {
            SkeletalEmotePresentationConfig skeletal =>
                new SkeletalEmotePresentation().Setup(skeletal.skeletonDataAsset, skeletal.hitAnimationName),
            SpriteEmotePresentationConfig sprite => new SpriteEmotePresentation().Setup(sprite.emoteSprite),
            _ => throw new NotSupportedException($"No emote is drawn from a {config.GetType().Name}."),
        };
        var node = emote.Node;
        // It starts on the sender's seat at rotation 0, from which Fly may turn it once around to
        // 360.
        Node.Add(node.Floating());
        (node.WorldPosition, node.Rotation) = (sender.Node.WorldPosition, 0);
        Fly(emote, config, receiver, emoteName);
    }

    private static void Fly(EmotePresentation emote, EmotePresentationConfig config, PlayerInfoPresenter receiver, string emoteName)
    {
        var (node, time) = (emote.Node, config.movingDurationInSeconds);
        // The target is read once, at the throw. The stay on the seat is counted from the landing,
        // and the receiver's icon changes at the landing too, before the emote fades.
        node.MoveWorldTo(receiver.Node.WorldPosition, time).Eased(Ease.OutCubic).OnComplete(() =>
        {
            emote.OnReachDestination();
            if (config.hasHitSound)
                emote.PlayHitSfx(config.hitSfx);
            node.PunchScale(0.25f, 0.3f);
            emote.After(Yield.RealSeconds(config.remainOnPlayerDurationInSeconds), emote.PlayDestroyAnimation);
            receiver.ChangeEmoteOptionIcon(emoteName);
        });
        if (config.hasZAxisAnimation)
        {
            // Half the flight grows it and half shrinks it back: a move of 0.8 s gives 0.4 s up to
            // 1.25 and 0.4 s down to 1, ending about when the landing punches the scale.
            node.ScaleTo(1.25f, time / 2).Eased(Ease.OutQuad)
                .OnComplete(() => node.ScaleTo(1, time / 2).Eased(Ease.InQuad));
        }

        if (config.hasRotationAnimation)
            node.RotateTo(360, time);
    }

    /// <summary>
    /// The layer that emotes are added to. InFlight counts its children, so an emote that has
    /// landed still counts until its node is removed.
    /// </summary>
    protected override Node Layout() => new Node().Fill();
}
