namespace Kivra.CardGames.Poker;

/// <summary>The five-seat Texas hold'em table. Its seats, buy-in and rotation are those of every buy-in table.</summary>
public partial class PokerScene : PokerSeatScene
{
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        ProcessSeatMessage(serviceId, data);
        return false;
    }
}
