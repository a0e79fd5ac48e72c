using System.Globalization;

namespace Kivra.Screens;

/// <summary>Takes the server's event list to the banners and counts the events on a badge.</summary>
public sealed partial class HomeEventPort : GameListener
{
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_HOME_EVENT) SetEvents(HomeEventData.ReadList(data));
        return base.ProcessSocketData(serviceId, data);
    }

    public override bool ProcessNetData(int id, object? data)
    {
        if (id == NetData.DOWNLOAD_RESOURCE_START) m_PanelHomeEvent.StartDownloadResource(data as string ?? "");
        return base.ProcessNetData(id, data);
    }

    void SetEvents(List<HomeEventData> events)
    {
        m_GoEventBadge.SetActive(events.Count > 0);
        m_TxtNumEvent.Text = events.Count > 0 ? events.Count.ToString(CultureInfo.InvariantCulture) : "";
        m_PanelHomeEvent.SetData(events);
    }
}
