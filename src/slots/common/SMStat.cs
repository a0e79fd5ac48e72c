namespace Kivra.Slots;

/// <summary>A small captioned figure of the slot screens' control bar, such as the stake or the last win.</summary>
public static class SMStat
{
    public static Node Build(string caption, Label value, float width, Action? onClick = null, string? name = null)
    {
        var well = Theme.Well(14).Sized(width, 62).Holding(
            Theme.Label(caption, Theme.Tiny, Theme.Muted).Anchored(Anchor.Top, 0, -5),
            value.Anchored(Anchor.Bottom, 0, 6).Sized(width - 16, 30));
        if (onClick == null) return well;
        return new Button(onClick).Named(name ?? caption).Sized(width, 62).Holding(well.Stretched(),
            Theme.Icon("up", 16, Theme.Money).Anchored(Anchor.TopRight, -6, -6));
    }
}
