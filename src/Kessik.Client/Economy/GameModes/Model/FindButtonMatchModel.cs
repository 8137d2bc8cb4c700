/*
 * Carries the find-match button's picture address and description, either of which may be null.
 */
namespace Kessik.Client.Economy.GameModes;

public sealed record FindButtonMatchModel(string? ButtonImageUrl, string? Description);
