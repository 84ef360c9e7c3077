namespace Tumblewick.Game.UI;

/// <summary>The shop's catalogue.</summary>
public sealed class ItemList
{
    public required List<Item> skinList;
    public required List<Item> coinList;

    public List<Item> Get(int type) => type == Item.Skin ? skinList : coinList;

    public Item Get(int id, int type) => Get(type)[id];
}
