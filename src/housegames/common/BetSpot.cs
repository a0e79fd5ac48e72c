namespace Kivra.HouseGames;

/// <summary>A betting spot printed on the felt: a tap tells its gate and kind; the bet is drawn when the server takes it.</summary>
public sealed class BetSpot(int spotGate, int spotType, float width, float height) : Component
{
    ICallback.CallFunc3<int, int>? onClickCB;

    public int gate => spotGate;

    public int type => spotType;

    public void SetOnClickCallback(ICallback.CallFunc3<int, int>? callback) => onClickCB = callback;

    public void DoClick() => onClickCB?.Invoke(spotGate, spotType);

    protected override Node Build() => new Button(DoClick).Sized(width, height).Named($"spot{spotGate}_{spotType}").Tagged($"spot{spotGate}_{spotType}");
}
