/*
 * Chainable settings for any kind of tween: each applies its change at once through one helper and
 * hands back the same tween. Being generic over the tween's own type, they keep that type, so a
 * chain can go on to the methods of a subclass.
 */
namespace Kessik.Engine.Tweens;

/// <summary>Sets up a tween in the expression that makes it.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T Delayed(float seconds) => tween.Set(t => t.Delay = seconds);

        // Sets count and kind together, so a later call replaces both: Looped(3) after Yoyo()
        // restarts.
        public T Looped(int times = Tween.Forever, LoopKind kind = LoopKind.Restart) =>
            tween.Set(t => (t.Loops, t.LoopKind) = (times, kind));

        /// <summary>There and back again; each way counts as one of the <paramref name="times"/>.</summary>
        public T Yoyo(int times = Tween.Forever) => tween.Looped(times, LoopKind.Yoyo);

        public T InRealTime() => tween.Set(t => t.UsesRealTime = true);

        /// <inheritdoc cref="Tween.IsReusable"/>
        public T Reusable() => tween.Set(t => t.IsReusable = true);

        public T Paused() => tween.Set(t => t.Pause());

        public T OwnedBy(object target) => tween.Set(t => t.Target = target);

        /// <inheritdoc cref="Tween.Id"/>
        public T Named(object id) => tween.Set(t => t.Id = id);

        // Callbacks add up over repeated calls, where the plain settings replace the earlier
        // value; a null adds nothing.
        public T OnStart(Action? callback) => tween.Set(t => t.Started += callback);

        public T OnUpdate(Action? callback) => tween.Set(t => t.Updated += callback);

        public T OnLoop(Action? callback) => tween.Set(t => t.LoopCompleted += callback);

        public T OnComplete(Action? callback) => tween.Set(t => t.Completed += callback);

        public T OnKill(Action? callback) => tween.Set(t => t.Killed += callback);

        private T Set(Action<T> change)
        {
            change(tween);
            return tween;
        }
    }
}
