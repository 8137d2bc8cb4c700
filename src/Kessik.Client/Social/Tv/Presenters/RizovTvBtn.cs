using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Tv;

/// <summary>The home page's way into match TV.</summary>
public static class RizovTvBtn
{
    public static void Execute() =>
        IOC_Base.Show.Find(Identifiers.Show.Popup).Execute(new() { Dto = new ShowDto(typeof(Popup_RizovTv)) });
}
