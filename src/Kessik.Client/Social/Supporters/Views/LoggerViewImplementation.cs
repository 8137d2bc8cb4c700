/*
 * Sends the feature's messages to the engine log behind a coloured mark, green for information and
 * red for errors.
 */
namespace Kessik.Client.Social.Supporters.Views;

public sealed class LoggerViewImplementation : LoggerView
{
    public void Log(string message) => Kessik.Engine.Log.Info("<color=green>*SupportFeatureLog*</color> " + message);

    public void LogError(string message) => Kessik.Engine.Log.Error("<color=red>*SupportFeatureLog*</color> " + message);
}
