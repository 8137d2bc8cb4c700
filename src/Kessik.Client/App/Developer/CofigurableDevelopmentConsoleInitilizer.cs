using Kessik.Client.App.Boot.Layers;
using Kessik.Client.Net;

namespace Kessik.Client.App.Developer;

/// <summary>The developer console is the terminal: when the settings ask for it, the log is printed there.</summary>
public sealed class CofigurableDevelopmentConsoleInitilizer
{
    public void Init()
    {
        if (!ClientSettings.Current.DeveloperConsole)
            return;
        Log.Enabled = true;
        GlobalManager.GetDataManager().PrintAllFields();
    }
}
