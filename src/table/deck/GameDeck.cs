namespace Kivra.Table;

/// <summary>The base of a game's table view: the size of its cards and the way to a seat's place on screen.</summary>
public abstract class GameDeck : Component
{
    const float DEFAULT_SCALE = 0.7f;

    ICallback.CallFunc6<Vector2, int>? onAvatarAPositionCB;

    public float scaleCard { get; private set; }

    public float widthCard { get; private set; }

    public float heightCard { get; private set; }

    public static string gamecode => GameData.main.gamecodeParent;

    public virtual Vector2 GetAvatarAnchorPosition(int gamepos) => onAvatarAPositionCB?.Invoke(gamepos) ?? Vector2.Zero;

    public void SetOnAvatarAnchorPositionCallback(ICallback.CallFunc6<Vector2, int>? callback) => onAvatarAPositionCB = callback;

    /// <summary>
    /// The canvas has changed size: what lies beside a seat moves as far as that seat's avatar, what lies along an edge as far as the edge.
    /// </summary>
    /// <param name="seatShift">How far the avatar of a client position has moved.</param>
    public virtual void FollowCanvas(CanvasShift shift, Func<int, Vector2> seatShift) { }

    public void SetScaleCard(float s) => (scaleCard, widthCard, heightCard) = (s, Card.WIDTH_DEF * s, Card.HEIGHT_DEF * s);

    protected override void OnCreated() => SetScaleCard(DEFAULT_SCALE);
}
