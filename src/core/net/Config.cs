using System.Globalization;
using System.Text.Json;

namespace Kivra.Core;

/// <summary>A game server; <paramref name="resource"/> is the address prefix of its list of resource packs.</summary>
public sealed record ServerInfo(string host, int port, int id, string resource);

/// <summary>The configuration host's answer.</summary>
public sealed class Config
{
    /// <summary>The address of the service's fan page.</summary>
    public string facebook = "";
    public string uploadAvatarUrl = "";
    public List<ServerInfo> lstServer = [];

    /// <summary>Requests made since the start or since the last failure dialog.</summary>
    public int countConnect;

    public static Config main => Game.main.config;

    public ServerInfo? GetServer() => lstServer.FirstOrDefault();

    /// <summary>
    /// Reads an answer and keeps it as the last good one. An answer without servers empties the list, so that a connect then finds none.
    /// One that is no JSON changes nothing; a server entry without a port stops the reading there, keeping the servers read before it,
    /// and leaves the last good answer as it was.
    /// </summary>
    public bool Parse(string json)
    {
        if (JsonMembers.ReadObject(json) is not { } answer) return false;
        facebook = answer.Text("facebook");
        uploadAvatarUrl = answer.Text("upload_avatar");
        lstServer = [];
        foreach (var entry in answer.Items("server"))
        {
            if (ReadServer(entry) is not { } server) return false;
            lstServer.Add(server);
        }
        GamePrefs.LastJsonConfig = json;
        return true;
    }

    static ServerInfo? ReadServer(JsonElement entry)
    {
        if (entry.Text("domain").Split('@', StringSplitOptions.RemoveEmptyEntries) is not [var host, var portText, ..]) return null;
        var port = int.TryParse(portText, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return new(host, port, entry.Number("id"), entry.Text("resource"));
    }
}
