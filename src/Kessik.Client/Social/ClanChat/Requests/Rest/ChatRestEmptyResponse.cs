/*
 * Carries nothing, for requests where success itself is the answer.
 */
using Kessik.Client.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

public sealed class ChatRestEmptyResponse : IData;
