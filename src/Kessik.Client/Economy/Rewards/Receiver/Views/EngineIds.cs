namespace Kessik.Client.Economy.Rewards.Receiver.Views;

internal static class EngineIds
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> Ids = [];
    private static int next;

    /// <summary>A number of this object's own for the life of the process, as tween ids are made of.</summary>
    public static int InstanceId(this object subject) => (int)Ids.GetValue(subject, static _ => Interlocked.Increment(ref next));
}
