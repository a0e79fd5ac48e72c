/*
 * Credits money for phone cards, gift codes and store purchases, each guarded by a set that stops
 * a second use. Issued cards leave unusedCards when spent, purchase tokens enter creditedTokens,
 * and codes good once per player enter that player's Used. All three ways end in Pay, which
 * credits the account and reports a Topup deed to the missions. Card attempts, good or bad, also
 * go into the player's History, which SendHistory pages through. Keep saves the sets and the
 * histories.
 */
using System.Globalization;

namespace Kivra.Practice.Services;

/// <summary>Top-ups by phone card, gift code and store purchase.</summary>
public sealed class TopupModule : PracticeModule
{
    public const string GiftCode = "KIVRA";
    public const long GiftMoney = 500_000;
    const int PageSize = 7;

    /// <summary>
    /// PhoneCard is a record, so Remove finds a card by value: issuer, serial, code and face value
    /// must all match.
    /// </summary>
    readonly HashSet<PhoneCard> unusedCards = [];
    /// <summary>
    /// Shared by all players, so a token credited to one account is not credited to another.
    /// </summary>
    readonly HashSet<string> creditedTokens = [];

    public TopupModule(Casino casino) : base(casino)
    {
        On(IService.TOPUP_WITH_CARD, TopUpByCard);
        On(IService.TOPUP_HISTORY, SendHistory);
        On(IService.GET_GIFTCODE, RedeemGiftCode);
        On(IService.VERIFY_IAP, VerifyPurchase);
    }

    /// <summary>Makes a card that anyone may use once.</summary>
    public PhoneCard Issue(string issuer, long faceValue)
    {
        // The ranges give a serial of eight digits and a code of nine, with no leading zeros to
        // lose.
        var card = new PhoneCard(issuer, $"{Random.Next(10_000_000, 99_999_999)}", $"{Random.Next(100_000_000, 999_999_999)}", faceValue);
        unusedCards.Add(card);
        return card;
    }

    protected internal override void Keep(Ledger ledger)
    {
        ledger.Keep("cards", 4, ["issuer", "serial", "code", "face_value"],
            rows: () => unusedCards.Select(card => new object?[] { card.Issuer, card.Serial, card.Code, card.FaceValue }),
            load: row => unusedCards.Add(new PhoneCard(row.Text(0), row.Text(1), row.Text(2), row.Long(3))));
        ledger.Keep("purchases", 1, ["token"], rows: () => creditedTokens.Select(token => new object?[] { token }),
            load: row => creditedTokens.Add(row.Text(0)));
        ledger.Keep("redeemed", 2, ["player", "code"],
            rows: () => Casino.Accounts.States<Topups>().SelectMany(kept => kept.State.Used.Select(code => new object?[] { kept.Account.Id, code })),
            load: row => Casino.Accounts.StateOf<Topups>(row.Long(0))?.Used.Add(row.Text(1)));

        // Numbered from the oldest, so that a new row leaves the others' numbers alone.
        ledger.Keep("topups", 2, ["player", "seq", "time", "issuer", "card_issuer", "serial", "code", "face_value", "good"],
            rows: () => Casino.Accounts.States<Topups>().SelectMany(kept => kept.State.History.Select((topup, index) => new object?[]
            {
                kept.Account.Id, kept.State.History.Count - index, topup.Time.ToUnixTimeMilliseconds(), topup.Issuer, topup.Card.Issuer,
                topup.Card.Serial, topup.Card.Code, topup.Card.FaceValue, topup.Good,
            })),
            load: row =>
            {
                var card = new PhoneCard(row.Text(4), row.Text(5), row.Text(6), row.Long(7));
                var time = DateTimeOffset.FromUnixTimeMilliseconds(row.Long(2));
                // History is newest first and each row is inserted at the front, so rows must
                // arrive in rising seq. With two top-ups the newest is saved as 2 and the oldest
                // as 1; loading 1 and then 2 restores the order.
                Casino.Accounts.StateOf<Topups>(row.Long(0))?.History.Insert(0, new Topup(time, row.Text(3), card, row.Flag(8)));
            });
    }

    void TopUpByCard(Request request)
    {
        var (account, texts) = (request.Account, request.Read());
        // Every card top-up is answered with the balance and a notice, even one whose card is not all there.
        var card = new PhoneCard(texts.TextOr(""), texts.TextOr(""), texts.TextOr(""), FaceValue(texts.TextOr("")));
        // An unknown issuer leaves this null, and the card is then rejected without being taken
        // out of unusedCards.
        var issuer = Array.Find(Catalogue.Issuers, issuer => issuer.Code == card.Issuer);
        var topups = account.State<Topups>();
        // The order matters. Remove spends an issued card for everyone; only the sample card goes
        // on to Used.Add, which returns false the second time the same player tries it. A wrong
        // card never puts its code into Used.
        var good = issuer != null && (unusedCards.Remove(card) || (card == PhoneCard.Sample && topups.Used.Add(card.Code)));
        // The bonus comes on top of the face value: a 100,000 card with a bonus of 5,000 would pay
        // 105,000.
        var money = good ? card.FaceValue + issuer!.Bonus(card.FaceValue) : 0;
        // Paid before the reply is built, so the balance in the answer includes the money.
        if (good) Pay(account, money);
        topups.History.Insert(0, new Topup(Scheduler.Now, issuer?.Name ?? card.Issuer, card, good));
        var notice = good ? $"Nạp thẻ thành công. Bạn nhận được {Catalogue.Money(money)} Kvo." : "Thẻ không đúng hoặc đã được sử dụng.";
        request.Reply(CommonVectorValue.Of(account.Balance).Add(notice));
    }

    /// <summary>
    /// Text that is not a plain whole number gives 0, as does "100,000" with its separator, so the
    /// card then matches no 100,000 card.
    /// </summary>
    static long FaceValue(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static void SendHistory(Request request)
    {
        var (page, pages, rows) = request.Account.State<Topups>().History.Page(request.Read().Long(), PageSize);
        var answer = CommonVectorValue.Of(page, page + 1 < pages ? 1 : 0);
        foreach (var (time, issuer, card, good) in rows)
            answer.Add(time.ToUnixTimeMilliseconds(), card.FaceValue).Add(issuer, card.Serial, good ? "Thành công" : "Thẻ sai");
        request.Reply(answer);
    }

    void RedeemGiftCode(Request request)
    {
        Refusal.Unless(request.Text().Trim().Equals(GiftCode, StringComparison.OrdinalIgnoreCase), "Mã quà tặng không đúng");
        // The constant is stored, not the typed text, so other capitals or spaces do not make the
        // code usable again.
        Refusal.Unless(request.Account.State<Topups>().Used.Add(GiftCode), "Bạn đã dùng mã quà tặng này");
        Pay(request.Account, GiftMoney);
        request.Account.Tell($"Bạn nhận được {Catalogue.Money(GiftMoney)} Kvo từ mã quà tặng.");
    }

    // The client sends a purchase until it hears the answer, so a token that has been credited is answered, but not credited again.
    void VerifyPurchase(Request request)
    {
        var texts = request.Read();
        var token = texts.Text();
        // The fields are read in order, token first and product second. An unknown product gives
        // 0, which the check below refuses.
        var money = Catalogue.Products.GetValueOrDefault(texts.Text());
        request.Reply();
        Refusal.Unless(token != "" && money > 0, "Giao dịch không hợp lệ");
        if (!creditedTokens.Add(token)) return;
        Pay(request.Account, money);
        request.Account.Tell($"Mua thành công. Bạn nhận được {Catalogue.Money(money)} Kvo.");
    }

    /// <summary>
    /// Gift codes and purchases come through here as well as cards, so each counts towards the
    /// mission for two top-ups.
    /// </summary>
    void Pay(Account account, long money)
    {
        account.Credit(money);
        Casino.Module<MissionModule>().Note(account, Deed.Topup);
    }

    sealed record Topup(DateTimeOffset Time, string Issuer, PhoneCard Card, bool Good);

    sealed class Topups
    {
        public List<Topup> History { get; } = [];

        /// <summary>The codes, good once for every player, that this one has used.</summary>
        public HashSet<string> Used { get; } = [];
    }
}
