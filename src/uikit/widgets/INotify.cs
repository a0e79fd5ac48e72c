namespace Kivra.UiKit;

/// <summary>A number badge on a button's corner: shown with its number above 0, hidden otherwise.</summary>
public sealed class INotify : Component
{
    Label m_TxtNotify = null!;
    long shown = -1;

    public string text => m_TxtNotify.Text;

    public void SetNotify(int num) => SetNotify((long)num);

    public void SetNotify(long num)
    {
        // Called every frame by its owner, so it only writes what changed.
        if (num == shown) return;
        shown = num;
        m_TxtNotify.Text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Node.SetActive(num > 0);
    }

    protected override Node Build() => Theme.Badge(m_TxtNotify = Theme.Bold(size: Theme.Tiny)).Hidden();
}
