namespace Kivra.Engine;

/// <summary>A button whose caption is one of several options, and which opens their list above everything else.</summary>
public sealed class Dropdown : Button
{
    const int ListOrder = 30_000;
    const float ListGap = 4;

    readonly Func<IReadOnlyList<Button>, Node> buildList;
    readonly Func<string, Button> buildItem;
    Node? opened;
    int selected;

    /// <param name="buildItem">Makes the button of one option.</param>
    /// <param name="buildList">Arranges the options' buttons in a list with a size of its own.</param>
    public Dropdown(Func<string, Button> buildItem, Func<IReadOnlyList<Button>, Node> buildList)
    {
        (this.buildItem, this.buildList) = (buildItem, buildList);
        Clicked += Open;
        Attach(new WidgetSteps { Hidden = Close });
    }

    /// <summary>Raised by the player's choice and by setting <see cref="Value"/>, when the index has changed.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetValueQuietly(selected);
        }
    } = [];

    public int Value
    {
        get => selected;
        set
        {
            var before = selected;
            SetValueQuietly(value);
            if (selected != before)
                ValueChanged?.Invoke(selected);
        }
    }

    public void SetValueQuietly(int index)
    {
        selected = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Text = Options.Count > 0 ? Options[selected] : "";
    }

    public void Close()
    {
        opened?.Destroy();
        opened = null;
    }

    void Open()
    {
        if (Options.Count == 0)
            return;
        var list = buildList([.. Options.Select(Item)]).Blocking();
        Stage.Keep(opened = Ui.Layer(new Button(Close).Stretched(), list).Named("Dropdown List"), ListOrder);
        var own = WorldRect;
        var fitsBelow = own.Min.Y - ListGap - list.Height >= -Stage.CanvasSize.Y / 2;
        list.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.WorldPosition = new(own.Center.X, fitsBelow ? own.Min.Y - ListGap : own.Max.Y + ListGap);
    }

    Button Item(string option, int index)
    {
        var item = buildItem(option);
        item.Clicked += Close;
        item.Clicked += () => Value = index;
        return item;
    }
}
