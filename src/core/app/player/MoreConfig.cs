namespace Kivra.Core;

/// <summary>The server's feature switches.</summary>
public sealed class MoreConfig
{
    public bool isCashoutOn, isTransfersOn;

    /// <summary>The percentage of a transfer that its receiver gets.</summary>
    public long transactionRate;
    public long countMission;

    /// <summary>A short list leaves the switches it does not reach as they are.</summary>
    public void SetConfig(IReadOnlyList<long> values)
    {
        if (values.Count > 0) isCashoutOn = values[0] != 0;
        if (values.Count > 1) transactionRate = values[1];
        if (values.Count > 2) isTransfersOn = values[2] != 0;
        if (values.Count > 6) countMission = values[6];
    }
}
