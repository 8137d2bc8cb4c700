namespace Kessik.Client.Social.Friends;

/// <summary>Draws the eye to the row of a friend just accepted: it glows a few times, and then the glow rests unseen.</summary>
public sealed class BlinkingFriend : Component
{
    public Node glowObject { get; } = new Pane(Coat.Gold, 1, Corner.Medium) { Opacity = 0 }.Fill().Floating();

    public void Execute(BlinkingFriendDto dto)
    {
        if (glowObject.Parent is null)
        {
            Node.Add(glowObject);
            glowObject.SiblingIndex = Math.Min(1, Node.Children.Count - 1);
        }

        glowObject.Active = true;
        StartRoutine(Blink(dto));
    }

    private IEnumerable<Yield> Blink(BlinkingFriendDto dto)
    {
        for (var round = 0; round < dto.FadeRepeatTime; round++)
        {
            glowObject.FadeTo(dto.FadeOutAmount, dto.FadeDuration).Eased(Ease.InOutSine);
            yield return Yield.Seconds(dto.FadeDuration);
            glowObject.FadeTo(0, dto.FadeDuration).Eased(Ease.InOutSine);
            yield return Yield.Seconds(dto.FadeDuration);
        }
    }
}
