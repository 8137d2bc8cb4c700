using Kessik.Client.Social.Paging;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>Brings a private conversation's older lines as its chat view is scrolled to the top.</summary>
public sealed class Paginate_ChatViewService : PaginateAbstract<Paginate_ChatViewFields, Empty, Empty, PaginateFields>;
