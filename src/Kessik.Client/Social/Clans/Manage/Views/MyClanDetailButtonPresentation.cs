/*
 * Gives the leave button its own type; its behaviour is inherited.
 */
namespace Kessik.Client.Social.Clans.Manage;

public sealed class MyClanDetailButtonPresentation : BaseClanDetailButtonPresentation;
