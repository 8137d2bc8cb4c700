using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>The registry of the match-TV rows.</summary>
public sealed class IOC_RizovTv : IOCAbstract
{
    public static FacadeSetupRizovTvItem SetupRizovTvItem => field ??= new();
    public static FacadeSetupPlayer SetupPlayer => field ??= new();
}
