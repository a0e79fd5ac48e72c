using CardsByIssuer = System.Collections.Generic.OrderedDictionary<string, System.Collections.Generic.List<Kivra.Core.TelecomCard>>;

namespace Kivra.Core;

/// <summary>The shop's offers, as the server pushes them. A malformed push fails and leaves the earlier offers in place.</summary>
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
        AddCards(cards, vector, withPromo: true);
        dictCardTopup = cards;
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
        for (var i = 0; i < (ints.Count - 1) / 3; i++)
            lstSmsTopup.Add(new(ints[1 + 3 * i], ints[2 + 3 * i], ints[3 + 3 * i], texts[2 * i], texts[2 * i + 1]));
    }

    void AddCashout(LstCommonVectorValue vectors)
    {
        if (vectors.lstCommonVector is not [var cards, { lstIntValue: var ints, lstStringValue: var texts }, ..]) return;
        AddCards(dictCardCashout, cards, withPromo: false);
        for (var i = 0; i + 1 < ints.Count; i += 2) lstItemCashout.Add(new(ints[i], ints[i + 1], texts[i], texts[i + 1]));
    }

    /// <summary>Texts: a code and a name per issuer. Integers: per issuer a count, then that many cards.</summary>
    static void AddCards(CardsByIssuer cards, CommonVectorValue vector, bool withPromo)
    {
        var (ints, texts) = (vector.lstIntValue, vector.lstStringValue);
        var next = 0;
        for (var i = 0; i + 1 < texts.Count; i += 2)
        {
            var issuer = TelecomIssuer.FromText($"{texts[i]}@{texts[i + 1]}");
            for (var left = ints[next++]; left > 0; left--)
            {
                cards.TryAdd(issuer.name, []);
                cards[issuer.name].Add(new(issuer, ints[next++], ints[next++], withPromo ? ints[next++] : 0));
            }
        }
    }
}
