namespace Kessik.Client.Ui.Kit;

/// <summary>How the kit's pieces move. They run on real time, so that they answer even while the game is slowed.</summary>
public static class Motion
{
    public const float Quick = 0.15f, Entrance = 0.3f, Counting = 0.6f;

    extension(Node node)
    {
        /// <summary>Shows the node, growing from nothing with a small bounce.</summary>
        public Tween PopIn(float delay = 0)
        {
            node.KillTweens(complete: true);
            (node.Active, node.Scale) = (true, Vector2.Zero);
            return node.ScaleTo(1, Entrance).Eased(Ease.OutBack).Delayed(delay).InRealTime();
        }

        /// <summary>Shows the node, from transparent.</summary>
        public Tween FadeIn(float delay = 0)
        {
            node.KillTweens(complete: true);
            (node.Active, node.Opacity) = (true, 0);
            return node.FadeTo(1, Entrance).Delayed(delay).InRealTime();
        }

        /// <summary>Swells and shrinks until its tweens are killed.</summary>
        public Tween Pulse(float scale = 1.06f, float seconds = 0.6f) =>
            node.ScaleTo(scale, seconds).From(Vector2.One).Eased(Ease.InOutSine).Yoyo();

        /// <summary>Hides the node, or shows it with a pop if it was hidden on a live screen.</summary>
        public void Reveal(bool shown)
        {
            if (shown && node is { Active: false, Parent.ActiveInTree: true })
                node.PopIn();
            node.Active = shown;
        }
    }
}
