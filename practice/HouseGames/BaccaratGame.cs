namespace Kivra.Practice.HouseGames;

public sealed class BaccaratGame : ThreeSeatGame<BaccaratTable>
{
    internal static readonly BetCommands Commands = new(
        IService.BACCARAT_REQUEST, IService.BACCARAT_BET, IService.BACCARAT_READY, IService.BACCARAT_CLEARBET, IService.BACCARAT_REBET,
        IService.BACCARAT_BET_DOUBLE);

    public BaccaratGame(Casino casino) : base(casino, "baccarat", "Baccarat", Commands)
    {
        OnMove(IService.BACCARAT_BET, (table, seat, request) => table.Bet(seat, request.Read()));

        // The client asks as it does at Blackjack, but reads no snapshot: the answer only ends its wait.
        OnMove(IService.BLACKJACK_STATE, (_, _, request) => request.Reply());
    }

    protected override BaccaratTable Open(long stake) => new(this, stake);
}
