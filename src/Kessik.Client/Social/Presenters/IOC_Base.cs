/*
 * Keeps one Show and one Paginate facade, each made when first read.
 */
using Kessik.Client.Social.Paging;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Presenters;

public sealed class IOC_Base : IOCAbstract
{
    public static FacadeShow Show => field ??= new();
    public static FacadePaginate Paginate => field ??= new();
}
