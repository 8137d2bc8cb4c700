using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>The checks that every group route makes of its caller, from the book and never from the request.</summary>
internal static class GroupAccess
{
    /// <summary>The caller's role in the group; refused when they are not one of its members.</summary>
    public static string Member(this IGroupBook book, int groupId, int playerId) =>
        book.RoleOf(groupId, playerId)
        ?? throw ApiException.Telling(StatusCodes.Status403Forbidden, "not_a_member", "شما عضو این گروه نیستید.");

    /// <summary>An address's page number: 1 without one, and refused when it names none.</summary>
    public static int Page(Call call)
    {
        var page = call.Query("page", 1);
        return page >= 1 ? page : throw ApiException.NotFound("There is no such page.");
    }

    /// <summary>One page of a list, with the absolute address of the next and the one before.</summary>
    /// <remarks>A page far past the end holds nothing and has no next: its place is counted in 64 bits, where it cannot wrap.</remarks>
    public static Paging Paged<T>(IReadOnlyList<T> all, int page, int size, string address, Func<T, object> view)
    {
        var start = (long)(page - 1) * size;
        var previous = page > 1 ? $"{address}?page={page - 1}" : null;
        var next = start + size < all.Count ? $"{address}?page={page + 1}" : null;
        var shown = start < all.Count ? all.Skip((int)start).Take(size) : [];
        return new(all.Count, next, previous, shown.Select(view));
    }

    /// <summary>A page of a list, whose results are each written as what they are.</summary>
    internal sealed record Paging(int Count, string? Next, string? Previous, IEnumerable<object> Results);
}
