namespace Kessik.Client.Social.Clans.UseCases;

// The records are built with all that the clan's answers carry, in one order; a value that no screen asks of a record
// (the tag's id and plate, the actions' history, a reacquire's terms) stays an unread parameter, not kept in a field.
#pragma warning disable CS9113

public sealed class ReacquireTagDataImplementation(Cost? cost, TimeSpan duration, DateTime releaseDate, ClanTagData clanTagData)
    : ReacquireTagData;
