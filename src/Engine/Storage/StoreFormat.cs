using System.Globalization;
using System.Text;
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

    /// <summary>
    /// Fills <paramref name="values"/> with every entry of the file that reads. A bad value (a wrong
    /// type, a number out of range, a key given twice) costs that entry only; a file cut short keeps the
    /// entries before the cut.
    /// </summary>
    public static StoreReading Read(byte[] bytes, Dictionary<string, StoreValue> values)
    {
        var reading = new StoreReading();
        // An editor may have saved the file with a byte-order mark; the reader does not skip it.
        int start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        var reader = new Utf8JsonReader(bytes.AsSpan(start));
        var found = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        int? version = null;
        bool sawValues = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                reading.Unreadable = "the top level is not an object";
                return reading;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (name == "version" && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v))
                    version = v;
                else if (name == "values" && reader.TokenType == JsonTokenType.StartObject)
                {
                    sawValues = true;
                    ReadEntries(ref reader, found, reading);
                }
                else if (name is "version" or "values")
                    reading.Faults.Add($"its \"{name}\" is not what it should be ({Describe(ref reader)})");
                // Anything else is left alone: a later version's addition that this one does not need.
                reader.Skip();
            }
        }
        catch (JsonException e)
        {
            reading.Faults.Add($"it is cut short or broken after {found.Count} entries ({e.Message})");
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8 outside any entry.
            reading.Faults.Add($"it holds unreadable text ({e.Message})");
        }
        if (version is not null && version != Version)
            reading.Unreadable = $"version {version} is not the supported version {Version}";
        else if (!sawValues)
            reading.Unreadable = reading.Faults.Count > 0 ? reading.Faults[0] : "it has no \"values\" object";
        else
        {
            if (version is null)
                reading.Faults.Add("it has no version number");
            foreach (var (key, value) in found)
                values[key] = value;
        }
        return reading;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static void ReadEntries(ref Utf8JsonReader reader, Dictionary<string, StoreValue> found, StoreReading reading)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = TryGetString(ref reader);
            reader.Read();
            StoreValue value = default;
            string? fault = key is null ? "has a key of unreadable text" : ReadValue(ref reader, out value);
            reader.Skip();
            if (fault is not null)
                reading.Faults.Add(key is null ? $"an entry {fault}" : $"the value of \"{key}\" {fault}");
            else if (!found.TryAdd(key!, value))
                reading.Faults.Add($"\"{key}\" appears twice (the first is kept)");
        }
    }

    /// <summary>Reads the typed object at the reader, leaving the reader on its start token.</summary>
    private static string? ReadValue(ref Utf8JsonReader reader, out StoreValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject)
            return $"is not an object ({Describe(ref reader)})";
        // A copy walks the object, so the caller's reader can skip it whole.
        var walk = reader;
        int count = 0;
        string? fault = null;
        while (walk.Read() && walk.TokenType == JsonTokenType.PropertyName)
        {
            string? tag = TryGetString(ref walk);
            walk.Read();
            if (++count == 1)
                fault = tag is null ? "has a type of unreadable text" : ReadTyped(ref walk, tag, out value);
            walk.Skip();
        }
        if (count != 1)
            return "must have exactly one of \"int\", \"float\" or \"text\"";
        return fault;
    }

    private static string? ReadTyped(ref Utf8JsonReader reader, string tag, out StoreValue value)
    {
        value = default;
        var token = reader.TokenType;
        switch (tag)
        {
            case IntTag when token == JsonTokenType.Number && reader.TryGetInt32(out int i):
                value = StoreValue.Of(i);
                return null;
            case FloatTag when token == JsonTokenType.Number && reader.TryGetSingle(out float f) && float.IsFinite(f):
                value = StoreValue.Of(f);
                return null;
            case FloatTag when token == JsonTokenType.String && IsNonFinite(TryGetString(ref reader), out float nf):
                value = StoreValue.Of(nf);
                return null;
            case TextTag when token == JsonTokenType.String:
                string? text = TryGetString(ref reader);
                if (text is null)
                    return "holds unreadable text";
                value = StoreValue.Of(text);
                return null;
            case IntTag or FloatTag or TextTag:
                return $"is not a valid {tag} ({Describe(ref reader)})";
            default:
                return $"has the unknown type \"{tag}\"";
        }
    }

    // Text that is not valid UTF-8 costs only the entry that holds it.
    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.String => "a text",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "null",
    };

    private static bool IsNonFinite(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);
}
