/*
 * Gives callers the kept ShowLevelsPanel_GroupService through a facade's System property.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Roadmap;

public sealed class FacadeShowLevelsPanel : FacadeAbstract<FacadeShowLevelsPanel>
{
    public ShowLevelsPanel_GroupService System => Kept<ShowLevelsPanel_GroupService>();
}
