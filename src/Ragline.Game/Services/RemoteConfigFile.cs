using System.Globalization;
using System.Text.Json;
using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// The remote values, read from a local JSON file: one object whose members are the values by name, each a number
/// or a text (<c>{ "game_time_show_ad": 120, "rate_url": "https://example.org/ragline" }</c>). Reading only takes
/// the text in; each value is checked where it is used, so one bad value costs only itself.
/// </summary>
public sealed class RemoteConfigFile
{
    /// <summary>A file larger than this is not remote configuration.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly Dictionary<string, JsonElement> _values;

    private RemoteConfigFile(string path, Dictionary<string, JsonElement> values)
    {
        Path = path;
        _values = values;
    }

    public string Path { get; }

    public IReadOnlyCollection<string> Names => _values.Keys;

    /// <summary>
    /// Reads <paramref name="path"/>: null with <paramref name="problem"/> null when there is no such file, null with
    /// the problem when it cannot be read or is not one JSON object.
    /// </summary>
    public static RemoteConfigFile? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MaxBytes)
            {
                problem = $"it is larger than {MaxBytes / 1024} KB";
                return null;
            }

            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not one JSON object of named values";
                return null;
            }

            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject()) values[member.Name] = member.Value.Clone();
            return new RemoteConfigFile(path, values);
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            problem = e.Message;
        }

        return null;
    }

    /// <summary>
    /// The value <paramref name="name"/> as a whole number from <paramref name="min"/> to long's maximum, given as a
    /// JSON number or as text. False when absent (silently) or not such a number (with a warning naming file and value).
    /// </summary>
    public bool TryGetLong(string name, long min, out long value)
    {
        value = 0;
        if (!_values.TryGetValue(name, out var element)) return false;
        var ok = element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetInt64(out value),
            JsonValueKind.String => long.TryParse(element.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
        if (ok && value >= min) return true;
        Log.Warning($"Remote configuration '{Path}': \"{name}\" is {Shown(element)}, not a whole number from {min} to {long.MaxValue}; it is not applied.");
        value = 0;
        return false;
    }

    /// <summary>The value <paramref name="name"/> as text; false when absent (silently) or not text (with a warning).</summary>
    public bool TryGetText(string name, out string value)
    {
        value = "";
        if (!_values.TryGetValue(name, out var element)) return false;
        if (element.ValueKind == JsonValueKind.String)
        {
            value = element.GetString() ?? "";
            return true;
        }

        Log.Warning($"Remote configuration '{Path}': \"{name}\" is {Shown(element)}, not a text; it is not applied.");
        return false;
    }

    /// <summary>A value as a message shows it, cut short so a huge value cannot flood the log.</summary>
    internal static string Shown(JsonElement element)
    {
        var raw = element.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
