namespace Kivra.Table;

/// <summary>An action button with a check mark, such as "Call Any"; the game turns the mark on and off.</summary>
public sealed class ButtonActionGameCheck : ButtonActionGame
{
    public ImageOnOff check { get; private set; } = null!;

    /// <summary>Set in the template: the mark is off each time the button shows.</summary>
    public bool unCheckOnShow { get; set; } = true;

    protected override void OnShown()
    {
        if (unCheckOnShow) check.TurnOff();
    }

    protected override Node Build()
    {
        var node = base.Build();
        var on = new Picture(Util.LoadSpriteGameb("check_on")).Sized(26, 26);
        var off = new Picture(Util.LoadSpriteGameb("check_off")).Sized(26, 26);
        check = new ImageOnOff(on, off);
        m_TxtAction.Stretched(44, 2, 12, 4);
        return node.Holding(check.Anchored(Anchor.Left, 12));
    }
}
