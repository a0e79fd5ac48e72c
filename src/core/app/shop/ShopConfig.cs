using CardsByIssuer = System.Collections.Generic.OrderedDictionary<string, System.Collections.Generic.List<Kivra.Core.TelecomCard>>;

namespace Kivra.Core;

/// <summary>
/// The shop's offers, as the server pushes them. A card list whose counts run past its numbers is dropped with a warning, and the
/// cards of that list stay as they were; SMS offers and items are read as far as both of their lists go.
/// </summary>
public sealed class ShopConfig
{
    public enum TypeShop { Topup, Cashout, Transfers }

    public enum TypeBox { Iap, Card, Sms, Giftcode, History, Transfers, Item }

    public List<TelecomSms> lstSmsTopup { get; private set; } = [];
    public List<ItemCashout> lstItemCashout { get; private set; } = [];

    /// <summary>Cards by their issuer's name, both in the order of the push.</summary>
    public CardsByIssuer dictCardCashout { get; private set; } = [];
    public CardsByIssuer dictCardTopup { get; private set; } = [];

    public void ParseAll(ListAction list)
    {
        var pushed = new ShopConfig();
        foreach (var action in list.aAction) pushed.Parse(action.service, action.data ?? []);
        (lstSmsTopup, lstItemCashout) = (pushed.lstSmsTopup, pushed.lstItemCashout);
        (dictCardCashout, dictCardTopup) = (pushed.dictCardCashout, pushed.dictCardTopup);
    }

    public void ParseCardTopup(CommonVectorValue vector)
    {
        CardsByIssuer cards = [];
        if (AddCards(cards, vector, withPromo: true)) dictCardTopup = cards;
    }

    void Parse(int service, byte[] data)
    {
        switch (service)
        {
            case IService.SHOP_SMS_CONFIG: AddSms(ISocket.Parse<CommonVectorValue>(data)); break;
            case IService.SHOP_CARD_CONFIG: ParseCardTopup(ISocket.Parse<CommonVectorValue>(data)); break;
            case IService.SHOP_CASHOUT_CONFIG: AddCashout(ISocket.Parse<LstCommonVectorValue>(data)); break;
        }
    }

    void AddSms(CommonVectorValue vector)
    {
        var (ints, texts) = (vector.lstIntValue, vector.lstStringValue);
        for (var i = 0; i < Math.Min((ints.Count - 1) / 3, texts.Count / 2); i++)
            lstSmsTopup.Add(new(ints[1 + 3 * i], ints[2 + 3 * i], ints[3 + 3 * i], texts[2 * i], texts[2 * i + 1]));
    }

    void AddCashout(LstCommonVectorValue vectors)
    {
        if (vectors.lstCommonVector is not [var cards, { lstIntValue: var ints, lstStringValue: var texts }, ..]) return;
        AddCards(dictCardCashout, cards, withPromo: false);
        for (var i = 0; i + 1 < ints.Count && i + 1 < texts.Count; i += 2) lstItemCashout.Add(new(ints[i], ints[i + 1], texts[i], texts[i + 1]));
    }

    /// <summary>Texts: a code and a name per issuer. Integers: per issuer a count, then that many cards. False when the counts run past the integers.</summary>
    static bool AddCards(CardsByIssuer cards, CommonVectorValue vector, bool withPromo)
    {
        var (ints, texts) = (vector.lstIntValue, vector.lstStringValue);
        var stride = withPromo ? 3 : 2;
        CardsByIssuer read = [];
        var next = 0;
        for (var i = 0; i + 1 < texts.Count; i += 2)
        {
            var issuer = TelecomIssuer.FromText($"{texts[i]}@{texts[i + 1]}");
            var count = next < ints.Count ? ints[next++] : -1;
            if (count < 0 || count > (ints.Count - next) / stride)
            {
                Log.Warning($"The cards of {issuer.code} run past the pushed numbers; the list is dropped.");
                return false;
            }
            for (var left = count; left > 0; left--, next += stride)
            {
                read.TryAdd(issuer.name, []);
                read[issuer.name].Add(new(issuer, ints[next], ints[next + 1], withPromo ? ints[next + 2] : 0));
            }
        }
        foreach (var (name, list) in read)
        {
            cards.TryAdd(name, []);
            cards[name].AddRange(list);
        }
        return true;
    }
}
