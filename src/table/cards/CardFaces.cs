namespace Kivra.Table;

/// <summary>
/// Which card an id is. An id from 0 to 51 is rank × 4 + suit, in one of three orders; any other id is a card face down.
/// </summary>
public static class CardFaces
{
    public const string BACK = "card_back";

    static readonly string[] DefaultOrder = Order("a23456789tjqk", "schd");
    static readonly string[] TienlenOrder = Order("3456789tjqka2", "scdh");
    static readonly string[] XitoOrder = Order("a23456789tjqk", "cdhs");

    public static bool IsFace(int cardId) => cardId is >= 0 and <= 51;

    /// <summary>The picture of an id in the order of a game; Tien len and Sam rank 3 lowest and 2 highest.</summary>
    public static string GetCardAsset(int cardId, string? gamecode)
    {
        if (!IsFace(cardId)) return BACK;
        gamecode ??= "";
        var order = gamecode.Contains(Constants.CODE_TLMN) || gamecode == Constants.CODE_SAM ? TienlenOrder
            : gamecode == Constants.CODE_XITO ? XitoOrder : DefaultOrder;
        return order[cardId];
    }

    static string[] Order(string ranks, string suits) =>
        [.. Enumerable.Range(0, 52).Select(id => $"card_{ranks[id / 4]}_{suits[id % 4]}")];
}
