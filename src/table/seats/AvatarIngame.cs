/*
 * Shows one seat by filling and switching the controls that Build creates. The picture, ring, host
 * mark and info box sit together in m_GoBoxAvatar, while the invite mark lies outside it and can
 * show when that box is hidden. SetInfo occupies the seat, SetPlay shows or clears it, and name
 * and status share one label, so each overwrites the other.
 */
namespace Kivra.Table;

/// <summary>A seat at a table: the player's picture, name or status, money, host mark and turn ring; an invite mark when empty.</summary>
public sealed partial class AvatarIngame : IAvatar
{
    const int NAME_LIMIT = 14;
    static readonly Color StatusColor = Color.Rgb(0xFFE14D);

    public int gamepos { get; set; } = -1;

    public string username { get; set; } = "";

    public string screenname { get; private set; } = "";

    public bool isInvite { get; set; }

    public RoundTime roundTime => m_RoundTime;

    public void SetInfo(int gamepos, string screenname, string username, long money, int vip, int gender, string avatarUrl)
    {
        (this.gamepos, this.screenname, this.username) = (gamepos, screenname, username);
        // This switches the info box back on, and the next call the box around it; a seat cleared
        // earlier needs both.
        SetActiveInvite(false);
        SetActiveBoxAvatar(true);
        SetNameOnAvatar();
        LoadDefaultAvatar(gender);
        LoadHttpAvatar(avatarUrl, null);
        LoadVip(vip);
        SetMoney(money);
    }

    public void SetNameOnAvatar()
    {
        // Undoes the colour a status may have left on the shared label.
        m_TxtName.Color = Theme.Text;
        m_TxtName.Text = Util.SplitString(screenname.Length > 0 ? screenname : username, NAME_LIMIT);
    }

    public void SetStatus(string? status)
    {
        // An empty status changes nothing; SetNameOnAvatar is what takes a status away.
        if (string.IsNullOrEmpty(status)) return;
        m_TxtName.Color = StatusColor;
        m_TxtName.Text = status;
    }

    public void SetReady(bool ready)
    {
        if (ready) SetStatus("Sẵn sàng");
        else SetNameOnAvatar();
    }

    public void SetMoney(long money) => m_TxtMoney.Text = Util.FormatKoinK(money);

    /// <summary>An empty seat stops its ring; it shows the invite mark when asked.</summary>
    public void SetPlay(bool play, bool needInvite)
    {
        // Touches the mark alone: isInvite and the info box's own switch stay as they were.
        m_GoInvite.SetActive(needInvite && !play);
        if (!play && m_RoundTime.onRun) m_RoundTime.Stop();
        SetActiveBoxAvatar(play);
    }

    public void SetActiveInvite(bool active)
    {
        isInvite = active;
        m_GoInvite.SetActive(active);
        SetActiveBoxInfo(!active);
    }

    public void SetActiveBoxAvatar(bool active) => m_GoBoxAvatar.SetActive(active);

    public void SetActiveBoxInfo(bool active)
    {
        // The button follows the info box, so it is off while SetActiveInvite shows the invite
        // mark.
        m_Button.SetActive(active);
        m_GoBoxInfo.SetActive(active);
    }

    public void CheckActiveHost(string? host) =>
        m_GoHost.SetActive(!string.IsNullOrEmpty(host) && !isInvite && username == host);

    /// <summary>An avatar whose info box is hidden shows the invite mark.</summary>
    public void CheckActiveInvite() => SetActiveInvite(!m_GoBoxInfo.ActiveSelf);

    public Vector2 GetHostAnchoredPosition(bool relativeInCanvasSpace) =>
        relativeInCanvasSpace ? InCanvasSpace(m_GoHost) : m_GoHost.Position;
}
