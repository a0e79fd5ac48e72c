using Kivra.Practice;
using Kivra.Practice.Services;

// Signs one player in on the practice data in the folder given, says so, and then tops them up with phone cards and tries the gift
// code, one request after another, until the process is killed.
var casino = new Casino(new PracticeOptions(TimeProvider.System, new Random()) { DataPath = args[0] });
var player = casino.Connect();
player.Receive(IService.LOGIN_FACEBOOK, CommonVectorValue.Of("lan", "token"));
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    var card = casino.Run(() => casino.Module<TopupModule>().Issue("SAOMAI", 10_000));
    player.Receive(IService.TOPUP_WITH_CARD, new CommonVectorValue().Add("SAOMAI", card.Serial, card.Code, "10000"));
    player.Receive(IService.GET_GIFTCODE, new CommonString { value = TopupModule.GiftCode });
}
