using System.Globalization;
using System.Text.Json;

namespace GorvoSchool.Engine;

/// <summary>
/// The store file's layout: <c>{"version":1,"values":{"key":{"int":3},"other":{"float":0.5},"name":{"text":"x"}}}</c>.
/// Written and read by hand, so no serializer reflection is involved and every oddity is caught.
/// </summary>
internal static class StoreFormat
{
    public const int Version = 1;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string TextTag = "text";

    public static byte[] Write(Dictionary<string, StoreValue> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                w.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoreValueKind.Int:
                        w.WriteNumber(IntTag, value.Int);
                        break;
                    case StoreValueKind.Float when float.IsFinite(value.Float):
                        w.WriteNumber(FloatTag, value.Float);
                        break;
                    case StoreValueKind.Float:
                        // JSON numbers have no NaN or infinity; a text keeps them exact.
                        w.WriteString(FloatTag, value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString(TextTag, value.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="values"/> from the file's bytes, or returns why they cannot be read.</summary>
    public static string? TryRead(byte[] bytes, Dictionary<string, StoreValue> values)
    {
        // An editor may have saved the file with a byte-order mark; the parser does not skip it.
        int start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            return TryRead(doc.RootElement, values);
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8.
            return $"it holds unreadable text ({e.Message})";
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static string? TryRead(JsonElement root, Dictionary<string, StoreValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "it has no version number";
        if (!version.TryGetInt32(out int v) || v != Version)
            return $"version {version.GetRawText()} is not the supported version {Version}";
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            return "it has no \"values\" object";
        foreach (var entry in entries.EnumerateObject())
        {
            string? fault = TryReadValue(entry.Value, out var value);
            if (fault is not null)
                return $"the value of key \"{entry.Name}\" {fault}";
            if (!values.TryAdd(entry.Name, value))
                return $"key \"{entry.Name}\" appears twice";
        }
        return null;
    }

    private static string? TryReadValue(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
            return "is not an object";
        int count = 0;
        JsonProperty typed = default;
        foreach (var p in element.EnumerateObject())
        {
            typed = p;
            count++;
        }
        if (count != 1)
            return "must have exactly one of \"int\", \"float\" or \"text\"";
        var raw = typed.Value;
        switch (typed.Name)
        {
            case IntTag when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out int i):
                value = StoreValue.Of(i);
                return null;
            case FloatTag when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out float f) && float.IsFinite(f):
                value = StoreValue.Of(f);
                return null;
            case FloatTag when raw.ValueKind == JsonValueKind.String && IsNonFinite(raw.GetString(), out float nf):
                value = StoreValue.Of(nf);
                return null;
            case TextTag when raw.ValueKind == JsonValueKind.String:
                value = StoreValue.Of(raw.GetString()!);
                return null;
            case IntTag or FloatTag or TextTag:
                return $"is not a valid {typed.Name} ({raw.GetRawText()})";
            default:
                return $"has the unknown type \"{typed.Name}\"";
        }
    }

    private static bool IsNonFinite(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);
}
