using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>A section view's template, for the section view types whose full name holds <see cref="shopSectionViewType"/>.</summary>
public sealed record ShopSectionViewBinding(UnityViewConfig unityViewConfig, string shopSectionViewType);

/// <summary>A sub-section view's template, for the types whose full name holds <see cref="shopSubSectionViewType"/>.</summary>
public sealed record ShopSubSectionViewBinding(UnityViewConfig unityViewConfig, string shopSubSectionViewType);
