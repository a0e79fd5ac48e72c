/*
 * Tells clients what the shop offers and which payment features are on. Welcome puts the payment
 * mask into the sign-in answer, and SignedIn then pushes the catalogue as one message of several
 * parts. SendSwitches sends the changeable settings and the number of missions ready;
 * MissionModule calls it whenever that number may have changed. The constructor registers a web
 * route for each gift's picture, and Items sends the matching addresses.
 */
namespace Kivra.Practice.Services;

/// <summary>The shop's switches and the catalogue that is pushed after every sign-in.</summary>
public sealed class ShopModule : PracticeModule
{

    public ShopModule(Casino casino) : base(casino)
    {
        On(IService.GET_MORE_CONFIG, request => SendSwitches(request.Account));
        foreach (var item in Catalogue.Items)
        {
            // The resource stream is opened anew for each request, since a stream that has been
            // read to its end could not serve the next one.
            casino.Web.Serve(PicturePath(item), async context =>
            {
                context.Response.ContentType = "image/svg+xml";
                await using var picture = typeof(ShopModule).Assembly.GetManifestResourceStream($"items/{item.Picture}")!;
                await picture.CopyToAsync(context.Response.Body);
            });
        }
    }

    /// <summary>
    /// Setting a switch sends nothing by itself; a client learns of it at the next SendSwitches.
    /// </summary>
    public bool CashoutOn { get; set; } = true;

    /// <summary>
    /// TransferModule checks this too, so turning it off refuses transfers even from a client that
    /// still shows them.
    /// </summary>
    public bool TransfersOn { get; set; } = true;

    /// <summary>The payment switches of the sign-in answer: bit 0 SMS, bit 8 card, bit 9 gift code.</summary>
    public int PaymentMask { get; set; } = 0x301;

    /// <summary>The percentage of a transfer that reaches the receiver.</summary>
    public int TransferRate { get; set; } = 98;

    /// <summary>
    /// The client reads these values by position, so their order must stay as it is.
    /// </summary>
    public void SendSwitches(Account account) => account.Send(
        IService.GET_MORE_CONFIG,
        CommonVectorValue.Of(CashoutOn ? 1 : 0, TransferRate, TransfersOn ? 1 : 0, 0, 0, 0, MissionModule.CountReady(account)));

    protected internal override void Welcome(Account account, LoginResponse answer) => answer.payment = PaymentMask;

    protected internal override void SignedIn(Account account) => account.Send(IService.GET_SHOP_CONFIG, new ListAction
    {
        aAction =
        {
            Part(IService.SHOP_SMS_CONFIG, CommonVectorValue.Of(0, 10_000, 8_000, 0).Add("KVO NAP", "0000")),
            Part(IService.SHOP_CARD_CONFIG, Cards((issuer, value) => [value, value + issuer.Bonus(value), issuer.Bonus(value)])),
            Part(IService.SHOP_CASHOUT_CONFIG, new LstCommonVectorValue
            {
                lstCommonVector = { Cards((_, value) => [value, Catalogue.CardPrice(value)]), Items() },
            }),
        },
    });

    /// <summary>
    /// Each part is serialized on its own and tagged with its service number, which lets a single
    /// ListAction carry messages of different types.
    /// </summary>
    static varn.proto.Action Part(int service, ProtoMessage message) =>
        new() { service = service, data = VrLibSerializer.Serialize(message) };

    /// <summary>
    /// Writes, for each issuer, its code and name, the number of face values, and then the numbers
    /// that row gives for each value. The top-up list has three per value and the cash-out list
    /// two, so the caller decides the width.
    /// </summary>
    static CommonVectorValue Cards(Func<Catalogue.Issuer, long, long[]> row)
    {
        var cards = new CommonVectorValue();
        foreach (var issuer in Catalogue.Issuers)
            cards.Add(issuer.Code, issuer.Name).Add(Catalogue.FaceValues.Length).Add(Catalogue.FaceValues.SelectMany(v => row(issuer, v)));
        return cards;
    }

    /// <summary>
    /// Both the route and the address sent to clients are built from this, so the two cannot drift
    /// apart.
    /// </summary>
    static string PicturePath(Catalogue.Gift item) => $"/items/{item.Picture}.svg";

    CommonVectorValue Items()
    {
        var items = new CommonVectorValue();
        foreach (var item in Catalogue.Items) items.Add(item.Key, item.Price).Add(item.Name, Casino.Web.Url(PicturePath(item)));
        return items;
    }
}
