/*
 * Pairs a banner style with its view config, which may be null.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

public readonly record struct SupportBannerStyleViewConfigBinding(SupportBannerStyle Style, UnityViewConfig? Config);
