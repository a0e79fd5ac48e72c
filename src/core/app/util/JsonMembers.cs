using System.Globalization;
using System.Text.Json;

namespace Kivra.Core;

/// <summary>Lenient reading of the service's JSON answers: a missing member is empty, and a number may come as text.</summary>
public static class JsonMembers
{
    /// <summary>The object that <paramref name="json"/> holds, or nothing when it holds anything else.</summary>
    public static JsonElement? ReadObject(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Text(this JsonElement element, string name) => element.Member(name).ToString();

    public static int Number(this JsonElement element, string name) =>
        double.TryParse(element.Text(name), CultureInfo.InvariantCulture, out var number) ? (int)number : 0;

    public static IEnumerable<JsonElement> Items(this JsonElement element, string name) =>
        element.Member(name) is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray() : [];

    static JsonElement Member(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? member : default;
}
