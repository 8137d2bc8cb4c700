using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.Shop.InGame;

/// <summary>The configuration that carries the popup's template.</summary>
public class InGameShopUnityViewConfig : UnityViewConfig;
