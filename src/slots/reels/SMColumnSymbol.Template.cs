namespace Kivra.Slots;

partial class SMColumnSymbol
{
    readonly Constants.SMColumnID m_ColumnId = columnId;
    SMSymbol[] m_ArraySMSymbol = [];
    FrameByFrame? m_FrameColumn;

    /// <summary>The views stand on the rows from the top down, the last one below the window, where the first frame recycles it.</summary>
    protected override Node Build()
    {
        m_ArraySMSymbol = [.. Enumerable.Range(0, views).Select(view => skin().At(0, (1 - view) * symbolHeight))];
        var anticipation = new Picture { Fit = PictureFit.Stretch }.Stretched(-6);
        anticipation.Attach(m_FrameColumn = new FrameByFrame { m_SetNativeSize = false, m_FPS = 24 });
        return Group([.. m_ArraySMSymbol, anticipation]).Sized(SMSymbol.GetWidthDef(""), symbolHeight * 3).Named("Column" + (id + 1));
    }
}
