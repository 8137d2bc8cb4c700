/*
 * Creates each tool's facade on its first read and returns that same instance on later reads. The
 * properties are static, so the facades outlive any one panel or match and are shared between
 * them; GodPanelPresenter.Layout adds an instance of this class to its tree.
 */
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Match.HostRun.GameMaster.Tools;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Match.HostRun.GameMaster;

/// <summary>The registry of the game master's tools.</summary>
public sealed class IOC_Gameplay : IOCAbstract
{
    public static FacadeKick Kick => field ??= new();
    public static FacadeWarning Warning => field ??= new();
    public static FacadeSilent Silent => field ??= new();
    public static FacadeSkip Skip => field ??= new();
    public static FacadeVotePermission VotePermission => field ??= new();
    public static FacadeSpeakPermission SpeakPermission => field ??= new();
    public static FacadeSetActive SetActive => field ??= new();
    public static FacadeSetData SetData => field ??= new();
    public static FacadeRate Rate => field ??= new();
}
