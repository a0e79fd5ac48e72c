namespace Kivra.Slots;

/// <summary>
/// What sets the five-column cascade machine apart from the three-by-three cascade mini slot: the columns, the cell size, the
/// pictures, the rungs of the ladder, the lines, and whether the machine has sounds and bursting scatters.
/// </summary>
/// <param name="Lines">The pay lines counted from the bottom row (0) to the top (2); none for a panel without a pay-line overlay.</param>
/// <param name="LadderBelow">The ladder stands under the window rather than over it.</param>
/// <param name="PausesWithoutBurst">A column that bursts nothing in a step still waits out the bursts of the others.</param>
public sealed record SMCascadeShape(int Columns, float Size, string Pack, int Rungs, int[,]? Lines, bool Sounds, bool ScatterBursts, bool LadderBelow,
    bool PausesWithoutBurst)
{
    public static readonly SMCascadeShape Five = new(SMSpinAnswer.COLUMNS, 150, AssetHandler.SlotPuzzle, 4, PayLines.Cascade, true, true, false, true);

    public static readonly SMCascadeShape Three = new(3, 120, AssetHandler.SlotPuzzle33, 3, PayLines.MiniFromBottom, false, false, true, false);

    public int LastColumn => Columns - 1;

    public float Step => Size + SMPanelMain.COLUMN_GAP;

    public Vector2 WindowSize => new(Step * Columns - SMPanelMain.COLUMN_GAP, Size * 3);

    /// <summary>The x of a column's centre, the window centred on 0.</summary>
    public float ColumnX(int column) => (column - (Columns - 1) / 2f) * Step;
}
