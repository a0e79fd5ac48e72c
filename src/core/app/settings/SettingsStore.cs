/*
 * Reads the file once, in the constructor, and answers every later read from memory. SetInt passes
 * through SetString, which changes memory and then has AtomicFile replace the whole file. Two
 * stores on one path do not see each other's changes, and the later save overwrites the earlier.
 */
using System.Globalization;
using System.Text.Json;

namespace Kivra.Core;

/// <summary>Texts and integers by key, in one JSON file that is rewritten on every change.</summary>
public sealed class SettingsStore
{
    readonly string path;
    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    public SettingsStore(string path)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllBytes(path));
            // Numbers become text, so 5 and "5" read alike; a root that is no object throws
            // InvalidOperationException, caught below.
            foreach (var entry in file.RootElement.EnumerateObject()) values[entry.Name] = entry.Value.ToString();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException || AtomicFile.IsFileFailure(failure))
        {
            values.Clear();
            Log.Info($"------- Settings in {path} cannot be read; using the defaults ::: {failure.Message}");
        }
    }

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key yields empty text, which does not parse, so it ends in the fallback just as
    /// "abc" does.
    /// </summary>
    public int GetInt(string key, int fallback) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var stored) && stored == value) return;
        // Memory changes first, so after a failed save the value still holds for this run and goes
        // out with the next successful one.
        values[key] = value;
        try
        {
            AtomicFile.Write(path, ToJson());
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Error($"------- Settings cannot be saved to {path} ::: {failure.Message}");
        }
    }

    byte[] ToJson()
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values) json.WriteString(key, value);
            json.WriteEndObject();
        }
        // The writer's using block must close first, since disposing it flushes the buffered JSON
        // into the stream.
        return bytes.ToArray();
    }
}
