namespace Kivra.Core;

/// <summary>One jackpot counter: the server's value, and the value on display that creeps up to it.</summary>
public sealed class MoneyData(string gamecode = "", long money = 0, long xRate = 1)
{
    public long money = money, xRate = xRate;
    public string gamecode = gamecode;

    /// <summary>Seconds between two steps, and seconds left before the next one.</summary>
    public float countTime = 0.04f, runTime;

    /// <summary>The value on display, the length of the current roll, its step and its target.</summary>
    public long lastMoney, runMoney, deltaMoney = 3, currentMoney;

    public bool isReadyPlay => runMoney > 0 && lastMoney < currentMoney;

    /// <summary>Starts a roll. A negative argument keeps the present value.</summary>
    public void SetDelta(long money, long lastMoney)
    {
        if (money >= 0) this.money = money;
        if (lastMoney >= 0) this.lastMoney = lastMoney;
        currentMoney = this.money;
        Calulate();
    }

    public void Play(float delta, ICallback.CallFunc2<long>? callback)
    {
        if (!isReadyPlay) return;
        runTime -= delta;
        if (runTime > 0) return;
        runTime = countTime;
        lastMoney += Math.Min(deltaMoney, currentMoney - lastMoney);
        callback?.Invoke(lastMoney);
    }

    void Calulate()
    {
        if (lastMoney <= 0 || lastMoney > currentMoney)
        {
            var gap = Math.Max(Util.RandomLong(currentMoney / 100, currentMoney / 50), Util.RandomLong(9999, 19999));
            lastMoney = Math.Max(currentMoney - gap, 0);
        }
        runMoney = currentMoney - lastMoney;
    }
}
