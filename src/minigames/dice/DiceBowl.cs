namespace Kivra.MiniGames;

/// <summary>The bowl that covers the dice when they are opened by hand. The player drags it away to uncover them.</summary>
public sealed class DiceBowl(Sprite? picture, float size, Vector2 home) : Component
{
    public Vector2 home { get; } = home;

    /// <summary>True while the bowl lies where it covers the dice.</summary>
    public bool covering => Node.ActiveSelf && Node.Position == home;

    protected override Node Build()
    {
        var bowl = new Picture(picture).Sized(size, size).At(home).Named("Bowl").Hidden();
        bowl.Attach(new UIDragDrop { m_SiblingEvent = UIDragDrop.SiblingEvent.None });
        return bowl;
    }

    /// <summary>Puts the bowl over the dice.</summary>
    public void Cover()
    {
        Node.KillTweens();
        Node.Position = home;
        Node.SetActive(true);
    }

    /// <summary>Lifts the bowl off and puts it back at its place, hidden, for the next time.</summary>
    public void PutBack()
    {
        Node.SetActive(false);
        Node.Position = home;
    }
}
