namespace Kessik.Client.Economy.ShopCore;

/// <summary>Writes the shop's lines to the log under the shop's tag.</summary>
public sealed class ShopLoggerImplementation : Logger
{
    private const string Tag = "<color=yellow>[Shop Feature]</color> ";

    public void Log(string message) => Kessik.Engine.Log.Info(Tag + message);

    public void LogError(string message) => Kessik.Engine.Log.Error(Tag + message);
}
