namespace Kivra.Core;

/// <summary>
/// The base of whatever wants the hub's items. Overrides call the base first and ignore the ids that are not theirs; the result
/// tells a subclass that a base took the item, and means nothing to the hub.
/// </summary>
public abstract class GameListener : Component
{
    public virtual bool ProcessNetData(int id, object? data)
    {
        if (id != NetData.GET_KEY_DOWN || data is not Key.Escape) return false;
        DoEscape();
        return true;
    }

    /// <summary>A transport event (a negative id) comes with an empty payload.</summary>
    public virtual bool ProcessSocketData(int serviceId, byte[] data) => false;

    public virtual bool ProcessHttpResponseData(int id, string data) => false;

    public virtual void DoEscape() { }

    protected override void OnCreated() => Game.main.listeners.Add(this);

    protected override void OnDestroyed() => Game.main.listeners.Remove(this);
}
