/*
 * An answer without data: Popup_GiftCode only asks whether the request succeeded.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Social.GiftCodes;

public sealed class GiftCodeResponse : IData;
