namespace Velmoria.UI;

/// <summary>The gem shop's window.</summary>
public sealed class UIFairyShop : Singleton<UIFairyShop>
{
    // TODO: offer gold packs and items for gems, with a counter and a rune picker in the item popup.

    /// <summary>The rune type picked; -1 for none.</summary>
    public int selectedShard = -1;

    /// <summary>The number on the item popup's counter.</summary>
    public int PurchaseCount { get; set; } = 1;

    public Node ItemPopup { get; } = new("ItemPopup");

    public void SelectTab(int tab)
    {
        // TODO: show that tab. A product's button is named after its id, which is how the confirmation dialog finds it.
    }
}
